using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>Draws one figure of an icon, upright and in its main colour, in the icon's own 64 × 64 pixel space
/// with about 4 px free at the border. The kind's composer decides how large it lands and what lies beneath.</summary>
internal delegate void IconFigure(PictureCanvas canvas, Color colour);

/// <summary>What every icon shares: the size, the inked outline and soft shadow of a figure, light from the top
/// left, and the glyph that stands in for a shape the vocabulary does not know.</summary>
internal static class IconStyle
{
    public const int Size = 64;

    public static readonly Vector2 Centre = new(32, 32);

    /// <summary>The figure on a layer of its own, shrunk or grown by <paramref name="scale"/> around
    /// <paramref name="pivot"/>, with the 1.5 px ink outline and the (2, 2) shadow blurred 3 px. The outline and
    /// shadow keep their size whatever the scale, so small figures stay as crisp as large ones.</summary>
    public static PictureCanvas Figure(IconFigure figure, Color colour, float scale = 1f, Vector2? pivot = null)
    {
        var layer = new PictureCanvas(Size, Size);
        figure(scale == 1f ? layer : layer.Scaled(scale, scale, pivot ?? Centre), colour);
        return layer.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow);
    }

    /// <summary>A figure's shading: from the lightened colour at (x0, y0), the lit side, to the darkened colour
    /// at (x1, y1).</summary>
    public static Paint Lit(Color colour, float x0, float y0, float x1, float y1, float light = 0.45f, float shade = 0.35f) =>
        Paint.Linear(new(x0, y0), new(x1, y1), colour.Lighten(light), colour.Darken(shade));

    /// <summary>A round body lit from its top left: a bright spot there, the plain colour in the middle and a
    /// dark rim on the far side.</summary>
    public static Paint Ball(Color colour, Vector2 centre, float radius) =>
        Paint.Radial(centre - new Vector2(0.4f, 0.45f) * radius, radius * 1.55f,
            new GradientStop(0f, colour.Lighten(0.6f)), new GradientStop(0.45f, colour), new GradientStop(1f, colour.Darken(0.5f)));

    /// <summary>A template's colour; one that is not a colour (the content checks rule it out) draws grey
    /// rather than stopping the game.</summary>
    public static Color ParseColour(string hex)
    {
        try
        {
            return Color.FromHex(hex);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return Palette.SteelDark;
        }
    }

    /// <summary>The colour lightened just enough to reach <paramref name="luminance"/> (0 to 1), so a dark
    /// glyph still stands out on a dark tile; lighter colours stay as they are.</summary>
    public static Color AtLeast(Color colour, float luminance)
    {
        var current = 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B;
        return current >= luminance ? colour : colour.Lighten((luminance - current) / (1f - current));
    }

    /// <summary>A shape name nobody taught the factory: a disc with a question mark, plain enough to read as
    /// "picture missing" and odd enough to be noticed.</summary>
    public static void Unknown(PictureCanvas c, Color colour)
    {
        c.Fill(Shape.Circle(Centre, 24), Ball(colour, Centre, 24))
            .Fill(Shape.Arc(new(32, 25), 8, 5.5f, 180, 405), Palette.Ink)
            .Fill(Shape.Polyline(5.5f, new(37.7f, 30.7f), new(32, 35), new(32, 39)), Palette.Ink)
            .Fill(Shape.Circle(new(32, 46.5f), 3.3f), Palette.Ink);
    }
}
