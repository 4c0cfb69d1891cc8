namespace Fivefold.Engine;

/// <summary>What the program around the game does for <see cref="Application"/>: the desktop fills it with its
/// window; headless runs use <see cref="HeadlessApplicationShell"/>.</summary>
public interface IApplicationShell
{
    /// <summary>Closes the program once the current frame is done.</summary>
    void Quit();

    /// <summary>Frames per second the program should aim for; -1 for no limit of the game's own.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Opens <paramref name="address"/> (already checked: absolute https) in the user's browser without
    /// going through a command shell. Returns false when nothing could open it.</summary>
    bool OpenUrl(Uri address);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetClipboardText();

    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>Shows the window in <paramref name="mode"/>.</summary>
    void SetWindowMode(WindowMode mode);
}
