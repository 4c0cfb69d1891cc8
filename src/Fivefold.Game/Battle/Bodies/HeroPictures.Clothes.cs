/*
 * Paints what a hero wears where no gear covers the body, one picture per armour position.
 * Outfit.Of turns the class into colours and two cut flags, and PlainClothes walks the armour
 * list, handing each layer's canvas to the painter of that body part. HeroRig.Build later reads
 * the array by position. The painters keep no state: they only add fills, later ones over earlier
 * ones, with y growing downward and the body facing +x.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;
using S = Fivefold.Game.Art.BodyShapes;

namespace Fivefold.Game.Battle;

public static partial class HeroPictures
{
    /// <summary>
    /// The head drawing uses this tone too, so the face, neckline, hands and bare forearms change
    /// together.
    /// </summary>
    private static readonly Color Skin = S.Skin;

    /// <summary>How a class dresses without gear: a tunic in the class's colour (a robe with long sleeves for the
    /// casters), trousers, a belt and plain shoes.</summary>
    private sealed record Outfit(Color Tunic, Color Trim, Color Trousers, Color Shoes, bool LongSleeves, bool Robe)
    {
        /// <summary>
        /// The two flags are LongSleeves, then Robe; the assassin alone has long sleeves without a
        /// robe. The last case serves the archer and any class not listed.
        /// </summary>
        public static Outfit Of(Player.ClassType classType) => classType switch
        {
            Player.ClassType.Warrior => new(Palette.Warrior, Palette.Gold.Darken(0.2f), Color.FromHex("#5b4636"), Palette.Leather, false, false),
            Player.ClassType.Assassin => new(Palette.Assassin.Darken(0.15f), Color.FromHex("#2a2233"), Color.FromHex("#2b2a33"), Color.FromHex("#2a2026"), true, false),
            Player.ClassType.Mage => new(Palette.Mage, Color.FromHex("#d8c36a"), Color.FromHex("#2c3a66"), Palette.Leather.Darken(0.2f), true, true),
            Player.ClassType.Priest => new(Color.FromHex("#f3ead2"), Palette.Priest.Darken(0.1f), Color.FromHex("#bfb08a"), Palette.Leather, true, true),
            _ => new(Palette.Archer, Palette.Leather.Lighten(0.2f), Color.FromHex("#6b5236"), Palette.Leather, false, false),
        };
    }

    // The plain clothes in armour-list order; far-side pictures are a shade darker, as they stand in shadow.
    private static Sprite[] PlainClothes(string name, Outfit o)
    {
        var pictures = new Sprite[HeroLayers.Armour.Count];
        for (var i = 0; i < pictures.Length; i++)
        {
            var layer = HeroLayers.Armour[i];
            // Positions 5, 6, 9, 10 and 11 get 0.14. Torso and hips are 0 and 1, so their painters
            // need no shade.
            var shade = HeroLayers.IsFarSide(i) ? 0.14f : 0f;
            var picture = name + "_plain_" + layer.ToLowerInvariant();
            // The last case takes both feet, so a layer added to the armour list needs its own
            // case or it is drawn as a shoe.
            pictures[i] = layer switch
            {
                HeroLayers.Torso => BodyPart.Torso.Draw(picture, c => Tunic(c, o)),
                HeroLayers.Hips => BodyPart.Hips.Draw(picture, c => Belt(c, o)),
                HeroLayers.RightUpperArm or HeroLayers.LeftUpperArm => BodyPart.UpperArm.Draw(picture, c => Sleeve(c, o.Tunic.Darken(shade))),
                HeroLayers.RightLowerArm or HeroLayers.LeftLowerArm => BodyPart.LowerArm.Draw(picture, c => Forearm(c, o, shade)),
                HeroLayers.RightHand or HeroLayers.LeftHand => BodyPart.Hand.Draw(picture, c => S.Hand(c, S.Across(-7f, 14f, Skin.Darken(shade), 0.15f, 0.15f))),
                HeroLayers.RightLeg or HeroLayers.LeftLeg => BodyPart.Leg.Draw(picture, c => Trousers(c, o, shade)),
                _ => BodyPart.Foot.Draw(picture, c => c.Fill(S.Foot(-6f, 19f), S.Down(-6f, 11f, o.Shoes.Darken(shade), 0.2f, 0.3f))),
            };
        }
        // Position alone ties a picture to its layer: HeroRig.Build takes number 11 for the left
        // leg, for instance.
        return pictures;
    }

    private static void Tunic(PictureCanvas c, Outfit o)
    {
        c.Fill(S.Torso(), S.Across(-16f, 34f, o.Tunic, 0.28f, 0.3f));
        // The neckline and a fold down the chest.
        c.Fill(Shape.Polygon(new(2f, -60f), new(10f, -58f), new(7f, -48f)), Skin.Darken(0.05f));
        c.Fill(Shape.Line(new(7f, -47f), new(5f, -12f), 1.2f), o.Tunic.Darken(0.35f).WithAlpha(0.6f));
        c.Fill(Shape.Line(new(-8f, -50f), new(-10f, -14f), 1f), o.Tunic.Lighten(0.3f).WithAlpha(0.35f));
        // Drawn last so the trim covers the two sides of the skin triangle that meet at (7, -48).
        c.Fill(Shape.Polyline(1.6f, new(2f, -60f), new(7f, -48f), new(10f, -58f)), o.Trim);
    }

    private static void Belt(PictureCanvas c, Outfit o)
    {
        // From its top at y -8 the skirt ends at 14 with a robe, at 4 without. The rig draws the
        // hips over the legs, so the longer skirt overlaps the tops of the robe panels that
        // Trousers paints.
        var skirt = o.Robe ? 22f : 12f;
        c.Fill(S.Hips(), S.Across(-15f, 30f, o.Trousers, 0.2f, 0.3f));
        c.Fill(Shape.RoundedRectangle(-14.5f, -8f, 29.5f, skirt, new CornerRadii(1f, 1f, 5f, 5f)), S.Across(-15f, 30f, o.Tunic, 0.25f, 0.3f));
        // Spans y -11 to -6 and so hides the skirt's top edge.
        c.Fill(Shape.Rectangle(-14.5f, -11f, 29.5f, 5f), Palette.Leather);
        c.Fill(Shape.RoundedRectangle(7f, -11.5f, 6f, 6f, 1.5f), Palette.Gold.Darken(0.1f));
        c.Fill(Shape.Line(new(-14f, -8f + skirt - 1.5f), new(15f, -8f + skirt - 1.5f), 1.5f), o.Trim.WithAlpha(0.8f));
    }

    private static void Sleeve(PictureCanvas c, Color cloth)
    {
        S.Limb(c, S.UpperArmLength, 7.5f, 6f, S.Across(-8f, 16f, cloth, 0.25f, 0.3f));
        c.Fill(Shape.Line(new(-3f, 2f), new(-3f, 24f), 1f), cloth.Lighten(0.3f).WithAlpha(0.35f));
    }

    private static void Forearm(PictureCanvas c, Outfit o, float shade)
    {
        // Darkening after the choice shades skin and cloth alike on the far arm.
        var colour = (o.LongSleeves ? o.Tunic : Skin).Darken(shade);
        S.Limb(c, S.LowerArmLength, 6f, 5f, S.Across(-6f, 12f, colour, 0.2f, 0.25f));
        if (o.LongSleeves)
            c.Fill(Shape.RoundedRectangle(-6.5f, 19f, 13f, 6f, 2f), o.Trim.Darken(shade));
    }

    private static void Trousers(PictureCanvas c, Outfit o, float shade)
    {
        c.Fill(S.Leg(), S.Across(-10f, 20f, o.Trousers.Darken(shade), 0.22f, 0.3f));
        // Each leg's picture carries its own robe panel over the trousers, so the robe swings with
        // the stride.
        if (o.Robe)
            c.Fill(Shape.Path(new(-10f, -2f)).LineTo(new(10f, -2f)).LineTo(new(12f, 60f)).LineTo(new(-11f, 60f)).ToShape(),
                S.Across(-11f, 23f, o.Tunic.Darken(shade), 0.22f, 0.32f));
        if (o.Robe)
            c.Fill(Shape.Line(new(-11f, 58f), new(12f, 58f), 2f), o.Trim.Darken(shade));
        else
            c.Fill(Shape.Line(new(1.5f, 30f), new(1f, 44f), 1f), o.Trousers.Lighten(0.25f).Darken(shade).WithAlpha(0.5f));
    }
}
