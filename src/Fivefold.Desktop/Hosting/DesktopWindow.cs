using System.Numerics;
using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>The resizable window and the reference screen it shows: the game draws into a 1920×1080 render
/// texture, which the window shows scaled to fit, with black bars where the shapes differ.</summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string Title = "Fivefold";
    private const int StartWidth = 1280;
    private const int StartHeight = 720;

    /// <summary>Opens the window, or throws <see cref="WindowUnavailableException"/> with the reason.</summary>
    public DesktopWindow(bool vsync)
    {
        Open(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        // Escape is the game's back key, not raylib's way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Screen.Width / 6, Screen.Height / 6);
        Target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Only a window confirmed open is touched: the window library does not survive a failed start, so
    /// whatever it needs is checked before it starts, and the whole attempt is repeated when the display is
    /// briefly away.</summary>
    private static void Open(ConfigFlags flags)
    {
        if (DisplayCheck.Missing() is { } missing)
            throw new WindowUnavailableException(missing);
        string? problem = null;
        for (var attempt = 0; attempt < DisplayCheck.Attempts; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(DisplayCheck.RetryPause);
            using var display = DisplayCheck.Reserve(out problem);
            if (display is null)
                continue;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(StartWidth, StartHeight, Title);
            if (Raylib.IsWindowReady())
                return;
            problem = "the display refused the window or offers no OpenGL 3.3";
        }
        throw new WindowUnavailableException(DisplayCheck.Unavailable(problem));
    }

    /// <summary>The reference screen the game draws into.</summary>
    public RenderTexture2D Target { get; }

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height);

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Shows the reference screen in the window and hands the frame to the display.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var box = Letterbox;
        if (!box.IsEmpty)
        {
            var (x, y, w, h) = box.Destination(Screen.Width, Screen.Height);
            // Render textures are stored bottom row first; a negative source height turns the picture upright.
            var source = new Rectangle(0, 0, Screen.Width, -Screen.Height);
            Raylib.DrawTexturePro(Target.Texture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    /// <summary>The picture the desktop shows for the window (task bar, window switcher).</summary>
    public static unsafe void SetIcon(Sprite picture)
    {
        // The window system copies the pixels; the image only borrows them for the call.
        fixed (byte* data = picture.Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Saves the whole reference screen as last drawn (not the scaled window) as a PNG picture.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(Target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Target);
        Raylib.CloseWindow();
    }
}
