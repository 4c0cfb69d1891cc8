using System.Globalization;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The balance the bosses are made to: for every raid, goals that say how a player's party at some
/// point of their progress should fare, each fought with its reference party (<c>simulate --balance</c>).
/// <list type="bullet">
/// <item>first: a new game's party wins each tier-1 raid nearly always and within 40 s, as the first quests ask;</item>
/// <item>entry: a tier's player in the last tier's gear wins often but not always, within 90 s, since a raid
/// drops only its own tier's gear and one kill opens the next tier;</item>
/// <item>farm: on-tier gear wins nearly always in 25–40 s, since auto battle repeats raids unattended and a
/// defeat pays nothing;</item>
/// <item>hard: two tiers of gear above wins hard mode mostly, within 120 s (tiers 9 and 10 are shown, not goals);</item>
/// <item>hard-wall: on-tier gear all but never wins hard mode;</item>
/// <item>alike: a tier's raids, side by side on the board, fare alike for the farm party.</item>
/// </list></summary>
public static class BalanceGoals
{
    /// <summary>The exit code of a run in which some goal was missed.</summary>
    public const int MissedCode = 3;

    public const int LastHardGoalTier = 8;

    /// <summary>One goal's row: its raid, name, party, what the party did, whether it met the goal (null when
    /// the row is only shown).</summary>
    public sealed record Outcome(Raid Raid, string Goal, ReferenceParty Party, RaidRow Row, bool? Met, double? MedianSeconds = null);

    /// <summary>Fights every goal of every raid (of <paramref name="tier"/> only, when given), writes a line per
    /// raid and goal and the tally, and returns 0 when every goal was met or <see cref="MissedCode"/>.</summary>
    public static int Run(ContentCatalog content, int battles, int seed, int? tier, Func<double> wallSeconds, TextWriter output)
    {
        var outcomes = new List<Outcome>();
        var started = wallSeconds();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (var tierRaids in content.Raids.Where(r => tier is null || r.tier == tier).GroupBy(r => r.tier))
        {
            var farm = new List<Outcome>();
            foreach (var raid in tierRaids)
            {
                var setup = RaidSetup.For(raid, content);
                RaidRow Fight(ReferenceParty party, bool hard) => RaidRow.Fight(setup, hard, () => party.Prepare(content), battles, seed, wallSeconds);
                var t = raid.tier;
                var found = new List<Outcome>();
                if (t == 1)
                    found.Add(Judge(raid, "first", ReferenceParty.NewGame, Fight(ReferenceParty.NewGame, false), r => r.WinRate >= 0.95 && r.MeanVictorySeconds <= 40));
                else
                {
                    var entry = ReferenceParty.AtTier(t, t - 1);
                    found.Add(Judge(raid, "entry", entry, Fight(entry, false), r => r.WinRate is >= 0.40 and <= 0.85 && r.MeanVictorySeconds <= 90));
                }
                var onTier = ReferenceParty.AtTier(t, t);
                var farmed = Judge(raid, "farm", onTier, Fight(onTier, false), r => r.WinRate >= 0.95 && r.MeanVictorySeconds is >= 25 and <= 40);
                found.Add(farmed);
                farm.Add(farmed);
                var strong = new ReferenceParty(ReferenceParty.LevelOfTier(t + 2), Math.Min(t + 2, ReferenceParty.MaxGearTier));
                var hard = Fight(strong, true);
                found.Add(t <= LastHardGoalTier
                    ? Judge(raid, "hard", strong, hard, r => r.WinRate >= 0.80 && r.MeanVictorySeconds <= 120)
                    : new Outcome(raid, "hard", strong, hard, null));
                found.Add(Judge(raid, "hard-wall", onTier, Fight(onTier, true), r => r.WinRate <= 0.10));
                foreach (var outcome in found)
                    output.WriteLine(Line(outcome));
                outcomes.AddRange(found);
            }
            foreach (var alike in Alike(farm))
            {
                output.WriteLine(Line(alike));
                outcomes.Add(alike);
            }
        }
        var judged = outcomes.Where(o => o.Met is not null).ToList();
        var met = judged.Count(o => o.Met == true);
        var wall = wallSeconds() - started;
        var simulated = outcomes.Where(o => o.Goal != "alike").Sum(o => o.Row.SimulatedSeconds);
        var frames = outcomes.Where(o => o.Goal != "alike").Sum(o => o.Row.Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"goals={judged.Count} met={met} missed={judged.Count - met} wall_seconds={wall:0.0} sim_speed={(wall > 0 ? simulated / wall : 0):0} bytes_per_frame={(frames > 0 ? bytes / (double)frames : 0):0}"));
        return met == judged.Count ? 0 : MissedCode;
    }

    private static Outcome Judge(Raid raid, string goal, ReferenceParty party, RaidRow row, Func<RaidRow, bool> met) => new(raid, goal, party, row, met(row));

    // A tier's raids are alike when their farm win rates lie within 10 points of each other and each one's mean
    // victory lies within 30 % of the tier's median.
    private static IEnumerable<Outcome> Alike(List<Outcome> farm)
    {
        if (farm.Count < 2)
            yield break;
        var rates = farm.Select(f => f.Row.WinRate).ToList();
        var close = rates.Max() - rates.Min() <= 0.10;
        var times = farm.Select(f => f.Row.MeanVictorySeconds).Order().ToList();
        var median = times.Count % 2 == 1 ? times[times.Count / 2] : (times[times.Count / 2 - 1] + times[times.Count / 2]) / 2;
        foreach (var f in farm)
            yield return f with { Goal = "alike", Met = close && Math.Abs(f.Row.MeanVictorySeconds - median) <= 0.30 * median, MedianSeconds = median };
    }

    private static string Line(Outcome o)
    {
        var met = o.Met switch { true => "yes", false => "no", null => "shown" };
        var median = o.MedianSeconds is { } m ? string.Create(CultureInfo.InvariantCulture, $" median_seconds={m:0.00}") : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"raid=\"{o.Raid.name}\" tier={o.Raid.tier} goal={o.Goal} party={o.Party} mode={(o.Row.Hard ? "hard" : "normal")} victories={o.Row.Victories} defeats={o.Row.Defeats} mean_seconds={o.Row.MeanVictorySeconds:0.00}{median} boss_hit_rate={o.Row.BossHitRate:0.000} hero_hit_rate={o.Row.HeroHitRate:0.000} sim_speed={o.Row.SimSpeed:0} met={met}");
    }
}
