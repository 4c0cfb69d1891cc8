using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.Idle.Sandbag;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The simulator's sandbag battles (<c>simulate --sandbag</c>): each on a headless host of its own, the
/// party against the sandbag until its countdown (with the party's soul boost) runs out, to balance the
/// payout. It reports the mean and spread of the damage and of the gold a gold battle would pay.</summary>
public static class SandbagSimulation
{
    /// <summary>A battle's damage (whole points), the gold it would pay when fought for gold, and the frames
    /// stepped.</summary>
    public sealed record Result(int Damage, int Gold, int Frames);

    /// <summary>Fights the sandbag once; <paramref name="prepareParty"/> puts the party into the store first.</summary>
    public static Result Fight(IReadOnlyList<Consumable> consumables, Action prepareParty)
    {
        using var host = new HeadlessHost { FrameDelta = BattleRun.FrameSeconds, DrawEnabled = false };
        Engine.Audio.Output = new SilentAudioOutput();
        BattleRun.ResetBattleStatics();
        prepareParty();
        PersistentPlayers.CreateParty();
        host.Step();

        RaidStage? stage = null;
        SandbagTimer? timer = null;
        Scenes.Register(SandbagBattle.SceneName, SandbagBattle.BuildIndex, () =>
        {
            stage = SandbagScene.BuildStage(consumables, display: false);
            timer = stage.GameObject.AddComponent<SandbagTimer>();
            timer.enemy = stage.enemy!;
        });
        Scenes.Load(SandbagBattle.SceneName);
        host.Step();

        // As in the game, the countdown starts once the last hero has set off.
        var startAt = RaidStage.OpeningSeconds + PersistentPlayers.PartyOrder.Length * RaidStage.StartSpacingSeconds;
        var frames = 0;
        while (stage!.outcome == RaidStage.Outcome.Fighting && Time.Now < BattleRun.TimeLimit)
        {
            if (!timer!.started && Time.Now >= startAt)
                timer.StartTimer();
            host.Step(BattleRun.FrameSeconds);
            frames++;
        }
        var damage = (int)stage.enemy!.damageDealt;
        return new Result(damage, RaiderSpawner.SandbagGold(damage, forGold: true), frames);
    }

    /// <summary>Fights <paramref name="battles"/> sandbag battles from <paramref name="seed"/> and prints their
    /// statistics, the last line as <c>key=value</c> pairs.</summary>
    public static void Simulate(int battles, int seed, bool newParty, ContentCatalog content, Func<double> wallSeconds, TextWriter output)
    {
        GameRandom.Seed(seed);
        Action party = newParty ? () => BattleParty.NewGame(content) : () => BattleParty.FromSave(content);
        var results = new List<Result>(battles);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = wallSeconds();
        for (var i = 0; i < battles; i++)
            results.Add(Fight(content.Consumables, party));
        var wall = wallSeconds() - started;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var (damageMean, damageSpread) = MeanAndSpread(results.Select(r => (double)r.Damage));
        var (goldMean, goldSpread) = MeanAndSpread(results.Select(r => (double)r.Gold));
        var frames = results.Sum(r => (long)r.Frames);
        var simulated = frames * (double)BattleRun.FrameSeconds;
        var speed = wall > 0 ? simulated / wall : double.PositiveInfinity;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"{SandbagScene.RaidName}, {battles} battles from seed {seed}, {(newParty ? "a new game's party" : "the saved party")}"));
        output.WriteLine(string.Create(c, $"damage: mean {damageMean:0}, spread {damageSpread:0}"));
        output.WriteLine(string.Create(c, $"gold for a gold battle: mean {goldMean:0}, spread {goldSpread:0}"));
        output.WriteLine(string.Create(c, $"speed: {simulated:0.0} simulated s in {wall:0.000} s, {speed:0}x real time; {(frames > 0 ? allocated / (double)frames : 0):0} bytes allocated per frame"));
        output.WriteLine(string.Create(c, $"damage_mean={damageMean:0} damage_spread={damageSpread:0} gold_mean={goldMean:0} gold_spread={goldSpread:0} sim_speed={speed:0}"));
    }

    private static (double Mean, double Spread) MeanAndSpread(IEnumerable<double> values)
    {
        var list = values.ToList();
        var mean = list.Average();
        return (mean, Math.Sqrt(list.Average(v => (v - mean) * (v - mean))));
    }
}
