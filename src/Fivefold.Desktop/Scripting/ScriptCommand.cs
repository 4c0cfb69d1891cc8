using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>One line of a window script, with the line number it came from.</summary>
internal abstract record ScriptCommand(int Line)
{
    /// <summary>Lets <paramref name="Frames"/> frames run without input.</summary>
    public sealed record Wait(int Line, int Frames) : ScriptCommand(Line);

    /// <summary>Presses the pointer at a reference-screen point for one frame and releases it on the next.</summary>
    public sealed record Click(int Line, Vector2 Point) : ScriptCommand(Line);

    /// <summary>Turns the mouse wheel over a reference-screen point in one frame.</summary>
    public sealed record Wheel(int Line, Vector2 Point, int Notches) : ScriptCommand(Line);

    /// <summary>Moves the pointer to a point without pressing, in one frame.</summary>
    public sealed record Move(int Line, Vector2 Point) : ScriptCommand(Line);

    /// <summary>Presses at <paramref name="From"/> for one frame, moves in <paramref name="Frames"/> frames to
    /// <paramref name="To"/> and releases there on the frame after.</summary>
    public sealed record Drag(int Line, Vector2 From, Vector2 To, int Frames) : ScriptCommand(Line)
    {
        public const int DefaultFrames = 12;
        public const int MostFrames = 600;
    }

    public sealed record Press(int Line, Key Key) : ScriptCommand(Line);

    /// <summary>Types the characters in one frame.</summary>
    public sealed record Type(int Line, string Text) : ScriptCommand(Line);

    /// <summary>Saves the last frame drawn as a PNG picture.</summary>
    public sealed record Screenshot(int Line, string File) : ScriptCommand(Line);
}
