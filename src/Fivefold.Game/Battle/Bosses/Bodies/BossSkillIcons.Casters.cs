/*
 * Draws the casters' status icons and caches them like the rest of this partial class: a property
 * draws its picture through Icon when first read, then returns the stored sprite. The named
 * colours below are shared between icons, often both as the colour given to Icon and as the base
 * that Lighten and Darken turn into gradient ends. Mirrored figures are written once with a flip
 * of 1 or -1 around x = 32. Fill order matters throughout, as backgrounds come first and eyes or
 * highlights last.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

// The icons of the casters' buffs and debuffs.
internal static partial class BossSkillIcons
{
    private static readonly Color Water = Color.FromHex("#4aa3df");
    private static readonly Color Frost = Color.FromHex("#b9e4ff");
    /// <summary>
    /// Serves both SkullCurse and GreenFrenzy, so changing it recolours the two together.
    /// </summary>
    private static readonly Color Fel = Color.FromHex("#53e06b");
    /// <summary>
    /// Used by ShadowWings and InfernalMight, and also as the lower end of the flame in EmberWard.
    /// </summary>
    private static readonly Color Hell = Color.FromHex("#d8402c");
    private static readonly Color Ember = Color.FromHex("#ff9a3c");

    /// <summary>A breaking wave.</summary>
    public static Sprite Drenched => drenched ??= Icon("icon_drenched", Water, c =>
    {
        // The crest runs to (54, 22), curls back to (42, 34) and drops to (58, 50). No segment
        // draws the flat base; it is the straight closing edge back to (6, 50).
        var wave = Shape.Path(new Vector2(6f, 50f)).CubicTo(new Vector2(12f, 22f), new Vector2(40f, 8f), new Vector2(54f, 22f))
            .CubicTo(new Vector2(44f, 18f), new Vector2(36f, 26f), new Vector2(42f, 34f))
            .CubicTo(new Vector2(48f, 40f), new Vector2(56f, 38f), new Vector2(58f, 50f)).ToShape();
        c.Fill(wave, Paint.Linear(new Vector2(10f, 10f), new Vector2(50f, 50f), Water.Lighten(0.5f), Water.Darken(0.4f)));
        c.Fill(Shape.Line(new Vector2(8f, 56f), new Vector2(58f, 56f), 3f), Frost);
    });

    /// <summary>Three icy bubbles.</summary>
    public static Sprite FrozenBubbles => frozenBubbles ??= Icon("icon_frozen_bubbles", Frost, c =>
    {
        foreach (var (x, y, r) in new[] { (24f, 38f, 14f), (42f, 22f, 10f), (44f, 46f, 8f) })
        {
            // The highlight sits 0.4 r up and left of the centre, and its size follows r: for r =
            // 14 at (24, 38) it is at (18.4, 32.4) with a gradient radius of 19.6. Both ends are
            // partly transparent, so what lies behind shows through.
            c.Fill(Shape.Circle(new Vector2(x, y), r), Paint.Radial(new Vector2(x - r * 0.4f, y - r * 0.4f), r * 1.4f, Color.White.WithAlpha(0.9f), Frost.Darken(0.3f).WithAlpha(0.7f)));
            // Shares the gradient's centre, so the two offsets must change together.
            c.Fill(Shape.Circle(new Vector2(x - r * 0.4f, y - r * 0.4f), r * 0.25f), Color.White);
        }
    });

    /// <summary>A green serpent coiled round a skull's eye.</summary>
    public static Sprite SkullCurse => skullCurse ??= Icon("icon_skull_curse", Fel, c =>
    {
        // The arc covers 310 degrees, and the 50 left open separate the serpent's head from its
        // tail.
        c.Fill(Shape.Arc(new Vector2(32f, 32f), 18f, 6f, 20f, 330f), Paint.Linear(new Vector2(14f, 14f), new Vector2(50f, 50f), Fel.Lighten(0.4f), Fel.Darken(0.5f)));
        // The head lies 18.8 from the centre, close to the arc's radius of 18, so it sits on the
        // end of the body.
        c.Fill(Shape.Circle(new Vector2(49f, 24f), 5f), Fel.Lighten(0.2f));
        c.Fill(Shape.Circle(new Vector2(32f, 32f), 6f), Color.FromHex("#1b2a1b"));
    });

    /// <summary>A skull in green fire.</summary>
    public static Sprite GreenFrenzy => greenFrenzy ??= Icon("icon_green_frenzy", Fel, c =>
    {
        c.Fill(Shape.Path(new Vector2(32f, 4f)).CubicTo(new Vector2(52f, 20f), new Vector2(56f, 40f), new Vector2(32f, 40f))
            .CubicTo(new Vector2(8f, 40f), new Vector2(12f, 20f), new Vector2(32f, 4f)).ToShape(), Fel.WithAlpha(0.8f));
        c.Fill(Shape.Ellipse(new Vector2(32f, 38f), 16f, 15f), Palette.Parchment);
        // The jaw starts at y = 48, above the skull's lowest point at 53, and has the same colour,
        // so the two merge into one shape.
        c.Fill(Shape.RoundedRectangle(24f, 48f, 16f, 10f, 3f), Palette.Parchment);
        c.Fill(Shape.Circle(new Vector2(26f, 38f), 4.5f), Color.FromHex("#0d2010"));
        c.Fill(Shape.Circle(new Vector2(38f, 38f), 4.5f), Color.FromHex("#0d2010"));
    });

    /// <summary>Two dark wings folded round.</summary>
    public static Sprite ShadowWings => shadowWings ??= Icon("icon_shadow_wings", Hell, c =>
    {
        foreach (var flip in new[] { 1f, -1f })
        {
            // Every x is 32 plus a multiple of flip, so the outer tip falls at 58 on one side and
            // 6 on the other, and both wings meet at (32, 30). The gradient runs straight down,
            // which shades the two alike.
            c.Fill(Shape.Path(new Vector2(32f, 30f)).LineTo(new Vector2(32f + 26f * flip, 10f)).LineTo(new Vector2(32f + 22f * flip, 30f))
                .LineTo(new Vector2(32f + 26f * flip, 40f)).LineTo(new Vector2(32f + 16f * flip, 44f)).LineTo(new Vector2(32f + 14f * flip, 54f)).ToShape(),
                Paint.Linear(new Vector2(32f, 10f), new Vector2(32f, 54f), Hell.Darken(0.2f), Color.FromHex("#2b0b0b")));
        }
    });

    /// <summary>A burning pentagram.</summary>
    public static Sprite InfernalMight => infernalMight ??= Icon("icon_infernal_might", Hell, c =>
    {
        c.Fill(Shape.Arc(new Vector2(32f, 33f), 22f, 3f, 0f, 360f), Hell.Lighten(0.3f));
        // Shares the ring's centre, and its radius of 20 against the ring's 22 keeps the points
        // from crossing it.
        c.Fill(Shape.Star(new Vector2(32f, 33f), 20f, 8f, 5, 0f), Paint.Linear(new Vector2(12f, 12f), new Vector2(52f, 54f), Ember.Lighten(0.3f), Hell.Darken(0.3f)));
    });

    /// <summary>A cracking whip.</summary>
    public static Sprite DarkHaste => darkHaste ??= Icon("icon_dark_haste", Color.FromHex("#8e44ad"), c =>
    {
        c.Fill(Shape.RoundedRectangle(10f, 44f, 16f, 6f, 2f), Palette.Leather);
        // The lash begins inside the handle's rectangle, so no gap shows between them.
        c.Fill(Shape.Polyline(3f, new Vector2(24f, 46f), new Vector2(40f, 38f), new Vector2(48f, 24f), new Vector2(40f, 14f), new Vector2(54f, 10f)), Color.FromHex("#5b2c6f"));
        // Sits on the lash's last point; move both together.
        c.Fill(Shape.Star(new Vector2(54f, 10f), 7f, 3f, 4, 0f), Color.FromHex("#f5d0ff"));
    });

    /// <summary>Two horns over a brimstone plate.</summary>
    public static Sprite BrimstoneSkin => brimstoneSkin ??= Icon("icon_brimstone_skin", Color.FromHex("#a04000"), c =>
    {
        c.Fill(Shape.RoundedRectangle(14f, 28f, 36f, 28f, 8f), Paint.Linear(new Vector2(14f, 28f), new Vector2(50f, 56f), Color.FromHex("#c2703d"), Color.FromHex("#4a1d05")));
        // The horns' bases at y = 30 lie 2 below the plate's top edge and are drawn over it, so
        // they look rooted in the plate.
        foreach (var flip in new[] { 1f, -1f })
            c.Fill(Shape.Polygon(new Vector2(32f + 8f * flip, 30f), new Vector2(32f + 18f * flip, 30f), new Vector2(32f + 24f * flip, 6f)), Palette.Parchment);
    });

    /// <summary>A ring of embers round a flame.</summary>
    public static Sprite EmberWard => emberWard ??= Icon("icon_ember_ward", Ember, c =>
    {
        c.Fill(Shape.Arc(new Vector2(32f, 34f), 22f, 4f, 0f, 360f), Ember);
        // The second curve mirrors the first around x = 32, and the gradient's ends match the
        // flame's top and bottom, 14 and 46.
        c.Fill(Shape.Path(new Vector2(32f, 14f)).CubicTo(new Vector2(42f, 26f), new Vector2(44f, 44f), new Vector2(32f, 46f))
            .CubicTo(new Vector2(20f, 44f), new Vector2(22f, 26f), new Vector2(32f, 14f)).ToShape(),
            Paint.Linear(new Vector2(32f, 14f), new Vector2(32f, 46f), Color.FromHex("#fff2a8"), Hell));
    });

    private static Sprite? drenched, frozenBubbles, skullCurse, greenFrenzy, shadowWings, infernalMight, darkHaste, brimstoneSkin, emberWard;
}
