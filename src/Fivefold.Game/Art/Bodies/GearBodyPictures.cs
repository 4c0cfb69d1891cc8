using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Art;

/// <summary>The pictures that dress a hero wearing a gear template, fitted to the <see cref="BodyPart"/>
/// frames, in the order and counts the dressing expects: a weapon 2 (the weapon and its swing trail; a longbow
/// its riser and its limbs), an offhand 1 (a shield or a tome; a quiver its arrow) or 2 (a dirk and its trail),
/// a helmet 1, a chest 4 (torso, hips, near leg, far leg), gloves 6 (near upper arm, lower arm and hand, then
/// the far ones), boots 2 (near foot, far foot); rings none. Each template's set is drawn the first time it is
/// asked for and kept, deterministically; nothing is drawn ahead.</summary>
public static partial class GearBodyPictures
{
    private static readonly Dictionary<Gear, Sprite[]> Sets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The arrow in flight and on the bow, at one pixel per world unit: it flies free of the body, and
    /// on the body its layer is scaled down to match.</summary>
    public const float ArrowPixelsPerUnit = 1f;

    /// <summary>The picture set of <paramref name="template"/>, drawn on first use.</summary>
    public static Sprite[] For(Gear template)
    {
        lock (Sets)
        {
            if (!Sets.TryGetValue(template, out var set))
                Sets[template] = set = Draw(template);
            return set;
        }
    }

    /// <summary>How many templates have their set drawn so far.</summary>
    public static int DrawnCount
    {
        get
        {
            lock (Sets)
                return Sets.Count;
        }
    }

    /// <summary>Draws a template's set afresh, without keeping it (for measuring and for pinning its pixels).</summary>
    public static Sprite[] Draw(Gear template)
    {
        var look = GearLook.Of(template);
        var name = $"gear_body_{template.listIndex}";
        return template.gearType switch
        {
            Gear.Type.Weapon => template.picture.shape switch
            {
                "longbow" => [BowRiser(name + "_riser", look), BowLimb(name + "_limb", look)],
                "staff" => [Staff(name + "_staff", look), Trail(name + "_trail", look, StaffReach)],
                _ => [Sword(name + "_blade", look), Trail(name + "_trail", look, SwordReach)],
            },
            Gear.Type.Offhand => template.picture.shape switch
            {
                "dirk" => [Dirk(name + "_blade", look), Trail(name + "_trail", look, DirkReach)],
                "quiver" => [Arrow(name + "_arrow", look)],
                "tome" => [Tome(name + "_tome", look)],
                _ => [Shield(name + "_shield", look)],
            },
            Gear.Type.Helmet => [Helmet(name + "_helmet", look)],
            Gear.Type.Chest => Chest(name, look),
            Gear.Type.Gloves => Gloves(name, look),
            Gear.Type.Boots => Boots(name, look),
            _ => [],
        };
    }

    /// <summary>The archer's bow and arrow without gear: plain wood and a grey-fletched arrow.</summary>
    public static Sprite PlainBowLimb => Plain.Value.Limb;

    public static Sprite PlainBowRiser => Plain.Value.Riser;

    public static Sprite PlainArrow => Plain.Value.Arrow;

    private static readonly Lazy<(Sprite Limb, Sprite Riser, Sprite Arrow)> Plain = new(() =>
    {
        var look = new GearLook(GearMaterial.Cloth, Palette.Wood, Palette.Leather.Lighten(0.15f), 1, Gear.Rarity.Common);
        return (BowLimb("plain_bow_limb", look), BowRiser("plain_bow_riser", look), Arrow("plain_arrow", look with { Main = Palette.SteelDark, Trim = Color.FromHex("#d8d4c8") }));
    });
}
