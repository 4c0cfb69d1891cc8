using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The raid board's own pictures, drawn once: the padlock of a locked raid, the ring round the chosen
/// difficulty, the plate behind a boss's portrait, and each boss kind's portrait, its head taken from its
/// body's pictures.</summary>
public static class RaidBoardPictures
{
    private static Sprite? padlock;
    private static Sprite? chosenRing;
    private static Sprite? plate;
    private static readonly Dictionary<string, Sprite?> Portraits = [];

    /// <summary>A gold padlock, 40 pixels square.</summary>
    public static Sprite Padlock => padlock ??= DrawPadlock();

    /// <summary>A glowing gold ring round a 260 × 76 difficulty button, 8 pixels out on each side.</summary>
    public static Sprite ChosenRing => chosenRing ??= DrawRing();

    /// <summary>The round dark plate a portrait sits on, 72 pixels square.</summary>
    public static Sprite Plate => plate ??= DrawPlate();

    /// <summary>The head of <paramref name="bossKind"/>'s body, or null for a kind with no body to draw.</summary>
    public static Sprite? Portrait(string bossKind)
    {
        if (Portraits.TryGetValue(bossKind, out var known))
            return known;
        Sprite? head = null;
        if (BossKinds.Exists(bossKind))
        {
            // A body is built on a hidden object only to read its pictures; nothing of it is ever drawn.
            var holder = new GameObject("Portrait Body");
            holder.SetActive(false);
            var rig = BossKinds.Get(bossKind).AddBody(holder).Rig;
            GameObject.Destroy(holder);
            head = rig?.Layers
                .Where(l => l.Picture is not null && !l.Name.Contains("Neck", StringComparison.Ordinal)
                    && (l.Bone == HumanoidBones.Head || l.Name.Contains("Head", StringComparison.Ordinal) || l.Name.Contains("Skull", StringComparison.Ordinal)))
                .OrderByDescending(l => l.Picture!.Width * l.Picture.Height)
                .Select(l => l.Picture)
                .FirstOrDefault();
        }
        Portraits[bossKind] = head;
        return head;
    }

    private static Sprite DrawPadlock()
    {
        const int size = 40;
        var c = new PictureCanvas(size, size);
        c.Fill(Shape.Arc(new Vector2(20f, 17f), 9f, 4f, 180f, 360f), Palette.Steel.Lighten(0.2f));
        c.Fill(Shape.Polygon(new Vector2(11f, 17f), new Vector2(15f, 17f), new Vector2(15f, 20f), new Vector2(11f, 20f)), Palette.Steel.Lighten(0.2f));
        c.Fill(Shape.Polygon(new Vector2(25f, 17f), new Vector2(29f, 17f), new Vector2(29f, 20f), new Vector2(25f, 20f)), Palette.Steel.Lighten(0.2f));
        c.Fill(Shape.RoundedRectangle(6f, 18f, 28f, 20f, 4f), Paint.Linear(new Vector2(0f, 18f), new Vector2(0f, 38f), Palette.Gold.Lighten(0.3f), Palette.Gold.Darken(0.35f)));
        c.Fill(Shape.Circle(new Vector2(20f, 26f), 3.2f), Palette.Ink);
        c.Fill(Shape.Polygon(new Vector2(18.6f, 27f), new Vector2(21.4f, 27f), new Vector2(22.2f, 33f), new Vector2(17.8f, 33f)), Palette.Ink);
        return c.ToSprite("raid_padlock");
    }

    private static Sprite DrawRing()
    {
        const int w = 276, h = 92;
        var c = new PictureCanvas(w, h);
        c.Stroke(Shape.RoundedRectangle(3f, 3f, w - 6f, h - 6f, 22f), 5f, Palette.Gold.Lighten(0.25f));
        c.Stroke(Shape.RoundedRectangle(1f, 1f, w - 2f, h - 2f, 24f), 2f, Palette.Gold.WithAlpha(0.45f));
        return c.ToSprite("raid_chosen_ring");
    }

    private static Sprite DrawPlate()
    {
        const int size = 72;
        var c = new PictureCanvas(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        c.Fill(Shape.Circle(centre, 34f), Paint.Radial(centre, 34f, Palette.PanelRaised.Lighten(0.15f), Palette.Ink));
        c.Stroke(Shape.Circle(centre, 33f), 2.5f, Palette.Gold.Darken(0.1f));
        return c.ToSprite("raid_portrait_plate");
    }
}
