using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>Drawing helpers for the boss bodies. Parts are drawn upright in pixels at the body's own scale (one
/// picture pixel is one world unit on screen), lit from the top left, outlined in ink with a soft shadow, and
/// turned into sprites whose pivot is the joint they hang from.</summary>
internal static class BossPaint
{
    /// <summary>Free pixels around every part for its outline and shadow.</summary>
    public const int Margin = 5;

    /// <summary>A picture <paramref name="width"/> × <paramref name="height"/> pixels (plus the margin), drawn
    /// by <paramref name="draw"/> onto a layer whose origin is the top-left corner of the part, then outlined.
    /// <paramref name="pivot"/> is in the part's pixels from its top-left corner.</summary>
    public static Sprite Part(string name, float pixelsPerUnit, int width, int height, Vector2 pivot, Action<PictureCanvas> draw)
    {
        var canvas = new PictureCanvas(width + 2 * Margin, height + 2 * Margin);
        var layer = canvas.NewLayer();
        draw(layer.Translated(Margin, Margin));
        layer.Outline(1.5f, Palette.Ink).DropShadow(1, 2, 2.5f, Palette.Shadow);
        canvas.Draw(layer);
        var spritePivot = new Vector2((pivot.X + Margin) / canvas.Width, 1f - (pivot.Y + Margin) / canvas.Height);
        return canvas.ToSprite(name, pixelsPerUnit, spritePivot);
    }

    /// <summary>Light across a part <paramref name="width"/> wide whose left edge is at x = <paramref name="from"/>.</summary>
    public static Paint Across(float width, Color colour, float light = 0.35f, float dark = 0.35f, float from = 0f) =>
        Paint.Linear(new Vector2(from, 0f), new Vector2(from + width, 0f), colour.Lighten(light), colour.Darken(dark));

    /// <summary>Light down a part <paramref name="height"/> high whose top is at y = <paramref name="from"/>.</summary>
    public static Paint Down(float height, Color colour, float light = 0.35f, float dark = 0.35f, float from = 0f) =>
        Paint.Linear(new Vector2(0f, from), new Vector2(0f, from + height), colour.Lighten(light), colour.Darken(dark));

    /// <summary>A limb segment hanging from its joint: a tapered, round-ended band whose two joint centres lie
    /// <paramref name="span"/> pixels apart, the upper one at the pivot. <paramref name="detail"/> draws on top
    /// with the upper joint at (width / 2, top radius).</summary>
    public static Sprite Limb(string name, float pixelsPerUnit, float span, float topWidth, float bottomWidth, Color colour, Action<PictureCanvas, float, float>? detail = null)
    {
        var width = (int)MathF.Ceiling(MathF.Max(topWidth, bottomWidth));
        var height = (int)MathF.Ceiling(span + (topWidth + bottomWidth) / 2f);
        return Part(name, pixelsPerUnit, width, height, new Vector2(width / 2f, topWidth / 2f), c =>
        {
            var mid = width / 2f;
            var top = topWidth / 2f;
            var bottom = top + span;
            var paint = Across(width, colour);
            c.Fill(Shape.Polygon(new Vector2(mid - topWidth / 2f, top), new Vector2(mid + topWidth / 2f, top),
                new Vector2(mid + bottomWidth / 2f, bottom), new Vector2(mid - bottomWidth / 2f, bottom)), paint);
            c.Fill(Shape.Circle(new Vector2(mid, top), topWidth / 2f), paint);
            c.Fill(Shape.Circle(new Vector2(mid, bottom), bottomWidth / 2f), paint);
            detail?.Invoke(c, mid, top);
        });
    }

    /// <summary>A glow: a soft disc of <paramref name="colour"/> fading to nothing.</summary>
    public static void Glow(PictureCanvas c, Vector2 centre, float radius, Color colour) =>
        c.Fill(Shape.Circle(centre, radius), Paint.Radial(centre, radius, colour, colour.WithAlpha(0f)));
}
