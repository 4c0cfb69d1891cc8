using System.Numerics;

namespace Fivefold.Engine;

public enum DrawKind : byte
{
    /// <summary>A sprite (or plain colour with <see cref="Sprite.White"/>) in a rotated, possibly mirrored quad.</summary>
    Sprite,

    /// <summary>A sprite revealed as a pie slice (cooldown overlays, round timers).</summary>
    RadialSprite,

    /// <summary>A text laid out in a box.</summary>
    Text,

    /// <summary>Everything until the matching <see cref="ClipEnd"/> is cut to <see cref="DrawCommand.Clip"/>.</summary>
    ClipBegin,
    ClipEnd,
}

/// <summary>Horizontal and vertical placement of a text in its box.</summary>
public enum TextAlign : byte
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>One thing to draw, in reference-screen pixels (1920×1080, origin top left, y down). The engine
/// fills a list of these each frame; the desktop only executes them, in order.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;

    /// <summary>Part of the sprite to draw, in its pixels from the top left.</summary>
    public Rect Source;

    /// <summary>Where the pivot lands on screen.</summary>
    public Vector2 Position;

    /// <summary>Drawn size; a negative width mirrors the picture.</summary>
    public Vector2 Size;

    /// <summary>The turning point, 0–1 of the size from the top left.</summary>
    public Vector2 Pivot;

    /// <summary>Clockwise on screen, in degrees.</summary>
    public float Rotation;

    public Color Color;

    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;

    /// <summary>The text's box, or the clip rectangle, in screen pixels (X, Y = top left).</summary>
    public Rect Box;

    /// <summary>Radial sprites: the part shown, 0–1, starting at <see cref="FillOrigin"/> degrees (0 = up).</summary>
    public float Fill;
    public float FillOrigin;
    public bool Clockwise;
}
