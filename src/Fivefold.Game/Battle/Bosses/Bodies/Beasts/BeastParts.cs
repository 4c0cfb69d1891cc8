using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The shapes the beast bodies share: a rounded trunk, a head with a snout pointing forward (+x), and
/// the glow of a breath or a core.</summary>
internal static class BeastParts
{
    /// <summary>A trunk <paramref name="width"/> × <paramref name="height"/> pixels hanging from its top centre,
    /// wider at the shoulders, with a lighter belly; <paramref name="detail"/> draws on top.</summary>
    public static Sprite Trunk(string name, float scale, int width, int height, Color fur, Color belly, Action<PictureCanvas>? detail = null) =>
        BossPaint.Part(name, scale, width, height, new Vector2(width * 0.45f, height), c =>
        {
            float w = width, h = height;
            var trunk = Shape.Path(new Vector2(w * 0.04f, h * 0.22f)).CubicTo(new Vector2(w * 0.2f, 0f), new Vector2(w * 0.78f, 0f), new Vector2(w * 0.96f, h * 0.18f))
                .CubicTo(new Vector2(w, h * 0.5f), new Vector2(w * 0.88f, h * 0.82f), new Vector2(w * 0.76f, h)).LineTo(new Vector2(w * 0.22f, h))
                .CubicTo(new Vector2(w * 0.08f, h * 0.8f), new Vector2(0f, h * 0.5f), new Vector2(w * 0.04f, h * 0.22f)).ToShape();
            c.Fill(trunk, BossPaint.Across(w, fur, 0.3f, 0.4f));
            c.Fill(Shape.Ellipse(new Vector2(w * 0.55f, h * 0.58f), w * 0.26f, h * 0.32f), BossPaint.Down(h * 0.6f, belly, from: h * 0.28f));
            detail?.Invoke(c);
        });

    /// <summary>A head <paramref name="width"/> × <paramref name="height"/> pixels on its neck (the pivot at the
    /// bottom left third), its snout forward, with an eye of <paramref name="eye"/> and teeth in the jaw.</summary>
    public static Sprite Head(string name, float scale, int width, int height, Color skin, Color eye, Action<PictureCanvas>? detail = null) =>
        BossPaint.Part(name, scale, width, height, new Vector2(width * 0.3f, height), c =>
        {
            float w = width, h = height;
            c.Fill(Shape.Ellipse(new Vector2(w * 0.34f, h * 0.5f), w * 0.3f, h * 0.42f), BossPaint.Across(w * 0.7f, skin, from: w * 0.04f));
            c.Fill(Shape.Path(new Vector2(w * 0.4f, h * 0.3f)).LineTo(new Vector2(w * 0.92f, h * 0.46f)).QuadraticTo(new Vector2(w, h * 0.56f), new Vector2(w * 0.92f, h * 0.66f))
                .LineTo(new Vector2(w * 0.44f, h * 0.8f)).ToShape(), BossPaint.Across(w * 0.6f, skin.Lighten(0.05f), from: w * 0.4f));
            c.Fill(Shape.Circle(new Vector2(w * 0.93f, h * 0.5f), w * 0.04f), Palette.Ink);
            c.Fill(Shape.Path(new Vector2(w * 0.5f, h * 0.68f)).LineTo(new Vector2(w * 0.9f, h * 0.64f)).LineTo(new Vector2(w * 0.54f, h * 0.8f)).ToShape(), Color.FromHex("#4a1414"));
            for (var i = 0; i < 3; i++)
            {
                var x = w * (0.6f + 0.1f * i);
                c.Fill(Shape.Polygon(new Vector2(x, h * 0.66f), new Vector2(x + w * 0.04f, h * 0.66f), new Vector2(x + w * 0.02f, h * 0.76f)), Palette.Parchment);
            }
            BossPaint.Glow(c, new Vector2(w * 0.5f, h * 0.36f), w * 0.1f, eye);
            c.Fill(Shape.Ellipse(new Vector2(w * 0.5f, h * 0.36f), w * 0.045f, h * 0.04f), eye.Lighten(0.4f));
            detail?.Invoke(c);
        });
}
