using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Content;

/// <summary>What a new game hands out, by catalogue position; the content is checked to hold fitting
/// templates at these positions.</summary>
public static class StartingGifts
{
    /// <summary>One gear gift: the template at <paramref name="Position"/> goes to <paramref name="Hero"/>, who
    /// wears it as <paramref name="Kind"/>.</summary>
    public readonly record struct GearGift(int Position, Player.ClassType Hero, Gear.Type Kind);

    /// <summary>One skill gift: the template at <paramref name="Position"/> goes into loadout slot
    /// <paramref name="Slot"/> of <paramref name="Hero"/> (slots 0–3 active, 4–7 passive).</summary>
    public readonly record struct SkillGift(int Position, Player.ClassType Hero, int Slot);

    /// <summary>Gear gifts in the order they are handed out.</summary>
    public static readonly IReadOnlyList<GearGift> Gear =
    [
        new(84, Warrior, State.Gear.Type.Weapon),
        new(57, Archer, State.Gear.Type.Weapon),
        new(58, Archer, State.Gear.Type.Offhand),
        new(84, Assassin, State.Gear.Type.Weapon),
        new(71, Assassin, State.Gear.Type.Offhand),
        new(92, Priest, State.Gear.Type.Weapon),
        new(92, Mage, State.Gear.Type.Weapon),
    ];

    /// <summary>Skill gifts in the order they are handed out.</summary>
    public static readonly IReadOnlyList<SkillGift> Skills =
    [
        new(2, Warrior, 0),
        new(21, Warrior, 4),
        new(8, Assassin, 0),
        new(20, Archer, 0),
        new(7, Mage, 0),
        new(3, Mage, 1),
        new(11, Priest, 0),
        new(3, Priest, 1),
    ];

    /// <summary>Consumable catalogue positions of which a new game gets 10 each.</summary>
    public static readonly IReadOnlyList<int> Consumables = [0, 5];

    /// <summary>How many of each starting consumable.</summary>
    public const int ConsumableAmount = 10;
}
