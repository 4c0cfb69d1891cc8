using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The start scene's title card: the game's emblem (a gilded shield bearing a star of five points, one
/// in each class's colour) and the dusk behind it, drawn once per run.</summary>
public static class TitleCardPictures
{
    public const int EmblemSize = 320;

    private static Sprite? emblem;
    private static Sprite? backdrop;

    public static Sprite Emblem => emblem ??= DrawEmblem();

    public static Sprite Backdrop => backdrop ??= DrawBackdrop();

    private static Sprite DrawEmblem()
    {
        var picture = new PictureCanvas(EmblemSize, EmblemSize);
        var shield = picture.NewLayer();
        var outline = ShieldShape(160f, 24f, 124f, 268f);
        shield.Fill(outline, Paint.Linear(new(60, 30), new(260, 290), Palette.Gold.Lighten(0.35f), Palette.Gold.Darken(0.45f)));
        shield.Fill(ShieldShape(160f, 40f, 106f, 242f), Paint.Radial(new(140, 110), 190, Color.FromHex("#2e3a63"), Color.FromHex("#0d1020")));
        shield.Stroke(ShieldShape(160f, 50f, 94f, 222f), 2f, Palette.Gold.WithAlpha(0.45f));

        var centre = new Vector2(160f, 150f);
        const float outer = 82f, inner = 34f;
        for (var k = 0; k < 5; k++)
        {
            var angle = (-90f + 72f * k) * MathF.PI / 180f;
            var tip = centre + outer * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var left = centre + inner * new Vector2(MathF.Cos(angle - MathF.PI / 5f), MathF.Sin(angle - MathF.PI / 5f));
            var right = centre + inner * new Vector2(MathF.Cos(angle + MathF.PI / 5f), MathF.Sin(angle + MathF.PI / 5f));
            var colour = Palette.Classes[k];
            // Each arm is cut in two facets, the lit one toward the top left.
            shield.Fill(Shape.Polygon(centre, left, tip), colour.Lighten(0.25f))
                .Fill(Shape.Polygon(centre, tip, right), colour.Darken(0.2f));
        }
        shield.Fill(Shape.Circle(centre, 15f), Paint.Radial(centre - new Vector2(4f, 5f), 18f, Palette.Parchment, Palette.Gold.Darken(0.3f)));
        shield.Outline(3f, Palette.Ink).DropShadow(0, 6, 8f, Palette.Shadow);
        return picture.Draw(shield).ToSprite("title_emblem");
    }

    // A heater shield: flat top with rounded corners, sides curving to a point at the bottom.
    private static Shape ShieldShape(float middle, float top, float halfWidth, float height) =>
        Shape.Path(new(middle - halfWidth, top + 12f))
            .CubicTo(new(middle - halfWidth, top), new(middle - halfWidth + 2f, top), new(middle - halfWidth + 14f, top))
            .LineTo(new(middle + halfWidth - 14f, top))
            .CubicTo(new(middle + halfWidth - 2f, top), new(middle + halfWidth, top), new(middle + halfWidth, top + 12f))
            .LineTo(new(middle + halfWidth, top + height * 0.42f))
            .CubicTo(new(middle + halfWidth, top + height * 0.75f), new(middle + halfWidth * 0.45f, top + height * 0.9f), new(middle, top + height))
            .CubicTo(new(middle - halfWidth * 0.45f, top + height * 0.9f), new(middle - halfWidth, top + height * 0.75f), new(middle - halfWidth, top + height * 0.42f))
            .ToShape();

    // Dusk over far hills, lit from behind the emblem; drawn small and stretched, as it holds no sharp edge.
    private static Sprite DrawBackdrop()
    {
        var picture = new PictureCanvas(480, 270);
        picture.Fill(Shape.Rectangle(0, 0, 480, 270), Paint.Linear(new(0, 0), new(0, 270),
            new GradientStop(0f, Color.FromHex("#0b0d1c")), new GradientStop(0.55f, Color.FromHex("#25284a")), new GradientStop(1f, Color.FromHex("#3b2c3f"))));
        picture.Fill(Shape.Rectangle(0, 0, 480, 270), Paint.Radial(new(240, 100), 190, Palette.Gold.WithAlpha(0.16f), Palette.Gold.WithAlpha(0f)));
        picture.Fill(Shape.Path(new(0, 210)).CubicTo(new(90, 170), new(160, 200), new(240, 188)).CubicTo(new(320, 176), new(400, 196), new(480, 180))
            .LineTo(new(480, 270)).LineTo(new(0, 270)).ToShape(), Color.FromHex("#171426"));
        picture.Fill(Shape.Path(new(0, 236)).CubicTo(new(120, 214), new(200, 240), new(300, 228)).CubicTo(new(380, 220), new(440, 232), new(480, 226))
            .LineTo(new(480, 270)).LineTo(new(0, 270)).ToShape(), Color.FromHex("#0d0b16"));
        return picture.ToSprite("title_backdrop", 1f);
    }
}
