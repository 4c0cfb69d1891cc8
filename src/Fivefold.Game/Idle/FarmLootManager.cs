using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Idle;

/// <summary>Farm loot: every whole minute on the game clock pays experience, gold and rolled items of the zone
/// farmed during it, up to 10 hours at a time. The rules are shared, so the clock's farm check pays even when
/// the farm screen is not open; the screen's instance shows the loot panel and holds the zone asked for.
/// </summary>
public sealed partial class FarmLootManager : Component
{
    /// <summary>The most minutes one collection pays.</summary>
    public const long MaxMinutes = 600;

    /// <summary>What one time-warp ticket pays for.</summary>
    public const long TicketMinutes = 120;

    /// <summary>The farm screen's instance while it is open.</summary>
    public static FarmLootManager? farmLootManager;

    /// <summary>The zone whose loot the next collection counts; null until the first collection of a run,
    /// which then counts the stored zone.</summary>
    public static FarmZone? previousZone;

    /// <summary>The last payout of the run (a collection or a ticket), for whoever shows it.</summary>
    public static FarmPayout? LastPayout { get; private set; }

    /// <summary>Raised after every payout that paid for at least one minute.</summary>
    public static event Action<FarmPayout>? Paid;

    private static IReadOnlyList<FarmZone> catalogue = [];

    /// <summary>The zone now farmed, set when the screen opens and by every request the clock answered.</summary>
    public FarmZone? farmZone;

    /// <summary>The zone asked for, applied once the clock answers.</summary>
    public int tempFzNr;

    /// <summary>The last reward shown.</summary>
    public int totalExp;

    public int totalGold;

    /// <summary>The 30 zones in screen order.</summary>
    public static IReadOnlyList<FarmZone> Zones => catalogue;

    /// <summary>Hands the farm its zones and makes it the receiver of the clock's farm check, for the whole run.
    /// </summary>
    public static void Register(IReadOnlyList<FarmZone> zones)
    {
        catalogue = zones;
        DataCollector.farmLootHandler = AddFarmLoot;
    }

    /// <summary>The zone whose rates the next collection pays: the one farmed since the last collection.</summary>
    public static FarmZone ZoneToPay => previousZone ?? StoredZone();

    /// <summary>The experience and gold <paramref name="minutes"/> of <paramref name="zone"/> pay, with the
    /// experience boost of now: what a collection pays, less the items it rolls.</summary>
    public static (int Exp, int Gold) Earnings(FarmZone zone, long minutes) =>
        (GameMath.RoundToInt(minutes * zone.expPerMin * (float)DataCollector.GetExpBoost()), (int)(minutes * zone.goldPerMin));

    /// <summary>The zone the store says is farmed.</summary>
    public static FarmZone StoredZone() => catalogue[Math.Clamp(DataCollector.GetFarmZoneNr(), 0, catalogue.Count - 1)];

    /// <summary>The clock's farm check answered with <paramref name="timePassedInMin"/> whole minutes (negative
    /// when the farm start lies ahead of the clock): the zone asked for takes over, and the minutes are paid at
    /// the rates of the zone farmed until now.</summary>
    public static void AddFarmLoot(long timePassedInMin)
    {
        previousZone ??= StoredZone();
        var manager = Live;
        var number = manager?.tempFzNr ?? DataCollector.GetFarmZoneNr();
        var zone = catalogue[Math.Clamp(number, 0, catalogue.Count - 1)];
        if (manager is not null)
            manager.farmZone = zone;
        DataCollector.SetFarmZoneNr(zone.listIndex);
        manager?.RefreshFarmingMark();
        AddAllLoot(timePassedInMin, zone);
    }

    /// <summary>Pays <paramref name="minutes"/> (capped at 10 hours) of <see cref="previousZone"/>, then lets
    /// <paramref name="farmed"/> count from now on. Nothing is paid for 0 minutes or fewer.</summary>
    private static void AddAllLoot(long minutes, FarmZone farmed)
    {
        var counted = previousZone ?? farmed;
        previousZone = farmed;
        if (minutes <= 0)
        {
            Live?.ShowNothingPaid(minutes);
            return;
        }
        Announce(Pay(counted, Math.Min(minutes, MaxMinutes)));
    }

    /// <summary>Spends one time-warp ticket for two hours of the zone now farmed, at once; the farm's own
    /// period is not touched. Nothing happens without a farmed zone or a ticket.</summary>
    public void AddAllLootTimeWarpTicket()
    {
        if (farmZone is null || DataCollector.GetTimeWarpTicketAmount() < 1)
            return;
        DataCollector.DecreaseTimeWarpTicketAmount();
        var payout = Pay(farmZone, TicketMinutes);
        DataCollector.SaveToFile();
        Announce(payout);
    }

    /// <summary>Items of one kind for <paramref name="minutes"/>: each minute the drop rate (with the drop-rate
    /// boost) gives one item for every full hundred percent and a roll of 0 … 99 against the rest, so a rate
    /// of 2.5 drops in 3 minutes out of 100 and a rate of 0 still in 1.</summary>
    public static int RollForLoot(Item item, long minutes)
    {
        var count = 0;
        for (long minute = 0; minute < minutes; minute++)
        {
            var p = item.dropRatePercentage * (float)DataCollector.GetDropRateBoost();
            while (p > 100f)
            {
                count++;
                p -= 100f;
            }
            if (GameRandom.Range(0, 100) <= p)
                count++;
        }
        return count;
    }

    /// <summary>"2 h 5 min".</summary>
    public static string TimeLabel(long minutes) => $"{minutes / 60} h {minutes % 60} min";

    /// <summary>Experience and gold, each in thousands ("12k") above 10000.</summary>
    public static string RewardLabel(int exp, int gold) =>
        (exp > 10000 ? $"{exp / 1000}k Exp \n" : $"{exp} Exp \n") + (gold > 10000 ? $"{gold / 1000}k Gold" : $"{gold} Gold");

    /// <summary>Why a check paid nothing: the farm start lies ahead of the clock, or not a minute has passed.
    /// </summary>
    public static string NothingPaidText(long minutes) => minutes < 0
        ? $"Your farm starts counting at {DataCollector.startFarmDateTime.ToString("HH:mm", CultureInfo.InvariantCulture)}"
        : "Nothing to collect yet: loot builds up every minute";

    /// <summary>Back to a run's start (between tests).</summary>
    public static void ResetShared()
    {
        farmLootManager = null;
        previousZone = null;
        LastPayout = null;
        Paid = null;
    }

    private static FarmLootManager? Live => farmLootManager is { IsDestroyed: false } m ? m : null;

    private static FarmPayout Pay(FarmZone zone, long minutes)
    {
        var (exp, gold) = Earnings(zone, minutes);
        DataCollector.AddExp(exp);
        DataCollector.AddGold(gold);
        var items = new List<(Item, int)>();
        foreach (var item in zone.Items)
        {
            if (item is null)
                continue;
            var count = RollForLoot(item, minutes);
            if (count > 0)
            {
                DataCollector.AddItems(item, count);
                items.Add((item, count));
            }
        }
        return new FarmPayout(zone, minutes, exp, gold, items);
    }

    private static void Announce(FarmPayout payout)
    {
        LastPayout = payout;
        Live?.ShowPayout(payout);
        Paid?.Invoke(payout);
    }
}
