/*
 * Paints the tent on the first read of the sprite and keeps it in a static field for later reads.
 * The ground shadow goes down first, then one body layer built from back to front, so the order of
 * the fills decides what shows.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The party's tent: striped canvas over a pole, its flap tied open on a warm lantern-lit inside, a
/// pennant on top; its pivot at the bottom centre.</summary>
public static class TentPicture
{
    /// <summary>
    /// The drawing uses fixed coordinates, so a new size would not scale it, yet TentBuilding
    /// derives its tap area and sign position from both sizes.
    /// </summary>
    public const int Width = 260;
    public const int Height = 220;

    private static Sprite? sprite;

    public static Sprite Sprite => sprite ??= Draw();

    private static Sprite Draw()
    {
        var canvas = new PictureCanvas(Width, Height);
        var shadow = canvas.NewLayer();
        shadow.Fill(Shape.Ellipse(new(130f, 212f), 122f, 10f), new Color(0f, 0f, 0f, 0.35f));
        canvas.Draw(shadow);

        var body = canvas.NewLayer();
        var tent = Shape.Polygon(new Vector2(130f, 40f), new Vector2(250f, 210f), new Vector2(10f, 210f));
        body.Fill(tent, Paint.Linear(new(10f, 40f), new(250f, 210f), Color.FromHex("#d9c38f"), Color.FromHex("#9c7f4c")));
        for (var i = 0; i < 4; i++)
        {
            // Stripe feet run from x - 8 to x + 14: 32 to 54 for the first, 212 to 234 for the
            // last, inside the canvas's 10 to 250.
            var x = 40f + i * 60f;
            body.Fill(Shape.Polygon(new Vector2(130f, 40f), new Vector2(x + 14f, 210f), new Vector2(x - 8f, 210f)), new Color(0.55f, 0.18f, 0.16f, 0.55f));
        }
        body.Fill(Shape.Polygon(new Vector2(130f, 96f), new Vector2(168f, 210f), new Vector2(92f, 210f)),
            Paint.Radial(new(130f, 190f), 80f, Color.FromHex("#ffd27a"), Color.FromHex("#5a3518")));
        // The flaps overlap the opening's 92 to 168, leaving 104 to 156 open at the ground.
        body.Fill(Shape.Polygon(new Vector2(130f, 96f), new Vector2(104f, 210f), new Vector2(70f, 210f)), Color.FromHex("#b89a62"));
        body.Fill(Shape.Polygon(new Vector2(130f, 96f), new Vector2(190f, 210f), new Vector2(156f, 210f)), Color.FromHex("#a88a55"));
        body.Stroke(tent, 3f, Palette.Ink);
        body.Fill(Shape.Line(new(130f, 8f), new(130f, 44f), 5f), Palette.Wood);
        body.Fill(Shape.Polygon(new Vector2(132f, 8f), new Vector2(168f, 18f), new Vector2(132f, 28f)), Palette.Warrior);
        body.DropShadow(2, 2, 3f, Palette.Shadow);
        canvas.Draw(body);
        // At scale 1 a pixel is one world unit; the canvas foot at 210 stands 10 above the pivot.
        return canvas.ToSprite("town_tent", 1f, new Vector2(0.5f, 0f));
    }
}
