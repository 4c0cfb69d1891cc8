using Fivefold.Engine;
using Fivefold.Game.Audio;

namespace Fivefold.Desktop;

/// <summary>The listening aid: writes every sound of the game into a folder as WAV files, so they can be heard
/// and looked at on a machine without a sound device.</summary>
internal static class SoundRendering
{
    /// <summary>Exit codes: 0 written, 1 no usable folder given or the folder cannot be written (the message says
    /// which and why).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (FolderFrom(args, out var problem) is not { } folder)
        {
            errors.WriteLine($"Fivefold: {problem}");
            return 1;
        }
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

    /// <summary>The full path of the one folder the arguments name, or null with the reason.</summary>
    public static string? FolderFrom(IReadOnlyList<string> args, out string? problem)
    {
        problem = null;
        if (args.Count != 1 || string.IsNullOrWhiteSpace(args[0]) || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            problem = "--render-sounds needs one folder to write the sounds into, and nothing else.";
            return null;
        }
        try
        {
            return Path.GetFullPath(args[0]);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"\"{args[0]}\" cannot be a folder: {e.Message}";
            return null;
        }
    }
}
