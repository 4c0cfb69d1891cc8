using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell.Settings;

// The sliders, the 60-frames switch and the store links. The settings change in memory; the file is written when
// the screen closes, when the window loses focus and on quitting, never per slider tick.
public sealed partial class OptionsMenu
{
    public Slider? sliderMasterVol;
    public Slider? sliderMusicVol;
    public Slider? sliderSoundVol;
    public Text? masterPercent;
    public Text? musicPercent;
    public Text? soundPercent;

    /// <summary>The tick of the 60-frames switch.</summary>
    public Graphic? checkBoxMarked;

    public Button? moreGamesButton;
    public Button? rateButton;

    public void ValueChangeMaster()
    {
        Store(masterVolume, sliderMasterVol, masterPercent);
        PersistentMusicPlayer.SetMasterVolume();
    }

    public void ValueChangeMusic()
    {
        Store(musicVolume, sliderMusicVol, musicPercent);
        PersistentMusicPlayer.SetMasterVolume();
    }

    /// <summary>Stores the sound volume; effects read it at their next play (the click on releasing the slider).
    /// </summary>
    public void ValueChangeSound() => Store(soundVolume, sliderSoundVol, soundPercent);

    /// <summary>The sound slider was let go: a click at the new volume.</summary>
    public void SoundSliderReleased() => SoundEffects.Play(GameSounds.Click);

    /// <summary>Flips the store's <c>enable60fps</c> (saved with the game): 60 frames a second when on, the
    /// display's own rate when off.</summary>
    public void Toggle60FPS()
    {
        DataCollector.enable60fps = !DataCollector.enable60fps;
        Application.TargetFrameRate = DataCollector.enable60fps ? LevelManager.HighFrameRate : -1;
        checkBoxMarked?.GameObject.SetActive(DataCollector.enable60fps);
    }

    public void ShowMoreGames() => Application.OpenUrl(GameConfiguration.Current.MoreGamesLink);

    public void ShowRateAndReview() => Application.OpenUrl(GameConfiguration.Current.StorePageLink);

    protected override void OnEnable()
    {
        Show(sliderMasterVol, masterPercent, StoredVolume(masterVolume));
        Show(sliderMusicVol, musicPercent, StoredVolume(musicVolume));
        Show(sliderSoundVol, soundPercent, StoredVolume(soundVolume));
        checkBoxMarked?.GameObject.SetActive(DataCollector.enable60fps);
        moreGamesButton?.GameObject.SetActive(GameConfiguration.Current.MoreGamesLink is not null);
        rateButton?.GameObject.SetActive(GameConfiguration.Current.StorePageLink is not null);
    }

    private static void Store(string key, Slider? slider, Text? percent)
    {
        if (slider is null)
            return;
        SettingsStore.Current.SetFloat(key, slider.Value);
        ShowPercent(percent, slider.Value);
    }

    private static void Show(Slider? slider, Text? percent, float value)
    {
        slider?.SetValueWithoutNotify(value);
        ShowPercent(percent, value);
    }

    private static void ShowPercent(Text? percent, float value)
    {
        if (percent is not null)
            percent.Value = GameMath.RoundToInt(value * 100f).ToString(CultureInfo.InvariantCulture) + " %";
    }
}
