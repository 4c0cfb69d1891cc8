using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>A run of seeded battles of one raid in one mode with one party, and what they came to: victories,
/// durations, the share of the boss's blows and of the heroes' hits that landed, heroes lost per battle, and
/// the run's speed and memory.</summary>
public sealed record RaidRow(RaidSetup Setup, bool Hard, IReadOnlyList<BattleRun.Result> Results, double BossHitRate, double HeroHitRate, double DeathsPerBattle, double WallSeconds, long AllocatedBytes)
{
    public int Battles => Results.Count;
    public int Victories => Results.Count(r => r.Victory);
    public int Defeats => Battles - Victories;
    public double WinRate => Battles == 0 ? 0 : Victories / (double)Battles;
    public double MeanSeconds => Results.Average(r => (double)r.Seconds);

    /// <summary>The mean length of the victories; 0 when there were none.</summary>
    public double MeanVictorySeconds => Victories == 0 ? 0 : Results.Where(r => r.Victory).Average(r => (double)r.Seconds);

    public long Frames => Results.Sum(r => (long)r.Frames);
    public double SimulatedSeconds => Frames * (double)BattleRun.FrameSeconds;
    public double SimSpeed => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : double.PositiveInfinity;
    public int Faults => Results.Sum(r => r.Faults);

    /// <summary>The duration below which <paramref name="share"/> of the battles ended (nearest rank).</summary>
    public double Percentile(double share)
    {
        var sorted = Results.Select(r => (double)r.Seconds).Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>Fights <paramref name="battles"/> battles from <paramref name="seed"/>, the party put into the
    /// store before each by <paramref name="prepareParty"/>. Faults of game code are logged and counted.</summary>
    public static RaidRow Fight(RaidSetup setup, bool hard, Action prepareParty, int battles, int seed, Func<double> wallSeconds)
    {
        GameRandom.Seed(seed);
        HitTally.Reset();
        var results = new List<BattleRun.Result>(battles);
        var deaths = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = wallSeconds();
        for (var i = 0; i < battles; i++)
        {
            results.Add(BattleRun.Fight(setup, hard, prepareParty, GameLog.Write));
            deaths += Player.deadPlayers;
        }
        var wall = wallSeconds() - started;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new RaidRow(setup, hard, results,
            Rate(HitTally.BossBlowsLanded, HitTally.BossBlows), Rate(HitTally.HeroHitsLanded, HitTally.HeroHits),
            deaths / (double)battles, wall, allocated);
    }

    /// <summary>The row as <c>key=value</c> pairs, the raid's name quoted.</summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"raid=\"{Setup.Raid.name}\" tier={Setup.Raid.tier} kind={Setup.Raid.bossKind} mode={(Hard ? "hard" : "normal")} victories={Victories} defeats={Defeats} mean_seconds={MeanSeconds:0.00} p10_seconds={Percentile(0.1):0.00} p90_seconds={Percentile(0.9):0.00} boss_hit_rate={BossHitRate:0.000} hero_hit_rate={HeroHitRate:0.000} deaths_per_battle={DeathsPerBattle:0.00} sim_speed={SimSpeed:0}");

    private static double Rate(long landed, long tested) => tested == 0 ? 0 : landed / (double)tested;
}
