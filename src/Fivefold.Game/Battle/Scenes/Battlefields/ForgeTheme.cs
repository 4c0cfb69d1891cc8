/*
 * Sets up the forge theme with two drawing callbacks: Skyline for the cliffs and works above the
 * ground line, Slag for the lumps below it. Each gets the canvas and two colours and keeps no
 * state. All positions follow from loop indices, so the layout is the same on each drawing.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A quarry and its works: cut cliffs, smoking chimney stacks over a furnace mouth, slag on the ground.</summary>
internal static class ForgeTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Forge", Color.FromHex("#5a6070"), Color.FromHex("#b0a090"), Color.FromHex("#54483e"), Color.FromHex("#2c2622"), Color.FromHex("#ff8a2a"),
        Color.FromHex("#6a6058"), Color.FromHex("#3a3430"), Color.FromHex("#7a7068"), Ambience.Embers, Skyline, Slag);

    private static void Skyline(PictureCanvas c, Color stone, Color fire)
    {
        var ground = Battlefields.GroundLine;
        // Stepped cliffs where the stone was cut away.
        c.Fill(Shape.Polygon(new(40, ground), new(40, ground - 70), new(110, ground - 70), new(110, ground - 50), new(180, ground - 50), new(180, ground - 30), new(240, ground - 30), new(240, ground)), stone);
        // The works: a long hall with three stacks, smoke leaning off them.
        c.Fill(Shape.Rectangle(420, ground - 60, 260, 60), stone);
        for (var i = 0; i < 3; i++)
        {
            var x = 450 + i * 80;
            // Stacks grow to the right: 70, 84, then 98 above the hall roof.
            var h = 70 + i * 14;
            c.Fill(Shape.Rectangle(x, ground - 60 - h, 18, h), stone);
            // Each puff drifts 14 right and 12 up while its radius grows from 9 to 18 and its
            // alpha falls from 0.45 to 0.21.
            for (var puff = 0; puff < 4; puff++)
                c.Fill(Shape.Circle(new(x + 9 + puff * 14, ground - 70 - h - puff * 12), 9 + puff * 3), stone.WithAlpha(0.45f - puff * 0.08f));
        }
        c.Fill(Shape.RoundedRectangle(520, ground - 40, 60, 40, new(24, 24, 0, 0)), fire);
        // Painted after the hall and the mouth so that the light spills over both.
        c.Fill(Shape.Circle(new(550, ground - 16), 60), Paint.Radial(new(550, ground - 16), 60, fire.WithAlpha(0.45f), fire.WithAlpha(0f)));
    }

    private static void Slag(PictureCanvas c, Color stone, Color fire)
    {
        for (var i = 0; i < 14; i++)
        {
            // The remainder scatters the lumps yet keeps their centres at least 30 from either
            // side.
            var x = 30 + (i * 173) % (Battlefields.Width - 60);
            var y = Battlefields.GroundLine + 30 + (i * 47) % 200;
            // Darkens the stone by 35 per cent so the lumps stand out.
            c.Fill(Shape.RegularPolygon(new(x, y), 6 + i % 4 * 3, 5, i * 23f), Color.Lerp(stone, Color.Black, 0.35f));
        }
    }
}
