/*
 * Paints the pieces of gear a hero wears as sprites, one per body part, in colours and detail
 * taken from a GearLook. Helmet, Chest, Gloves and Boots hand a painting callback to
 * BodyPart.Draw, which runs it with the origin on the joint, then adds the ink outline and shadow
 * and pivots the sprite there. Each painter switches on the material, fills a base shape sized to
 * the body's silhouette and lays details over it. Later fills cover earlier ones, so the order of
 * the calls is part of the picture. Nothing is kept between calls.
 */
using Fivefold.Engine;
using S = Fivefold.Game.Art.BodyShapes;

namespace Fivefold.Game.Art;

// Worn pieces, each drawn over the body part's silhouette a little larger than the bare part: plate is lit hard
// with ridges and rivets, leather is matte with seams and straps, cloth is soft with hems. The far side of the
// body (the last pictures of a pair) stands in shadow.
public static partial class GearBodyPictures
{
    /// <summary>
    /// Amount by which the far leg, arm and foot are darkened; the near ones pass 0. Painters must
    /// apply it to fixed colours such as the skin too, or the far limb would look as bright as the
    /// near one.
    /// </summary>
    private const float FarShade = 0.14f;

    /// <summary>
    /// The callback paints in head coordinates: the neck is at 0,0, the face looks toward +x and up
    /// is negative y. The bare skull spans x -13.5 to 17.5 and y -43.5 to -8.5, which is what the
    /// helmet shapes have to cover.
    /// </summary>
    private static Sprite Helmet(string name, GearLook look) => BodyPart.Head.Draw(name, c =>
    {
        // The ornament tests are separate ifs, so a higher value keeps the details of the lower
        // ones. A plate helmet at 4 has the plume (from 3), the studs (from 2) and the crown band
        // (from 4), but not the jewel, which starts at 5.
        switch (look.Material)
        {
            case GearMaterial.Plate:
                // An open-faced helm with a nasal, a neck guard, a crest from the middle tiers and a plume at the top.
                if (look.Ornament >= 3)
                    c.Fill(Shape.Path(new(-2f, -44f)).CubicTo(new(-12f, -62f), new(-30f, -54f), new(-32f, -34f)).CubicTo(new(-24f, -44f), new(-14f, -46f), new(-6f, -40f)).ToShape(),
                        S.Down(-60f, 26f, look.Trim, 0.3f, 0.3f));
                // The shell is filled after the plume so that it hides the plume's root. Its crown
                // peaks near y -46, just above the skull's top at -43.5, and its front edge turns
                // back from x 19 to x 6 at the brow to leave the face open. The gradient runs from
                // -18 to 19, the shell's own width.
                c.Fill(Shape.Path(new(-17f, -14f)).LineTo(new(-18f, -30f)).CubicTo(new(-18f, -50f), new(16f, -52f), new(19f, -32f))
                    .LineTo(new(6f, -31f)).LineTo(new(4f, -22f)).LineTo(new(-6f, -20f)).LineTo(new(-8f, -12f)).ToShape(), S.Across(-18f, 37f, look.Main, 0.45f, 0.35f));
                c.Fill(Shape.Polygon(new(13f, -32f), new(17f, -32f), new(16f, -20f), new(14f, -20f)), S.Across(13f, 4f, look.Main, 0.3f, 0.2f));
                // Drawn after the nasal, whose top edge lies at -32, so the brow band hides the
                // seam between nasal and shell.
                c.Fill(Shape.Line(new(-17f, -31f), new(19f, -32f), 2.4f), look.Trim);
                if (look.Ornament >= 2)
                    Studs(c, [new(-14f, -28f), new(-6f, -28f), new(2f, -28.5f), new(10f, -29f)], 1.2f, look.Main.Lighten(0.4f));
                if (look.Ornament >= 4)
                    c.Fill(Shape.Polyline(1.6f, new(-16f, -36f), new(-2f, -47f), new(14f, -38f)), look.Trim.Lighten(0.2f));
                if (look.Ornament >= 5)
                    Jewel(c, new(0f, -37f), 2.6f, look.Trim);
                break;
            case GearMaterial.Leather:
                // A cap with a brim over the brow and a feather from the middle tiers on.
                if (look.Ornament >= 2)
                    c.Fill(Shape.Path(new(-10f, -42f)).CubicTo(new(-22f, -58f), new(-34f, -56f), new(-38f, -48f)).CubicTo(new(-28f, -48f), new(-18f, -44f), new(-12f, -38f)).ToShape(),
                        S.Across(-38f, 28f, look.Trim, 0.35f, 0.25f));
                // Covers the feather's root, so the feather must be filled first. The brim runs
                // forward to x 26, well past the brow at about 18.
                c.Fill(Shape.Path(new(-16f, -24f)).CubicTo(new(-20f, -50f), new(16f, -52f), new(18f, -34f)).LineTo(new(26f, -31f)).LineTo(new(18f, -29f))
                    .LineTo(new(-16f, -22f)).ToShape(), S.Across(-18f, 40f, look.Main, 0.25f, 0.35f));
                c.Fill(Shape.Polyline(1.6f, new(-15f, -25f), new(18f, -30f)), look.Trim);
                c.Fill(Shape.Polyline(0.9f, new(-4f, -46f), new(0f, -28f)), look.Main.Darken(0.4f));
                if (look.Ornament >= 3)
                    Studs(c, [new(-12f, -30f), new(-4f, -31f), new(4f, -32f)], 1.3f, look.Trim.Lighten(0.2f));
                if (look.Ornament >= 5)
                    Jewel(c, new(-8f, -40f), 2.2f, look.Trim);
                break;
            // Materials other than plate and leather are drawn as cloth, here and in the other
            // switches, so a new material needs its own case in each painter to look different.
            default:
                // A hood over the head and the back of the neck, open at the face, its edge hemmed.
                c.Fill(Shape.Path(new(-22f, 2f)).CubicTo(new(-26f, -30f), new(-16f, -50f), new(4f, -48f)).CubicTo(new(20f, -46f), new(22f, -32f), new(18f, -26f))
                    .CubicTo(new(8f, -34f), new(2f, -30f), new(0f, -20f)).CubicTo(new(-2f, -10f), new(2f, -2f), new(6f, 4f)).ToShape(),
                    S.Across(-24f, 46f, look.Main, 0.25f, 0.35f));
                // Follows the curved face opening with straight segments. The points are set by
                // hand near the hood's edge, so a change to that curve needs a matching change
                // here.
                c.Fill(Shape.Polyline(2.2f, new(18f, -27f), new(8f, -33f), new(1f, -22f), new(1f, -10f), new(6f, 3f)), look.Trim);
                if (look.Ornament >= 3)
                    c.Fill(Shape.Polyline(1.2f, new(-20f, -4f), new(-19f, -28f), new(-6f, -44f)), look.Trim.WithAlpha(0.8f));
                if (look.Ornament >= 5)
                    Jewel(c, new(8f, -36f), 2.2f, look.Trim);
                break;
        }
    });

