using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>One whole battle on a headless host of its own, as fast as it can go: the party is put into the
/// store, the raid's scene is built without its display and stepped until the boss or the fifth hero falls
/// (or <see cref="TimeLimit"/> seconds of battle pass, which counts as a defeat).</summary>
public static class BattleRun
{
    /// <summary>Seconds of game time each simulated frame takes: the game's own 60 frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Seconds of game time after which an undecided battle is given up.</summary>
    public const float TimeLimit = 900f;

    /// <summary>What a battle came to: the outcome, its length in game seconds (from the boss's start), each
    /// class's damage in the order warrior, assassin, mage, priest, archer, the frames stepped, and the faults
    /// of game code caught on the way.</summary>
    public sealed record Result(bool Victory, float Seconds, float[] Damage, int Frames, int Faults);

    /// <summary>The classes of <see cref="Result.Damage"/>, in order.</summary>
    public static readonly Player.ClassType[] DamageOrder = PersistentPlayers.PartyOrder;

    /// <summary>Fights <paramref name="setup"/> once. <paramref name="prepareParty"/> puts the party into the
    /// store on the new host, before the heroes are made. A fault of game code ends the battle with its
    /// exception, unless <paramref name="onFault"/> is given: then the battle goes on as the game would, and
    /// each fault is handed to it.</summary>
    public static Result Fight(RaidSetup setup, bool hardMode, Action prepareParty, Action<Fault>? onFault = null)
    {
        using var host = new HeadlessHost { FrameDelta = FrameSeconds, DrawEnabled = false };
        Engine.Audio.Output = new SilentAudioOutput();
        if (onFault is not null)
        {
            host.Faults.Rethrow = false;
            host.Faults.Caught += onFault;
        }
        ResetBattleStatics();
        prepareParty();
        PersistentPlayers.CreateParty();
        host.Step();

        RaidStage? stage = null;
        var raid = setup.Raid;
        Scenes.Register(raid.scene, RaidScenes.FirstBuildIndex + raid.uniqueArrayId, () => stage = RaidScene.Build(setup, hardMode, display: false));
        Scenes.Load(raid.scene);
        host.Step();

        var frames = 0;
        while (stage!.outcome == RaidStage.Outcome.Fighting && Time.Now < TimeLimit + RaidStage.OpeningSeconds)
        {
            host.Step(FrameSeconds);
            frames++;
        }
        var meter = stage.enemy?.GetComponent<DPSMeter>();
        var damage = new float[DamageOrder.Length];
        for (var i = 0; i < damage.Length; i++)
            damage[i] = meter?.GetDamage(DamageOrder[i]) ?? 0f;
        var seconds = stage.outcome == RaidStage.Outcome.Fighting ? Time.Now - (stage.enemy?.startTime ?? 0f) : stage.battleSeconds;
        return new Result(stage.outcome == RaidStage.Outcome.Victory, seconds, damage, frames, host.Faults.Count);
    }

    // Class-wide state a battle leaves behind that the next one, on a new host, must not inherit.
    internal static void ResetBattleStatics()
    {
        Player.deadPlayers = 0;
        Player.textSpawner = null;
        Player.statsNumbers = null;
        AutomaticMovement.firstRangeTaken = false;
        AutomaticMovement.secondRangeTaken = false;
        AutomaticMovement.thirdRangeTaken = false;
    }
}
