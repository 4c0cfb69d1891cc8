/*
 * Checks the game's generated sound clips: their level, length and quiet ends, the seamless
 * looping of the themes, repeatable results, total memory and the background making of the themes.
 * The tests on single clips look them up by name in AllClips, which joins effects and themes.
 * GameSounds keeps its clips in shared state, so the test of background making resets it before
 * and after its work.
 */
using Fivefold.Engine;
using Fivefold.Game.Audio;

namespace Fivefold.Game.Tests.Audio;

public class GameSoundsTests
{
    /// <summary>Every clip of the game: the effects, then the two themes.</summary>
    public static TheoryData<string> ClipNames => [.. AllClips().Select(c => c.Name)];

    private static IEnumerable<SoundClip> AllClips() => GameSounds.Effects().Concat(GameSounds.Themes());

    /// <summary>
    /// Single throws if no clip or more than one has the name, so a lookup relies on names being
    /// unique.
    /// </summary>
    private static SoundClip Clip(string name) => AllClips().Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_clip_is_finite_within_full_scale_starts_and_ends_in_silence_and_is_not_cut_short(string name)
    {
        var clip = Clip(name);
        var samples = clip.Samples;
        // The sample rate tells a theme from an effect here and picks the length allowed: 40 to 60
        // s for a theme, 0.05 to 3 s for an effect.
        var isTheme = clip.SampleRate == GameSounds.ThemeRate;
        Assert.Equal(1, clip.Channels);
        Assert.Equal(isTheme ? GameSounds.ThemeRate : GameSounds.EffectRate, clip.SampleRate);
        Assert.InRange(clip.Length, isTheme ? 40f : 0.05f, isTheme ? 60f : 3f);
        // This check has to stand on its own, because Max passes over NaN when other values are
        // present and the peak below could still look right.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1f);
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        // The last 10 ms have died away: the sound ended inside its clip rather than being cut off by it.
        var tail = samples.AsSpan(samples.Length - clip.SampleRate / 100).ToArray();
        Assert.InRange(tail.Max(MathF.Abs), 0f, 0.05f);
    }

    [Theory]
    [InlineData(GameSounds.TownThemeName)]
    [InlineData(GameSounds.BattleThemeName)]
    public void A_theme_loops_without_a_jump_from_its_last_sample_to_its_first(string name)
    {
        var samples = Clip(name).Samples;
        // The average difference between neighbouring samples, used as the measure for the join:
        // the step from the last sample back to the first must be smaller than it.
        var normalStep = 0.0;
        for (var i = 1; i < samples.Length; i++)
            normalStep += Math.Abs(samples[i] - samples[i - 1]);
        normalStep /= samples.Length - 1;
        Assert.True(Math.Abs(samples[^1] - samples[0]) < normalStep, $"the join jumps by {Math.Abs(samples[^1] - samples[0])}, a normal step is {normalStep}");
        // Loud all the way through but for its one breath: no stretch of a second is silent.
        for (var second = 0; second + 1 < (int)Clip(name).Length; second++)
        {
            // One second is ThemeRate samples because the clips have one channel. The loop stops
            // short of the last whole second, so a theme of 45.5 s is checked for seconds 0 to 43.
            var stretch = samples.AsSpan(second * GameSounds.ThemeRate, GameSounds.ThemeRate).ToArray();
            Assert.True(stretch.Max(MathF.Abs) > 0.05f, $"second {second} is silent");
        }
    }

    [Fact]
    public void Every_clip_is_made_once_has_its_own_name_and_comes_out_the_same_when_made_again()
    {
        Assert.Same(GameSounds.Click, GameSounds.Click);
        Assert.Equal(AllClips().Count(), AllClips().Select(c => c.Name).Distinct().Count());
        // Compares the shared clip with a newly made one sample by sample, so a sound that used an
        // unseeded random source would fail.
        Assert.Equal(GameSounds.Coin.Samples, InterfaceSounds.Coin().Samples);
        Assert.Equal(GameSounds.Potion.Samples, BattleSounds.Potion().Samples);
    }

    [Fact]
    public void All_samples_together_stay_under_16_MB()
    {
        // Each sample takes 4 bytes; the cast to long keeps the sum from overflowing an int.
        var bytes = AllClips().Sum(c => (long)c.Samples.Length * sizeof(float));
        Assert.InRange(bytes, 0, 16L * 1024 * 1024);
    }

    [Fact]
    public async Task The_themes_are_made_off_the_game_thread_and_handed_over_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        GameSounds.ResetShared();
        var ready = 0;
        GameSounds.Prepare(() => ready++);
        Assert.False(GameSounds.ThemesReady);
        await GameSounds.Preparing!;
        // The work is done, but the callback still waits for a frame of the host.
        Assert.Equal(0, ready);
        host.Step();
        Assert.Equal(1, ready);
        Assert.True(GameSounds.ThemesReady);
        Assert.Same(GameSounds.Themes()[0], GameSounds.TownThemeIfReady);
        // With the themes ready, the callback runs within the call and needs no further step.
        GameSounds.Prepare(() => ready++);
        Assert.Equal(2, ready);
        GameSounds.ResetShared();
    }
}
