using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The marks one raid's battlefield has over the others of its theme: a blood moon in place of the sun,
/// or a throne on the ridge.</summary>
internal static class BattlefieldLandmarks
{
    public const string BloodMoon = "Blood Moon";
    public const string Throne = "Throne";

    public static readonly string[] Names = [BloodMoon, Throne];

    public static void DrawBloodMoon(PictureCanvas c)
    {
        var centre = new System.Numerics.Vector2(330, 112);
        c.Fill(Shape.Circle(centre, 80), Paint.Radial(centre, 80, Color.FromHex("#c0282c").WithAlpha(0.45f), Color.FromHex("#5a0c18").WithAlpha(0f)));
        c.Fill(Shape.Circle(centre, 38), Paint.Radial(centre, 46, Color.FromHex("#ff6a4a"), Color.FromHex("#9a1a1e")));
        c.Fill(Shape.Circle(centre + new System.Numerics.Vector2(-14, -8), 9), Color.FromHex("#7a1418").WithAlpha(0.45f));
        c.Fill(Shape.Circle(centre + new System.Numerics.Vector2(12, 14), 6), Color.FromHex("#7a1418").WithAlpha(0.4f));
    }

    /// <summary>A great throne on a stepped dais in the middle of the ridge, two braziers burning beside it.</summary>
    public static void DrawThrone(PictureCanvas c, Color stone, Color glow)
    {
        const float x = 400f;
        var baseY = Battlefields.Horizon - 30f;
        c.Fill(Shape.Rectangle(x - 60, baseY - 8, 120, 8), stone);
        c.Fill(Shape.Rectangle(x - 46, baseY - 16, 92, 8), stone);
        c.Fill(Shape.Rectangle(x - 30, baseY - 40, 60, 24), stone);
        c.Fill(Shape.Polygon(new(x - 24, baseY - 40), new(x - 24, baseY - 100), new(x - 12, baseY - 116), new(x, baseY - 104),
            new(x + 12, baseY - 116), new(x + 24, baseY - 100), new(x + 24, baseY - 40)), stone);
        c.Fill(Shape.Polygon(new(x - 36, baseY - 40), new(x - 30, baseY - 70), new(x - 24, baseY - 40)), stone);
        c.Fill(Shape.Polygon(new(x + 24, baseY - 40), new(x + 30, baseY - 70), new(x + 36, baseY - 40)), stone);
        foreach (var side in new[] { -1f, 1f })
        {
            var bx = x + side * 54;
            c.Fill(Shape.Rectangle(bx - 3, baseY - 30, 6, 22), stone);
            c.Fill(Shape.Ellipse(new(bx, baseY - 34), 6, 7), glow);
        }
    }
}
