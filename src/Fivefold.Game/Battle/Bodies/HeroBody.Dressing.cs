using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using L = Fivefold.Game.Battle.HeroLayers;

namespace Fivefold.Game.Battle;

// The dressing: plain clothes first, then every equipped piece in list order on the layers its type names.
public sealed partial class HeroBody
{
    /// <summary>The pictures each gear type needs; an offhand on a melee body needs 1 (a shield) or 2 (a second
    /// weapon).</summary>
    public static int PicturesNeeded(Gear.Type type) => type switch
    {
        Gear.Type.Weapon => 2,
        Gear.Type.Offhand or Gear.Type.Helmet => 1,
        Gear.Type.Chest => 4,
        Gear.Type.Gloves => 6,
        Gear.Type.Boots => 2,
        _ => 0,
    };

    /// <summary>Whether the body shows weapons on its bow list rather than on its melee layers.</summary>
    public bool IsBowBody => classType == Player.ClassType.Archer;

    private Sprite? helmetPicture;
    private bool exaltedWeapon;

    /// <summary>Dresses the body in its class's equipped gear over the plain clothes and re-initialises it. A
    /// piece whose picture set is shorter than its type needs is skipped (the rest is still put on); rings show
    /// nothing; a later piece of a type covers an earlier one.</summary>
    public void ShowGears()
    {
        if (bare || CombatManager.Alive(character) is not { Rig: not null } body)
            return;
        for (var i = 0; i < L.Armour.Count; i++)
            body.SetPicture(L.Armour[i], i < peasantGear.Length ? peasantGear[i] : null);
        foreach (var layer in (ReadOnlySpan<string>)[L.Helmet, L.Shield, L.Weapon, L.WeaponTrail, L.SecondWeapon, L.SecondWeaponTrail])
            body.SetPicture(layer, null);
        helmetPicture = null;
        exaltedWeapon = false;
        if (IsBowBody)
        {
            body.SetPicture(L.BowLimb, defaultBowLimb);
            body.SetPicture(L.BowRiser, defaultBowRiser);
            body.SetPicture(L.Arrow, defaultArrow);
        }
        foreach (var piece in EquippedGear(classType))
            Wear(body, piece);
        body.SetPicture(L.Hair, HelmetHair.Under(hair, helmetPicture));
        body.Reinitialize();
        ShowShimmer(body);
        ShowTrails(false);
    }

    private void Wear(CharacterBody body, GearData piece)
    {
        var needed = PicturesNeeded(piece.gearType);
        if (needed == 0)
            return;
        var sprites = SpritesOf(piece);
        if (sprites.Length < needed)
            return;
        switch (piece.gearType)
        {
            case Gear.Type.Weapon:
                LoadWeaponSprites(body, sprites);
                exaltedWeapon = piece.rarity >= Gear.Rarity.Legendary;
                break;
            case Gear.Type.Offhand:
                LoadOffhandSprites(body, sprites);
                break;
            case Gear.Type.Helmet:
                LoadHelmetSprite(body, sprites);
                break;
            case Gear.Type.Chest:
                LoadArmorSprites(body, sprites);
                break;
            case Gear.Type.Gloves:
                LoadGlovesSprites(body, sprites);
                break;
            case Gear.Type.Boots:
                LoadBootsSprites(body, sprites);
                break;
        }
    }

    private void LoadWeaponSprites(CharacterBody body, Sprite[] sprites)
    {
        if (IsBowBody)
        {
            body.SetPicture(L.BowLimb, sprites[1]);
            body.SetPicture(L.BowRiser, sprites[0]);
        }
        else
        {
            body.SetPicture(L.Weapon, sprites[0]);
            body.SetPicture(L.WeaponTrail, sprites[1]);
        }
    }

    private void LoadOffhandSprites(CharacterBody body, Sprite[] sprites)
    {
        if (IsBowBody)
        {
            body.SetPicture(L.Arrow, sprites[0]);
            return;
        }
        if (sprites.Length == 1)
        {
            body.SetPicture(L.Shield, sprites[0]);
        }
        else if (sprites.Length == 2)
        {
            body.SetPicture(L.SecondWeapon, sprites[0]);
            body.SetPicture(L.SecondWeaponTrail, sprites[1]);
        }
        body.Reinitialize();
    }

    private void LoadHelmetSprite(CharacterBody body, Sprite[] sprites)
    {
        body.SetPicture(L.Helmet, sprites[0]);
        helmetPicture = sprites[0];
    }

    private static void LoadArmorSprites(CharacterBody body, Sprite[] sprites) => Place(body, sprites, L.ChestPositions);

    private static void LoadGlovesSprites(CharacterBody body, Sprite[] sprites) => Place(body, sprites, L.GlovesPositions);

    private static void LoadBootsSprites(CharacterBody body, Sprite[] sprites) => Place(body, sprites, L.BootsPositions);

    private static void Place(CharacterBody body, Sprite[] sprites, IReadOnlyList<int> positions)
    {
        for (var i = 0; i < positions.Count; i++)
            body.SetPicture(L.Armour[positions[i]], sprites[i]);
    }

    // A template's body pictures are drawn the first time somebody wears it. A piece naming no template of the
    // catalogue (none is loaded, as in a bare test scene) has nothing to show.
    private static Sprite[] SpritesOf(GearData piece)
    {
        var templates = SaveFileLoader.staticGearList;
        if ((uint)piece.listIndex >= (uint)templates.Count)
            return [];
        if (templates[piece.listIndex] is { sprites.Length: 0 } template)
            template.sprites = GearBodyPictures.For(template);
        return piece.GetSprites();
    }

    private static List<GearData> EquippedGear(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => DataCollector.GetWarriorGear(),
        Player.ClassType.Assassin => DataCollector.GetAssassinGear(),
        Player.ClassType.Mage => DataCollector.GetMageGear(),
        Player.ClassType.Priest => DataCollector.GetPriestGear(),
        Player.ClassType.Archer => DataCollector.GetArcherGear(),
        _ => [],
    };
}
