/*
 * Turns the argument list into an immutable record of what to run, or into one sentence saying why
 * it cannot. Parse walks the list once, letting Value consume the argument after an option, and
 * stops at the first error. Only when every argument was readable does Conflict check the options
 * against each other, so their order on the command line does not matter. A record comes back even
 * on failure, so callers must look at the error before using it.
 */
using System.Globalization;

namespace Fivefold.Desktop;

/// <summary>What the program was asked to do. Without verbs it plays; the verbs drive the window for automation
/// and tests, one game frame per window frame.</summary>
internal sealed record CommandLine(int? Frames, string? Screenshot, string? Script, bool NoAudio, bool Help, bool Demo = false, string? Scene = null)
{
    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new option needs a line here too. Parse has no
    /// case for simulate or --render-sounds and reports either as unknown if it is handed one.
    /// </summary>
    public const string Usage = """
        Usage: Fivefold [--no-audio] [--demo | --scene NAME] [--frames N [--screenshot FILE.png] | --script FILE]
               Fivefold simulate --raid NAME | --all | --balance | --save-party | --sandbag | --list  [options]
               Fivefold --render-sounds FOLDER

          (no verb)              play in a window
          --frames N             run N frames, then exit
          --screenshot FILE.png  with --frames: save the last frame as a PNG picture
          --script FILE          replay a script of waits, clicks, drags, keys, typing and screenshots, then exit
          --no-audio             play without sound
          --demo                 open the renderer's demo scene instead of the game
          --scene NAME           open a raid scene straight away (simulate --list names them)
          simulate …             fight battles headless and print their statistics (simulate --help)
          --render-sounds FOLDER write every sound and theme as a 16-bit WAV file into FOLDER, then exit
          --help                 show this text

        Keys: Escape goes back, F11 or Alt+Enter switches full screen.
        """;

    /// <summary>True when the run replays input instead of reading the mouse and keyboard.</summary>
    public bool IsAutomated => Frames is not null || Script is not null;

    /// <summary>Reads the arguments, or gives the reason they make no sense.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        // Each option replaces this record with a changed copy, so a repeated option keeps its
        // last value: --frames 5 --frames 9 runs 9 frames.
        var result = new CommandLine(null, null, null, false, false);
        error = null;
        for (var i = 0; i < args.Count && error is null; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    if (Value(args, ref i, out var text, ref error))
                    {
                        // NumberStyles.None accepts digits alone, so "+5", "-5", " 5" and "1,000"
                        // are refused in every locale. Zero parses but fails the second test, and
                        // anything above 2147483647 overflows and fails the first.
                        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
                            result = result with { Frames = n };
                        else
                            error = $"--frames needs a positive whole number of frames, not \"{text}\".";
                    }
                    break;
                case "--screenshot":
                    if (Value(args, ref i, out var file, ref error))
                        result = result with { Screenshot = file };
                    break;
                case "--script":
                    if (Value(args, ref i, out var script, ref error))
                        result = result with { Script = script };
                    break;
                case "--no-audio":
                    result = result with { NoAudio = true };
                    break;
                case "--demo":
                    result = result with { Demo = true };
                    break;
                case "--scene":
                    if (Value(args, ref i, out var scene, ref error))
                        result = result with { Scene = scene };
                    break;
                // Help does not end the parsing: a bad argument after it, or a conflict, still
                // yields an error.
                case "--help" or "-h":
                    result = result with { Help = true };
                    break;
                default:
                    error = $"Unknown argument \"{args[i]}\".";
                    break;
            }
        }
        if (error is null)
            error = Conflict(result);
        return result;
    }

    /// <summary>
    /// Reads the argument after the option at i and moves i onto it, so the loop's own increment
    /// then steps past both. With --frames 60 at the start, i goes from 0 to 1 here and to 2 in the
    /// loop. On failure i stays put and the error it sets ends the loop.
    /// </summary>
    private static bool Value(IReadOnlyList<string> args, ref int i, out string value, ref string? error)
    {
        // A following argument that begins with two dashes counts as the next option, so
        // "--screenshot --demo" reports a missing value instead of taking --demo as a file name. A
        // single dash passes as a value.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value.";
            value = "";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Returns the first conflict found, or null when the options fit together.
    /// </summary>
    private static string? Conflict(CommandLine c)
    {
        if (c.Demo && c.Scene is not null)
            return "--demo and --scene cannot be combined.";
        // Tested before the script check, so --screenshot with --script alone gets this message;
        // adding --frames as well leads to the next one.
        if (c.Screenshot is not null && c.Frames is null)
            return "--screenshot needs --frames N to say when to take it.";
        if (c.Script is not null && c.Frames is not null)
            return "--script and --frames cannot be combined; use wait and screenshot lines in the script.";
        // Letter case is ignored, so shot.PNG passes.
        if (c.Screenshot is not null && !c.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"Screenshots are saved as PNG pictures; \"{c.Screenshot}\" must end in .png.";
        return null;
    }
}
