/*
 * Draws the beasts' status icons from filled shapes and keeps each one as a sprite. A property's
 * first read passes a name, a colour and a drawing callback to Icon and stores the result in its
 * backing field; later reads return that sprite without drawing. Within a callback the fills run
 * in order, so a later shape covers an earlier one. Shapes are laid out around (32, 32) with y
 * growing downwards, and the two frost icons share Snowflake.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Battle.EffectArt;

namespace Fivefold.Game.Battle.Bosses.Bodies;

// The icons of the beasts' buffs and debuffs.
internal static partial class BossSkillIcons
{
    /// <summary>
    /// Colours both the snowflake of IceBeamDebuff and the dark end of the FakeDeath block, so a
    /// change here shifts both; RebornSkill passes white instead.
    /// </summary>
    private static readonly Color Ice = Color.FromHex("#9fe3ff");

    /// <summary>Four bloody fangs.</summary>
    public static Sprite CannibalBuff => cannibalBuff ??= Icon("icon_cannibal_hunger", Color.FromHex("#a93226"), c =>
    {
        c.Fill(Shape.Arc(new Vector2(32f, 20f), 22f, 6f, 20f, 160f), Color.FromHex("#7a1020"));
        // Each x is a fang's tip, with a base 10 wide above it. The bases span 11–21, 21–31, 33–43
        // and 43–53, so the fangs touch in pairs and leave a gap of 2 in the middle.
        foreach (var x in new[] { 16f, 26f, 38f, 48f })
            c.Fill(Shape.Polygon(new Vector2(x - 5f, 30f), new Vector2(x + 5f, 30f), new Vector2(x, 52f)), Palette.Parchment);
        Drop(c, new Vector2(26f, 56f), 3f, Color.FromHex("#e0182a"));
    });

    /// <summary>A snowflake over a slowed hand.</summary>
    public static Sprite IceBeamDebuff => iceBeamDebuff ??= Icon("icon_frozen_limbs", Color.FromHex("#3f7ad9"), c => Snowflake(c, 24f, Ice));

    /// <summary>A cleaver in a ham.</summary>
    public static Sprite EatSelf => eatSelf ??= Icon("icon_gorged", Color.FromHex("#8e5a2b"), c =>
    {
        c.Fill(Shape.Ellipse(new Vector2(30f, 40f), 20f, 15f), Paint.Linear(new Vector2(14f, 28f), new Vector2(46f, 54f), Color.FromHex("#f08a7a"), Color.FromHex("#9b3b30")));
        // Centred just outside the ham's edge, so the knob juts out as the bone's end.
        c.Fill(Shape.Circle(new Vector2(48f, 48f), 6f), Palette.Parchment);
        // The turn is about the middle of the blade's lower edge, so that point stays at (32, 24),
        // right on top of the ham. The handle starts at x = 42, 2 before the blade ends, which
        // hides the joint.
        c.Rotated(-30f, new Vector2(32f, 24f))
            .Fill(Shape.RoundedRectangle(20f, 8f, 24f, 16f, 2f), Paint.Linear(new Vector2(20f, 8f), new Vector2(44f, 24f), Palette.Steel.Lighten(0.5f), Palette.SteelDark))
            .Fill(Shape.RoundedRectangle(42f, 12f, 14f, 6f, 2f), Palette.Wood);
    });

    /// <summary>A glowing stone core.</summary>
    public static Sprite ChargeBuff => chargeBuff ??= Icon("icon_core_charge", Color.FromHex("#ff9f1a"), c =>
    {
        var stone = Color.FromHex("#7d7468");
        c.Fill(Shape.Polygon(new Vector2(32f, 6f), new Vector2(56f, 22f), new Vector2(52f, 50f), new Vector2(32f, 58f), new Vector2(12f, 50f), new Vector2(8f, 22f)),
            Paint.Linear(new Vector2(8f, 6f), new Vector2(56f, 58f), stone.Lighten(0.3f), stone.Darken(0.5f)));
        Glow(c, new Vector2(32f, 32f), 18f, Color.FromHex("#ffd27a"));
        // Comes after the glow, which would otherwise tint the core.
        c.Fill(Shape.Circle(new Vector2(32f, 32f), 7f), Color.FromHex("#fff2c8"));
    });

    /// <summary>A green cloud of venom.</summary>
    public static Sprite PoisonBreath => poisonBreath ??= Icon("icon_hydra_venom", Color.FromHex("#27ae60"), c =>
    {
        var venom = Color.FromHex("#7ee04a");
        // The circles overlap into one cloud, while each keeps its own highlight 3 up and left of
        // its centre, so the puffs stay distinct.
        foreach (var (x, y, r) in new[] { (22f, 36f, 13f), (36f, 26f, 15f), (46f, 38f, 12f), (32f, 42f, 12f) })
            c.Fill(Shape.Circle(new Vector2(x, y), r), Paint.Radial(new Vector2(x - 3f, y - 3f), r, venom.Lighten(0.4f), venom.Darken(0.3f)));
        Drop(c, new Vector2(30f, 56f), 3.5f, venom);
    });

    /// <summary>A flame.</summary>
    public static Sprite FireBurn => fireBurn ??= Icon("icon_dragonfire", Color.FromHex("#d35400"), c =>
        Flame(c, new Vector2(32f, 8f), 48f, 18f, Color.FromHex("#ff6a1a"), Color.FromHex("#ffe08a"), 0.3f));

    /// <summary>A drop of dark blood over a scale.</summary>
    public static Sprite DragonsBlood => dragonsBlood ??= Icon("icon_dragons_blood", Color.FromHex("#8b1a1a"), c =>
    {
        c.Fill(Shape.Path(new Vector2(12f, 22f)).QuadraticTo(new Vector2(32f, 6f), new Vector2(52f, 22f)).QuadraticTo(new Vector2(48f, 48f), new Vector2(32f, 58f))
            .QuadraticTo(new Vector2(16f, 48f), new Vector2(12f, 22f)).ToShape(), Paint.Linear(new Vector2(12f, 8f), new Vector2(52f, 58f), Color.FromHex("#4f8a5b"), Color.FromHex("#1f3a26")));
        Drop(c, new Vector2(32f, 34f), 10f, Color.FromHex("#c0182a"));
    });

    /// <summary>A block of ice.</summary>
    public static Sprite FakeDeath => fakeDeath ??= Icon("icon_ice_shell", Color.FromHex("#2e86c1"), c =>
    {
        c.Fill(Shape.Polygon(new Vector2(14f, 50f), new Vector2(10f, 22f), new Vector2(30f, 8f), new Vector2(52f, 16f), new Vector2(56f, 46f), new Vector2(36f, 58f)),
            Paint.Linear(new Vector2(10f, 8f), new Vector2(56f, 58f), Color.White, Ice.Darken(0.3f)));
        c.Fill(Shape.Line(new Vector2(22f, 18f), new Vector2(34f, 46f), 2f), Color.White);
    });

    /// <summary>A snowflake rising out of a green spark.</summary>
    public static Sprite RebornSkill => rebornSkill ??= Icon("icon_reborn_in_frost", Color.FromHex("#1f8a4c"), c =>
    {
        Glow(c, new Vector2(32f, 34f), 26f, Color.FromHex("#5cff7a").WithAlpha(0.7f));
        // White and smaller than the debuff's flake (20 against 24), so the green glow shows
        // around it.
        Snowflake(c, 20f, Color.White);
    });

    private static void Snowflake(PictureCanvas c, float radius, Color colour)
    {
        var centre = new Vector2(32f, 32f);
        // Each line runs right through the centre and makes two arms, so turns of 0, 60 and 120
        // degrees give all six; 180 would redraw the first.
        for (var i = 0; i < 3; i++)
        {
            var view = c.Rotated(i * 60f, centre);
            view.Fill(Shape.Line(centre - new Vector2(0f, radius), centre + new Vector2(0f, radius), 3.5f), colour);
            foreach (var sign in new[] { -1f, 1f })
            {
                // Barbs fork outwards from 0.6 of the arm's length. With radius 24 the upper tip
                // is at y = 17.6 and its barbs end at y = 11.6, short of the arm's end at 8; below
                // radius 15 they would reach past it.
                var tip = centre + new Vector2(0f, sign * radius * 0.6f);
                view.Fill(Shape.Polyline(2.5f, tip + new Vector2(-6f, sign * 6f), tip, tip + new Vector2(6f, sign * 6f)), colour);
            }
        }
    }

    private static Sprite? cannibalBuff, iceBeamDebuff, eatSelf, chargeBuff, poisonBreath, fireBurn, dragonsBlood, fakeDeath, rebornSkill;
}
