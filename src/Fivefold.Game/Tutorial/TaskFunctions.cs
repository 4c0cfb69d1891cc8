namespace Fivefold.Game.Tutorial;

/// <summary>What a task does when it starts besides showing its frame, and what completes it; saved scripts name
/// them, the numbers stay fixed.</summary>
public enum SpecialFunctionality
{
    None = 0,
    DisableTownBuildingsClickable = 1,
    SetFarmZonesClickable = 2,
    SetRaidsClickable = 3,
    FreezeTime = 4,
    UnfreezeTime = 5,
    Reserve = 6,
    WaitForRaidCompletion = 7,
    SetTavernClickable = 8,
    FindQuestScrollButton = 9,
    AutoComplete = 10,
    WaitUntilEnemyHealthIsLow = 11,
    SetBlacksmithClickable = 12,
    AddBlueprintResources = 13,
    WaitForGearEquip = 14,
    WaitForDrag = 15,
    WaitForSkillEquip = 16,
    WaitForPriestClick = 17,
    EnableTownBuildingsClickable = 18,
    SetWellClickable = 19,
}
