using System.Globalization;
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>A window script: one command a line, blank lines and lines starting with # ignored.
/// <code>
/// wait 30              let 30 frames run
/// click 960 540        press and release at a reference-screen point (1920×1080, y down)
/// move 960 540         move the pointer there without pressing (what hovering shows)
/// drag 100 200 800 600 press at the first point, move to the second over 12 frames and release there
/// drag 100 200 800 600 10   the same over 10 frames
/// wheel 960 540 -2     turn the mouse wheel there by notches (positive away from the player)
/// key back             back, enter, backspace, delete, left, right, home, end, tab, f1, f10 or a town letter (a b f i o p r s t)
/// type Hello there     type the rest of the line
/// screenshot out.png   save the last frame drawn
/// </code></summary>
internal sealed class Script(string name, IReadOnlyList<ScriptCommand> commands)
{
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["back"] = Key.Back,
        ["enter"] = Key.Enter,
        ["backspace"] = Key.Backspace,
        ["delete"] = Key.Delete,
        ["left"] = Key.Left,
        ["right"] = Key.Right,
        ["home"] = Key.Home,
        ["end"] = Key.End,
        ["tab"] = Key.Tab,
        ["f1"] = Key.F1,
        ["f10"] = Key.F10,
        ["a"] = Key.A,
        ["b"] = Key.B,
        ["f"] = Key.F,
        ["i"] = Key.I,
        ["o"] = Key.O,
        ["p"] = Key.P,
        ["r"] = Key.R,
        ["s"] = Key.S,
        ["t"] = Key.T,
    };

    public string Name { get; } = name;

    public IReadOnlyList<ScriptCommand> Commands { get; } = commands;

    public static Script Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"The script \"{path}\" cannot be read: {e.Message}");
        }
        return Parse(text, Path.GetFileName(path));
    }

    /// <summary>Reads a script; the first faulty line throws a <see cref="ScriptException"/> naming it.</summary>
    public static Script Parse(string text, string name)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            try
            {
                commands.Add(ParseLine(trimmed, i + 1));
            }
            catch (FormatException e)
            {
                throw new ScriptException($"{name} line {i + 1}: {e.Message}");
            }
        }
        return new Script(name, commands);
    }

    private static ScriptCommand ParseLine(string line, int number)
    {
        var space = line.IndexOf(' ');
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..];
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (verb.ToLowerInvariant())
        {
            case "wait":
                Expect(words, 1, "wait <frames>");
                if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    throw new FormatException($"wait needs a positive whole number of frames, not \"{words[0]}\".");
                return new ScriptCommand.Wait(number, frames);
            case "click":
                Expect(words, 2, "click <x> <y>");
                return new ScriptCommand.Click(number, Point(words[0], words[1]));
            case "move":
                Expect(words, 2, "move <x> <y>");
                return new ScriptCommand.Move(number, Point(words[0], words[1]));
            case "drag":
                if (words.Length is not (4 or 5))
                    throw new FormatException("expected drag <x1> <y1> <x2> <y2> [frames].");
                var steps = ScriptCommand.Drag.DefaultFrames;
                if (words.Length == 5 && (!int.TryParse(words[4], NumberStyles.None, CultureInfo.InvariantCulture, out steps) || steps < 1 || steps > ScriptCommand.Drag.MostFrames))
                    throw new FormatException($"a drag takes 1 to {ScriptCommand.Drag.MostFrames} frames, not \"{words[4]}\".");
                return new ScriptCommand.Drag(number, Point(words[0], words[1]), Point(words[2], words[3]), steps);
            case "wheel":
                Expect(words, 3, "wheel <x> <y> <notches>");
                if (!int.TryParse(words[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var notches) || notches == 0 || Math.Abs(notches) > 100)
                    throw new FormatException($"wheel needs a whole number of notches from -100 to 100 other than 0, not \"{words[2]}\".");
                return new ScriptCommand.Wheel(number, Point(words[0], words[1]), notches);
            case "key":
                Expect(words, 1, "key <name>");
                if (!KeyNames.TryGetValue(words[0], out var key))
                    throw new FormatException($"unknown key \"{words[0]}\"; known keys: {string.Join(", ", KeyNames.Keys)}.");
                return new ScriptCommand.Press(number, key);
            case "type":
                if (rest.Length == 0)
                    throw new FormatException("type needs the text to type: type <text>.");
                return new ScriptCommand.Type(number, rest);
            case "screenshot":
                if (rest.Trim().Length == 0)
                    throw new FormatException("screenshot needs a file: screenshot <file.png>.");
                if (!rest.Trim().EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    throw new FormatException($"screenshots are PNG pictures; \"{rest.Trim()}\" must end in .png.");
                return new ScriptCommand.Screenshot(number, rest.Trim());
            default:
                throw new FormatException($"unknown command \"{verb}\"; use wait, click, move, drag, wheel, key, type or screenshot.");
        }
    }

    private static void Expect(string[] words, int count, string form)
    {
        if (words.Length != count)
            throw new FormatException($"expected {form}.");
    }

    private static Vector2 Point(string x, string y) => new(Coordinate(x, Screen.Width, "x"), Coordinate(y, Screen.Height, "y"));

    private static float Coordinate(string text, int limit, string axis)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException($"{axis} must be a number, not \"{text}\".");
        if (v < 0 || v > limit)
            throw new FormatException($"{axis} = {text} is off the reference screen (0 to {limit}).");
        return v;
    }
}
