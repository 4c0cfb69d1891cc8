/*
 * Builds the Ghoul's layered body rig and its skill poses, and attaches that rig to a boss
 * transform. Create reads Rig, whose first read runs Build; the result stays in a static field, so
 * later bosses share one set of pictures. Build mixes the limbs from MeleeLimbs.Dress with
 * pictures drawn here. The layer numbers interlock: Dress takes 2 to 6, 8, 9 and 16 to 18, and
 * this class fills gaps between and behind them.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Ghoul: a gaunt grey corpse in a tattered shroud, ribs showing, glowing green eyes and a
/// lipless grin, and long claws on both hands. About 200 world units tall.</summary>
public static class GhoulBody
{
    /// <summary>
    /// Picture units per body unit, so the limb thickness of 0.15 becomes 15 units. Dress
    /// multiplies its sizes by this value, but the coordinates in the drawing methods below are
    /// literals, so changing it alone alters the proportions between limbs and torso.
    /// </summary>
    public const float Scale = 100f;

    private static readonly Color Skin = Color.FromHex("#8e948f");
    private static readonly Color Shroud = Color.FromHex("#4b4f3a");
    private static readonly Color Glow = Color.FromHex("#8dff5a");

    private static BodyRig? rig;

    /// <summary>
    /// Assigned only once Build has returned, so a Build that throws leaves the field null and the
    /// next read tries again.
    /// </summary>
    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>
    /// The layer number, not the order of calls, decides what covers what. The left claws at 7 lie
    /// over the left hand at 6 but behind the right leg at 8, while the right claws at 15 lie under
    /// the right arm at 16 to 18.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Ghoul")
        .AddLayer("Shroud", B.Torso, 0, Rags(), new Vector2(-0.06f, 0.55f))
        .Dress("ghoul", Scale, Skin, Skin.Darken(0.1f), Skin.Darken(0.2f), 0.15f, clawed: true)
        .AddLayer("Left Claws", B.Offhand, 7, Claws("ghoul_left_claws"), Vector2.Zero, 20f)
        .AddLayer("Loin", B.Hips, 10, Loin(), new Vector2(0f, 0.1f))
        .AddLayer("Torso", B.Torso, 12, Chest(), new Vector2(0.02f, -0.05f), -6f)
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.05f, -0.06f))
        .AddLayer("Right Claws", B.Weapon, 15, Claws("ghoul_right_claws"), Vector2.Zero, 20f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill1, [0.5f, BossAnimations.StrikeTime], alternate: true)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Lunge(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 140f, 150f)));

    private static Sprite Chest() => BossPaint.Part("ghoul_torso", Scale, 50, 70, new Vector2(24f, 70f), c =>
    {
        var chest = Shape.Path(new Vector2(4f, 6f)).CubicTo(new Vector2(16f, 0f), new Vector2(34f, 0f), new Vector2(46f, 6f))
            .CubicTo(new Vector2(44f, 30f), new Vector2(38f, 54f), new Vector2(34f, 68f)).LineTo(new Vector2(16f, 68f))
            .CubicTo(new Vector2(12f, 54f), new Vector2(6f, 30f), new Vector2(4f, 6f)).ToShape();
        c.Fill(chest, BossPaint.Across(50f, Skin, 0.25f, 0.4f));
        // Four ribs, 9 units apart and each one unit smaller in radius, follow the narrowing
        // chest: centres at y 26, 35, 44 and 53 with radii 14, 13, 12 and 11.
        for (var i = 0; i < 4; i++)
            c.Fill(Shape.Arc(new Vector2(25f, 26f + i * 9f), 14f - i, 1.8f, 200f, 340f), Skin.Darken(0.45f));
        // Drawn last so the strip of shroud crosses the ribs; its 0.9 alpha lets them show faintly
        // through.
        c.Fill(Shape.Line(new Vector2(36f, 6f), new Vector2(12f, 60f), 6f), Shroud.WithAlpha(0.9f));
    });

    /// <summary>
    /// The torn hem comes from alternating long and short points, at y 30, 24, 36, 24 and 32. The
    /// anchor at y 0 makes the cloth hang down from the hips.
    /// </summary>
    private static Sprite Loin() => BossPaint.Part("ghoul_loin", Scale, 40, 36, new Vector2(20f, 0f), c =>
        c.Fill(Shape.Path(new Vector2(0f, 0f)).LineTo(new Vector2(40f, 0f)).LineTo(new Vector2(34f, 30f)).LineTo(new Vector2(26f, 24f))
            .LineTo(new Vector2(18f, 36f)).LineTo(new Vector2(10f, 24f)).LineTo(new Vector2(4f, 32f)).ToShape(), BossPaint.Down(36f, Shroud)));

    private static Sprite Rags() => BossPaint.Part("ghoul_shroud", Scale, 60, 120, new Vector2(34f, 0f), c =>
        c.Fill(Shape.Path(new Vector2(20f, 0f)).LineTo(new Vector2(44f, 0f)).CubicTo(new Vector2(52f, 40f), new Vector2(58f, 80f), new Vector2(60f, 112f))
            .LineTo(new Vector2(50f, 100f)).LineTo(new Vector2(44f, 120f)).LineTo(new Vector2(34f, 102f)).LineTo(new Vector2(24f, 116f))
            .LineTo(new Vector2(14f, 98f)).LineTo(new Vector2(2f, 108f)).CubicTo(new Vector2(6f, 70f), new Vector2(12f, 30f), new Vector2(20f, 0f)).ToShape(),
            BossPaint.Across(60f, Shroud, 0.2f, 0.45f)));

    private static Sprite Head() => BossPaint.Part("ghoul_head", Scale, 40, 46, new Vector2(18f, 46f), c =>
    {
        // The shading starts at x 4 and runs 34 units, ending at x 38 where the face does.
        c.Fill(Shape.Path(new Vector2(6f, 20f)).CubicTo(new Vector2(6f, 2f), new Vector2(34f, 0f), new Vector2(38f, 18f))
            .LineTo(new Vector2(34f, 40f)).CubicTo(new Vector2(28f, 46f), new Vector2(16f, 46f), new Vector2(10f, 38f)).ToShape(), BossPaint.Across(34f, Skin, from: 4f));
        // Socket, glow and pupil must be painted in this order, as each would otherwise be hidden
        // or tinted by the next. Glow and pupil sit one unit further forward than the socket.
        c.Fill(Shape.Ellipse(new Vector2(28f, 20f), 5f, 4f), Palette.Ink);
        BossPaint.Glow(c, new Vector2(29f, 20f), 6f, Glow);
        c.Fill(Shape.Circle(new Vector2(29f, 20f), 1.6f), Glow.Lighten(0.5f));
        c.Fill(Shape.RoundedRectangle(20f, 32f, 16f, 6f, 2f), Palette.Ink);
        // Teeth at x 22, 26, 30 and 34 span the full height of the dark mouth, y 32 to 38.
        for (var i = 0; i < 4; i++)
            c.Fill(Shape.Line(new Vector2(22f + i * 4f, 32f), new Vector2(22f + i * 4f, 38f), 1.2f), Palette.Parchment);
        foreach (var x in new[] { 10f, 16f })
            c.Fill(Shape.Line(new Vector2(x, 4f), new Vector2(x - 6f, 30f), 1.5f), Color.FromHex("#c8c8c0"));
    });

    private static Sprite Claws(string name) => BossPaint.Part(name, Scale, 24, 46, new Vector2(12f, 4f), c =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Roots are centred at x 4, 12 and 20 and are 5 wide, which leaves gaps of 3 between
            // the claws.
            var x = 4f + i * 8f;
            c.Fill(Shape.Path(new Vector2(x - 2.5f, 0f)).LineTo(new Vector2(x + 2.5f, 0f)).QuadraticTo(new Vector2(x + 3f, 30f), new Vector2(x + 6f, 46f))
                .QuadraticTo(new Vector2(x - 2f, 30f), new Vector2(x - 2.5f, 0f)).ToShape(), BossPaint.Down(46f, Color.FromHex("#e8e2cc")));
        }
    });
}
