/*
 * Draws the emblem onto one transparent layer from back to front: plate and inner line, star, then
 * one gem per class colour. The finished layer gets its outline and shadow, is put on the canvas
 * and becomes a sprite.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Desktop;

/// <summary>The demo's picture, drawn with the pictures toolkit: a shield-like pentagon with a gem in the colour
/// of each of the five classes at its corners and a golden star in the middle.</summary>
internal static class DemoEmblem
{
    public const int Size = 320;

    public static Sprite Draw()
    {
        // The centre is (160, 166): a pentagon with a corner at the top reaches 128 pixels up but
        // only about 104 down, so it sits slightly low.
        var centre = new Vector2(Size / 2f, Size / 2f + 6f);
        var picture = new PictureCanvas(Size, Size);
        var emblem = picture.NewLayer();
        var plate = Shape.RegularPolygon(centre, 128f, 5);
        emblem.Fill(plate, Paint.Linear(new(90, 40), new(230, 290), Palette.PanelRaised.Lighten(0.25f), Palette.PanelFill.Darken(0.3f)))
            .Stroke(plate, 8f, Paint.Linear(new(90, 40), new(230, 290), Palette.Gold.Lighten(0.35f), Palette.PanelBorder.Darken(0.2f)))
            .Stroke(Shape.RegularPolygon(centre, 100f, 5), 2f, Palette.PanelBorder.WithAlpha(0.7f))
            .Fill(Shape.Star(centre, 62f, 26f, 5), Paint.Radial(centre - new Vector2(14, 18), 80f, Palette.Gold.Lighten(0.5f), Palette.Gold.Darken(0.35f)))
            .Stroke(Shape.Star(centre, 62f, 26f, 5), 2.5f, Palette.Gold.Darken(0.5f));
        for (var i = 0; i < Palette.Classes.Count; i++)
        {
            // Steps of 72 degrees, a fifth of a turn, suit exactly five classes. Zero points
            // straight up because y grows downward, and the gems run clockwise: gem 0 lands at
            // (160, 54), gem 1 near (267, 131).
            var angle = i * 72f * (MathF.PI / 180f);
            var at = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 112f;
            var colour = Palette.Classes[i];
            emblem.Fill(Shape.Circle(at, 24f), Paint.Radial(at - new Vector2(8, 9), 30f, colour.Lighten(0.6f), colour.Darken(0.35f)))
                .Stroke(Shape.Circle(at, 24f), 3f, Palette.Gold.Darken(0.2f))
                .Fill(Shape.Ellipse(at - new Vector2(8, 9), 7f, 4.5f), Color.White.WithAlpha(0.65f));
        }
        // These come last so that they follow the whole silhouette; the gems reach 136 pixels from
        // the centre, beyond the plate's 128.
        emblem.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return picture.Draw(emblem).ToSprite("demo_emblem");
    }
}
