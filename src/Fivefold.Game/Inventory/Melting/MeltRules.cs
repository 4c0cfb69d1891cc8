using System.Globalization;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>What melting pays and what the bulk rules take. A piece pays its rarity's multiplier × (tier + 2)
/// crystals; a skill pays its <c>crystalsValue</c>. Bulk melting never takes a Legendary or Mythical piece, nor
/// one of type <c>NONE</c> (it is no piece at all).</summary>
public static class MeltRules
{
    /// <summary>The highest rarity a bulk rule may name.</summary>
    public const Gear.Rarity HighestBulkRarity = Gear.Rarity.Rare;

    public const int LowestTier = 1;
    public const int HighestTier = 10;

    public static int Multiplier(Gear.Rarity rarity) => rarity switch
    {
        Gear.Rarity.Common => 3,
        Gear.Rarity.Uncommon => 5,
        Gear.Rarity.Rare => 7,
        Gear.Rarity.Legendary => 10,
        _ => 15,
    };

    /// <summary>The crystals <paramref name="gear"/> melts into.</summary>
    public static int CrystalsFor(GearData gear) => Multiplier(gear.rarity) * (gear.tier + 2);

    /// <summary>Whether a bulk rule "rarity up to <paramref name="rarityUpTo"/>, tier up to
    /// <paramref name="tierUpTo"/>" takes <paramref name="gear"/>.</summary>
    public static bool Takes(GearData gear, Gear.Rarity rarityUpTo, int tierUpTo) =>
        gear.gearType != Gear.Type.NONE && gear.rarity <= rarityUpTo && gear.rarity <= HighestBulkRarity && gear.tier <= tierUpTo;

    /// <summary>What one of the three rarity buttons takes: exactly that rarity, any tier.</summary>
    public static bool TakesExactly(GearData gear, Gear.Rarity rarity) =>
        gear.gearType != Gear.Type.NONE && gear.rarity == rarity && rarity <= HighestBulkRarity;

    /// <summary>"Melt 14 pieces for 212 crystals", or "Nothing to melt".</summary>
    public static string PreviewText(IReadOnlyCollection<GearData> pieces)
    {
        if (pieces.Count == 0)
            return "Nothing to melt";
        var crystals = pieces.Sum(CrystalsFor);
        return $"Melt {Pieces(pieces.Count)} for {crystals.ToString(CultureInfo.InvariantCulture)} crystals";
    }

    /// <summary>"+50 crystals": what a release over the sink pays.</summary>
    public static string GainText(int crystals) => "+" + crystals.ToString(CultureInfo.InvariantCulture) + " crystals";

    /// <summary>The question before a bulk melt: what it pays, and the pieces whose set gems melt with them.</summary>
    public static string ConfirmationText(IReadOnlyCollection<GearData> pieces)
    {
        var text = PreviewText(pieces) + "?";
        var withGems = pieces.Where(p => SetGems(p).Any()).Select(p => p.name + " (" + string.Join(", ", SetGems(p)) + ")").ToList();
        if (withGems.Count > 0)
            text += "\nGems melt with " + string.Join(", ", withGems);
        return text;
    }

    /// <summary>The names of the gems set into the piece's sockets.</summary>
    public static IEnumerable<string> SetGems(GearData gear)
    {
        foreach (var slot in new[] { gear.firstGemSlot, gear.secondGemSlot })
        {
            if (slot is { gemType: not GemData.GemType.NONE and not GemData.GemType.SOCKET })
                yield return slot.GetName();
        }
    }

    private static string Pieces(int count) => count == 1 ? "1 piece" : count.ToString(CultureInfo.InvariantCulture) + " pieces";
}
