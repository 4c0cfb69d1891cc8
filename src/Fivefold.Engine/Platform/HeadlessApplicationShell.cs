namespace Fivefold.Engine;

/// <summary>The shell of runs without a window: it only remembers what it was asked, for tests to check.</summary>
public sealed class HeadlessApplicationShell : IApplicationShell
{
    private readonly List<Uri> openedUrls = [];

    public int QuitCalls { get; private set; }

    /// <summary>The last frame rate set, -1 until one is.</summary>
    public int TargetFrameRate { get; private set; } = -1;

    /// <summary>Every address opened, oldest first.</summary>
    public IReadOnlyList<Uri> OpenedUrls => openedUrls;

    /// <summary>What the clipboard holds; tests put text there as a player would copy it.</summary>
    public string? ClipboardText { get; set; }

    /// <summary>The last window mode asked for.</summary>
    public WindowMode WindowMode { get; private set; } = WindowMode.Window;

    public void Quit() => QuitCalls++;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public bool OpenUrl(Uri address)
    {
        openedUrls.Add(address);
        return true;
    }

    public string? GetClipboardText() => ClipboardText;

    public void SetClipboardText(string text) => ClipboardText = text;

    public void SetWindowMode(WindowMode mode) => WindowMode = mode;
}