    /// <summary>
    /// The pictures come in the fixed order torso, hips, near leg, far leg. Both legs share one
    /// painter and differ only in shade.
    /// </summary>
    private static Sprite[] Chest(string name, GearLook look) =>
    [
        BodyPart.Torso.Draw(name + "_torso", c => ChestTorso(c, look)),
        BodyPart.Hips.Draw(name + "_hips", c => ChestHips(c, look)),
        BodyPart.Leg.Draw(name + "_near_leg", c => ChestLeg(c, look, 0f)),
        BodyPart.Leg.Draw(name + "_far_leg", c => ChestLeg(c, look, FarShade)),
    ];

    /// <summary>
    /// Paints from the waist at y 0 up to the neck near -62. The number given to S.Torso is how
    /// many pixels the garment stands out from the bare chest.
    /// </summary>
    private static void ChestTorso(PictureCanvas c, GearLook look)
    {
        switch (look.Material)
        {
            case GearMaterial.Plate:
                // Grown by 1.5, the chest reaches x 19.5 at the front, so a gradient from -17 to
                // 20 spends its full range on the plate. Widening the shape calls for a wider
                // gradient.
                c.Fill(S.Torso(1.5f), S.Across(-17f, 37f, look.Main, 0.5f, 0.4f));
                c.Fill(Shape.Polyline(1.4f, new(4f, -56f), new(8f, -34f), new(5f, -4f)), look.Main.Darken(0.35f));
                c.Fill(Shape.RoundedRectangle(-9f, -64f, 19f, 7f, 3f), S.Down(-64f, 7f, look.Main, 0.3f, 0.3f));
                c.Fill(Shape.Polyline(2.4f, new(-13f, 4f), new(13f, 4f)), look.Trim);
                // Runs along the collar's lower edge at -57 and covers the join between collar and
                // breastplate.
                c.Fill(Shape.Polyline(2f, new(-9f, -58f), new(11f, -57f)), look.Trim);
                if (look.Ornament >= 2)
                    Studs(c, [new(-11f, -50f), new(-12f, -34f), new(-11f, -18f), new(13f, -44f)], 1.3f, look.Main.Lighten(0.45f));
                if (look.Ornament >= 3)
                    c.Fill(Shape.Polyline(1.4f, new(-6f, -48f), new(2f, -40f), new(12f, -46f)), look.Trim.Lighten(0.15f));
                if (look.Ornament >= 4)
                    c.Fill(Shape.Polyline(1.2f, new(-8f, -20f), new(0f, -14f), new(10f, -20f)), look.Trim.Lighten(0.15f));
                if (look.Ornament >= 5)
                    Jewel(c, new(3f, -32f), 3f, look.Trim);
                break;
            case GearMaterial.Leather:
                c.Fill(S.Torso(1f), S.Across(-16f, 35f, look.Main, 0.2f, 0.35f));
                c.Fill(Shape.Polyline(3.5f, new(-12f, -54f), new(14f, -12f)), look.Main.Darken(0.3f));
                // The buckle sits on the diagonal strap, which passes x 6 at about y -25, so it
                // has to be filled after the strap.
                c.Fill(Shape.RoundedRectangle(3f, -30f, 6f, 6f, 1.5f), look.Trim);
                c.Fill(Shape.Polyline(0.8f, new(-13f, -8f), new(-14f, -46f)), look.Main.Lighten(0.3f).WithAlpha(0.5f));
                c.Fill(Shape.Polyline(2f, new(-3f, -60f), new(7f, -58f), new(12f, -54f)), look.Trim);
                if (look.Ornament >= 2)
                    Studs(c, [new(-9f, -38f), new(-7f, -24f), new(10f, -42f), new(11f, -28f)], 1.2f, look.Trim.Lighten(0.3f));
                if (look.Ornament >= 4)
                    c.Fill(Shape.Polyline(1.4f, new(-12f, 2f), new(12f, 2f)), look.Trim);
                // The jewel is set in the middle of the buckle: 3 + 6/2 = 6 and -30 + 6/2 = -27.
                // Move the two together.
                if (look.Ornament >= 5)
                    Jewel(c, new(6f, -27f), 2.2f, look.Trim);
                break;
            default:
                c.Fill(S.Torso(1.5f), S.Across(-17f, 37f, look.Main, 0.25f, 0.3f));
                // Bare skin shows in the open neck. The trim that follows uses the same three
                // corners and so covers the two slanting edges of this triangle.
                c.Fill(Shape.Polygon(new(0f, -60f), new(12f, -57f), new(6f, -40f)), S.Skin);
                c.Fill(Shape.Polyline(2.2f, new(0f, -60f), new(6f, -40f), new(12f, -57f)), look.Trim);
                c.Fill(Shape.Polyline(1f, new(6f, -38f), new(5f, 0f)), look.Trim.WithAlpha(0.7f));
                c.Fill(Shape.Polyline(0.9f, new(-9f, -52f), new(-11f, -6f)), look.Main.Lighten(0.3f).WithAlpha(0.35f));
                // The diamond grows with the ornament, from a radius of 4.5 at 3 to 5.5 at 5. The
                // jewel at 5 shares its centre and takes a light tone of the main colour, since
                // trim would vanish against the trim-coloured diamond.
                if (look.Ornament >= 3)
                    c.Fill(Shape.RegularPolygon(new(-4f, -34f), 3f + 0.5f * look.Ornament, 4), look.Trim);
                if (look.Ornament >= 5)
                    Jewel(c, new(-4f, -34f), 2f, look.Main.Lighten(0.5f));
                break;
        }
    }

