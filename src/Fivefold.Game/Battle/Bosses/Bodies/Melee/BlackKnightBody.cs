/*
 * Builds the Black Knight as a stack of separately painted plates, each tied to one humanoid bone.
 * Create passes the shared rig to BossBody; the first read of Rig runs Build, which calls the
 * painting methods below and sets each sprite's bone, draw order and offset. Sprites are drawn in
 * pixels with y down and forward as +x, whereas offsets are in body units with y up. Build adds no
 * poses of its own. Within a sprite, later fills cover earlier ones, so the order of the Fill
 * calls matters.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Black Knight: blackened plate with a violet sigil, a crimson cape and plume, eyes glowing in
/// the visor, a greatsword in the right hand and a kite shield on the left arm. About 230 world units tall.</summary>
public static class BlackKnightBody
{
    /// <summary>World units per body unit, and picture pixels per body unit, so one pixel is one world unit.</summary>
    public const float Scale = 115f;

    /// <summary>
    /// Base colour of the armour. Parts on the left side use it darkened by 0.25, so the far arm
    /// and leg stand apart from the near ones.
    /// </summary>
    private static readonly Color Plate = Color.FromHex("#3b404e");
    private static readonly Color PlateEdge = Color.FromHex("#8d95a8");
    private static readonly Color Sigil = Color.FromHex("#8a4fd6");
    private static readonly Color Crimson = Color.FromHex("#6e1222");
    private static readonly Color EyeGlow = Color.FromHex("#ff3b2f");

    /// <summary>
    /// Null until Rig is first read. The one rig then serves each Create call, so the parts are not
    /// painted again for another boss.
    /// </summary>
    private static BodyRig? rig;

    /// <summary>The kind's rig, drawn once.</summary>
    public static BodyRig Rig => rig ??= Build();

    /// <summary>Gives <paramref name="boss"/> the Black Knight's body.</summary>
    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build()
    {
        // One picture pixel in body units. It lets the torso's offset be written in pixels: -6 * u
        // is about -0.052, which sets the waist edge six pixels below the bone.
        const float u = 1f / Scale;
        // Draw order runs from the cape at 0, through the left limbs and shield (2 to 7), right
        // leg, trunk and head, to the right arm (16 to 18). The helmet at 14 hides the root of the
        // plume at 13, and the right hand at 18 closes over the sword grip at 15. Keep those
        // relations when inserting a layer.
        return BossBody.NewRig("Black Knight")
            .AddLayer("Cape", B.Torso, 0, Cape(), new Vector2(-0.07f, 0.56f))
            .AddLayer("Left Leg", B.LeftLeg, 2, Leg("bk_left_leg", Plate.Darken(0.25f)))
            .AddLayer("Left Foot", B.LeftFoot, 3, Foot("bk_left_foot", Plate.Darken(0.25f)))
            .AddLayer("Left Upper Arm", B.LeftUpperArm, 4, BossPaint.Limb("bk_left_upper_arm", Scale, 32f, 22f, 18f, Plate.Darken(0.25f)))
            .AddLayer("Left Lower Arm", B.LeftLowerArm, 5, BossPaint.Limb("bk_left_lower_arm", Scale, 30f, 18f, 16f, Plate.Darken(0.25f)))
            .AddLayer("Left Hand", B.LeftHand, 6, Fist("bk_left_hand", Plate.Darken(0.25f)))
            .AddLayer("Shield", B.Offhand, 7, Shield(), new Vector2(0.05f, 0.02f))
            .AddLayer("Right Leg", B.RightLeg, 8, Leg("bk_right_leg", Plate))
            .AddLayer("Right Foot", B.RightFoot, 9, Foot("bk_right_foot", Plate))
            .AddLayer("Faulds", B.Hips, 10, Faulds(), new Vector2(0f, 0.1f))
            .AddLayer("Torso", B.Torso, 12, Breastplate(), new Vector2(0.01f, -6f * u))
            .AddLayer("Plume", B.Head, 13, Plume(), new Vector2(-0.06f, 0.36f))
            .AddLayer("Helmet", B.Head, 14, Helmet(), new Vector2(0.01f, -0.02f))
            .AddLayer("Sword", B.Weapon, 15, Greatsword(), Vector2.Zero, 45f)
            .AddLayer("Right Upper Arm", B.RightUpperArm, 16, Pauldron())
            .AddLayer("Right Lower Arm", B.RightLowerArm, 17, BossPaint.Limb("bk_right_lower_arm", Scale, 30f, 18f, 16f, Plate))
            .AddLayer("Right Hand", B.RightHand, 18, Fist("bk_right_hand", Plate));
    }

    /// <summary>
    /// The limb is 87 pixels long and narrows from 26 to 17. The callback gets the centre line and
    /// the top edge of the limb, so details are placed relative to those: the knee at 42 is about
    /// halfway down, and the ridge ends at 82, short of the ankle.
    /// </summary>
    private static Sprite Leg(string name, Color colour) => BossPaint.Limb(name, Scale, 87f, 26f, 17f, colour, (c, mid, top) =>
    {
        // Knee cop and a greave ridge.
        c.Fill(Shape.Ellipse(new Vector2(mid + 2f, top + 42f), 10f, 8f), BossPaint.Across(20f, colour.Lighten(0.15f), from: mid - 8f));
        c.Fill(Shape.Line(new Vector2(mid + 3f, top + 54f), new Vector2(mid + 2f, top + 82f), 2f), PlateEdge.WithAlpha(0.6f));
    });

    /// <summary>
    /// The pivot is the ankle, 12 pixels from the heel and 13 above the sole, so most of the foot
    /// points forward.
    /// </summary>
    private static Sprite Foot(string name, Color colour) => BossPaint.Part(name, Scale, 38, 16, new Vector2(12f, 3f), c =>
    {
        c.Fill(Shape.Path(new Vector2(2f, 0f)).LineTo(new Vector2(22f, 0f)).CubicTo(new Vector2(32f, 4f), new Vector2(38f, 10f), new Vector2(38f, 16f))
            .LineTo(new Vector2(0f, 16f)).LineTo(new Vector2(0f, 4f)).ToShape(), BossPaint.Down(16f, colour));
        c.Fill(Shape.Line(new Vector2(14f, 8f), new Vector2(30f, 10f), 1.5f), PlateEdge.WithAlpha(0.5f));
    });

    private static Sprite Fist(string name, Color colour) => BossPaint.Part(name, Scale, 18, 18, new Vector2(9f, 6f), c =>
        c.Fill(Shape.RoundedRectangle(0f, 0f, 18f, 18f, 6f), BossPaint.Across(18f, colour)));

    /// <summary>
    /// Has the same length and widths as the plain left upper arm, so both arms match; only the
    /// shoulder plate is extra.
    /// </summary>
    private static Sprite Pauldron() => BossPaint.Limb("bk_right_upper_arm", Scale, 32f, 22f, 18f, Plate, (c, mid, top) =>
    {
        // The plate reaches from top - 11 to top + 15, which is why its shading starts at top - 11
        // and runs 26 pixels. At 17 to either side it overhangs the 22-pixel limb.
        c.Fill(Shape.Ellipse(new Vector2(mid, top + 2f), 17f, 13f), BossPaint.Down(26f, Plate.Lighten(0.1f), from: top - 11f));
        c.Fill(Shape.Arc(new Vector2(mid, top + 2f), 15f, 2f, 200f, 340f), PlateEdge);
    });

    /// <summary>
    /// The pivot lies on the bottom edge, so the breastplate turns about the waist.
    /// </summary>
    private static Sprite Breastplate() => BossPaint.Part("bk_torso", Scale, 66, 80, new Vector2(32f, 80f), c =>
    {
        var plate = Shape.Path(new Vector2(4f, 8f))
            .CubicTo(new Vector2(20f, 0f), new Vector2(46f, 0f), new Vector2(62f, 8f))
            .LineTo(new Vector2(56f, 70f)).CubicTo(new Vector2(44f, 80f), new Vector2(22f, 80f), new Vector2(10f, 70f))
            .ToShape();
        c.Fill(plate, BossPaint.Across(66f, Plate, 0.3f, 0.45f));
        c.Fill(Shape.Line(new Vector2(33f, 6f), new Vector2(33f, 74f), 2f), PlateEdge.WithAlpha(0.5f));
        // The sigil: a violet sword point down between two wings.
        c.Fill(Shape.Polygon(new Vector2(33f, 58f), new Vector2(29f, 28f), new Vector2(33f, 22f), new Vector2(37f, 28f)), Sigil);
        // The two wings mirror each other about x 33, the line of the sword and of the centre
        // ridge: 30 and 36, 16 and 50, 22 and 44. Move them as a pair.
        c.Fill(Shape.Polygon(new Vector2(30f, 30f), new Vector2(16f, 24f), new Vector2(22f, 36f)), Sigil.Darken(0.2f));
        c.Fill(Shape.Polygon(new Vector2(36f, 30f), new Vector2(50f, 24f), new Vector2(44f, 36f)), Sigil.Darken(0.2f));
        foreach (var x in new[] { 12f, 54f })
            c.Fill(Shape.Circle(new Vector2(x, 14f), 2f), PlateEdge);
    });

    private static Sprite Faulds() => BossPaint.Part("bk_faulds", Scale, 58, 32, new Vector2(29f, 0f), c =>
    {
        // Three plates, 14 high and 9 apart, so each lower one covers the last 5 pixels of the one
        // above. Each is inset 1.5 more per side: the first spans x 2 to 56, the third 5 to 53 and
        // ends at y 32, the picture's bottom.
        for (var i = 0; i < 3; i++)
        {
            var y = i * 9f;
            c.Fill(Shape.RoundedRectangle(2f + i * 1.5f, y, 54f - i * 3f, 14f, 4f), BossPaint.Across(58f, Plate.Darken(0.1f * i)));
            c.Fill(Shape.Line(new Vector2(6f + i * 1.5f, y + 12f), new Vector2(52f - i * 1.5f, y + 12f), 1.2f), PlateEdge.WithAlpha(0.45f));
        }
    });

    private static Sprite Helmet() => BossPaint.Part("bk_helmet", Scale, 42, 48, new Vector2(20f, 48f), c =>
    {
        c.Fill(Shape.Path(new Vector2(4f, 46f)).LineTo(new Vector2(2f, 16f)).CubicTo(new Vector2(4f, 2f), new Vector2(36f, 0f), new Vector2(40f, 14f))
            .LineTo(new Vector2(42f, 44f)).ToShape(), BossPaint.Across(42f, Plate, 0.35f, 0.4f));
        // The visor slit with the glow of the eyes behind it, looking forward (+x).
        c.Fill(Shape.RoundedRectangle(16f, 19f, 26f, 6f, 2f), Palette.Ink);
        // Must follow the visor slit, or the dark ink would cover it. Its radius of 7 is larger
        // than the slit's half height of 3, so the light spills onto the plate around it.
        BossPaint.Glow(c, new Vector2(33f, 22f), 7f, EyeGlow);
        c.Fill(Shape.Circle(new Vector2(33f, 22f), 1.8f), EyeGlow.Lighten(0.5f));
        c.Fill(Shape.Line(new Vector2(30f, 28f), new Vector2(30f, 42f), 1.5f), Palette.Ink.WithAlpha(0.8f));
        c.Fill(Shape.Line(new Vector2(35f, 28f), new Vector2(35f, 42f), 1.5f), Palette.Ink.WithAlpha(0.8f));
    });

    /// <summary>
    /// The pivot is near the root of the feather, and the tail sweeps back to x 0. The layer's
    /// offset puts that root about 41 pixels above the head bone, below the helmet's top edge,
    /// where the helmet covers it.
    /// </summary>
    private static Sprite Plume() => BossPaint.Part("bk_plume", Scale, 44, 34, new Vector2(36f, 30f), c =>
        c.Fill(Shape.Path(new Vector2(40f, 30f)).CubicTo(new Vector2(30f, 2f), new Vector2(12f, 0f), new Vector2(0f, 12f))
            .CubicTo(new Vector2(12f, 10f), new Vector2(20f, 16f), new Vector2(26f, 32f)).ToShape(), BossPaint.Down(34f, Crimson, 0.4f, 0.2f)));

    /// <summary>
    /// Hangs from its top edge: the pivot is at y 0, and Build lifts it 0.56 body units, about 64
    /// pixels, above the torso bone. The hem's points fall at different heights, from 118 to 126,
    /// so it looks torn.
    /// </summary>
    private static Sprite Cape() => BossPaint.Part("bk_cape", Scale, 74, 126, new Vector2(40f, 0f), c =>
    {
        c.Fill(Shape.Path(new Vector2(26f, 0f)).LineTo(new Vector2(54f, 0f)).CubicTo(new Vector2(66f, 50f), new Vector2(72f, 90f), new Vector2(74f, 118f))
            .QuadraticTo(new Vector2(62f, 112f), new Vector2(52f, 124f)).QuadraticTo(new Vector2(40f, 114f), new Vector2(28f, 126f))
            .QuadraticTo(new Vector2(16f, 114f), new Vector2(2f, 122f)).CubicTo(new Vector2(6f, 80f), new Vector2(14f, 40f), new Vector2(26f, 0f)).ToShape(),
            BossPaint.Across(74f, Crimson, 0.25f, 0.4f));
        c.Fill(Shape.Line(new Vector2(40f, 8f), new Vector2(34f, 110f), 2f), Crimson.Darken(0.45f).WithAlpha(0.6f));
    });

    private static Sprite Shield() => BossPaint.Part("bk_shield", Scale, 52, 72, new Vector2(26f, 30f), c =>
    {
        // The control point at y -2 only bends the top edge; the curve itself rises no higher than
        // y 1 and stays in the picture.
        var outer = Shape.Path(new Vector2(2f, 4f)).QuadraticTo(new Vector2(26f, -2f), new Vector2(50f, 4f))
            .CubicTo(new Vector2(52f, 36f), new Vector2(40f, 58f), new Vector2(26f, 72f))
            .CubicTo(new Vector2(12f, 58f), new Vector2(0f, 36f), new Vector2(2f, 4f)).ToShape();
        c.Fill(outer, BossPaint.Across(52f, PlateEdge.Darken(0.2f)));
        // The same outline shrunk about the pivot leaves the first fill showing as a rim. The tip
        // moves from y 72 to 30 + 42 * 0.82, about 64, so the rim is near 8 pixels there and about
        // 4 at the sides.
        c.Fill(outer.Scale(0.82f, new Vector2(26f, 30f)), BossPaint.Across(52f, Plate.Darken(0.1f)));
        c.Fill(Shape.Polygon(new Vector2(26f, 56f), new Vector2(22f, 24f), new Vector2(26f, 16f), new Vector2(30f, 24f)), Sigil);
    });

    /// <summary>
    /// The pivot is on the grip, which runs from y 6 to 26, so the hand sits just behind the
    /// crossguard and the tip is 146 pixels away from it.
    /// </summary>
    private static Sprite Greatsword() => BossPaint.Part("bk_greatsword", Scale, 40, 168, new Vector2(20f, 22f), c =>
    {
        c.Fill(Shape.Circle(new Vector2(20f, 4f), 4f), Palette.Gold.Darken(0.2f));
        c.Fill(Shape.RoundedRectangle(17f, 6f, 6f, 20f, 2f), Palette.Leather.Darken(0.3f));
        c.Fill(Shape.RoundedRectangle(0f, 26f, 40f, 7f, 3f), BossPaint.Down(7f, Palette.SteelDark, from: 26f));
        c.Fill(Shape.Polygon(new Vector2(13f, 33f), new Vector2(27f, 33f), new Vector2(26f, 150f), new Vector2(20f, 168f), new Vector2(14f, 150f)),
            BossPaint.Across(16f, Palette.Steel, from: 12f));
        c.Fill(Shape.Line(new Vector2(20f, 36f), new Vector2(20f, 150f), 1.5f), Palette.SteelDark.Darken(0.3f));
    });
}
