/*
 * Supplies the Blue Mage's look and clips as one BodyRig, built on the first read of Rig and
 * handed to every body that Create makes. The robe, hood, staff shaft and casting clips come from
 * CasterRobes; the staff's head and the floating orb are painted here. Scale goes into both the
 * pictures and Create, so the two have to agree.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Blue Mage: deep-blue robes with silver trim, a hood over a shadowed face with sea-green eyes,
/// a coral staff and an orb of swirling water floating over the other hand. About 220 world units tall.</summary>
public static class BlueMageBody
{
    public const float Scale = 110f;

    private static readonly Color Robe = Color.FromHex("#1f4e8c");
    private static readonly Color Trim = Color.FromHex("#c9d6e3");
    private static readonly Color Water = Color.FromHex("#4fc3f7");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Blue Mage")
        .Robe("blue_mage", Scale, Robe, Trim, Color.FromHex("#c8b6a6"))
        .AddLayer("Head", B.Head, 13, CasterRobes.Hood("blue_mage_hood", Scale, Robe.Darken(0.15f), Color.FromHex("#7dffd8")), new Vector2(0.03f, -0.05f))
        .AddLayer("Staff", B.Weapon, 15, CasterRobes.Staff("blue_mage_staff", Scale, Color.FromHex("#d9826b"), (c, at) =>
        {
            // CasterRobes.Staff passes at as (14, 12), on the middle line of the 28-pixel picture.
            c.Fill(Shape.Circle(at, 9f), Paint.Radial(at, 9f, Color.White, Water));
            c.Fill(Shape.Arc(at, 11f, 2f, 200f, 340f), Color.FromHex("#ffb199"));
        }), Vector2.Zero, CasterRobes.StaffTurn)
        .AddLayer("Water Orb", B.Offhand, 8, Orb(), new Vector2(0f, -0.12f))
        .CasterClips();

    private static Sprite Orb() => BossPaint.Part("blue_mage_orb", Scale, 40, 40, new Vector2(20f, 20f), c =>
    {
        var centre = new Vector2(20f, 20f);
        // The highlight sits at (14, 13), up and left of the centre (20, 20), which makes the flat
        // disc look round.
        c.Fill(Shape.Circle(centre, 18f), Paint.Radial(new Vector2(14f, 13f), 24f, Color.White.WithAlpha(0.9f), Water.Darken(0.3f)));
        c.Fill(Shape.Arc(centre, 11f, 3f, 30f, 250f), Color.White.WithAlpha(0.7f));
    });
}
