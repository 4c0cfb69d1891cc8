namespace Fivefold.Game.State;

// The skill shop's stock and the start times of the real-time features, measured against the game clock.
public static partial class DataCollector
{
    /// <summary>Well collections of one period.</summary>
    public const int WellCollections = 4;

    /// <summary>Minutes after which the well starts a new period (5 hours).</summary>
    public const long WellPeriodMinutes = 300;

    /// <summary>How many farm zones there are; <c>farmZoneNumber</c> is one of their positions.</summary>
    public const int FarmZoneCount = 30;

    /// <summary>The farm's loot handler, set by the farm at start-up: receives the whole minutes farmed, negative
    /// when the farm start lies ahead of the clock.</summary>
    public static Action<long>? farmLootHandler;

    /// <summary>The well's ready mark, set by the well: told to show (true) or clear its mark.</summary>
    public static Action<bool>? wellMarkHandler;

    public static List<Skill> GetSkillsInShop() => skillsInShop;

    public static void SetSkillsInShop(List<Skill> skills) => skillsInShop = skills;

    public static bool GetPurchasedInShop(int index) => purchasedInShop[index];

    public static void SetPurchasedInShop(int index, bool state) => purchasedInShop[index] = state;

    public static bool GetNeverRefreshed() => neverRefreshed;

    public static void SetNeverRefreshed(bool state) => neverRefreshed = state;

    /// <summary>Stores the last refresh of the skill shop and saves.</summary>
    public static void SetStartSkillShopDateTime(DateTime dateTime)
    {
        startDateTimeSkillShop = dateTime;
        SaveToFile();
    }

    /// <summary>Whole minutes from the last shop refresh to the game clock, online or not.</summary>
    public static long GetMinutesPassedSinceLastRefresh() => TimeManager.GetMinutesPassedSkillShop(startDateTimeSkillShop);

    /// <summary>Stores the start of a farming period and saves.</summary>
    public static void SetStartFarmDateTime(DateTime dateTime)
    {
        startFarmDateTime = dateTime;
        SaveToFile();
    }

    /// <summary>Runs the clock's farm check, which may grant farm loot and restart the period.</summary>
    public static void GetFarmTimeInMinutesTRIG() => TimeManager.GetMinutesPassedFarmLootTime(startFarmDateTime);

    public static void ProcessFarmTime(long minutes) => farmLootHandler?.Invoke(minutes);

    /// <summary>Stores the start of a sandbag battle and saves.</summary>
    public static void SetStartSandbagDateTime(DateTime dateTime)
    {
        startDateTimeSandbag = dateTime;
        SaveToFile();
    }

    /// <summary>Whole minutes since the last sandbag battle started.</summary>
    public static long GetSandbagTimeTRIG() => TimeManager.GetMinutesPassedSandbag(startDateTimeSandbag);

    /// <summary>Starts a well period: refills the well, saves and shows the well's ready mark.</summary>
    public static void SetStartWellDateTime(DateTime dateTime)
    {
        startDateTimeWell = dateTime;
        timesCollectable = WellCollections;
        SaveToFile();
        wellMarkHandler?.Invoke(true);
    }

    /// <summary>Runs the clock's well check, which may start a new well period.</summary>
    public static void GetWellTimeTRIG() => TimeManager.GetMinutesPassedWell(startDateTimeWell);

    public static void ProcessWellTime(long minutes)
    {
        if (minutes >= WellPeriodMinutes)
            TimeManager.SetNewWellDateTime();
    }

    public static int GetTimesCollectable() => timesCollectable;

    public static void DecrementTimesCollectible() => timesCollectable--;

    /// <summary>Refills the well whatever the amount asked for.</summary>
    public static void SetTimesCollectible(int amount) => timesCollectable = WellCollections;

    public static int GetFarmZoneNr() => farmZoneNumber;

    public static void SetFarmZoneNr(int index) => farmZoneNumber = index;

    public static int GetFarmZonesUnlocked() => farmZonesUnlocked;

    public static void SetFarmZonesUnlocked(int amount) => farmZonesUnlocked = amount;
}