    /// <summary>
    /// The hips look the same at every ornament value; only material and colours change them.
    /// </summary>
    private static void ChestHips(PictureCanvas c, GearLook look)
    {
        switch (look.Material)
        {
            case GearMaterial.Plate:
                // Three plates start at y -12, -4.5 and 3. Each is 10 high at a spacing of 7.5, so
                // the next one laps 2.5 pixels over it. Each is also 2 pixels narrower and 0.08
                // darker than the one above, which makes the skirt taper downward.
                for (var i = 0; i < 3; i++)
                {
                    var y = -12f + i * 7.5f;
                    c.Fill(Shape.RoundedRectangle(-15.5f + i, y, 31f - 2f * i, 10f, 3f), S.Across(-16f, 32f, look.Main.Darken(0.08f * i), 0.45f, 0.35f));
                    c.Fill(Shape.Polyline(1.2f, new(-14f + i, y + 8.5f), new(14.5f - i, y + 8.5f)), look.Trim.WithAlpha(0.8f));
                }
                break;
            case GearMaterial.Leather:
                c.Fill(S.Hips(0.5f), S.Across(-15f, 30f, look.Main.Darken(0.1f), 0.2f, 0.35f));
                c.Fill(Shape.Rectangle(-15f, -12f, 31f, 5f), look.Main.Darken(0.4f));
                c.Fill(Shape.RoundedRectangle(6f, -12.5f, 6f, 6f, 1.5f), look.Trim);
                // Hangs from the belt: its top at -7 is the belt's lower edge, -12 + 5.
                c.Fill(Shape.RoundedRectangle(-4f, -7f, 10f, 18f, new CornerRadii(0f, 0f, 4f, 4f)), S.Across(-4f, 10f, look.Main, 0.25f, 0.3f));
                break;
            default:
                c.Fill(Shape.RoundedRectangle(-16f, -12f, 33f, 30f, new CornerRadii(2f, 2f, 6f, 6f)), S.Across(-16f, 33f, look.Main, 0.25f, 0.35f));
                c.Fill(Shape.Rectangle(-16f, -11f, 33f, 5f), look.Trim.Darken(0.1f));
                c.Fill(Shape.Polyline(1.6f, new(-15f, 15.5f), new(16f, 15.5f)), look.Trim);
                break;
        }
    }

