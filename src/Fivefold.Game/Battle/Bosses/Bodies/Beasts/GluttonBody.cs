/*
 * Builds the body of a stout boss with a cleaver from painted layers and timed poses. Create
 * passes Rig to BossBody.Create; the first read runs Build, and later bosses share that result.
 * Build starts from the common fighter clips and adds its own for Skill1 to Skill3. In Meal the
 * upper arm reaches its inward key at 0.8 s, matching BossAnimations.StrikeTime.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Glutton: a bloated, pallid brute with a second, toothed mouth across its belly, a tiny head and
/// a butcher's cleaver. It feeds its belly mouth with its own flesh. About 240 world units tall.</summary>
public static class GluttonBody
{
    /// <summary>
    /// Also sizes the trigger box for a boss without a collider: 1.6 × 120 = 192 wide, 2 × 120 =
    /// 240 high.
    /// </summary>
    public const float Scale = 120f;

    private static readonly Color Skin = Color.FromHex("#c9a98f");
    private static readonly Color Apron = Color.FromHex("#6b4a36");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Glutton")
        .Dress("glutton", Scale, Skin, Apron, Skin.Darken(0.3f), 0.27f)
        .AddLayer("Torso", B.Torso, 12, BeastParts.Trunk("glutton_torso", Scale, 124, 104, Skin, Skin.Lighten(0.15f), BellyMouth), new Vector2(0.02f, -0.02f))
        .AddLayer("Head", B.Head, 13, BeastParts.Head("glutton_head", Scale, 44, 40, Skin, Color.FromHex("#ffd23f")), new Vector2(0.04f, -0.1f))
        .AddLayer("Cleaver", B.Weapon, 15, Cleaver(), Vector2.Zero, 45f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(Meal()))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 100f, 90f)));

    // The cleaver turned on itself: the arm swings in to the belly.
    private static PoseClip Meal() => new PoseClip(BossAnimations.Skill2)
        .Turn(B.RightUpperArm, (0f, BossPoses.WeaponUpper), (0.5f, 120f), (0.8f, -20f), (1.2f, BossPoses.WeaponUpper))
        .Turn(B.RightLowerArm, (0f, BossPoses.WeaponLower), (0.5f, 20f), (0.8f, 120f), (1.2f, BossPoses.WeaponLower))
        .Turn(B.Torso, (0f, 0f), (0.8f, -14f), (1.2f, 0f));

    private static void BellyMouth(PictureCanvas c)
    {
        c.Fill(Shape.Ellipse(new Vector2(66f, 64f), 30f, 13f), Color.FromHex("#4a1414"));
        for (var i = 0; i < 6; i++)
        {
            // Teeth 6 pixels wide at a step of 9 leave gaps of 3; the last covers x 87 to 93,
            // before the mouth's edge at 96.
            var x = 42f + i * 9f;
            c.Fill(Shape.Polygon(new Vector2(x, 54f), new Vector2(x + 6f, 54f), new Vector2(x + 3f, 63f)), Palette.Parchment);
            c.Fill(Shape.Polygon(new Vector2(x, 75f), new Vector2(x + 6f, 75f), new Vector2(x + 3f, 67f)), Palette.Parchment);
        }
        c.Fill(Shape.Line(new Vector2(20f, 16f), new Vector2(30f, 40f), 3f), Skin.Darken(0.3f));
    }

    /// <summary>
    /// The pivot's x of 14 is the handle's centre line (10 + 8 / 2), so the weapon bone holds the
    /// cleaver by its handle.
    /// </summary>
    private static Sprite Cleaver() => BossPaint.Part("glutton_cleaver", Scale, 56, 120, new Vector2(14f, 10f), c =>
    {
        c.Fill(Shape.RoundedRectangle(10f, 0f, 8f, 60f, 3f), Palette.Wood);
        // The blade starts at y 56 and the handle ends at 60, so they overlap and leave no gap.
        c.Fill(Shape.Polygon(new Vector2(6f, 56f), new Vector2(54f, 62f), new Vector2(52f, 120f), new Vector2(8f, 110f)),
            Paint.Linear(new Vector2(6f, 56f), new Vector2(54f, 120f), Palette.Steel.Lighten(0.4f), Palette.SteelDark));
        c.Fill(Shape.Circle(new Vector2(44f, 72f), 4f), Palette.Ink);
    });
}
