namespace Fivefold.Engine;

/// <summary>One playing of a clip, as handed out by an <see cref="IAudioOutput"/>. The default value is no
/// voice; a voice that has ended stays a valid, silent handle.</summary>
public readonly record struct SoundVoice(int Id)
{
    public static SoundVoice None => default;

    public bool IsNone => Id == 0;
}
