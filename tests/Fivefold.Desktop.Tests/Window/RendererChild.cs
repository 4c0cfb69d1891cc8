using Fivefold.Engine;

namespace Fivefold.Desktop.Tests;

/// <summary>The test assembly run as a program of its own, <c>dotnet Fivefold.Desktop.Tests.dll FOLDER</c>: it
/// opens the game's window, draws each of the renderer tests' drawings (and the drag list's moments) into a PNG picture in FOLDER and writes
/// the outcome of each of their checks that need the graphics device as a text file there. The test host never
/// opens a window itself, so a fault in the native window library ends this child, not the test run.</summary>
internal static class RendererChild
{
    public const string Assembly = "Fivefold.Desktop.Tests.dll";
    public const string Passed = "passed";

    private static int Main(string[] args)
    {
        if (args.Length != 1 || !Directory.Exists(args[0]))
        {
            Console.Error.WriteLine("Usage: dotnet Fivefold.Desktop.Tests.dll FOLDER (an existing folder for the pictures)");
            return 1;
        }
        var folder = args[0];
        DesktopWindow window;
        try
        {
            window = new DesktopWindow(vsync: false);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        using (window)
        using (var fonts = new FontLibrary(FontLocator.Find()))
        using (var renderer = new DrawListRenderer(fonts))
        {
            foreach (var (name, list) in RendererWindowTests.Drawings().Concat(DragListWindowTests.Drawings()))
            {
                renderer.RenderTo(window.Target, list, Color.Black);
                if (!window.SaveScreenshot(Path.Combine(folder, name + ".png")))
                {
                    Console.Error.WriteLine($"The picture of {name} could not be saved.");
                    return 1;
                }
            }
            foreach (var (name, check) in RendererWindowTests.Checks())
                File.WriteAllText(Path.Combine(folder, name + ".txt"), Outcome(check, renderer));
        }
        return 0;
    }

    private static string Outcome(Action<DrawListRenderer> check, DrawListRenderer renderer)
    {
        try
        {
            check(renderer);
            return Passed;
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }
}
