using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;

namespace Fivefold.Game.State;

/// <summary>The start-up step of the start scene: reads the save file into the store once per run, re-applies the
/// bound artifact, hands out the gifts of a first start, publishes the catalogues and only then allows saving.
/// A save file that cannot be read stops start-up before anything is written; <see cref="OnUnreadableSave"/>
/// then lets the player choose, and <see cref="StartNewGame"/> carries on with a new game.</summary>
public sealed partial class SaveFileLoader : Component
{
    /// <summary>The fade brightens over this many seconds after the file has been read.</summary>
    public const float StartFadeSeconds = 0.5f;

    public List<Gear> gearList = [];
    public List<Skill> skillList = [];

    /// <summary>30 entries, matching the store's item amounts.</summary>
    public List<Item> itemList = [];

    /// <summary>Every raid, each at the position of its number; quests in the save name raids by it.</summary>
    public List<Raid> raidList = [];

    public List<Sprite> gemListSprites = [];
    public List<Consumable> consumables = [];

    /// <summary>The buffs of the six skill artifacts.</summary>
    public List<Skill> artifactSkills = [];

    /// <summary>The icons of the nine artifacts.</summary>
    public List<Sprite> artifactSprites = [];

    public TimeManager? timeManager;
    public FadePanel? fadePanel;

    /// <summary>Why the save file could not be read in this run; null when it was read or there was none.
    /// </summary>
    public static SaveFileException? loadError;

    /// <summary>Receives the bound artifact when start-up re-applies it: the battle's controller hands it to its
    /// heroes.</summary>
    public static Action<BoundArtifact>? artifactReceiver;

    /// <summary>Called when the save file cannot be read; start-up then waits for the player's choice.</summary>
    public Action<SaveFileException>? OnUnreadableSave;

    /// <summary>This run carries on a saved game: start-up read it, and handed out no first start's gifts.
    /// </summary>
    public static bool savedGameThisRun;

    /// <summary>True while start-up waits for the player's choice about an unreadable save.</summary>
    public bool IsWaitingForChoice { get; private set; }

    /// <summary>Re-applies the artifact bound to the party, by its number; 0 and unknown numbers apply nothing.
    /// </summary>
    public void LoadArtifactEffect()
    {
        if (BoundArtifact.Of(DataCollector.artifactActive, artifactSkills, artifactSprites) is { } artifact)
            artifactReceiver?.Invoke(artifact);
    }

    /// <summary>After an unreadable save: moves the file (and its backup) aside under a new name, never deleting
    /// it, and finishes start-up as a new game. Returns the name the file was moved to.</summary>
    /// <exception cref="IOException">The file could not be moved; saving stays disabled.</exception>
    public string? StartNewGame()
    {
        var movedTo = SaveFile.InDataFolder().MoveAside();
        DataCollector.ResetToDefaults();
        loadError = null;
        IsWaitingForChoice = false;
        Begin();
        FinishStartUp();
        return movedTo;
    }

    protected override void Awake()
    {
        staticGemListSprites = gemListSprites;
        if (DataCollector.loadedFromFile)
        {
            fadePanel?.Hide();
        }
        else
        {
            try
            {
                DataCollector.LoadFromFile(gearList, itemList, skillList, raidList);
            }
            catch (SaveFileException e)
            {
                loadError = e;
                IsWaitingForChoice = true;
                OnUnreadableSave?.Invoke(e);
                return;
            }
            Begin();
        }
        FinishStartUp();
    }

    private void Begin()
    {
        // The file has been dealt with for this run, read or not: entering the start scene again must not read
        // an older state back over the live one.
        DataCollector.loadedFromFile = true;
        savedGameThisRun = !DataCollector.firstBoot;
        LoadArtifactEffect();
        fadePanel?.Brighten(StartFadeSeconds);
    }

    private void FinishStartUp()
    {
        if (DataCollector.firstBoot)
        {
            HandOutFirstStartGifts();
            DataCollector.firstBoot = false;
        }
        staticItemList = itemList;
        staticGearList = gearList;
        initialized = true;
    }

    private void HandOutFirstStartGifts()
    {
        DataCollector.InitializeConsDatas(consumables);
        timeManager?.InitializeFarmTimer();

        foreach (var gift in StartingGifts.Gear)
            DataCollector.AddPlayerGear(gift.Hero, new GearData(gearList[gift.Position], randomize: false));
        foreach (var gift in StartingGifts.Skills)
            DataCollector.AddPlayerSkill(gift.Hero, skillList[gift.Position], gift.Slot);

        DataCollector.AddGold(10000);
        DataCollector.AddTimeWarpTickets(6);
        DataCollector.neverRefreshed = true;
        DataCollector.farmZoneTutorialDone = false;
        DataCollector.homeTutorialDone = false;

        foreach (var position in StartingGifts.Consumables)
            DataCollector.AddConsumable(consumables[position], StartingGifts.ConsumableAmount);
    }
}
