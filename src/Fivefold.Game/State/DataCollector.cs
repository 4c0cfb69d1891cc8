using System.Diagnostics.CodeAnalysis;
using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

/// <summary>All progress of the player, process-wide. Every subsystem reads and changes the game through these
/// static fields and operations, on the game thread. The store checks nothing: affordability, the bag limit and
/// valid indexes are the callers' business, and an index outside a list throws.</summary>
public static partial class DataCollector
{
    /// <summary>Gear and skills the bag holds at most; raids and rune purchases refuse to start above 51.</summary>
    public const int BagCapacity = 52;

    public const int ItemCount = 30;
    public const int SoulUpgradeCount = 6;
    public const int LoadoutSlots = 8;
    public const int ShopSlots = 6;
    public const int TierCount = 10;
    public const int RaidCount = 32;
    public const int AchievementCount = 8;

    public static List<int> itemsInInventoryAmounts;
    public static List<GemData> gemsInInventory;
    public static bool loadedFromFile;
    public static bool firstBoot;
    public static int tutorialPartsDone;
    public static bool disableSaving;
    public static bool disableEscape;
    public static bool enable60fps;
    public static string warriorName;
    public static string archerName;
    public static string mageName;
    public static string priestName;
    public static string assassinName;
    public static int[] soulUpgradeLevels;

    /// <summary>Index 0 experience, 1 health, 2 attack, 3 movement speed, 4 drop rate, 5 sandbag timer.</summary>
    public static double[] soulMultipliers;

    /// <summary>Total experience of the party; levelling never reduces it.</summary>
    public static float currentExp;

    public static int currentExpLevel;
    public static int currentGold;
    public static int currentSlayerPoints;
    public static int currentSouls;
    public static int currentCrystals;
    public static long accumulatedExp;
    public static long accumulatedGold;
    public static List<GearData> gearInInventory;
    public static List<GearData> warriorGear;
    public static List<GearData> archerGear;
    public static List<GearData> mageGear;
    public static List<GearData> priestGear;
    public static List<GearData> assassinGear;

    // Loadouts: exactly 8 slots, 0 to 3 active skills, 4 to 7 passives; null is an empty slot.
    public static List<Skill?> warriorSkills;
    public static List<Skill?> archerSkills;
    public static List<Skill?> mageSkills;
    public static List<Skill?> priestSkills;
    public static List<Skill?> assassinSkills;

    public static List<Skill> skillsInInventory;
    public static List<Skill> skillsInShop;
    public static List<bool> purchasedInShop;
    public static DateTime startDateTimeSkillShop;
    public static int totalGearsMelted;
    public static bool neverRefreshed;
    public static bool farmZoneTutorialDone;
    public static bool homeTutorialDone;
    public static int farmZoneNumber;
    public static int timeWarpTicketAmount;
    public static DateTime startFarmDateTime;
    public static List<ConsumableData> consDatas;
    public static List<QuestData> questDatas;
    public static QuestData? mainQuestData;

    /// <summary>Entry 0: all gear ever crafted; entry t: crafted gear of tier t.</summary>
    public static List<int> craftedGearPerTier;

    public static int mainQuestNr;
    public static int mainQuestRaidNr;
    public static int tierUnlocked;

    /// <summary>Time limit of the current challenge, in seconds.</summary>
    public static int challengeSeconds;

    public static string? challengeRaidName;
    public static bool challengeCompleted;

    /// <summary>Entry 0: all bosses ever killed; entry t: kills in raids of tier t.</summary>
    public static List<int> bossKillsPerTier;

    /// <summary>Kills per raid, by the raid's <c>uniqueArrayId</c>.</summary>
    public static List<int> bossKillsPerRaid;

    public static List<int> achievementLevels;
    public static int soulSacrificeAmount;
    public static int totalQuestsCompleted;
    public static int totalItemsCollected;
    public static int totalConsumablesUsed;

    /// <summary>The artifact bound to the party: 0 none, 1 to 9.</summary>
    public static int artifactActive;