    /// <summary>
    /// The shades add up before the colour is darkened: a cloth or leather leg gets 0.18 near and
    /// 0.32 far, a plate leg 0 and 0.14. The trim takes the far shade alone.
    /// </summary>
    private static void ChestLeg(PictureCanvas c, GearLook look, float shade)
    {
        // Leather and cloth legs are a tone deeper than the body, so the waist reads; plate is one metal.
        var main = look.Main.Darken(shade + (look.Material == GearMaterial.Plate ? 0f : 0.18f));
        var trim = look.Trim.Darken(shade);
        switch (look.Material)
        {
            case GearMaterial.Plate:
                c.Fill(S.Leg(1f), S.Across(-11f, 22f, main, 0.5f, 0.4f));
                // The knee cap is centred at y 38, where the leg's silhouette narrows to the knee.
                c.Fill(Shape.Ellipse(new(1f, 38f), 8.5f, 7f), S.Across(-8f, 17f, main.Lighten(0.1f), 0.45f, 0.3f));
                c.Fill(Shape.Polyline(1.3f, new(-7f, 38f), new(9f, 38f)), trim);
                c.Fill(Shape.Polyline(1.1f, new(3f, 50f), new(2f, 72f)), main.Darken(0.3f));
                if (look.Ornament >= 3)
                    Studs(c, [new(-6f, 8f), new(6f, 8f)], 1.2f, main.Lighten(0.45f));
                break;
            case GearMaterial.Leather:
                c.Fill(S.Leg(0.5f), S.Across(-10f, 21f, main, 0.2f, 0.35f));
                c.Fill(Shape.RoundedRectangle(-7f, 32f, 15f, 13f, 4f), S.Across(-7f, 15f, main.Darken(0.15f), 0.3f, 0.3f));
                c.Fill(Shape.Polyline(1.4f, new(-8f, 20f), new(9f, 20f)), trim);
                if (look.Ornament >= 3)
                    Studs(c, [new(0f, 38f)], 1.4f, trim.Lighten(0.2f));
                break;
            default:
                // The leg itself is darkened once more because it is seen only below the garment,
                // which ends at y 64 while the leg goes on to 78.
                c.Fill(S.Leg(), S.Across(-10f, 20f, main.Darken(0.25f), 0.2f, 0.3f));
                c.Fill(Shape.Path(new(-11f, -4f)).LineTo(new(11f, -4f)).LineTo(new(14f, 64f)).LineTo(new(-13f, 64f)).ToShape(), S.Across(-13f, 27f, main, 0.25f, 0.35f));
                c.Fill(Shape.Polyline(2.2f, new(-13f, 62f), new(14f, 62f)), trim);
                if (look.Ornament >= 3)
                    c.Fill(Shape.Polyline(1f, new(-12f, 57f), new(13f, 57f)), trim.WithAlpha(0.7f));
                break;
        }
    }

