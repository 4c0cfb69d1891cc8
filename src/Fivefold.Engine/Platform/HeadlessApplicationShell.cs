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

    public void Quit() => QuitCalls++;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public bool OpenUrl(Uri address)
    {
        openedUrls.Add(address);
        return true;
    }
}
