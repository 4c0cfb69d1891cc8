using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

/// <summary>The records a save file stands for when it holds nothing in a record's place (a null or a missing
/// key): every nested record is itself a default record, never nothing, so that screens never meet a hole.
/// </summary>
internal static class DefaultRecords
{
    /// <summary>Kind NONE, worn by a Warrior, tier 1, both gem slots holding no socket.</summary>
    public static GearData Gear() => new() { firstGemSlot = new GemData(), secondGemSlot = new GemData() };

    /// <summary>No quest: not real, no items, all three gear rewards default gear.</summary>
    public static QuestData Quest() => new() { gearReward1 = Gear(), gearReward2 = Gear(), gearReward3 = Gear() };
}