    /// <summary>
    /// Fills six slots, three per side: upper arm, lower arm and hand of the near arm in 0 to 2, of
    /// the far arm in 3 to 5. The far hand, for example, is 3 * 1 + 2 = 5.
    /// </summary>
    private static Sprite[] Gloves(string name, GearLook look)
    {
        var pictures = new Sprite[6];
        for (var side = 0; side < 2; side++)
        {
            var shade = side == 0 ? 0f : FarShade;
            var prefix = name + (side == 0 ? "_near" : "_far");
            pictures[3 * side] = BodyPart.UpperArm.Draw(prefix + "_upper_arm", c => GloveUpperArm(c, look, shade));
            pictures[3 * side + 1] = BodyPart.LowerArm.Draw(prefix + "_lower_arm", c => GloveLowerArm(c, look, shade));
            pictures[3 * side + 2] = BodyPart.Hand.Draw(prefix + "_hand", c => GloveHand(c, look, shade));
        }
        return pictures;
    }

    /// <summary>
    /// Only plate answers to the ornament here, and no other glove painter does.
    /// </summary>
    private static void GloveUpperArm(PictureCanvas c, GearLook look, float shade)
    {
        var main = look.Main.Darken(shade);
        var trim = look.Trim.Darken(shade);
        switch (look.Material)
        {
            case GearMaterial.Plate:
                // The sleeve is a tone darker than the shoulder piece laid over it, so the two
                // read apart. That ellipse spans x -11 to 11 in a frame that ends at -13 and 13,
                // which leaves 2 pixels a side for the outline.
                S.Limb(c, S.UpperArmLength, 7f, 6f, S.Across(-7f, 14f, main.Darken(0.1f), 0.4f, 0.35f));
                // The pauldron caps the shoulder; finer ones add a second lame.
                c.Fill(Shape.Ellipse(new(0f, 1f), 11f, 9f), S.Across(-11f, 22f, main, 0.55f, 0.35f));
                c.Fill(Shape.Arc(new(0f, 1f), 9.5f, 1.6f, 20f, 160f), trim);
                if (look.Ornament >= 3)
                    c.Fill(Shape.Arc(new(0f, 4f), 10f, 3f, 30f, 150f), main.Darken(0.15f));
                break;
            case GearMaterial.Leather:
                S.Limb(c, S.UpperArmLength, 7.5f, 6f, S.Across(-8f, 16f, main, 0.2f, 0.35f));
                c.Fill(Shape.Ellipse(new(0f, 0f), 9f, 7f), S.Across(-9f, 18f, main.Darken(0.12f), 0.3f, 0.3f));
                c.Fill(Shape.Polyline(1.6f, new(-6.5f, 18f), new(6.5f, 18f)), trim);
                break;
            default:
                // The sleeve widens downward and ends at about y 30, past the elbow at 28, so it
                // overlaps the forearm's picture.
                c.Fill(Shape.Path(new(-8f, -6f)).CubicTo(new(0f, -10f), new(8f, -8f), new(8.5f, 0f)).LineTo(new(10f, 30f)).LineTo(new(-9f, 31f)).ToShape(),
                    S.Across(-9f, 19f, main, 0.25f, 0.35f));
                c.Fill(Shape.Polyline(1.8f, new(-9f, 29.5f), new(10f, 28.5f)), trim);
                break;
        }
    }

    private static void GloveLowerArm(PictureCanvas c, GearLook look, float shade)
    {
        var main = look.Main.Darken(shade);
        var trim = look.Trim.Darken(shade);
        switch (look.Material)
        {
            case GearMaterial.Plate:
                S.Limb(c, S.LowerArmLength, 6.5f, 6f, S.Across(-7f, 14f, main, 0.5f, 0.35f));
                c.Fill(Shape.Ellipse(new(0f, 0f), 6.5f, 5f), S.Across(-7f, 13f, main.Lighten(0.1f), 0.4f, 0.3f));
                c.Fill(Shape.Polyline(1.5f, new(-6.5f, 19f), new(6.5f, 19f)), trim);
                break;
            case GearMaterial.Leather:
                // The forearm is bare skin under a bracer that covers y 8 to 25. The skin colour
                // does not come from the look, so the far shade is applied to it here.
                S.Limb(c, S.LowerArmLength, 6f, 5f, S.Across(-6f, 12f, S.Skin.Darken(shade), 0.2f, 0.25f));
                c.Fill(Shape.RoundedRectangle(-6.5f, 8f, 13f, 17f, 3f), S.Across(-6.5f, 13f, main, 0.25f, 0.35f));
                // Gives three laces, at y 11, 15.5 and 20. Each drops 1.5 to the right, so the
                // last ends at 21.5, still on the bracer.
                for (var y = 11f; y < 24f; y += 4.5f)
                    c.Fill(Shape.Polyline(0.9f, new(-4f, y), new(4f, y + 1.5f)), trim);
                break;
            default:
                S.Limb(c, S.LowerArmLength, 6.5f, 5.5f, S.Across(-7f, 14f, main, 0.25f, 0.3f));
                // Gives four slanted bands, at y 6, 11, 16 and 21; the next would start at 26, the
                // wrist, and the test excludes it.
                for (var y = 6f; y < 26f; y += 5f)
                    c.Fill(Shape.Polyline(1.2f, new(-6f, y), new(6f, y + 2f)), trim.WithAlpha(0.8f));
                break;
        }
    }

