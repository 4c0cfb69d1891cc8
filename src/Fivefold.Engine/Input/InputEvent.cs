using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Keys the game listens to besides the pointer. <see cref="Back"/> is Escape on the desktop.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    /// <summary>The list of hotkeys.</summary>
    F1,
    /// <summary>The settings screen.</summary>
    F10,

    // The town's building keys.
    A,
    B,
    F,
    I,
    O,
    P,
    R,
    S,
    T,
}

/// <summary>One raw input event handed from the window (or a test) to the engine. <see cref="Notches"/> is the
/// mouse wheel's turn for <see cref="Kind.Wheel"/>: positive rolled away from the player (up), negative towards.</summary>
public readonly record struct InputEvent(InputEvent.Kind What, Vector2 Position = default, Key Key = Key.Back, char Character = '\0', bool Focused = true, float Notches = 0f)
{
    public enum Kind
    {
        PointerMove,
        PointerDown,
        PointerUp,
        KeyDown,
        Character,
        Focus,
        Wheel,
    }

    public static InputEvent Move(Vector2 p) => new(Kind.PointerMove, p);

    public static InputEvent Down(Vector2 p) => new(Kind.PointerDown, p);

    public static InputEvent Up(Vector2 p) => new(Kind.PointerUp, p);

    public static InputEvent Press(Key key) => new(Kind.KeyDown, Key: key);

    public static InputEvent Type(char c) => new(Kind.Character, Character: c);

    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive up) with the pointer at <paramref name="p"/>.</summary>
    public static InputEvent Wheel(Vector2 p, float notches) => new(Kind.Wheel, p, Notches: notches);

    public static InputEvent FocusChanged(bool focused) => new(Kind.Focus, Focused: focused);
}
