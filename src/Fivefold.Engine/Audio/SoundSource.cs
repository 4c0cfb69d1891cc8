namespace Fivefold.Engine;

/// <summary>A sound player on a scene object: one clip of its own that plays (or loops) until stopped, plus any
/// number of one-shot sounds. Sounds go to <see cref="Audio.Output"/> and end when the component is disabled,
/// its object hidden or destroyed.</summary>
public sealed class SoundSource : Component
{
    private readonly List<(IAudioOutput Output, SoundVoice Voice, float Scale)> oneShots = [];
    private SoundClip? clip;
    private float volume = 1f;
    private IAudioOutput? mainOutput;
    private SoundVoice mainVoice;

    /// <summary>The clip <see cref="Play"/> plays. Changing it to another clip stops the one playing.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>0 to 1 (clamped); changes the sounds that play at once, one-shots keeping their scale.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Audio.CheckVolume(value);
            mainOutput?.SetVolume(mainVoice, volume);
            PruneOneShots();
            foreach (var (output, voice, scale) in oneShots)
                output.SetVolume(voice, volume * scale);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; read when playing starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip when the component first starts (just before its first update, so a scene
    /// builder can set the clip first) and again each time it is enabled after that. On by default.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip started by <see cref="Play"/> sounds; one-shots do not count.</summary>
    public bool IsPlaying => mainOutput?.IsPlaying(mainVoice) ?? false;

    /// <summary>Plays the clip from its beginning, stopping it first if it already plays. Does nothing without
    /// a clip or while the component is disabled or its object hidden.</summary>
    public void Play()
    {
        StopMain();
        if (clip is null || !IsActiveAndEnabled)
            return;
        mainOutput = Audio.Output;
        mainVoice = mainOutput.Play(clip, volume, Loop, Transform.Position);
    }

    /// <summary>Plays <paramref name="oneShot"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>
    /// (0 to 1, clamped), beside the source's own clip. Does nothing while disabled or hidden.</summary>
    public void PlayOneShot(SoundClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        var scale = Audio.CheckVolume(volumeScale, nameof(volumeScale));
        if (!IsActiveAndEnabled)
            return;
        PruneOneShots();
        var output = Audio.Output;
        oneShots.Add((output, output.Play(oneShot, volume * scale, loop: false, Transform.Position), scale));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (output, voice, _) in oneShots)
            output.Stop(voice);
        oneShots.Clear();
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnEnable()
    {
        // The first enabling comes while the builder is still filling the fields; Start plays that one.
        if (Started && PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void StopMain()
    {
        mainOutput?.Stop(mainVoice);
        mainOutput = null;
        mainVoice = SoundVoice.None;
    }

    private void PruneOneShots() => oneShots.RemoveAll(s => !s.Output.IsPlaying(s.Voice));
}
