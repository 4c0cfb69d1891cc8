/*
 * Builds the body of a club-wielding boss from painted layers and poses. Create passes the cached
 * Rig to BossBody.Create, which gives each boss its own body object and animator while the rig
 * itself is shared. WarPaint runs as the detail step of BeastParts.Trunk, after the trunk and
 * belly are filled, so its coordinates are pixels on that 86 × 88 canvas.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Savage: a wild, war-painted brute in furs with a bone club and a mane of hair; it leaps through
/// the air onto its prey. About 240 world units tall.</summary>
public static class SavageBody
{
    public const float Scale = 120f;

    private static readonly Color Skin = Color.FromHex("#b07a52");
    private static readonly Color Pelt = Color.FromHex("#6b5238");
    private static readonly Color WarRed = Color.FromHex("#c0392b");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Savage")
        .Dress("savage", Scale, Skin, Pelt, Skin.Darken(0.3f), 0.23f)
        .AddLayer("Torso", B.Torso, 12, BeastParts.Trunk("savage_torso", Scale, 86, 88, Skin, Skin.Lighten(0.1f), WarPaint), new Vector2(0.03f, -0.05f), -6f)
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.06f, -0.08f))
        .AddLayer("Club", B.Weapon, 15, BoneClub(), Vector2.Zero, 45f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Sweep(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill2, 130f, 120f)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill3)));

    private static void WarPaint(PictureCanvas c)
    {
        c.Fill(Shape.Polyline(4f, new Vector2(20f, 20f), new Vector2(40f, 34f), new Vector2(64f, 20f)), WarRed);
        // Its top edge runs the full 86 pixels, past the trunk's rounded shoulders, so fur shows
        // beyond them. Keep 86 equal to the width given to Trunk in Build.
        c.Fill(Shape.Path(new Vector2(0f, 0f)).LineTo(new Vector2(86f, 0f)).LineTo(new Vector2(70f, 16f)).LineTo(new Vector2(16f, 16f)).ToShape(), Pelt);
    }

    private static Sprite Head() => BossPaint.Part("savage_head", Scale, 56, 60, new Vector2(22f, 60f), c =>
    {
        c.Fill(Shape.Ellipse(new Vector2(20f, 28f), 20f, 28f), Palette.Ink.Lighten(0.15f));
        // The face covers x 12 to 48, which is why the shading starts at 12 and runs 36. The hair
        // behind it starts at x 0, leaving a mane at the back.
        c.Fill(Shape.Ellipse(new Vector2(30f, 32f), 18f, 20f), BossPaint.Across(36f, Skin, from: 12f));
        c.Fill(Shape.Line(new Vector2(30f, 30f), new Vector2(48f, 32f), 3f), WarRed);
        c.Fill(Shape.Circle(new Vector2(40f, 26f), 2.5f), Palette.Ink);
        c.Fill(Shape.Line(new Vector2(36f, 42f), new Vector2(46f, 40f), 2f), Palette.Ink);
    });

    private static Sprite BoneClub() => BossPaint.Part("savage_club", Scale, 40, 140, new Vector2(20f, 16f), c =>
    {
        c.Fill(Shape.RoundedRectangle(14f, 0f, 12f, 120f, 5f), BossPaint.Across(12f, Palette.Parchment, from: 14f));
        // The two knobs reach up to y 114 and 116, so they cover the shaft's end at 120.
        c.Fill(Shape.Circle(new Vector2(13f, 124f), 10f), Palette.Parchment.Darken(0.1f));
        c.Fill(Shape.Circle(new Vector2(27f, 126f), 10f), Palette.Parchment);
        // Drawn last to wrap the shaft, 2 pixels wider on each side, around the pivot at (20, 16)
        // where the weapon bone holds it.
        c.Fill(Shape.RoundedRectangle(12f, 6f, 16f, 22f, 3f), Palette.Leather);
    });
}
