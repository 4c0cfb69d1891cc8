using System.Numerics;
using System.Text;
using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>Reads the mouse (buttons, position, wheel) and keyboard once a window frame and hands them to the
/// engine as input events in reference-screen coordinates. F11 and Alt+Enter are the window's own: they switch
/// full screen.</summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] EditKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Tab, Key.Tab),
    ];

    // Keys of the game's own (the hotkey list, the settings screen); they do not repeat when held.
    private static readonly (KeyboardKey Raylib, Key Engine)[] GameKeys =
    [
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F10, Key.F10),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.I, Key.I),
        (KeyboardKey.O, Key.O),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.T, Key.T),
    ];

    private Vector2 lastPointer = new(float.NaN);
    private bool focused = true;

    /// <summary>Queues this frame's input on <paramref name="host"/>; true when full screen was asked for.</summary>
    public bool Poll(GameHost host, Letterbox box)
    {
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.Enqueue(InputEvent.FocusChanged(nowFocused));
        }

        var pointer = box.ToReference(Raylib.GetMousePosition());
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            host.Enqueue(InputEvent.Move(pointer));
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            host.Enqueue(InputEvent.Down(pointer));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            host.Enqueue(InputEvent.Up(pointer));
        // The larger of the two wheel axes: Shift+wheel and tilt wheels arrive as the same notches.
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            host.Enqueue(InputEvent.Wheel(pointer, wheel));

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        var fullScreen = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter);

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            host.Enqueue(InputEvent.Press(Key.Back));
        if (enter && !alt)
            host.Enqueue(InputEvent.Press(Key.Enter));
        foreach (var (rayKey, key) in GameKeys)
        {
            if (Raylib.IsKeyPressed(rayKey))
                host.Enqueue(InputEvent.Press(key));
        }
        foreach (var (rayKey, key) in EditKeys)
        {
            // Held editing keys repeat at the system's rate, as in any text field.
            if (Raylib.IsKeyPressed(rayKey) || Raylib.IsKeyPressedRepeat(rayKey))
                host.Enqueue(InputEvent.Press(key));
        }

        Span<char> units = stackalloc char[2];
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 32 || c is >= 0x7F and < 0xA0 || !Rune.IsValid(c))
                continue;
            var count = new Rune(c).EncodeToUtf16(units);
            for (var i = 0; i < count; i++)
                host.Enqueue(InputEvent.Type(units[i]));
        }
        return fullScreen;
    }
}
