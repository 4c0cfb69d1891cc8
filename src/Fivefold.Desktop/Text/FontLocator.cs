/*
 * Walks a list of candidate paths, best first, and returns the first that has a loadable extension
 * and exists. The candidates are produced lazily, so a hit ends the search before later ones are
 * worked out. Windows and macOS use fixed names only; other systems first run fontconfig's
 * command-line tool and fall back to fixed paths when it gives no usable answer. File contents are
 * not read here; FontLibrary checks the header of the file it is given.
 */
using System.Diagnostics;

namespace Fivefold.Desktop;

/// <summary>Finds a TrueType or OpenType font file on this machine: fontconfig's choice for a sans-serif face
/// on Linux, then the usual font folders of each system.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Tried in this order; DejaVu Sans comes first under three paths because distributions keep it
    /// in different folders.
    /// </summary>
    private static readonly string[] LinuxFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    private static readonly string[] MacFiles =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Verdana.ttf",
        "/System/Library/Fonts/Geneva.ttf",
    ];

    private static readonly string[] WindowsNames = ["segoeui.ttf", "arial.ttf", "verdana.ttf", "tahoma.ttf"];

    /// <summary>The first usable font file, or null when the machine has none we can read.</summary>
    public static string? Find()
    {
        foreach (var file in Candidates())
        {
            // Fontconfig's answer passes through this test too: a match ending in .ttc is skipped
            // and the search goes on to the fixed paths.
            if (IsLoadable(file) && File.Exists(file))
                return file;
        }
        return null;
    }

    /// <summary>The raylib font loader reads only these two formats (not font collections).</summary>
    public static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            // The name outranks the folder: segoeui.ttf is looked for system-wide and then in the
            // user's own fonts before arial.ttf is tried at all.
            foreach (var name in WindowsNames)
            {
                yield return Path.Combine(folder, name);
                yield return Path.Combine(local, "Microsoft", "Windows", "Fonts", name);
            }
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            foreach (var file in MacFiles)
                yield return file;
            yield break;
        }
        var matched = FontconfigMatch();
        if (matched is not null)
            yield return matched;
        foreach (var file in LinuxFiles)
            yield return file;
    }

    /// <summary>Asks fontconfig (fc-match, fixed arguments, no shell) for its regular sans-serif TrueType face.</summary>
    private static string? FontconfigMatch()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("sans-serif:style=Regular:fontformat=TrueType");
            using var process = Process.Start(start);
            if (process is null)
                return null;
            // Both pipes are drained while the process runs; otherwise it could block on a full
            // pipe and never exit. The error text is dropped.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // Bounds the wait to three seconds, since the caller is held up meanwhile; a process
            // that overruns is killed and counts as no match.
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            // A failing exit code or blank output also means no match.
            var file = output.Result.Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed, which is an
            // ordinary case: Candidates then goes on with LinuxFiles.
            return null;
        }
    }
}
