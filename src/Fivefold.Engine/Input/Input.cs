using System.Numerics;
using System.Text;

namespace Fivefold.Engine;

/// <summary>What the player did this frame, for game code that polls (the back key, typed text).</summary>
public static class Input
{
    private static readonly List<Key> keysDown = [];
    private static readonly StringBuilder typed = new();

    /// <summary>The pointer's position in reference-screen pixels (origin top left, y down).</summary>
    public static Vector2 PointerPosition { get; internal set; }

    public static bool IsPointerDown { get; internal set; }

    /// <summary>True in the frame in which the back key (Escape) was pressed.</summary>
    public static bool BackKeyPressed => WasPressed(Key.Back);

    public static bool WasPressed(Key key) => keysDown.Contains(key);

    /// <summary>The characters typed this frame, in order.</summary>
    public static string TypedText => typed.Length == 0 ? string.Empty : typed.ToString();

    public static bool HasFocus { get; internal set; } = true;

    internal static void BeginFrame()
    {
        keysDown.Clear();
        typed.Clear();
    }

    internal static void KeyDown(Key key) => keysDown.Add(key);

    internal static void Typed(char c) => typed.Append(c);

    internal static void Reset()
    {
        BeginFrame();
        PointerPosition = Vector2.Zero;
        IsPointerDown = false;
        HasFocus = true;
    }
}
