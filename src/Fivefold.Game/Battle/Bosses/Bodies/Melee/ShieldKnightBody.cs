/*
 * Assembles the Shield Knight from plated limbs, armour, sword and shield, and gives it a lunge
 * and a shield bash. Create goes through Rig, which calls Build on first use and then hands the
 * same rig to each boss. ShieldBash starts and ends on the guard angles from BossPoses, so the arm
 * leaves and rejoins the guard without a jump. Between them it folds the arm at 0.5 and has it
 * nearly straight at 0.8, while the hips move back and then forward.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Shield Knight: steel plate with a blue surcoat, a great helm with a gold cross, an arming
/// sword, and a tower shield on the left arm that rises before it for "defensive_start". About 210 world
/// units tall.</summary>
public static class ShieldKnightBody
{
    /// <summary>
    /// Also sets the limb sizes: a thickness of 0.2 gives arms 21 units wide at the shoulder. The
    /// armour pictures use fixed coordinates and would not follow a change here.
    /// </summary>
    public const float Scale = 105f;

    /// <summary>
    /// Besides the armour pictures, this colours the arms, and darker shades of it the legs and
    /// feet, so one change recolours the whole suit.
    /// </summary>
    private static readonly Color Plate = Color.FromHex("#9aa4b2");
    private static readonly Color Surcoat = Color.FromHex("#2a4f8f");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>
    /// The sword at 15 goes under the right arm at 16 to 18, so the hand closes over its grip. No
    /// claws are asked for, so Dress draws plain hands and feet.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Shield Knight")
        .Dress("shield_knight", Scale, Plate, Plate.Darken(0.1f), Plate.Darken(0.3f), 0.2f)
        .AddLayer("Tabard", B.Hips, 10, Tabard(), new Vector2(0f, 0.1f))
        .AddLayer("Torso", B.Torso, 12, Breastplate(), new Vector2(0.01f, -0.05f))
        .AddLayer("Helm", B.Head, 13, Helm(), new Vector2(0.01f, -0.03f))
        .AddLayer("Sword", B.Weapon, 15, Sword(), Vector2.Zero, 45f)
        // The shield hangs in front of everything but the sword arm, so raising the guard arm covers the body.
        .AddLayer("Tower Shield", B.Offhand, 14, TowerShield(), new Vector2(0.06f, 0f), -10f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Lunge(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(ShieldBash()));

    // Thrusts the shield's face at the target at the strike.
    private static PoseClip ShieldBash() => new PoseClip(BossAnimations.Skill2)
        .Turn(B.LeftUpperArm, (0f, BossPoses.GuardUpper), (0.5f, 20f), (0.8f, 95f), (1.2f, BossPoses.GuardUpper))
        .Turn(B.LeftLowerArm, (0f, BossPoses.GuardLower), (0.5f, 80f), (0.8f, 5f), (1.2f, BossPoses.GuardLower))
        .Turn(B.Torso, (0f, 0f), (0.5f, 6f), (0.8f, -10f), (1.2f, 0f))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.5f, 0f, -0.05f, 0f), (0.8f, 0f, 0.12f, -0.03f), (1.2f, 0f, 0f, 0f));

    private static Sprite Breastplate() => BossPaint.Part("shield_knight_torso", Scale, 62, 76, new Vector2(30f, 76f), c =>
    {
        var plate = Shape.Path(new Vector2(4f, 8f)).CubicTo(new Vector2(20f, 0f), new Vector2(42f, 0f), new Vector2(58f, 8f))
            .LineTo(new Vector2(52f, 68f)).CubicTo(new Vector2(40f, 76f), new Vector2(22f, 76f), new Vector2(10f, 68f)).ToShape();
        c.Fill(plate, BossPaint.Across(62f, Plate, 0.4f, 0.4f));
        // The gradient's start of 16 and length of 30 repeat the cloth's own left edge and width;
        // move them together.
        c.Fill(Shape.RoundedRectangle(16f, 18f, 30f, 56f, 4f), BossPaint.Across(30f, Surcoat, from: 16f));
        // Both bars of the cross share the centre x 31.5: this one spans 29 to 34, the next 20 to
        // 43.
        c.Fill(Shape.Rectangle(29f, 24f, 5f, 40f), Palette.Gold);
        c.Fill(Shape.Rectangle(20f, 34f, 23f, 5f), Palette.Gold);
    });

    private static Sprite Tabard() => BossPaint.Part("shield_knight_tabard", Scale, 46, 40, new Vector2(23f, 0f), c =>
    {
        c.Fill(Shape.RoundedRectangle(0f, 0f, 46f, 10f, 3f), Plate.Darken(0.2f));
        // The cloth starts at y 8, two units above the belt's lower edge, so no gap opens between
        // them.
        c.Fill(Shape.Polygon(new Vector2(10f, 8f), new Vector2(36f, 8f), new Vector2(32f, 40f), new Vector2(14f, 40f)), BossPaint.Down(40f, Surcoat));
    });

    private static Sprite Helm() => BossPaint.Part("shield_knight_helm", Scale, 42, 48, new Vector2(20f, 48f), c =>
    {
        c.Fill(Shape.RoundedRectangle(2f, 2f, 38f, 44f, 10f), BossPaint.Across(42f, Plate, 0.45f, 0.4f));
        // The slit begins near the middle and runs out through the front edge, which makes the
        // helm face +x.
        c.Fill(Shape.RoundedRectangle(20f, 18f, 22f, 5f, 2f), Palette.Ink);
        c.Fill(Shape.Rectangle(30f, 24f, 3f, 16f), Palette.Gold);
        c.Fill(Shape.Rectangle(24f, 30f, 15f, 3f), Palette.Gold);
        c.Fill(Shape.Path(new Vector2(6f, 4f)).QuadraticTo(new Vector2(14f, -10f), new Vector2(30f, 0f)).ToShape(), Surcoat.Lighten(0.2f));
    });

    /// <summary>
    /// The anchor at y 18 lies on the grip, which spans y 4 to 20, so the sword turns about the
    /// hand rather than about its end.
    /// </summary>
    private static Sprite Sword() => BossPaint.Part("shield_knight_sword", Scale, 28, 118, new Vector2(14f, 18f), c =>
    {
        c.Fill(Shape.Circle(new Vector2(14f, 3f), 3f), Palette.Gold);
        c.Fill(Shape.RoundedRectangle(12f, 4f, 4f, 16f, 1.5f), Palette.Leather);
        c.Fill(Shape.RoundedRectangle(0f, 20f, 28f, 5f, 2f), Palette.Gold.Darken(0.2f));
        c.Fill(Shape.Polygon(new Vector2(9f, 25f), new Vector2(19f, 25f), new Vector2(18f, 106f), new Vector2(14f, 118f), new Vector2(10f, 106f)), BossPaint.Across(10f, Palette.Steel, from: 9f));
    });

    private static Sprite TowerShield() => BossPaint.Part("shield_knight_shield", Scale, 62, 120, new Vector2(31f, 56f), c =>
    {
        // The curves' control points lie outside the picture, but the edge does not reach them:
        // the top peaks at 0.25 * 6 + 0.5 * -4 + 0.25 * 6 = 1, and the bottom at y 110.
        var outer = Shape.Path(new Vector2(2f, 6f)).QuadraticTo(new Vector2(31f, -4f), new Vector2(60f, 6f)).LineTo(new Vector2(58f, 96f))
            .QuadraticTo(new Vector2(31f, 124f), new Vector2(4f, 96f)).ToShape();
        c.Fill(outer, BossPaint.Across(62f, Plate.Darken(0.15f)));
        // Shrinking about a point on the shield's midline keeps the steel rim even. The upper
        // corners at x 2 and 60 move to about 6 and 56, leaving some 4 units on either side.
        c.Fill(outer.Scale(0.86f, new Vector2(31f, 58f)), BossPaint.Across(62f, Surcoat, 0.3f, 0.4f));
        c.Fill(Shape.Rectangle(28f, 16f, 6f, 80f), Palette.Gold);
        c.Fill(Shape.Rectangle(12f, 40f, 38f, 6f), Palette.Gold);
        // The rivets sit 21 units to either side of the midline at x 31.
        foreach (var (x, y) in new[] { (10f, 12f), (52f, 12f), (10f, 92f), (52f, 92f) })
            c.Fill(Shape.Circle(new Vector2(x, y), 2.5f), Plate.Lighten(0.4f));
    });
}
