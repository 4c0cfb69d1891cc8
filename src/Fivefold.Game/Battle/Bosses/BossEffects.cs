using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The effect pictures of the general's and the Black Knight's moves.</summary>
public static class BossEffects
{
    /// <summary>Drawn over the heroes and the bosses.</summary>
    public const string SortingLayer = "Effects";

    private static Sprite? curse;

    /// <summary>The Black Knight's curse on a hero: a violet ring of runes that swells, turns and fades in a second.</summary>
    public static Template Weaken { get; } = new("Weaken Effect", parent =>
    {
        var obj = new GameObject("Weaken Effect", parent);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = curse ??= DrawCurse();
        picture.SortingLayerName = SortingLayer;
        obj.AddComponent<FadingEffect>();
        return obj;
    });

    private static Sprite DrawCurse()
    {
        const int size = 120;
        var canvas = new PictureCanvas(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        var violet = Color.FromHex("#8a4fd6");
        canvas.Fill(Shape.Circle(centre, 56f), Paint.Radial(centre, 56f,
            new GradientStop(0f, violet.WithAlpha(0f)), new GradientStop(0.7f, violet.WithAlpha(0.25f)), new GradientStop(1f, violet.WithAlpha(0f))));
        var ring = canvas.NewLayer();
        ring.Fill(Shape.Arc(centre, 44f, 4f, 0f, 360f), violet.Lighten(0.3f));
        for (var i = 0; i < 6; i++)
        {
            ring.Rotated(i * 60f, centre)
                .Fill(Shape.Polygon(new Vector2(60f, 8f), new Vector2(65f, 16f), new Vector2(60f, 24f), new Vector2(55f, 16f)), violet.Lighten(0.5f));
        }
        ring.DropShadow(0, 0, 4f, violet.WithAlpha(0.9f));
        return canvas.Draw(ring).ToSprite("effect_weaken", 1f);
    }
}
