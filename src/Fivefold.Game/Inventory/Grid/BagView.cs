using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Inventory;

/// <summary>How the grid orders and filters what it shows. Only the view changes: the bag keeps its stored
/// order, and the "InventoryFull" state follows the bag. Kept in the settings store.</summary>
public sealed class BagView
{
    public enum Sort
    {
        Newest,
        Tier,
        Rarity,
        Type,
    }

    public enum SkillKind
    {
        All,
        Active,
        Passive,
    }

    public const string SortKey = "InventorySort";
    public const string GearTypeKey = "InventoryGearType";
    public const string FitsKey = "InventoryFits";
    public const string SkillKindKey = "InventorySkillKind";

    /// <summary>No gear type chosen: every type shows.</summary>
    public const int AllTypes = -1;

    public Sort sort;

    /// <summary>A <see cref="Gear.Type"/> as a number, or <see cref="AllTypes"/>.</summary>
    public int gearType = AllTypes;

    /// <summary>Only gear the selected hero may wear.</summary>
    public bool fitsHero;

    public SkillKind skillKind;

    /// <summary>The view as last kept; anything unknown in the store reads as the default.</summary>
    public static BagView Load()
    {
        var store = SettingsStore.Current;
        var view = new BagView
        {
            sort = Known(store.GetInt(SortKey), Sort.Newest),
            gearType = store.GetInt(GearTypeKey, AllTypes),
            fitsHero = store.GetInt(FitsKey) == 1,
            skillKind = Known(store.GetInt(SkillKindKey), SkillKind.All),
        };
        if (view.gearType != AllTypes && !Enum.IsDefined((Gear.Type)view.gearType) || view.gearType == (int)Gear.Type.NONE)
            view.gearType = AllTypes;
        return view;
    }

    public void Save()
    {
        var store = SettingsStore.Current;
        store.SetInt(SortKey, (int)sort);
        store.SetInt(GearTypeKey, gearType);
        store.SetInt(FitsKey, fitsHero ? 1 : 0);
        store.SetInt(SkillKindKey, (int)skillKind);
        store.Save();
    }

    /// <summary>The pieces of <paramref name="bag"/> the view shows, in its order (pieces of type <c>NONE</c>
    /// never show).</summary>
    public List<GearData> Arrange(IEnumerable<GearData?> bag, Player.ClassType hero)
    {
        var shown = bag.OfType<GearData>().Where(piece => piece.gearType != Gear.Type.NONE
            && (gearType == AllTypes || (int)piece.gearType == gearType)
            && (!fitsHero || DraggableSkin.Fits(piece, hero)));
        return sort switch
        {
            Sort.Tier => [.. shown.OrderByDescending(piece => piece.tier)],
            Sort.Rarity => [.. shown.OrderByDescending(piece => piece.rarity)],
            Sort.Type => [.. shown.OrderBy(piece => piece.gearType)],
            _ => [.. shown],
        };
    }

    /// <summary>The skills of <paramref name="bag"/> the view shows, in stored order.</summary>
    public List<Skill> Arrange(IEnumerable<Skill?> bag) =>
        [.. bag.OfType<Skill>().Where(skill => skillKind == SkillKind.All || skill.isActive == (skillKind == SkillKind.Active))];

    /// <summary>Whether anything is filtered out.</summary>
    public bool Filters(bool gearTab) => gearTab ? gearType != AllTypes || fitsHero : skillKind != SkillKind.All;

    /// <summary>"12 of 40 shown", and "+3 more: make room to see them" past what the grid holds.</summary>
    public static (string Count, string More) Counts(int matching, int total, int slots)
    {
        var shown = Math.Min(matching, slots);
        var count = shown.ToString(System.Globalization.CultureInfo.InvariantCulture) + " of " + total.ToString(System.Globalization.CultureInfo.InvariantCulture) + " shown";
        var more = matching > slots ? "+" + (matching - slots).ToString(System.Globalization.CultureInfo.InvariantCulture) + " more: make room to see them" : "";
        return (count, more);
    }

    private static T Known<T>(int value, T fallback)
        where T : struct, Enum => Enum.IsDefined(typeof(T), value) ? (T)(object)value : fallback;
}
