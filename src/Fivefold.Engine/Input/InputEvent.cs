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
}

/// <summary>One raw input event handed from the window (or a test) to the engine.</summary>
public readonly record struct InputEvent(InputEvent.Kind What, Vector2 Position = default, Key Key = Key.Back, char Character = '\0', bool Focused = true)
{
    public enum Kind
    {
        PointerMove,
        PointerDown,
        PointerUp,
        KeyDown,
        Character,
        Focus,
    }

    public static InputEvent Move(Vector2 p) => new(Kind.PointerMove, p);

    public static InputEvent Down(Vector2 p) => new(Kind.PointerDown, p);

    public static InputEvent Up(Vector2 p) => new(Kind.PointerUp, p);

    public static InputEvent Press(Key key) => new(Kind.KeyDown, Key: key);

    public static InputEvent Type(char c) => new(Kind.Character, Character: c);

    public static InputEvent FocusChanged(bool focused) => new(Kind.Focus, Focused: focused);
}
