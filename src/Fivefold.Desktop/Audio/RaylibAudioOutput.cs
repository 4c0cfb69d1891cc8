using System.Numerics;
using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>The game's sounds through the machine's sound device. Each clip is converted once; every play of it
/// uses one of its aliases, so the same sound can overlap itself. Looping voices are streamed.</summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Overlapping plays of one clip beyond this steal the oldest.</summary>
    private const int MaxOverlap = 8;

    private readonly Dictionary<int, ClipSounds> clips = [];
    private readonly Dictionary<SoundVoice, Sound> shots = [];
    private readonly Dictionary<SoundVoice, StreamedLoop> loops = [];
    private readonly List<SoundVoice> ended = [];
    private int lastVoice;

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the sound device, or gives null when the machine has none (the game then plays silently).</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioOutput();
        Console.Error.WriteLine("Fivefold: no sound device is available; playing without sound.");
        return null;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public SoundVoice Play(SoundClip clip, float volume, bool loop, Vector3 position)
    {
        var voice = new SoundVoice(++lastVoice);
        if (clip.SampleCount == 0)
            return voice;
        if (loop)
        {
            var stream = new StreamedLoop(clip, volume);
            if (stream.IsValid)
                loops.Add(voice, stream);
            else
                stream.Dispose();
            return voice;
        }
        var sounds = ClipFor(clip);
        if (sounds is null)
            return voice;
        var sound = sounds.Take(voice, out var replaced);
        // The alias's earlier play is over (or cut short): its voice must not read as playing again.
        if (!replaced.IsNone)
            shots.Remove(replaced);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        shots[voice] = sound;
        return voice;
    }

    public void Stop(SoundVoice voice)
    {
        if (shots.Remove(voice, out var sound))
            Raylib.StopSound(sound);
        else if (loops.Remove(voice, out var stream))
            stream.Dispose();
    }

    public void SetVolume(SoundVoice voice, float volume)
    {
        if (shots.TryGetValue(voice, out var sound))
            Raylib.SetSoundVolume(sound, volume);
        else if (loops.TryGetValue(voice, out var stream))
            stream.SetVolume(volume);
    }

    public bool IsPlaying(SoundVoice voice) =>
        loops.ContainsKey(voice) || (shots.TryGetValue(voice, out var sound) && Raylib.IsSoundPlaying(sound));

    /// <summary>Keeps the loops fed and forgets finished plays; called once a window frame.</summary>
    public void Update()
    {
        foreach (var stream in loops.Values)
            stream.Feed();
        foreach (var (voice, sound) in shots)
        {
            if (!Raylib.IsSoundPlaying(sound))
                ended.Add(voice);
        }
        foreach (var voice in ended)
            shots.Remove(voice);
        ended.Clear();
    }

    private ClipSounds? ClipFor(SoundClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var sounds))
            return sounds;
        Sound sound;
        // The wave only borrows the pinned samples; raylib converts them into its own buffer.
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
            return null;
        sounds = new ClipSounds(sound);
        clips.Add(clip.Id, sounds);
        return sounds;
    }

    public void Dispose()
    {
        foreach (var stream in loops.Values)
            stream.Dispose();
        loops.Clear();
        shots.Clear();
        foreach (var sounds in clips.Values)
            sounds.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A clip's converted sound and the aliases that play it side by side.</summary>
    private sealed class ClipSounds(Sound source) : IDisposable
    {
        private readonly List<(Sound Sound, SoundVoice Voice)> players = [(source, SoundVoice.None)];
        private int next;

        public Sound Take(SoundVoice voice, out SoundVoice replaced)
        {
            var index = players.FindIndex(p => !Raylib.IsSoundPlaying(p.Sound));
            if (index < 0 && players.Count < MaxOverlap)
            {
                players.Add((Raylib.LoadSoundAlias(source), SoundVoice.None));
                index = players.Count - 1;
            }
            if (index < 0)
            {
                index = next;
                next = (next + 1) % players.Count;
                Raylib.StopSound(players[index].Sound);
            }
            replaced = players[index].Voice;
            players[index] = (players[index].Sound, voice);
            return players[index].Sound;
        }

        public void Dispose()
        {
            for (var i = 1; i < players.Count; i++)
                Raylib.UnloadSoundAlias(players[i].Sound);
            Raylib.UnloadSound(source);
        }
    }
}
