/*
 * Draws the status icons of the melee kinds as layered shapes, each made on the first read of its
 * property and kept in a static field for every read after. Icon receives the sprite's name, a
 * colour and the callback that paints the picture. Callbacks paint from back to front and mostly
 * mirror their shapes around x = 32. Where an object is tilted, its parts go onto a view from
 * Rotated, while drops and marks that must stay upright go onto the unrotated canvas. The class is
 * partial, so its private colours and fields share one set of names with the other icon groups.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

// The icons of the melee kinds' buffs and debuffs.
internal static partial class BossSkillIcons
{
    /// <summary>A violet flame.</summary>
    public static Sprite Fury => fury ??= Icon("icon_dark_fury", Color.FromHex("#8a4fd6"), c =>
    {
        // The outline goes down the right side to the base at (32, 59), up the left to a smaller
        // tongue at (24, 16), into the notch at (30, 30) and back to the tip. The curves are
        // chained, so moving one end point also reshapes the next curve.
        var flame = Shape.Path(new Vector2(32f, 6f)).CubicTo(new Vector2(44f, 20f), new Vector2(54f, 30f), new Vector2(50f, 44f))
            .CubicTo(new Vector2(47f, 55f), new Vector2(38f, 59f), new Vector2(32f, 59f))
            .CubicTo(new Vector2(22f, 59f), new Vector2(13f, 52f), new Vector2(14f, 40f))
            .CubicTo(new Vector2(15f, 30f), new Vector2(22f, 26f), new Vector2(24f, 16f))
            .CubicTo(new Vector2(28f, 22f), new Vector2(30f, 26f), new Vector2(30f, 30f))
            .CubicTo(new Vector2(34f, 24f), new Vector2(34f, 14f), new Vector2(32f, 6f)).ToShape();
        c.Fill(flame, Paint.Linear(new Vector2(20f, 10f), new Vector2(44f, 58f), Color.FromHex("#d9b8ff"), Color.FromHex("#4a1f80")));
        c.Fill(Shape.Ellipse(new Vector2(32f, 47f), 7f, 9f), Color.FromHex("#f2e6ff").WithAlpha(0.8f));
    });

    /// <summary>A sword broken in two, falling.</summary>
    public static Sprite Weaken => weaken ??= Icon("icon_weaken", Color.FromHex("#6a3fa0"), c =>
    {
        // One paint serves both halves, so the light runs on across the break as over a single
        // blade.
        var steel = Paint.Linear(new Vector2(20f, 10f), new Vector2(40f, 40f), Palette.Steel.Lighten(0.5f), Palette.SteelDark);
        // The broken edges are parallel: the upper piece ends at y = 29 on the left and 26 on the
        // right, the lower starts at 33 and 30, which leaves an even gap of 4. Blade, guard and
        // grip share one rotated view and tilt as a whole.
        c.Rotated(35f, new Vector2(32f, 32f))
            .Fill(Shape.Polygon(new Vector2(29f, 10f), new Vector2(35f, 10f), new Vector2(35f, 26f), new Vector2(29f, 29f)), steel)
            .Fill(Shape.Polygon(new Vector2(29f, 33f), new Vector2(35f, 30f), new Vector2(35f, 44f), new Vector2(29f, 44f)), steel)
            .Fill(Shape.RoundedRectangle(22f, 44f, 20f, 4f, 2f), Palette.Gold.Darken(0.2f))
            .Fill(Shape.RoundedRectangle(30f, 48f, 4f, 8f, 1.5f), Palette.Leather);
        // Drawn on the unrotated canvas, so this mark points straight down whatever the sword's
        // tilt.
        c.Fill(Shape.Polygon(new Vector2(46f, 40f), new Vector2(56f, 40f), new Vector2(51f, 52f)), Color.FromHex("#b48cff"));
    });

    /// <summary>A war horn.</summary>
    public static Sprite WarCry => warCry ??= Icon("icon_war_cry", Color.FromHex("#c0392b"), c =>
    {
        // The bell is the straight edge from (52, 36) to (56, 50); the narrow mouth is the closing
        // edge from (8, 26) to (10, 20), which no segment draws.
        var horn = Shape.Path(new Vector2(10f, 20f)).CubicTo(new Vector2(24f, 40f), new Vector2(40f, 44f), new Vector2(52f, 36f))
            .LineTo(new Vector2(56f, 50f)).CubicTo(new Vector2(38f, 58f), new Vector2(18f, 46f), new Vector2(8f, 26f)).ToShape();
        c.Fill(horn, Paint.Linear(new Vector2(10f, 20f), new Vector2(56f, 50f), Color.FromHex("#f4ead0"), Color.FromHex("#b89b62")));
        c.Fill(Shape.Line(new Vector2(30f, 44f), new Vector2(34f, 50f), 3f), Palette.Leather);
        // Centred at the height of the bell's middle, y = 43, so the sound seems to come out of
        // the horn.
        c.Fill(Shape.Arc(new Vector2(56f, 43f), 6f, 2f, -60f, 60f), Palette.Gold);
    });

    /// <summary>
    /// Shared by CurseBleed and BiteBuff.
    /// </summary>
    private static readonly Color Blood = Color.FromHex("#c0182a");

    /// <summary>Two axes crossed over a red burst.</summary>
    public static Sprite BerserkerRage => berserkerRage ??= Icon("icon_berserker_rage", Color.FromHex("#c0392b"), c =>
    {
        var steel = Paint.Linear(new Vector2(14f, 10f), new Vector2(50f, 50f), Palette.Steel.Lighten(0.5f), Palette.SteelDark);
        // Turn and flip change sign together, which makes the second axe a mirror image of the
        // first; changing only one of them would break the symmetry.
        foreach (var (turn, flip) in new[] { (40f, 1f), (-40f, -1f) })
        {
            // Each view is taken from c rather than from the previous view, so the turns do not
            // add up.
            var view = c.Rotated(turn, new Vector2(32f, 32f));
            view.Fill(Shape.RoundedRectangle(30f, 10f, 4f, 46f, 2f), Palette.Wood);
            // The head starts and ends on x = 32, the handle's middle line, and flip chooses the
            // side it bulges to: its far corner is at 52 or 12 before the turn.
            view.Fill(Shape.Path(new Vector2(32f, 12f)).QuadraticTo(new Vector2(32f + 18f * flip, 8f), new Vector2(32f + 20f * flip, 24f))
                .QuadraticTo(new Vector2(32f + 10f * flip, 20f), new Vector2(32f, 26f)).ToShape(), steel);
        }
    });

    /// <summary>One great eye with a burning iris.</summary>
    public static Sprite CyclopsEnrage => cyclopsEnrage ??= Icon("icon_cyclops_enrage", Color.FromHex("#d35400"), c =>
    {
        c.Fill(Shape.Ellipse(new Vector2(32f, 32f), 24f, 15f), Paint.Radial(new Vector2(30f, 28f), 26f, Color.FromHex("#fff7e6"), Color.FromHex("#d8c6a8")));
        c.Fill(Shape.Circle(new Vector2(32f, 32f), 10f), Paint.Radial(new Vector2(32f, 32f), 10f, Color.FromHex("#ffd23f"), Color.FromHex("#c0392b")));
        // Half-height 8 against the iris's radius of 10 leaves a burning rim of 2 above and below
        // the slit.
        c.Fill(Shape.Ellipse(new Vector2(32f, 32f), 3f, 8f), Palette.Ink);
        // The brows' outer ends are at y = 14 and the inner ones at 20, so they slope down towards
        // the middle and give the eye its angry look.
        c.Fill(Shape.Line(new Vector2(10f, 14f), new Vector2(28f, 20f), 4f), Color.FromHex("#5a3a1a"));
        c.Fill(Shape.Line(new Vector2(54f, 14f), new Vector2(36f, 20f), 4f), Color.FromHex("#5a3a1a"));
    });

    /// <summary>Three claw marks bleeding.</summary>
    public static Sprite CurseBleed => curseBleed ??= Icon("icon_curse_bleed", Color.FromHex("#7a1020"), c =>
    {
        // Each mark is a sliver between two curves with the same ends, whose control points lie 4
        // apart in x; halfway down that makes it 2 wide. The index shifts the whole mark by 12, so
        // the tops are at 16, 28 and 40.
        for (var i = 0; i < 3; i++)
            c.Fill(Shape.Path(new Vector2(16f + i * 12f, 10f)).QuadraticTo(new Vector2(26f + i * 12f, 30f), new Vector2(20f + i * 12f, 52f))
                .QuadraticTo(new Vector2(22f + i * 12f, 30f), new Vector2(16f + i * 12f, 10f)).ToShape(), Blood.Lighten(0.15f));
        // The drops hang by the lower ends of the third and first marks, (44, 52) and (20, 52),
        // and need moving if the marks do.
        c.Fill(Shape.Circle(new Vector2(46f, 52f), 4f), Blood);
        c.Fill(Shape.Circle(new Vector2(22f, 56f), 3f), Blood);
    });

    /// <summary>A sickly green flame.</summary>
    public static Sprite EnrageGhoul => enrageGhoul ??= Icon("icon_ghoul_frenzy", Color.FromHex("#5f8f3a"), c =>
    {
        var flame = Shape.Path(new Vector2(32f, 6f)).CubicTo(new Vector2(46f, 22f), new Vector2(54f, 34f), new Vector2(48f, 46f))
            .CubicTo(new Vector2(44f, 56f), new Vector2(20f, 58f), new Vector2(15f, 44f))
            .CubicTo(new Vector2(12f, 34f), new Vector2(22f, 24f), new Vector2(26f, 16f))
            .CubicTo(new Vector2(28f, 24f), new Vector2(31f, 28f), new Vector2(32f, 6f)).ToShape();
        c.Fill(flame, Paint.Linear(new Vector2(20f, 10f), new Vector2(44f, 58f), Color.FromHex("#e6ffb8"), Color.FromHex("#2f5a18")));
        // The eyes lie 6 to either side of x = 32 and must follow the flame's fill, which would
        // cover them.
        c.Fill(Shape.Circle(new Vector2(26f, 42f), 3f), Palette.Ink);
        c.Fill(Shape.Circle(new Vector2(38f, 42f), 3f), Palette.Ink);
    });

    /// <summary>A breastplate split by a crack.</summary>
    public static Sprite ArmorBreak => armorBreak ??= Icon("icon_armor_break", Color.FromHex("#7f8c8d"), c =>
    {
        // The left side is the closing edge from (16, 50) to (12, 14), the mirror of the drawn
        // right side.
        var plate = Shape.Path(new Vector2(12f, 14f)).CubicTo(new Vector2(24f, 8f), new Vector2(40f, 8f), new Vector2(52f, 14f))
            .LineTo(new Vector2(48f, 50f)).CubicTo(new Vector2(40f, 58f), new Vector2(24f, 58f), new Vector2(16f, 50f)).ToShape();
        c.Fill(plate, Paint.Linear(new Vector2(12f, 10f), new Vector2(52f, 56f), Palette.Steel.Lighten(0.4f), Palette.SteelDark));
        // The plate's curves reach only from about y = 9.5 to 56 in the middle, so a crack from 8
        // to 58 overruns both edges and splits the plate completely.
        c.Fill(Shape.Polyline(3f, new Vector2(30f, 8f), new Vector2(36f, 22f), new Vector2(28f, 32f), new Vector2(36f, 44f), new Vector2(32f, 58f)), Palette.Ink);
        // Starts at x = 50, beyond the plate's right edge at that height, so it reads as a chip
        // broken off.
        c.Fill(Shape.Polygon(new Vector2(50f, 44f), new Vector2(58f, 48f), new Vector2(52f, 56f)), Palette.Steel);
    });

    /// <summary>A tower shield with a blue glow.</summary>
    public static Sprite ShieldBuff => shieldBuff ??= Icon("icon_shield_wall", Color.FromHex("#2e86c1"), c =>
    {
        // Both ends use the same colour and only the opacity falls, to nothing at the rim, so the
        // halo has no hard edge. It comes first, and the shield hides its bright middle.
        c.Fill(Shape.Circle(new Vector2(32f, 32f), 28f), Paint.Radial(new Vector2(32f, 32f), 28f, Color.FromHex("#8fd3ff").WithAlpha(0.6f), Color.FromHex("#8fd3ff").WithAlpha(0f)));
        c.Fill(Shape.RoundedRectangle(16f, 8f, 32f, 48f, 6f), Paint.Linear(new Vector2(16f, 8f), new Vector2(48f, 56f), Palette.Steel.Lighten(0.4f), Palette.SteelDark));
        // Inset by 4 on each side of the 32 × 48 plate, which leaves the steel showing as an even
        // rim.
        c.Fill(Shape.RoundedRectangle(20f, 12f, 24f, 40f, 4f), Paint.Linear(new Vector2(20f, 12f), new Vector2(44f, 52f), Color.FromHex("#3d6fb0"), Color.FromHex("#1d3a66")));
        c.Fill(Shape.Line(new Vector2(32f, 14f), new Vector2(32f, 50f), 3f), Palette.Gold);
        c.Fill(Shape.Line(new Vector2(22f, 28f), new Vector2(42f, 28f), 3f), Palette.Gold);
    });

    /// <summary>A dagger dripping green poison.</summary>
    public static Sprite ThiefDOT => thiefDot ??= Icon("icon_poisoned_blade", Color.FromHex("#27ae60"), c =>
    {
        // Blade, guard and grip are laid out upright on this view and tilted together; the poison
        // drops below use c, so their positions are final ones.
        var view = c.Rotated(-35f, new Vector2(32f, 32f));
        view.Fill(Shape.Polygon(new Vector2(29f, 40f), new Vector2(35f, 40f), new Vector2(32f, 6f)), Paint.Linear(new Vector2(28f, 6f), new Vector2(36f, 40f), Palette.Steel.Lighten(0.5f), Palette.SteelDark));
        view.Fill(Shape.RoundedRectangle(24f, 40f, 16f, 4f, 2f), Palette.Gold.Darken(0.2f));
        view.Fill(Shape.RoundedRectangle(30f, 44f, 4f, 12f, 1.5f), Palette.Leather);
        c.Fill(Shape.Circle(new Vector2(44f, 40f), 4f), Color.FromHex("#7be36b"));
        c.Fill(Shape.Circle(new Vector2(48f, 52f), 3f), Color.FromHex("#7be36b"));
    });

    /// <summary>A black domino mask over a swirl of shadow.</summary>
    public static Sprite ThiefBuff => thiefBuff ??= Icon("icon_shadow_step", Color.FromHex("#34495e"), c =>
    {
        // The end angle is 160 plus a full turn, so the sweep from 200 is 320 degrees and leaves a
        // gap of 40, which makes the ring a swirl.
        c.Fill(Shape.Arc(new Vector2(32f, 34f), 20f, 5f, 200f, 520f), Color.FromHex("#8e9aab").WithAlpha(0.7f));
        // Four curves mirrored around x = 32: the upper pair dips to the brow at y = 28, the lower
        // pair rises to the nose at y = 36, and the last one returns to the start.
        var mask = Shape.Path(new Vector2(8f, 28f)).CubicTo(new Vector2(18f, 18f), new Vector2(28f, 24f), new Vector2(32f, 28f))
            .CubicTo(new Vector2(36f, 24f), new Vector2(46f, 18f), new Vector2(56f, 28f))
            .CubicTo(new Vector2(52f, 40f), new Vector2(38f, 42f), new Vector2(32f, 36f))
            .CubicTo(new Vector2(26f, 42f), new Vector2(12f, 40f), new Vector2(8f, 28f)).ToShape();
        c.Fill(mask, Paint.Linear(new Vector2(8f, 20f), new Vector2(56f, 42f), Color.FromHex("#4a4f5a"), Color.FromHex("#15171c")));
        c.Fill(Shape.Ellipse(new Vector2(22f, 31f), 5f, 3f), Color.FromHex("#f5f5f5"));
        c.Fill(Shape.Ellipse(new Vector2(42f, 31f), 5f, 3f), Color.FromHex("#f5f5f5"));
    });

    /// <summary>A full moon with the howl's rings.</summary>
    public static Sprite HowlBuff => howlBuff ??= Icon("icon_blood_howl", Color.FromHex("#8e44ad"), c =>
    {
        c.Fill(Shape.Circle(new Vector2(32f, 30f), 16f), Paint.Radial(new Vector2(28f, 26f), 18f, Color.FromHex("#fff3d6"), Color.FromHex("#d9a35f")));
        c.Fill(Shape.Circle(new Vector2(26f, 26f), 3f), Color.FromHex("#c98f4f"));
        c.Fill(Shape.Circle(new Vector2(36f, 36f), 4f), Color.FromHex("#c98f4f"));
        // Both rings share the moon's centre and are centred on 270 degrees. The outer one spans
        // 120 degrees against 140 and is thinner and fainter, so the howl seems to fade as it
        // spreads.
        c.Fill(Shape.Arc(new Vector2(32f, 30f), 22f, 3f, 200f, 340f), Color.FromHex("#e8c8ff"));
        c.Fill(Shape.Arc(new Vector2(32f, 30f), 27f, 2.5f, 210f, 330f), Color.FromHex("#e8c8ff").WithAlpha(0.7f));
    });

    /// <summary>Two fangs dripping blood.</summary>
    public static Sprite BiteBuff => biteBuff ??= Icon("icon_savage_bite", Color.FromHex("#a93226"), c =>
    {
        // Each x is the middle of a fang 16 wide, with its tip at (x, 46). The paint is built
        // inside the loop because its gradient moves with x, so both fangs are shaded alike.
        foreach (var x in new[] { 20f, 44f })
            c.Fill(Shape.Path(new Vector2(x - 8f, 12f)).QuadraticTo(new Vector2(x, 14f), new Vector2(x + 8f, 12f))
                .QuadraticTo(new Vector2(x + 4f, 34f), new Vector2(x, 46f)).QuadraticTo(new Vector2(x - 4f, 34f), new Vector2(x - 8f, 12f)).ToShape(),
                Paint.Linear(new Vector2(x - 8f, 12f), new Vector2(x + 8f, 46f), Color.FromHex("#fffaf0"), Color.FromHex("#d6c7a8")));
        // The drops lie under the two tips at different heights, 52 and 54, and repeat the loop's
        // x values of 20 and 44.
        c.Fill(Shape.Circle(new Vector2(20f, 52f), 3.5f), Blood);
        c.Fill(Shape.Circle(new Vector2(44f, 54f), 3f), Blood);
    });

    /// <summary>A closed eye under a dark cloud.</summary>
    public static Sprite BlindBuff => blindBuff ??= Icon("icon_blinded", Color.FromHex("#2c3e50"), c =>
    {
        c.Fill(Shape.Circle(new Vector2(22f, 24f), 11f), Color.FromHex("#5d6470"));
        c.Fill(Shape.Circle(new Vector2(36f, 20f), 13f), Color.FromHex("#6d7480"));
        c.Fill(Shape.Circle(new Vector2(46f, 28f), 9f), Color.FromHex("#5d6470"));
        // The lid's lowest reach is 36 + 14 = 50, the height at which the lashes begin.
        c.Fill(Shape.Arc(new Vector2(32f, 36f), 14f, 3f, 20f, 160f), Color.FromHex("#f5f5f5"));
        // The lower ends splay away from the middle by a fifth of the distance: x = 22 ends at 20,
        // 32 stays at 32 and 42 ends at 44.
        foreach (var x in new[] { 22f, 32f, 42f })
            c.Fill(Shape.Line(new Vector2(x, 50f), new Vector2(x + (x - 32f) * 0.2f, 56f), 2f), Color.FromHex("#f5f5f5"));
    });

    /// <summary>
    /// These fields stay null until their property is first read. Each must back one property
    /// alone, since a second one using the same field would return whichever picture was drawn
    /// first.
    /// </summary>
    private static Sprite? fury;
    private static Sprite? weaken;
    private static Sprite? warCry;
    private static Sprite? berserkerRage;
    private static Sprite? cyclopsEnrage;
    private static Sprite? curseBleed;
    private static Sprite? enrageGhoul;
    private static Sprite? armorBreak;
    private static Sprite? shieldBuff;
    private static Sprite? thiefDot;
    private static Sprite? thiefBuff;
    private static Sprite? howlBuff;
    private static Sprite? biteBuff;
    private static Sprite? blindBuff;
}
