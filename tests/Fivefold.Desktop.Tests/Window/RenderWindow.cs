using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop.Tests;

/// <summary>A hidden window in the test process with the reference-screen render texture and the renderer,
/// opened once for the renderer tests (and only where a display exists).</summary>
public sealed class RenderWindow : IDisposable
{
    private readonly RenderTexture2D target;
    private readonly FontLibrary? fonts;
    private readonly DrawListRenderer? renderer;

    public RenderWindow()
    {
        if (!DisplayCheck.IsReachable)
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "Fivefold renderer tests");
        target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        fonts = new FontLibrary(FontLocator.Find());
        renderer = new DrawListRenderer(fonts);
    }

    internal DrawListRenderer Renderer => renderer ?? throw new InvalidOperationException("No display: the test should have been skipped.");

    /// <summary>Draws the list on black and reads the reference screen back.</summary>
    internal Picture Draw(DrawList list)
    {
        Renderer.RenderTo(target, list, Fivefold.Engine.Color.Black);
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
