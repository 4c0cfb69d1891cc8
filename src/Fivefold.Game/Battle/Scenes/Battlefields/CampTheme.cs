/*
 * Describes the camp battlefield as one shared theme object that holds its colours and takes
 * Skyline as a drawing callback. Skyline gets a canvas and two colours and works upward from the
 * ground line, so smaller y is higher. Fills go from back to front, so reordering them changes
 * what hides what.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A war camp: tents and banners behind a palisade of sharpened stakes, a watchfire between them.</summary>
internal static class CampTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Camp", Color.FromHex("#4a5a78"), Color.FromHex("#b09070"), Color.FromHex("#4a4234"), Color.FromHex("#2e2618"), Color.FromHex("#ff9a3a"),
        Color.FromHex("#6a5a3c"), Color.FromHex("#40361f"), Color.FromHex("#57492e"), Ambience.Embers, Skyline);

    private static void Skyline(PictureCanvas c, Color wood, Color fire)
    {
        var ground = Battlefields.GroundLine;
        float[] tents = [170, 300, 520, 640];
        for (var i = 0; i < tents.Length; i++)
        {
            var x = tents[i];
            // Heights alternate 46, 60, 46, 60, and pole, pennant and peak hang on h, so they move
            // together.
            var h = 46 + i % 2 * 14;
            c.Fill(Shape.Polygon(new(x - 40, ground - 34), new(x, ground - 34 - h), new(x + 40, ground - 34)), wood);
            c.Fill(Shape.Line(new(x, ground - 34 - h), new(x, ground - 54 - h), 2), wood);
            c.Fill(Shape.Polygon(new(x, ground - 54 - h), new(x + 16, ground - 50 - h), new(x, ground - 46 - h)), fire.WithAlpha(0.5f));
            c.Fill(Shape.Polygon(new(x - 6, ground - 34), new(x, ground - 50), new(x + 6, ground - 34)), fire.WithAlpha(0.55f));
        }
        // The watchfire's glow, then the palisade in front of everything.
        c.Fill(Shape.Circle(new(410, ground - 40), 34), Paint.Radial(new(410, ground - 40), 34, fire.WithAlpha(0.6f), fire.WithAlpha(0f)));
        c.Fill(Shape.Polygon(new(398, ground - 30), new(410, ground - 62), new(422, ground - 30)), fire);
        for (var x = 60f; x < 760f; x += 11f)
        {
            // Leaves the gateway for the watchfire: stakes stand at 379 and 445, and the five
            // between (390 to 434) are skipped.
            if (x is > 380 and < 440)
                continue;
            // Makes the stake tops uneven without randomness: x = 60 gives 420 % 9 = 6, a top at
            // ground - 42, while x = 71 gives ground - 38.
            var top = ground - 36 - (x * 7 % 9);
            c.Fill(Shape.Polygon(new(x, ground - 10), new(x, top + 6), new(x + 4.5f, top), new(x + 9, top + 6), new(x + 9, ground - 10)), wood);
        }
    }
}
