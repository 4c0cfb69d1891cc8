using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Fire Mage: ember-red robes with gold trim, a hood with burning eyes and a black staff whose
/// head is a living flame. It vanishes and reappears on "evade_1". About 220 world units tall.</summary>
public static class FireMageBody
{
    public const float Scale = 110f;

    private static readonly Color Robe = Color.FromHex("#9c2a12");
    private static readonly Color Trim = Color.FromHex("#f2b23a");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale, CasterRobes.VanishClips).WithVanish();

    private static BodyRig Build() => BossBody.NewRig("Fire Mage")
        .Robe("fire_mage", Scale, Robe, Trim, Color.FromHex("#d9a27a"))
        .AddLayer("Head", B.Head, 13, CasterRobes.Hood("fire_mage_hood", Scale, Robe.Darken(0.2f), Color.FromHex("#ffcf3a")), new Vector2(0.03f, -0.05f))
        .AddLayer("Staff", B.Weapon, 15, CasterRobes.Staff("fire_mage_staff", Scale, Color.FromHex("#2b1d18"), (c, at) =>
        {
            BossPaint.Glow(c, at, 14f, Color.FromHex("#ff7a1a"));
            c.Fill(Shape.Path(at + new Vector2(0f, 10f)).CubicTo(at + new Vector2(-12f, 0f), at + new Vector2(-4f, -8f), at + new Vector2(0f, -12f))
                .CubicTo(at + new Vector2(6f, -6f), at + new Vector2(12f, 0f), at + new Vector2(0f, 10f)).ToShape(), Color.FromHex("#ffd36b"));
        }), Vector2.Zero, CasterRobes.StaffTurn)
        .CasterClips();
}
