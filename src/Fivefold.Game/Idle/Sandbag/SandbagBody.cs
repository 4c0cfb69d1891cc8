using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Bosses.Bodies;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>The sandbag: a straw sack tied with rope on a timber post with a cross-foot, about 190 world units
/// tall. It sways at rest, swings back and then forward into the hero in front of it ("skill_3", the blow
/// landing at 0.8 s like every boss's) and wobbles when the time is up ("evade_1").</summary>
public static class SandbagBody
{
    /// <summary>World units per body unit, and picture pixels per body unit.</summary>
    public const float Scale = 100f;

    private static readonly Color Straw = Color.FromHex("#d9b25f");
    private static readonly Color Burlap = Color.FromHex("#a77b47");
    private static readonly Color Rope = Color.FromHex("#6b4a2a");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    /// <summary>Gives <paramref name="boss"/> the sandbag's body.</summary>
    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => new BodyRig("Sandbag", Skeleton.Humanoid())
        .AddLayer("Post", B.Hips, 0, Post())
        .AddLayer("Sack", B.Torso, 2, Sack())
        .AddLayer("Knot", B.Head, 3, Knot(), new Vector2(0f, -0.12f))
        .AddPose(new PoseClip(BossAnimations.Idle)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 1f, 3f).Key(B.Torso, 2f, 0f))
        .AddPose(new PoseClip(BossAnimations.Skill3)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 0.55f, -24f).Key(B.Torso, 0.8f, 18f).Key(B.Torso, 1.05f, -6f).Key(B.Torso, 1.4f, 0f)
            .Key(B.Head, 0f, 0f).Key(B.Head, 0.55f, -8f).Key(B.Head, 0.8f, 10f).Key(B.Head, 1.4f, 0f))
        .AddPose(new PoseClip(BossAnimations.Evade)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 0.15f, 10f).Key(B.Torso, 0.3f, -8f).Key(B.Torso, 0.45f, 4f).Key(B.Torso, 0.6f, 0f));

    // From the hips down to the ground, with a cross-foot to stand on.
    private static Sprite Post() => BossPaint.Part("sandbag_post", Scale, 80, 92, new Vector2(40f, 4f), c =>
    {
        c.Fill(Shape.Rectangle(33, 0, 14, 90), BossPaint.Across(14, Palette.Wood, from: 33));
        c.Fill(Shape.RoundedRectangle(0, 80, 80, 12, 4f), BossPaint.Down(12, Palette.Wood.Darken(0.2f), from: 80));
    });

    // The sack stands on the torso's joint and leans from there.
    private static Sprite Sack() => BossPaint.Part("sandbag_sack", Scale, 96, 100, new Vector2(48f, 96f), c =>
    {
        var sack = Shape.Path(new(22, 6)).CubicTo(new(0, 30), new(-2, 80), new(16, 96)).LineTo(new(80, 96))
            .CubicTo(new(98, 80), new(96, 30), new(74, 6)).ToShape();
        c.Fill(sack, BossPaint.Across(96, Burlap));
        foreach (var (x, y) in new[] { (30f, 30f), (62f, 46f), (40f, 70f), (70f, 80f) })
            c.Fill(Shape.Line(new(x, y), new(x + 10, y - 4), 2f), Straw.Darken(0.2f));
        c.Fill(Shape.Line(new(8, 60), new(88, 60), 5f), Rope);
        c.Fill(Shape.Line(new(18, 10), new(78, 10), 6f), Rope);
        foreach (var x in new[] { 24f, 48f, 70f })
            c.Fill(Shape.Polygon(new(x - 6, 6), new(x, -8), new(x + 6, 6)), Straw);
    });

    // The bundled top: a knot of straw tied off above the sack.
    private static Sprite Knot() => BossPaint.Part("sandbag_knot", Scale, 50, 40, new Vector2(25f, 38f), c =>
    {
        c.Fill(Shape.Ellipse(new(25, 22), 22, 16), BossPaint.Across(50, Straw));
        c.Fill(Shape.Line(new(10, 34), new(40, 34), 5f), Rope);
        foreach (var x in new[] { 14f, 25f, 36f })
            c.Fill(Shape.Line(new(x, 10), new(x + 3, 0), 2f), Straw.Darken(0.25f));
    });
}
