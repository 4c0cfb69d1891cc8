using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Shell.Sound;

/// <summary>A sound effect: an object that plays <see cref="audioClip"/> once when it starts (after
/// <see cref="delay"/> seconds when that is above 0), and the way every other sound of the game is played. Sounds
/// play at the main camera's position with the effective sound volume, read at each play, so a change of the
/// settings counts from the next sound on.</summary>
public sealed class SoundEffects : Component
{
    /// <summary>Seconds of real time within which the same clip is not started again: a burst of hits in one
    /// moment sounds once, not as a roar.</summary>
    public const float RepeatGuardSeconds = 0.05f;

    private static readonly Dictionary<SoundClip, float> lastStarted = [];

    public SoundClip? audioClip;

    /// <summary>Seconds of game time between the start and the sound.</summary>
    public float delay;

    public bool playOnStart = true;

    /// <summary>Plays <paramref name="clip"/> like this object's own sound, unless the sound volume is 0.</summary>
    public void PlayCustomClipAtPoint(SoundClip clip) => Play(clip);

    /// <summary>Plays <paramref name="clip"/> once at the main camera with the sound volume times
    /// <paramref name="volumeScale"/> (0 to 1). Nothing plays at a sound volume of 0, nor when the same clip
    /// started less than <see cref="RepeatGuardSeconds"/> ago.</summary>
    public static void Play(SoundClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var volume = OptionsMenu.GetSoundVolume() * Math.Clamp(volumeScale, 0f, 1f);
        if (!(volume > 0f))
            return;
        var now = Time.RealNow;
        // A clock behind the last start belongs to an earlier run of the engine: that start is long past.
        if (lastStarted.TryGetValue(clip, out var last) && now >= last && now - last < RepeatGuardSeconds)
            return;
        lastStarted[clip] = now;
        Engine.Audio.PlayClipAtPoint(clip, CameraPosition(), volume);
    }

    protected override void Start()
    {
        if (!playOnStart || audioClip is null)
            return;
        if (delay > 0f)
            StartRoutine(PlayLater(audioClip, delay));
        else
            Play(audioClip);
    }

    private static IEnumerator<Wait> PlayLater(SoundClip clip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play(clip);
    }

    private static Vector3 CameraPosition() => MainCameraTracker.Current?.Transform.Position ?? Vector3.Zero;

    /// <summary>Forgets when each clip last started (between tests).</summary>
    internal static void ResetShared() => lastStarted.Clear();
}