    public static int farmZonesUnlocked;
    public static DateTime startDateTimeSandbag;
    public static int timesCollectable;
    public static DateTime startDateTimeWell;

    static DataCollector() => ResetToDefaults();

    /// <summary>Puts every field back to the state of a new game that was never saved (used when the player
    /// starts over and between tests).</summary>
    [MemberNotNull(nameof(itemsInInventoryAmounts), nameof(gemsInInventory), nameof(warriorName), nameof(archerName),
        nameof(mageName), nameof(priestName), nameof(assassinName), nameof(soulUpgradeLevels), nameof(soulMultipliers),
        nameof(gearInInventory), nameof(warriorGear), nameof(archerGear), nameof(mageGear), nameof(priestGear),
        nameof(assassinGear), nameof(warriorSkills), nameof(archerSkills), nameof(mageSkills), nameof(priestSkills),
        nameof(assassinSkills), nameof(skillsInInventory), nameof(skillsInShop), nameof(purchasedInShop),
        nameof(consDatas), nameof(questDatas), nameof(craftedGearPerTier), nameof(bossKillsPerTier),
        nameof(bossKillsPerRaid), nameof(achievementLevels))]
    public static void ResetToDefaults()
    {
        itemsInInventoryAmounts = Zeros(ItemCount);
        gemsInInventory = [];
        loadedFromFile = false;
        firstBoot = true;
        tutorialPartsDone = 0;
        disableSaving = false;
        disableEscape = false;
        enable60fps = false;
        warriorName = "James";
        archerName = "Bella";
        mageName = "Margaret";
        priestName = "Sigmund";
        assassinName = "Liam";
        soulUpgradeLevels = [1, 1, 1, 1, 1, 1];
        soulMultipliers = [1.0, 1.0, 1.0, 1.0, 1.0, 1.0];
        currentExp = 0f;
        currentExpLevel = 1;
        currentGold = 0;
        currentSlayerPoints = 0;
        currentSouls = 0;
        currentCrystals = 200;
        accumulatedExp = 0;
        accumulatedGold = 0;
        gearInInventory = [];
        warriorGear = [];
        archerGear = [];
        mageGear = [];
        priestGear = [];
        assassinGear = [];
        warriorSkills = EmptyLoadout();
        archerSkills = EmptyLoadout();
        mageSkills = EmptyLoadout();
        priestSkills = EmptyLoadout();
        assassinSkills = EmptyLoadout();
        skillsInInventory = [];
        skillsInShop = [];
        purchasedInShop = [.. new bool[ShopSlots]];
        startDateTimeSkillShop = DateTime.MinValue;
        totalGearsMelted = 0;
        neverRefreshed = false;
        farmZoneTutorialDone = false;
        homeTutorialDone = false;
        farmZoneNumber = 0;
        timeWarpTicketAmount = 0;
        startFarmDateTime = DateTime.MinValue;
        consDatas = [];
        questDatas = [];
        mainQuestData = null;
        craftedGearPerTier = Zeros(TierCount + 1);
        mainQuestNr = 0;
        mainQuestRaidNr = 0;
        tierUnlocked = 1;
        challengeSeconds = 0;
        challengeRaidName = null;
        challengeCompleted = false;
        bossKillsPerTier = Zeros(TierCount + 1);
        bossKillsPerRaid = Zeros(RaidCount);
        achievementLevels = Zeros(AchievementCount);
        soulSacrificeAmount = 0;
        totalQuestsCompleted = 0;
        totalItemsCollected = 0;
        totalConsumablesUsed = 0;
        artifactActive = 0;
        farmZonesUnlocked = 6;
        startDateTimeSandbag = DateTime.MinValue;
        timesCollectable = 0;
        startDateTimeWell = DateTime.MinValue;
    }

    internal static List<int> Zeros(int count) => [.. new int[count]];

    internal static List<Skill?> EmptyLoadout() => [.. new Skill?[LoadoutSlots]];
}
