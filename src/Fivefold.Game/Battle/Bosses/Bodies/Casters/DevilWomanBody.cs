/*
 * Puts the Devil Woman together from painted layers and boss poses, on the rig that NewRig makes
 * from a name alone. Rig builds it on the first read and keeps it, so the Create calls share one
 * rig and one set of pictures. Each picture is painted from back to front, and the pivot given
 * with its size is the point by which the part hangs on its bone.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Devil Woman: crimson skin, a black gown slit at the side, curled horns over long dark hair,
/// bat wings spread behind her and a barbed whip in her hand. About 220 world units tall.</summary>
public static class DevilWomanBody
{
    public const float Scale = 110f;

    private static readonly Color Skin = Color.FromHex("#b8343a");
    private static readonly Color Gown = Color.FromHex("#1f1420");
    private static readonly Color Horn = Color.FromHex("#e8dcc4");
    private static readonly Color Wing = Color.FromHex("#4a1220");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>
    /// The layer numbers stack the parts: wings 0, gown 10, torso 12, head 13, whip 15. Animations
    /// that get no pose here keep whatever NewRig supplied.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Devil Woman")
        .AddLayer("Wings", B.Torso, 0, Wings(), new Vector2(-0.04f, 0.5f))
        .Dress("devil_woman", Scale, Skin, Skin.Darken(0.05f), Gown, 0.13f)
        .AddLayer("Gown", B.Hips, 10, Skirt(), new Vector2(0f, 0.08f))
        .AddLayer("Torso", B.Torso, 12, Bodice(), new Vector2(0f, -0.04f))
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.03f, -0.06f))
        .AddLayer("Whip", B.Weapon, 15, Whip(), Vector2.Zero, 20f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Sweep(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 150f, 150f)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Idle2, 60f, 60f)));

    private static Sprite Wings() => BossPaint.Part("devil_woman_wings", Scale, 200, 130, new Vector2(100f, 40f), c =>
    {
        // Mirrors one wing about x 100, which is also the pivot's x: flip 1 puts the outer tip at
        // 196 and flip -1 at 4, so both stay inside the 200-pixel width.
        foreach (var flip in new[] { 1f, -1f })
        {
            var x = 100f;
            var wing = Shape.Path(new Vector2(x, 40f)).LineTo(new Vector2(x + 96f * flip, 0f)).LineTo(new Vector2(x + 84f * flip, 60f))
                .LineTo(new Vector2(x + 66f * flip, 50f)).LineTo(new Vector2(x + 58f * flip, 100f)).LineTo(new Vector2(x + 38f * flip, 80f))
                .LineTo(new Vector2(x + 26f * flip, 126f)).LineTo(new Vector2(x + 6f * flip, 70f)).ToShape();
            c.Fill(wing, Paint.Linear(new Vector2(x, 0f), new Vector2(x + 96f * flip, 120f), Wing.Lighten(0.2f), Wing.Darken(0.5f)));
            // These ends repeat three points of the outline above, on the right (184, 60), (158,
            // 100) and (126, 126), so that the ribs reach the membrane's tips; change both
            // together.
            foreach (var (tx, ty) in new[] { (84f, 60f), (58f, 100f), (26f, 126f) })
                c.Fill(Shape.Line(new Vector2(x + 4f * flip, 40f), new Vector2(x + tx * flip, ty), 2f), Wing.Darken(0.6f));
        }
    });

    private static Sprite Skirt() => BossPaint.Part("devil_woman_gown", Scale, 74, 92, new Vector2(37f, 0f), c =>
    {
        // The outline runs up from the hem at (50, 90) to (40, 40) and down again to (30, 90).
        // That leaves the slit unpainted, 20 pixels wide at the hem, so what lies beneath can show
        // through.
        c.Fill(Shape.Path(new Vector2(18f, 0f)).LineTo(new Vector2(56f, 0f)).CubicTo(new Vector2(64f, 40f), new Vector2(72f, 70f), new Vector2(74f, 90f))
            .LineTo(new Vector2(50f, 90f)).LineTo(new Vector2(40f, 40f)).LineTo(new Vector2(30f, 90f)).LineTo(new Vector2(0f, 90f))
            .CubicTo(new Vector2(4f, 70f), new Vector2(10f, 40f), new Vector2(18f, 0f)).ToShape(), BossPaint.Across(74f, Gown, 0.35f, 0.3f));
        c.Fill(Shape.RoundedRectangle(14f, 0f, 46f, 6f, 2f), Color.FromHex("#c9a227"));
    });

    private static Sprite Bodice() => BossPaint.Part("devil_woman_torso", Scale, 50, 72, new Vector2(25f, 72f), c =>
    {
        c.Fill(Shape.Path(new Vector2(6f, 8f)).CubicTo(new Vector2(16f, 0f), new Vector2(34f, 0f), new Vector2(44f, 8f))
            .CubicTo(new Vector2(44f, 34f), new Vector2(36f, 52f), new Vector2(38f, 72f)).LineTo(new Vector2(12f, 72f))
            .CubicTo(new Vector2(14f, 52f), new Vector2(6f, 34f), new Vector2(6f, 8f)).ToShape(), BossPaint.Across(50f, Skin));
        // The gown starts at y 30, over the skin painted first, so the shoulders stay bare; it
        // shares the skin's lower corners at (12, 72) and (38, 72).
        c.Fill(Shape.Path(new Vector2(8f, 30f)).LineTo(new Vector2(42f, 30f)).LineTo(new Vector2(38f, 72f)).LineTo(new Vector2(12f, 72f)).ToShape(), BossPaint.Across(50f, Gown));
        c.Fill(Shape.Polygon(new Vector2(25f, 34f), new Vector2(29f, 44f), new Vector2(21f, 44f)), Color.FromHex("#c9a227"));
    });

    private static Sprite Head() => BossPaint.Part("devil_woman_head", Scale, 66, 80, new Vector2(30f, 80f), c =>
    {
        c.Fill(Shape.Path(new Vector2(8f, 34f)).CubicTo(new Vector2(6f, 56f), new Vector2(4f, 70f), new Vector2(14f, 80f)).LineTo(new Vector2(28f, 60f)).ToShape(), Color.FromHex("#140a12"));
        c.Fill(Shape.Ellipse(new Vector2(34f, 48f), 16f, 19f), BossPaint.Across(34f, Skin, from: 18f));
        // Painted after the face so that this hair covers the brow, while the hair down the back
        // is painted before the face to lie behind it.
        c.Fill(Shape.Path(new Vector2(16f, 44f)).CubicTo(new Vector2(14f, 24f), new Vector2(40f, 20f), new Vector2(50f, 36f)).LineTo(new Vector2(30f, 34f)).ToShape(), Color.FromHex("#140a12"));
        // Both horns curve the same way, unlike the mirrored wings: each tip is 8 to the right of
        // its x, at 30 and 52.
        foreach (var x in new[] { 22f, 44f })
        {
            c.Fill(Shape.Path(new Vector2(x - 4f, 32f)).CubicTo(new Vector2(x - 14f, 18f), new Vector2(x - 6f, 2f), new Vector2(x + 8f, 0f))
                .CubicTo(new Vector2(x, 8f), new Vector2(x, 20f), new Vector2(x + 4f, 30f)).ToShape(), BossPaint.Across(20f, Horn, from: x - 10f));
        }
        BossPaint.Glow(c, new Vector2(42f, 46f), 5f, Color.FromHex("#ffd23a"));
        c.Fill(Shape.Ellipse(new Vector2(42f, 46f), 3f, 2f), Color.FromHex("#fff3b0"));
        c.Fill(Shape.Line(new Vector2(40f, 58f), new Vector2(48f, 57f), 2f), Color.FromHex("#4a0a12"));
    });

    private static Sprite Whip() => BossPaint.Part("devil_woman_whip", Scale, 60, 150, new Vector2(10f, 6f), c =>
    {
        c.Fill(Shape.RoundedRectangle(6f, 0f, 8f, 26f, 3f), Palette.Leather);
        // The lash starts at (10, 26), the handle's end, and stops at (54, 144), inside the barb
        // painted next, so no gap shows at either end.
        c.Fill(Shape.Polyline(3f, new Vector2(10f, 26f), new Vector2(24f, 60f), new Vector2(16f, 96f), new Vector2(40f, 126f), new Vector2(54f, 144f)), Color.FromHex("#3a1a12"));
        c.Fill(Shape.Polygon(new Vector2(50f, 138f), new Vector2(60f, 150f), new Vector2(46f, 148f)), Horn);
    });
}
