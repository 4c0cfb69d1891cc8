using Fivefold.Engine;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Shell.Sound;

/// <summary>The music: one player survives every scene load and cross-fades between the scenes' themes. Each
/// scene makes a player of its own with its theme (<see cref="SceneMusic"/>); a player made while another lives
/// only tells the survivor what to play next and removes itself. The fade moves once per fixed step, so it runs
/// in scaled time and holds while the game stands still.</summary>
public sealed class PersistentMusicPlayer : Component
{
    /// <summary>Fade level lost per fixed step while fading out, and gained while fading in.</summary>
    public const float FadeOutStep = 0.015f;
    public const float FadeInStep = 0.01f;

    /// <summary>A fade-out below this level switches to the next clip; a fade-in ends at or above
    /// <see cref="FadeInEnd"/>.</summary>
    public const float SwitchLevel = 0.04f;
    public const float FadeInEnd = 0.99f;

    /// <summary>The clip playing now, and the one the music goes to.</summary>
    public static SoundClip? currentClip;
    public static SoundClip? nextClip;

    public static bool startFadeOut;
    public static bool startFadeIn;

    /// <summary>The effective music volume (master × music) the fade level is scaled by.</summary>
    public static float masterVolume = 1f;

    private static PersistentMusicPlayer? survivor;

    /// <summary>This scene's theme; a player without one changes nothing.</summary>
    public SoundClip? musicTheme;

    /// <summary>The looping source the survivor plays through.</summary>
    public SoundSource? audioSource;

    /// <summary>The fade level, 0 to 1.</summary>
    public float normalVolume = 1f;

    public bool willBeDestroyed;

    private float appliedVolume = -1f;

    /// <summary>Reads the music volume anew and applies it to the music at once (the volume sliders call it).
    /// </summary>
    public static void SetMasterVolume()
    {
        masterVolume = OptionsMenu.GetMusicVolume();
        Survivor?.ApplyVolume();
    }

    private static PersistentMusicPlayer? Survivor => survivor is { IsDestroyed: false, willBeDestroyed: false } ? survivor : null;

    protected override void Awake()
    {
        if (musicTheme is not null)
            HeadFor(musicTheme);
        if (Survivor is not null)
        {
            willBeDestroyed = true;
            GameObject.Destroy(GameObject);
            return;
        }
        survivor = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    // The new scene's theme is always where the music goes next. Going back to the clip that is fading out (town,
    // raid and town again within a second) turns the fade-out round instead of ending on the other theme.
    private static void HeadFor(SoundClip theme)
    {
        nextClip = theme;
        if (currentClip is null)
            return;
        if (!ReferenceEquals(theme, currentClip))
        {
            startFadeOut = true;
            startFadeIn = false;
        }
        else if (startFadeOut)
        {
            startFadeOut = false;
            startFadeIn = true;
        }
    }

    protected override void Start()
    {
        if (willBeDestroyed)
            return;
        masterVolume = OptionsMenu.GetMusicVolume();
        if (nextClip is not null)
        {
            currentClip = musicTheme;
            normalVolume = 0f;
            startFadeOut = false;
            startFadeIn = true;
            Restart();
        }
        ApplyVolume();
    }

    protected override void FixedUpdate()
    {
        if (willBeDestroyed)
            return;
        if (startFadeOut && normalVolume > 0f)
            normalVolume -= FadeOutStep;
        if (startFadeOut && normalVolume < SwitchLevel)
        {
            startFadeOut = false;
            startFadeIn = true;
            currentClip = nextClip;
            Restart();
        }
        if (startFadeIn && normalVolume < 1f)
            normalVolume += FadeInStep;
        if (startFadeIn && normalVolume >= FadeInEnd)
            startFadeIn = false;
        ApplyVolume();
    }

    private void Restart()
    {
        if (audioSource is null)
            return;
        audioSource.Clip = currentClip;
        audioSource.Loop = true;
        // The voice starts at the source's volume: the fade level must be on it before the first sample plays.
        ApplyVolume();
        audioSource.Play();
    }

    private void ApplyVolume()
    {
        var volume = Math.Clamp(normalVolume, 0f, 1f) * masterVolume;
        if (audioSource is null || volume == appliedVolume)
            return;
        appliedVolume = volume;
        audioSource.Volume = volume;
    }

    /// <summary>The music as at the start of a run (between tests).</summary>
    internal static void ResetShared()
    {
        currentClip = null;
        nextClip = null;
        startFadeOut = false;
        startFadeIn = false;
        masterVolume = 1f;
        survivor = null;
    }
}
