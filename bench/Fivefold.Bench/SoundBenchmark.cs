/*
 * Measures sound in two parts, each with its own headless host. Run first times the start on the
 * calling thread and the worker's finish, then makes every effect and both themes again to get
 * their cost and size. SteadyScene then loads a scene and measures plain frames, whole cross-fades
 * and single effect plays. The first part must wait for the worker, or its work would mix with the
 * later figures.
 */
using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Bench;

/// <summary>The game's sounds: making every clip once (wall time, samples kept, bytes allocated), what the
/// game thread pays at start, and the music player's and sound effects' cost per frame in a steady scene.
/// Run it in a fresh process: the clips are made once per run.</summary>
internal static class SoundBenchmark
{
    public static string Run()
    {
        var lines = new List<string>();
        using (var host = new HeadlessHost())
        {
            var start = Stopwatch.GetTimestamp();
            // Returns to the caller while the worker goes on; the next figure is what the caller
            // paid, and the one after it counts from the same start.
            GameSounds.Prepare(() => { });
            SceneMusic.Register();
            lines.Add($"sound start on the game thread: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
            // Without this wait the worker could still be allocating when the process-wide count
            // is read below.
            GameSounds.Preparing!.Wait();
            lines.Add($"every sound made on the worker: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms after the start");
            host.Step();
        }

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var effects = GameSounds.Effects();
        // ToArray makes each effect exactly once; left lazy, Sum and Max would each make them all
        // again.
        var times = effects.Select(c => Time(() => MakeAgain(c.Name))).ToArray();
        lines.Add($"the {effects.Count} effects made again: {times.Sum():0} ms in all, the slowest {times.Max():0.0} ms " +
            $"({effects[Array.IndexOf(times, times.Max())].Name}; paid on the game thread only when asked for before the worker made it)");
        SoundClip? town = null, battle = null;
        var townMs = Time(() => town = TownTheme.Make());
        var battleMs = Time(() => battle = BattleTheme.Make());
        lines.Add($"themes made again: town {townMs:0} ms, battle {battleMs:0} ms");
        // Four bytes a sample, so 262,144 samples are 1 MB. The cast to long keeps the product
        // from overflowing an int.
        var bytes = effects.Concat([town!, battle!]).Sum(c => (long)c.Samples.Length * sizeof(float));
        // The difference covers all threads and also holds the small cost of the report's own
        // strings.
        lines.Add($"samples kept: {bytes / 1048576.0:0.00} MB (effects {effects.Sum(c => c.Samples.Length * 4L) / 1048576.0:0.00} MB); " +
            $"allocated while making them again {(GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1048576.0:0.0} MB");

        lines.Add(SteadyScene());
        return string.Join(Environment.NewLine, lines);
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Makes the named effect and drops the result, as only time and allocation matter. Any name
    /// not listed makes the potion sound, so a new effect needs its own arm to be timed as itself.
    /// </summary>
    private static void MakeAgain(string name) => _ = name switch
    {
        GameSounds.ButtonClickName => InterfaceSounds.ButtonClick(),
        GameSounds.BuildingTapName => InterfaceSounds.BuildingTap(),
        GameSounds.CoinName => InterfaceSounds.Coin(),
        GameSounds.CrystalName => InterfaceSounds.Crystal(),
        GameSounds.RefusalName => InterfaceSounds.Refusal(),
        GameSounds.RaidHornName => Stingers.RaidHorn(),
        GameSounds.VictoryName => Stingers.VictoryFanfare(),
        GameSounds.DefeatName => Stingers.Defeat(),
        GameSounds.SwordSwingName => BattleSounds.SwordSwing(),
        GameSounds.BowReleaseName => BattleSounds.BowRelease(),
        GameSounds.SpellCastName => BattleSounds.SpellCast(),
        GameSounds.HealChimeName => BattleSounds.HealChime(),
        GameSounds.HeroHitName => BattleSounds.HeroHit(),
        GameSounds.BossHitName => BattleSounds.BossHit(),
        GameSounds.LootDropName => BattleSounds.LootDrop(),
        _ => BattleSounds.Potion(),
    };

    // A scene with the music fading between the themes and sounds played every frame.
    private static string SteadyScene()
    {
        using var host = new HeadlessHost { FrameDelta = Fivefold.Engine.Time.FixedStep };
        Audio.Output = new SilentAudioOutput();
        Scenes.Register("Home", 0, () => { });
        Scenes.Register("Raid", 10, () => { });
        GameSounds.Prepare(() => { });
        SceneMusic.Register();
        Scenes.Load("Home");
        // Lets the scene run before the music player is looked up, which must exist by then.
        host.Step(300);
        var player = GameObject.FindObjectOfType<PersistentMusicPlayer>()!;
        var steady = Measure.Run(() => host.Step(1), warmup: 200, samples: 200, callsPerSample: 20);
        // One call is one whole fade, so its bytes are for all 70 frames, not for one.
        var fading = Measure.Run(() =>
        {
            player.normalVolume = 1f;
            PersistentMusicPlayer.startFadeOut = true;
            // Picks the theme that is not playing: the battle theme after the town theme, else the
            // town theme. Each call therefore fades to a different clip.
            PersistentMusicPlayer.nextClip = ReferenceEquals(PersistentMusicPlayer.currentClip, GameSounds.TownThemeIfReady) ? GameSounds.BattleThemeIfReady : GameSounds.TownThemeIfReady;
            host.Step(70);
        }, warmup: 5, samples: 50, callsPerSample: 1);
        var clips = GameSounds.Effects();
        var index = 0;
        // Goes through the effects in turn and wraps round at the end. No frame is stepped between
        // plays, so the figure is for the call alone.
        var effects = Measure.Run(() => SoundEffects.Play(clips[index++ % clips.Count]), warmup: 100, samples: 200, callsPerSample: 50);
        return $"frame with the music playing: {steady.BytesPerCall:0.##} bytes allocated; a whole cross-fade (70 frames): {fading.BytesPerCall:0.##} bytes; " +
            $"one sound effect played: median {effects.MedianNanoseconds:0} ns, {effects.BytesPerCall:0.##} bytes allocated";
    }
}
