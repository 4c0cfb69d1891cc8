using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The pictures of a hero body that are not gear: the head with the class's hair and its two faces,
/// the plain clothes (one picture per armour position, see <see cref="HeroLayers.Armour"/>) and the archer's
/// plain bow and arrow. Drawn once per class on first use and shared by every body of the class.</summary>
public static partial class HeroPictures
{
    private static readonly Dictionary<Player.ClassType, Set> Sets = [];

    /// <summary>The pictures of one class's body. <see cref="PeasantGear"/> has one picture per armour position;
    /// the bow pictures are null for every class but the archer.</summary>
    public sealed record Set(
        Sprite Head,
        Sprite Hair,
        Sprite FaceNormal,
        Sprite FaceDead,
        Sprite[] PeasantGear,
        Sprite? BowLimb,
        Sprite? BowRiser,
        Sprite? Arrow);

    /// <summary>The pictures of <paramref name="classType"/>'s body, drawn on first use.</summary>
    public static Set For(Player.ClassType classType)
    {
        lock (Sets)
        {
            if (!Sets.TryGetValue(classType, out var set))
                Sets[classType] = set = Draw(classType);
            return set;
        }
    }

    /// <summary>An empty picture: the faces of a body nobody sees.</summary>
    public static Sprite Blank => BlankPicture.Value;

    private static readonly Lazy<Sprite> BlankPicture = new(() => new Sprite("hero_blank", 1, 1, new byte[4], BodyPart.PixelsPerUnit));

    private static Set Draw(Player.ClassType classType)
    {
        var name = "hero_" + classType.ToString().ToLowerInvariant();
        var outfit = Outfit.Of(classType);
        var archer = classType == Player.ClassType.Archer;
        return new Set(
            Head: BodyPart.Head.Draw(name + "_head", c => DrawHead(c, classType)),
            Hair: HairOf(name, classType),
            FaceNormal: BodyPart.Head.Draw(name + "_face", c => DrawFace(c, classType, dead: false), outlined: false),
            FaceDead: BodyPart.Head.Draw(name + "_face_dead", c => DrawFace(c, classType, dead: true), outlined: false),
            PeasantGear: PlainClothes(name, outfit),
            BowLimb: archer ? GearBodyPictures.PlainBowLimb : null,
            BowRiser: archer ? GearBodyPictures.PlainBowRiser : null,
            Arrow: archer ? GearBodyPictures.PlainArrow : null);
    }
}
