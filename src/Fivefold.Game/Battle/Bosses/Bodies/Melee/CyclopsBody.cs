/*
 * Builds the Cyclops's body: Create passes a shared rig to BossBody, and the first read of Rig
 * makes Build paint the parts, place them on their bones and add three attack poses. Dress is
 * called first with the skin colours, then the loincloth, trunk, head and club are layered by draw
 * order. The stoop comes from the layers' offsets and turn, not from the pictures, which are
 * painted upright with forward as +x.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Cyclops: a hunched grey-green giant in a hide loincloth with one great eye under a heavy brow,
/// a horn on its bald head and a spiked club. Its slam brings the club down on the ground. About 260 world
/// units tall.</summary>
public static class CyclopsBody
{
    /// <summary>
    /// World units per body unit and also pixels per body unit, so the head's offset of 0.12 moves
    /// it 15.6 pixels. The parts have fixed pixel sizes and do not grow with this value.
    /// </summary>
    public const float Scale = 130f;

    private static readonly Color Skin = Color.FromHex("#8a9a6a");
    private static readonly Color Hide = Color.FromHex("#7a5533");
    private static readonly Color Eye = Color.FromHex("#ffcc33");

    private static BodyRig? rig;

    /// <summary>
    /// Painted on first read and kept; each Create call passes the same rig.
    /// </summary>
    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Cyclops")
        .Dress("cyclops", Scale, Skin, Skin.Darken(0.1f), Skin.Darken(0.3f), 0.24f)
        .AddLayer("Loincloth", B.Hips, 10, Loincloth(), new Vector2(0f, 0.12f))
        // Hunched: the chest leans forward over the hips and the head hangs before it.
        .AddLayer("Torso", B.Torso, 12, Chest(), new Vector2(0.04f, -0.06f), -12f)
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.12f, -0.12f))
        .AddLayer("Club", B.Weapon, 15, Club(), Vector2.Zero, 45f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Sweep(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 150f, 140f)));

    /// <summary>
    /// The pivot is on the bottom edge, so the -12 turn given in Build tips the chest from the
    /// waist and carries the shoulders forward.
    /// </summary>
    private static Sprite Chest() => BossPaint.Part("cyclops_torso", Scale, 92, 92, new Vector2(44f, 92f), c =>
    {
        var chest = Shape.Path(new Vector2(4f, 20f)).CubicTo(new Vector2(20f, 0f), new Vector2(70f, 0f), new Vector2(88f, 16f))
            .CubicTo(new Vector2(92f, 44f), new Vector2(80f, 76f), new Vector2(70f, 90f)).LineTo(new Vector2(20f, 90f))
            .CubicTo(new Vector2(8f, 70f), new Vector2(0f, 44f), new Vector2(4f, 20f)).ToShape();
        c.Fill(chest, BossPaint.Across(92f, Skin, 0.3f, 0.4f));
        c.Fill(Shape.Ellipse(new Vector2(50f, 70f), 26f, 18f), Skin.Lighten(0.12f));
        foreach (var (x, y) in new[] { (30f, 30f), (62f, 26f), (48f, 48f) })
            c.Fill(Shape.Circle(new Vector2(x, y), 2.5f), Skin.Darken(0.4f));
        // Drawn last so the strap passes over belly and spots.
        c.Fill(Shape.Line(new Vector2(10f, 12f), new Vector2(74f, 84f), 5f), Hide.Darken(0.2f));
    });

    private static Sprite Loincloth() => BossPaint.Part("cyclops_loincloth", Scale, 70, 44, new Vector2(35f, 0f), c =>
    {
        c.Fill(Shape.RoundedRectangle(0f, 0f, 70f, 10f, 3f), Hide.Darken(0.4f));
        // The hide starts at y 8, two pixels up over the belt, so no gap shows between them. The
        // hem alternates between y 32 and points at 40 and 44.
        c.Fill(Shape.Path(new Vector2(8f, 8f)).LineTo(new Vector2(62f, 8f)).LineTo(new Vector2(54f, 40f)).LineTo(new Vector2(44f, 32f))
            .LineTo(new Vector2(34f, 44f)).LineTo(new Vector2(24f, 32f)).LineTo(new Vector2(14f, 40f)).ToShape(), BossPaint.Down(40f, Hide));
    });

    private static Sprite Head() => BossPaint.Part("cyclops_head", Scale, 62, 58, new Vector2(26f, 58f), c =>
    {
        c.Fill(Shape.Ellipse(new Vector2(30f, 30f), 26f, 27f), BossPaint.Across(56f, Skin, from: 4f));
        c.Fill(Shape.Polygon(new Vector2(22f, 6f), new Vector2(28f, -4f), new Vector2(32f, 6f)), Palette.Parchment);
        // The one eye, looking forward (+x), under a heavy brow.
        c.Fill(Shape.Ellipse(new Vector2(42f, 26f), 11f, 9f), Color.FromHex("#fff7e6"));
        // White, iris and pupil are centred at x 42, 45 and 46; the growing shift forward is what
        // gives the gaze its direction.
        c.Fill(Shape.Circle(new Vector2(45f, 26f), 5.5f), Paint.Radial(new Vector2(45f, 26f), 5.5f, Eye, Color.FromHex("#c0392b")));
        c.Fill(Shape.Circle(new Vector2(46f, 26f), 2.2f), Palette.Ink);
        // Comes after the eye because it covers the top of it: the brow reaches to about y 19, the
        // eye starts at 17.
        c.Fill(Shape.Line(new Vector2(28f, 15f), new Vector2(56f, 17f), 5f), Skin.Darken(0.45f));
        c.Fill(Shape.Path(new Vector2(34f, 44f)).QuadraticTo(new Vector2(46f, 50f), new Vector2(56f, 42f)).ToShape().Stroke(2.5f), Palette.Ink);
        c.Fill(Shape.Polygon(new Vector2(40f, 45f), new Vector2(43f, 40f), new Vector2(45f, 46f)), Palette.Parchment);
    });

    private static Sprite Club() => BossPaint.Part("cyclops_club", Scale, 50, 150, new Vector2(25f, 20f), c =>
    {
        // The end curve is pulled towards y 156 but only reaches 143, so the club's head stays
        // within the 150-pixel picture.
        c.Fill(Shape.Path(new Vector2(19f, 0f)).LineTo(new Vector2(31f, 0f)).LineTo(new Vector2(44f, 130f)).QuadraticTo(new Vector2(25f, 156f), new Vector2(6f, 130f)).ToShape(),
            BossPaint.Across(38f, Palette.Wood, 0.3f, 0.45f, from: 6f));
        // Spikes left of the centre line x 25 point left, the others right. The one at x 8 has its
        // tip at x 1, the one at 42 at x 49; the one exactly at 25 goes right, to 32.
        foreach (var (x, y) in new[] { (8f, 100f), (42f, 110f), (12f, 128f), (40f, 134f), (25f, 142f) })
            c.Fill(Shape.Polygon(new Vector2(x - 3f, y), new Vector2(x + 3f, y), new Vector2(x + (x < 25f ? -7f : 7f), y + 4f)), Palette.Steel);
    });
}
