using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>One saved loadout of a hero: the worn pieces, each named by its template position, rolled
/// statistics, ring side and gems, and the eight skill slots by skill template position (−1 for an empty slot).
/// </summary>
public sealed class Loadout
{
    public List<SavedPiece> gear = [];
    public int[] skills = [.. Enumerable.Repeat(-1, DataCollector.LoadoutSlots)];

    /// <summary>"5 pieces, 6 skills".</summary>
    public string Summary()
    {
        var pieces = gear.Count == 1 ? "1 piece" : gear.Count + " pieces";
        var skillCount = skills.Count(index => index >= 0);
        return pieces + ", " + (skillCount == 1 ? "1 skill" : skillCount + " skills");
    }
}

/// <summary>A piece as a loadout remembers it. A piece in the bag or on a hero is the same piece when every
/// field here agrees.</summary>
public sealed record SavedPiece(
    int listIndex, string name, Gear.Type gearType, int tier, Gear.Rarity rarity, GearData.RingSlot ringSlot,
    int[] stats, (GemData.GemType Type, int Level)[] gems)
{
    public static SavedPiece Of(GearData piece) => new(piece.listIndex, piece.name, piece.gearType, piece.tier, piece.rarity, piece.ringSlot,
        StatsOf(piece), [GemOf(piece.firstGemSlot), GemOf(piece.secondGemSlot)]);

    public bool Is(GearData piece) => piece.listIndex == listIndex && piece.name == name && piece.gearType == gearType
        && piece.tier == tier && piece.rarity == rarity && StatsOf(piece).AsSpan().SequenceEqual(stats)
        && GemOf(piece.firstGemSlot) == gems[0] && GemOf(piece.secondGemSlot) == gems[1];

    /// <summary>The thirteen rolled statistics in a fixed order.</summary>
    public static int[] StatsOf(GearData piece) =>
    [
        piece.physicalAttack, piece.magicalAttack, piece.critChance, piece.critDamage, piece.accuracy, piece.attackSpeed,
        piece.health, piece.mana, piece.armor, piece.magicResist, piece.evasion, piece.movementSpeed, piece.damageReduction,
    ];

    public const int StatCount = 13;

    private static (GemData.GemType, int) GemOf(GemData? slot) => slot is null ? (GemData.GemType.NONE, 1) : (slot.gemType, slot.gemLevel);
}