    private static void GloveHand(PictureCanvas c, GearLook look, float shade)
    {
        var main = look.Main.Darken(shade);
        switch (look.Material)
        {
            case GearMaterial.Plate:
                S.Hand(c, S.Across(-7f, 14f, main, 0.5f, 0.35f));
                c.Fill(Shape.Polyline(1f, new(-5f, 1f), new(5f, 1f)), main.Darken(0.35f));
                c.Fill(Shape.Polyline(1f, new(-5f, 4f), new(5f, 4f)), main.Darken(0.35f));
                break;
            case GearMaterial.Leather:
                S.Hand(c, S.Across(-7f, 14f, main.Darken(0.1f), 0.25f, 0.3f));
                break;
            default:
                // The hand stays bare apart from two bands in the main colour, drawn across the
                // fist after the skin.
                S.Hand(c, S.Across(-7f, 14f, S.Skin.Darken(shade), 0.15f, 0.15f));
                c.Fill(Shape.Polyline(1.4f, new(-6f, -3f), new(6f, -1f)), main);
                c.Fill(Shape.Polyline(1.4f, new(-6f, 1f), new(6f, 3f)), main);
                break;
        }
    }

    /// <summary>
    /// Returns the near foot first, then the far one.
    /// </summary>
    private static Sprite[] Boots(string name, GearLook look) =>
    [
        BodyPart.Foot.Draw(name + "_near_foot", c => Boot(c, look, 0f)),
        BodyPart.Foot.Draw(name + "_far_foot", c => Boot(c, look, FarShade)),
    ];

    /// <summary>
    /// Each material passes its own shaft top and toe to S.Foot, and its gradient height is chosen
    /// to end at the sole, y 5: -16 + 21 for plate, -17 + 22 for leather, -7 + 12 for cloth. A new
    /// shaft height needs a new gradient height.
    /// </summary>
    private static void Boot(PictureCanvas c, GearLook look, float shade)
    {
        var main = look.Main.Darken(shade);
        var trim = look.Trim.Darken(shade);
        switch (look.Material)
        {
            case GearMaterial.Plate:
                c.Fill(S.Foot(-16f, 22f), S.Down(-16f, 21f, main, 0.5f, 0.35f));
                // Four joints across the foot, at x 4, 9, 14 and 19, short of the toe at 22.
                for (var x = 4f; x < 20f; x += 5f)
                    c.Fill(Shape.Polyline(1f, new(x, -2f), new(x + 1f, 4f)), main.Darken(0.35f));
                c.Fill(Shape.Polyline(1.8f, new(-7.5f, -14f), new(6.5f, -14f)), trim);
                break;
            case GearMaterial.Leather:
                c.Fill(S.Foot(-17f, 20f), S.Down(-17f, 22f, main, 0.25f, 0.4f));
                // The cuff starts at y -18, the top edge of the foot's frame, so it cannot be
                // raised without a taller frame.
                c.Fill(Shape.RoundedRectangle(-8.5f, -18f, 16.5f, 5f, 1.5f), trim);
                // The sole runs from just behind the heel to x 20, the toe given to S.Foot above;
                // the two numbers belong together.
                c.Fill(Shape.Rectangle(-9f, 3.5f, 29f, 1.8f), main.Darken(0.45f));
                break;
            default:
                c.Fill(S.Foot(-7f, 23f), S.Down(-7f, 12f, main, 0.25f, 0.35f));
                c.Fill(Shape.Polyline(1.6f, new(-7.5f, -5.5f), new(6.5f, -5.5f)), trim);
                c.Fill(Shape.Circle(new(22f, 3f), 1.8f), trim);
                break;
        }
    }
}
