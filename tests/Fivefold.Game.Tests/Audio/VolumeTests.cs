/*
 * Checks how stored volumes are read and combined into the music and sound volumes. The first test
 * stores one value under all three keys, and the second follows a played sound to the output, to
 * show that the master volume is applied just once.
 */
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Tests.Audio;

public class VolumeTests : SoundFixture
{
    /// <summary>
    /// Finite floats are clamped to 0 to 1, while both infinities read as 1: negative infinity does
    /// not become 0 as -1 does.
    /// </summary>
    public static TheoryData<object?, float> StoredValues => new()
    {
        { null, 1f },
        { 0.5f, 0.5f },
        { 0f, 0f },
        { 7f, 1f },
        { -1f, 0f },
        { 7, 1f },
        { float.NaN, 1f },
        { float.PositiveInfinity, 1f },
        { float.NegativeInfinity, 1f },
        { "loud", 1f },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_volume_reads_clamped_and_anything_that_is_no_number_reads_as_1(object? stored, float expected)
    {
        foreach (var key in new[] { OptionsMenu.masterVolume, OptionsMenu.musicVolume, OptionsMenu.soundVolume })
        {
            // A null matches no case, so nothing is stored and the fresh settings of the fixture
            // answer.
            switch (stored)
            {
                case float f:
                    Settings.SetFloat(key, f);
                    break;
                case int i:
                    Settings.SetInt(key, i);
                    break;
                case string s:
                    Settings.SetString(key, s);
                    break;
            }
        }
        Assert.Equal(expected, OptionsMenu.StoredVolume(OptionsMenu.masterVolume));
        // Master and music hold the same value, so their product is its square: 0.5 gives 0.25.
        Assert.Equal(expected * expected, OptionsMenu.GetMusicVolume());
        Assert.Equal(expected * expected, OptionsMenu.GetSoundVolume());
    }

    [Fact]
    public void The_master_multiplies_the_music_and_the_sound_once_and_the_engine_master_stays_at_1()
    {
        StoreVolumes(master: 0.5f, music: 0.5f, sound: 0.8f);
        Assert.Equal(0.25f, OptionsMenu.GetMusicVolume());
        Assert.Equal(0.4f, OptionsMenu.GetSoundVolume());

        SoundEffects.Play(Town);
        Host.Step();

        var play = Assert.Single(Output.Played);
        Assert.Equal(0.4f, play.Volume);
        // The played volume already contains the master. An engine master of 0.5 on top would
        // halve the 0.4 to 0.2.
        Assert.Equal(1f, Engine.Audio.MasterVolume);
        Assert.Equal(1f, Output.MasterVolume);
    }
}
