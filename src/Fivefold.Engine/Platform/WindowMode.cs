namespace Fivefold.Engine;

/// <summary>How the program's window stands on the screen.</summary>
public enum WindowMode
{
    /// <summary>A window with a frame that the player sizes and moves.</summary>
    Window,

    /// <summary>A frameless window covering its monitor; switching to it and back is instant.</summary>
    Borderless,

    /// <summary>The monitor taken over at its own resolution.</summary>
    FullScreen,
}
