using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Ice Mage: frost-white and pale-blue robes, a tall pointed hat over a grey-bearded face, and a
/// staff crowned with an ice crystal. It vanishes and reappears on "evade_1". Its clone is the same body, pale
/// and translucent, with the clone's own animation. About 230 world units tall.</summary>
public static class IceMageBody
{
    public const float Scale = 110f;

    private static readonly Color Robe = Color.FromHex("#9fc7e8");
    private static readonly Color Trim = Color.FromHex("#f4fbff");
    private static readonly Color Ice = Color.FromHex("#bff0ff");

    /// <summary>The clone's tint: paler and half seen through.</summary>
    public static readonly Color CloneTint = Color.FromHex("#dff4ff").WithAlpha(0.6f);

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale, CasterRobes.VanishClips).WithVanish();

    /// <summary>The clone's body on <paramref name="clone"/>: no contact area (nobody can strike it), drawn in
    /// the boss's layer, hidden until the clone's animation spawns it.</summary>
    public static CharacterBody CreateClone(Transform clone)
    {
        var obj = new GameObject("Body", clone);
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = BossAnimations.CreateCloneController("Ice Mage Clone");
        var body = obj.AddComponent<CharacterBody>();
        body.Rig = Rig;
        body.SortingGroup.SortingLayerName = BossBody.SortingLayer;
        foreach (var layer in Rig.Layers)
            body.GetLayerRenderer(layer.Name).Color = CloneTint;
        return body;
    }

    private static BodyRig Build() => BossBody.NewRig("Ice Mage")
        .Robe("ice_mage", Scale, Robe, Trim, Color.FromHex("#e6d2c3"))
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.03f, -0.05f))
        .AddLayer("Staff", B.Weapon, 15, CasterRobes.Staff("ice_mage_staff", Scale, Color.FromHex("#e8f6ff"), (c, at) =>
        {
            BossPaint.Glow(c, at, 13f, Ice);
            c.Fill(Shape.Polygon(at + new Vector2(0f, -12f), at + new Vector2(7f, 0f), at + new Vector2(0f, 12f), at + new Vector2(-7f, 0f)), Paint.Linear(at - new Vector2(7f, 12f), at + new Vector2(7f, 12f), Color.White, Ice.Darken(0.3f)));
        }), Vector2.Zero, CasterRobes.StaffTurn)
        .CasterClips()
        .AddPose(new PoseClip(BossAnimations.CloneHidden).Key(B.Hips, 0f, 0f))
        .AddPose(BossPoses.WithReadyArms(new PoseClip(BossAnimations.CloneSpawn)
            .Move(B.Hips, (0f, 0f, 0f, -0.1f), (0.6f, 0f, 0f, 0f))
            .Turn(B.RightUpperArm, (0f, 120f), (0.6f, BossPoses.WeaponUpper))));

    private static Sprite Head() => BossPaint.Part("ice_mage_head", Scale, 60, 110, new Vector2(28f, 110f), c =>
    {
        c.Fill(Shape.Path(new Vector2(2f, 66f)).LineTo(new Vector2(40f, 0f)).LineTo(new Vector2(56f, 66f)).ToShape(), BossPaint.Across(56f, Robe.Darken(0.1f)));
        c.Fill(Shape.RoundedRectangle(0f, 62f, 60f, 8f, 3f), Trim);
        c.Fill(Shape.Ellipse(new Vector2(34f, 82f), 16f, 14f), BossPaint.Across(32f, Color.FromHex("#e6d2c3"), from: 18f));
        c.Fill(Shape.Path(new Vector2(20f, 86f)).LineTo(new Vector2(48f, 86f)).LineTo(new Vector2(36f, 110f)).ToShape(), Color.FromHex("#d7dde2"));
        c.Fill(Shape.Circle(new Vector2(42f, 78f), 2.2f), Color.FromHex("#2a7fbf"));
    });
}
