using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

/// <summary>The save record: the whole store as it is written to the save file, member by member in this order.
/// The four date-times live only in memory; the file carries each as six calendar parts. A new record holds empty
/// values (0, false, "", empty lists, default records), which is also what a key missing from a file leaves.
/// </summary>
public sealed partial class GameData
{
    public bool firstBoot;
    public bool neverRefreshed;
    public bool farmZoneTutorialDone;
    public bool homeTutorialDone;
    public float currentExp;
    public int currentExpLevel;
    public int currentGold;
    public int currentSlayerPoints;
    public int currentSouls;
    public int currentCrystals;
    public int timeWarpTicketAmount;
    public int farmZoneNumber;
    public int tierUnlocked;
    public int mainQuestNr;
    public int mainQuestRaidNr;
    public int activeArtifactNr;
    public int farmZonesUnlocked;
    public int timesCollectable;
    public long accumulatedGold;
    public long accumulatedExp;
    public bool challengeCompleted;
    public string challengeRaidName = "";
    public int challengeSeconds;
    public List<GearData> gearInInventory = [];
    public List<int> itemsInInventoryAmounts = [];
    public List<GemData> gemsInInvAmounts = [];
    public List<int> skillsInInventoryIndexes = [];
    public List<int> skillsInShopIndexes = [];
    public List<GearData> warriorGear = [];
    public List<GearData> priestGear = [];
    public List<GearData> assassinGear = [];
    public List<GearData> archerGear = [];
    public List<GearData> mageGear = [];
    public List<int> warriorSkillIndexes = [];
    public List<int> priestSkillIndexes = [];
    public List<int> assassinSkillIndexes = [];
    public List<int> archerSkillIndexes = [];
    public List<int> mageSkillIndexes = [];
    public List<int> bossKillsPerTier = [];
    public List<int> bossKillsPerRaid = [];
    public List<int> craftedGearPerTier = [];
    public List<int> soulUpgradeLevels = [];
    public List<double> soulMultipliers = [];
    public List<bool> purchasedInShop = [];
    public List<QuestData> questDatas = [];
    public QuestData mainQuestData = DefaultRecords.Quest();
    public List<ConsumableData> consumableDatas = [];
    public DateTime startFarmDateTime;
    public int year;
    public int month;
    public int day;
    public int hour;
    public int minute;
    public int second;
    public DateTime startSkillShopDateTime;
    public int SSyear;
    public int SSmonth;
    public int SSday;
    public int SShour;
    public int SSminute;
    public int SSsecond;
    public DateTime startDateTimeSandbag;
    public int SByear;
    public int SBmonth;
    public int SBday;
    public int SBhour;
    public int SBminute;
    public int SBsecond;
    public DateTime startDateTimeWell;
    public int Wyear;
    public int Wmonth;
    public int Wday;
    public int Whour;
    public int Wminute;
    public int Wsecond;
    public int totalGearsMelted;
    public int soulSacrificeAmount;
    public int totalQuestsCompleted;
    public int totalItemsCollected;
    public int totalConsumablesUsed;
    public List<int> achievementLevels = [];
    public string warriorName = "";
    public string archerName = "";
    public string priestName = "";
    public string mageName = "";
    public string assassinName = "";
    public int tutorialPartsDone;
    public bool enable60fps;

    /// <summary>Splits the four date-times into the calendar parts that the file carries; fractions of a second
    /// are dropped.</summary>
    public void SplitDateTimes()
    {
        (year, month, day, hour, minute, second) = Parts(startFarmDateTime);
        (SSyear, SSmonth, SSday, SShour, SSminute, SSsecond) = Parts(startSkillShopDateTime);
        (SByear, SBmonth, SBday, SBhour, SBminute, SBsecond) = Parts(startDateTimeSandbag);
        (Wyear, Wmonth, Wday, Whour, Wminute, Wsecond) = Parts(startDateTimeWell);
    }

    /// <summary>Rebuilds the four date-times from their parts, in the order farm, skill shop, sandbag, well.
    /// </summary>
    /// <exception cref="SaveFileException">Parts that do not form a calendar date.</exception>
    public void RebuildDateTimes()
    {
        startFarmDateTime = Rebuild("farm start", year, month, day, hour, minute, second);
        startSkillShopDateTime = Rebuild("skill shop refresh", SSyear, SSmonth, SSday, SShour, SSminute, SSsecond);
        startDateTimeSandbag = Rebuild("sandbag start", SByear, SBmonth, SBday, SBhour, SBminute, SBsecond);
        startDateTimeWell = Rebuild("well start", Wyear, Wmonth, Wday, Whour, Wminute, Wsecond);
    }

    private static (int, int, int, int, int, int) Parts(DateTime t) => (t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    private static DateTime Rebuild(string what, int y, int mo, int d, int h, int mi, int s)
    {
        try
        {
            return new DateTime(y, mo, d, h, mi, s);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new SaveFileException($"the {what} {y}-{mo}-{d} {h}:{mi}:{s} is not a date");
        }
    }
}
