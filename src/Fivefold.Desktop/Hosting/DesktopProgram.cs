using System.Diagnostics;
using System.Runtime.InteropServices;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Services;

namespace Fivefold.Desktop;

/// <summary>Runs the game in the window: played by hand on the real clock, or driven frame by frame by a
/// verb (a number of frames, a script). A fault of game code never ends the run: the engine skips the call
/// that failed, the log (<see cref="GameLog"/>) has it, and the first one of a run shows the
/// <see cref="FaultNote"/>.</summary>
internal sealed class DesktopProgram : IDisposable
{
    /// <summary>Real seconds of one game frame; the engine always steps by exactly this much.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The most real time one window frame may hand the game: longer stalls are dropped.</summary>
    public const float MaxElapsedSeconds = 0.25f;

    private static readonly Color Background = Color.Black;

    private readonly DesktopWindow window;
    private readonly FontLibrary fonts;
    private readonly DrawListRenderer renderer;
    private readonly RaylibAudioOutput? audio;
    private readonly WindowShell shell;
    private readonly WindowModes modes = new();
    private readonly bool automated;
    private readonly GameHost host;
    private readonly StartUpMarks marks = new();
    private readonly FrameOverlay overlay = new();
    private readonly PosixSignalRegistration[] signals;
    private volatile bool stopRequested;
    private bool faultSeen;
    private bool faultNoteShown;

    public DesktopProgram(bool automated, bool sound)
    {
        this.automated = automated;
        window = new DesktopWindow(vsync: !automated);
        fonts = new FontLibrary(FontLocator.Find());
        renderer = new DrawListRenderer(fonts);
        audio = sound ? RaylibAudioOutput.TryOpen() : null;
        host = new GameHost();
        host.Faults.Caught += OnFault;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        // Automated runs go as fast as the machine draws; the game's frame rate only paces play.
        shell = new WindowShell(paced: !automated, modes);
        Application.Shell = shell;
        // Automated runs open at the default size and scale and leave the stored window alone.
        if (!automated)
            RestoreWindow();
        // Without a device the game plays into silence: the headless recorder would keep every play for the run.
        Audio.Output = audio ?? (IAudioOutput)new SilentAudioOutput();
        // Ctrl+C or a shutdown ends the run like closing the window, so the game still gets to save.
        signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(s => PosixSignalRegistration.Create(s, OnStopSignal))];
    }

    private bool Stopping => window.CloseRequested || shell.QuitRequested || stopRequested;

    private void OnFault(Fault fault)
    {
        GameLog.Write(fault);
        faultSeen = true;
    }

    // A fault outside the game's code (the window, the renderer) still ends the run; the log keeps its story.
    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        GameLog.Write("The program stopped on a fault: " + e.ExceptionObject);

    /// <summary>Steps one game frame; the note comes after it, so that it is never built in the middle of a
    /// frame that is going wrong.</summary>
    private void Step()
    {
        host.Step(FrameSeconds);
        if (Hotkeys.Pressed(Key.F3))
            overlay.Toggle();
        if (faultSeen && !faultNoteShown)
        {
            faultNoteShown = true;
            FaultNote.Show();
        }
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public int Play()
    {
        var input = new WindowInput();
        var clock = new FrameClock(FrameSeconds, MaxElapsedSeconds);
        // The first pass steps a frame at once rather than showing an empty window for one refresh first.
        var last = Stopwatch.GetTimestamp() - (long)(Stopwatch.Frequency * (double)FrameSeconds);
        while (!Stopping)
        {
            if (input.Poll(host, window.Letterbox))
                Application.ToggleFullScreen();
            var now = Stopwatch.GetTimestamp();
            var steps = clock.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            overlay.BeginFrame();
            for (var i = 0; i < steps && !shell.QuitRequested; i++)
                Step();
            overlay.Stepped(steps);
            if (steps > 0)
                renderer.RenderTo(window.Target, host.DrawList, Background);
            overlay.Drawn(steps > 0, renderer, window.Target);
            audio?.Update();
            window.Present();
            if (steps > 0)
                marks.Presented();
        }
        // Closing the window is the last loss of focus: the game saves as it does when sent to the background.
        host.Enqueue(InputEvent.FocusChanged(false));
        Step();
        if (!automated)
            StoreWindow();
        return 0;
    }

    private void RestoreWindow()
    {
        var settings = SettingsStore.Current;
        modes.Place(WindowPlacement.Choose(WindowPlacement.Stored(settings), WindowModes.Monitors()));
        Application.WindowMode = WindowPlacement.StoredMode(settings);
        UiScale.Percent = WindowPlacement.StoredUiScale(settings);
    }

    private void StoreWindow()
    {
        modes.Remember();
        var settings = SettingsStore.Current;
        WindowPlacement.Store(settings, modes.Framed, Application.WindowMode, UiScale.Percent);
        if (!settings.Save())
            GameLog.Write($"the window's place could not be stored in {settings.FilePath}");
    }

    /// <summary>Runs the steps one game frame per window frame, ignoring the mouse and keyboard.</summary>
    public int Run(IEnumerable<ScriptStep> steps)
    {
        foreach (var step in steps)
        {
            if (window.CloseRequested || stopRequested)
            {
                Console.Error.WriteLine("Fivefold: the run was stopped before it was over.");
                return 1;
            }
            if (step.Screenshot is { } file)
            {
                if (!window.SaveScreenshot(file))
                {
                    Console.Error.WriteLine($"Fivefold: the screenshot \"{file}\" could not be saved.");
                    return 1;
                }
                continue;
            }
            foreach (var e in step.Events)
                host.Enqueue(e);
            overlay.BeginFrame();
            Step();
            overlay.Stepped(1);
            renderer.RenderTo(window.Target, host.DrawList, Background);
            overlay.Drawn(true, renderer, window.Target);
            audio?.Update();
            window.Present();
            if (shell.QuitRequested)
                break;
        }
        return 0;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        foreach (var signal in signals)
            signal.Dispose();
        host.Dispose();
        audio?.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        window.Dispose();
    }
}
