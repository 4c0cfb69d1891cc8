using Fivefold.Engine;
using Fivefold.Game.Audio;

namespace Fivefold.Desktop;

/// <summary>The listening aid: writes every sound of the game into a folder as WAV files, so they can be heard
/// and looked at on a machine without a sound device.</summary>
internal static class SoundRendering
{
    /// <summary>Exit codes: 0 written, 1 no folder given or the folder cannot be written (the message names it).
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count != 1 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            errors.WriteLine("Fivefold: --render-sounds needs one folder to write the sounds into, and nothing else.");
            return 1;
        }
        var folder = Path.GetFullPath(args[0]);
        IReadOnlyList<SoundClip> clips = [.. GameSounds.Effects(), .. GameSounds.Themes()];
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in clips)
                File.WriteAllBytes(Path.Combine(folder, WavFile.FileName(clip)), WavFile.Encode(clip));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Fivefold: cannot write the sounds into \"{folder}\": {e.Message}");
            return 1;
        }
        output.WriteLine($"Wrote {clips.Count} sounds into \"{folder}\".");
        return 0;
    }
}
