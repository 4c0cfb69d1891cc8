using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop.Tests;

/// <summary>A hidden window with the reference-screen render texture and the renderer for the drag list test. A
/// display that was there when the tests were found but cannot be opened now fails the test with the reason,
/// instead of letting the renderer draw without a window (which would bring the whole test process down).</summary>
public sealed class DragListWindow : IDisposable
{
    private readonly RenderTexture2D target;
    private readonly FontLibrary? fonts;
    private readonly DrawListRenderer? renderer;

    public DragListWindow()
    {
        if (!DisplayCheck.IsReachable)
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "Fivefold drag list test");
        if (!Raylib.IsWindowReady())
            return;
        target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        fonts = new FontLibrary(FontLocator.Find());
        renderer = new DrawListRenderer(fonts);
    }

    /// <summary>Draws the list on black and reads the reference screen back.</summary>
    internal Picture Draw(DrawList list)
    {
        Assert.True(renderer is not null, "The window could not be opened: the display went away after the tests were found.");
        renderer.RenderTo(target, list, Fivefold.Engine.Color.Black);
        return Picture.Read(target);
    }

    public void Dispose()
    {
        if (renderer is null)
            return;
        renderer.Dispose();
        fonts!.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}
