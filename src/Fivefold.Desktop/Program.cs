/*
 * Turns the arguments into one run of the program and its outcome into the process exit code. The
 * simulate and --render-sounds modes return before the ordinary command line is parsed. Otherwise
 * the command line, script, content and raid scene name are checked in that order, and the window
 * opens only once they pass. The chosen scene is then loaded and either played or driven by the
 * steps.
 */
using System.Diagnostics;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;

namespace Fivefold.Desktop;

internal static class Program
{
    /// <summary>Exit codes: 0 done, 1 a bad command line, script or failed run, 2 no display to open a window on.</summary>
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "simulate")
        {
            var started = Stopwatch.GetTimestamp();
            return new BattleSimulator(() => Stopwatch.GetElapsedTime(started).TotalSeconds).Run(args[1..], Console.Out);
        }
        if (args.Length > 0 && args[0] == "--render-sounds")
            return SoundRendering.Run(args[1..], Console.Out, Console.Error);

        var command = CommandLine.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"Fivefold: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 1;
        }
        if (command.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Null steps mean interactive play, so a script or a frame count is what selects Run at
        // the end.
        IEnumerable<ScriptStep>? steps = null;
        if (command.Script is not null)
        {
            try
            {
                steps = ScriptPlayer.Steps(Script.Load(command.Script));
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"Fivefold: {e.Message}");
                return 1;
            }
        }
        else if (command.Frames is { } frames)
        {
            // A frame count of 3 with a screenshot path gives three Frame steps and then one Save,
            // so the picture follows the last frame.
            steps = Enumerable.Repeat(ScriptStep.Frame(), frames);
            if (command.Screenshot is not null)
                steps = steps.Append(ScriptStep.Save(command.Screenshot));
        }

        ContentCatalog? content = null;
        if (!command.Demo)
        {
            try
            {
                content = GameBoot.LoadContent();
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine($"Fivefold: the game's content is broken.\n{e.Message}");
                return 1;
            }
        }
        // The name must match a raid exactly, including case, and can only be checked once the
        // content is loaded.
        if (command.Scene is { } scene && !content!.Raids.Any(raid => raid.name == scene))
        {
            Console.Error.WriteLine($"Fivefold: there is no raid scene \"{scene}\"; simulate --list names them.");
            return 1;
        }

        // Declared outside the try so that only a failure to construct it gives exit code 2.
        DesktopProgram program;
        try
        {
            program = new DesktopProgram(command.IsAutomated, sound: !command.NoAudio);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Fivefold: {e.Message}");
            return 2;
        }
        using (program)
        {
            DesktopWindow.SetIcon(DemoEmblem.Draw());
            if (content is null)
                DemoScene.Load();
            else
                GameBoot.Start(content, command.Scene);
            return steps is null ? program.Play() : program.Run(steps);
        }
    }
}
