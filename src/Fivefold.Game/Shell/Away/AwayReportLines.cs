using System.Globalization;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell.Away;

/// <summary>The away report's lines, only those that apply: the time away, the farm (what waits, why it stopped
/// gathering, or what a collection paid), the tickets held, a full bag and an auto battle that stopped.</summary>
internal static class AwayReportLines
{
    public const string OfflineLine = "No connection to the time source: your farm keeps its time and pays once the clock answers";

    /// <summary>The bag's size: gear and skills each.</summary>
    public const int BagSize = BagLimit.MostToStartRaid + 1;

    /// <summary>The lines for an absence of <paramref name="awayMinutes"/> (null: not known) during which an auto
    /// battle may have stopped after <paramref name="autoBattleWins"/> wins. After a collection the farm's lines
    /// give way to what <paramref name="collected"/> paid, or to <paramref name="farmNotice"/> when it paid
    /// nothing.</summary>
    public static List<string> Compose(long? awayMinutes, int? autoBattleWins, FarmPayout? collected, string? farmNotice)
    {
        var lines = new List<string>();
        if (awayMinutes is { } away)
            lines.Add("You were away for " + Duration(away));
        AddFarm(lines, collected, farmNotice);
        var tickets = DataCollector.GetTimeWarpTicketAmount();
        if (tickets > 0)
            lines.Add("Time-warp tickets held: " + Number(tickets));
        if (!BagLimit.HasRoomForRaid())
        {
            var held = Math.Max(DataCollector.GetGearInInv().Count, DataCollector.GetSkillsInInv().Count);
            lines.Add($"Your bag is full ({Number(held)}/{Number(BagSize)}): raids and auto battle wait until you make room");
        }
        if (autoBattleWins is { } wins)
            lines.Add($"Auto battle stopped after {Number(wins)} {(wins == 1 ? "win" : "wins")}: the bag was full");
        return lines;
    }

    /// <summary>Whole minutes as "3 h 20 min", from a day on as "2 d 5 h".</summary>
    public static string Duration(long minutes) => minutes >= 24 * 60
        ? $"{Number(minutes / (24 * 60))} d {Number(minutes / 60 % 24)} h"
        : FarmLootManager.TimeLabel(minutes);

    private static void AddFarm(List<string> lines, FarmPayout? collected, string? farmNotice)
    {
        if (FarmLootManager.Zones.Count == 0)
            return;
        if (collected is not null)
        {
            lines.Add($"Collected {collected.TimeText}: {Number(collected.Exp)} Exp and {Number(collected.Gold)} Gold");
            if (collected.Items.Count > 0)
                lines.Add(string.Join(" · ", collected.Items.Select(entry => $"{entry.Item.name} ×{Number(entry.Count)}")));
            return;
        }
        if (farmNotice is not null)
        {
            lines.Add(farmNotice);
            return;
        }
        if (!TimeSystem.isOnline)
        {
            lines.Add(OfflineLine);
            return;
        }
        var minutes = TimeManager.GetMinutesDifference(TimeManager.currentDateTime, DataCollector.startFarmDateTime);
        if (minutes <= 0)
        {
            lines.Add(FarmLootManager.NothingPaidText(minutes));
            return;
        }
        var zone = FarmLootManager.ZoneToPay;
        var paid = Math.Min(minutes, FarmLootManager.MaxMinutes);
        lines.Add($"Farming {zone.name}: {FarmLootManager.TimeLabel(paid)} of loot waiting");
        if (minutes > FarmLootManager.MaxMinutes)
            lines.Add($"The zone holds {FarmLootManager.MaxMinutes / 60} hours at most: {FarmLootManager.TimeLabel(minutes - paid)} went unfarmed");
        var (exp, gold) = FarmLootManager.Earnings(zone, paid);
        lines.Add($"Waiting: {Number(exp)} Exp and {Number(gold)} Gold");
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
