using System.Globalization;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Crafting;

/// <summary>How the blueprint list splits into pages of five buttons.</summary>
public static class BlueprintPages
{
    public const int PerPage = 5;

    /// <summary>The last page that shows a blueprint (0 for an empty list): a list whose length is a multiple of
    /// five ends on a full page, not on a page of empty buttons.</summary>
    public static int LastPage(int count) => count <= 0 ? 0 : (count - 1) / PerPage;

    /// <summary>"Page 3 / 38" for page 2 of 190 blueprints.</summary>
    public static string PageLine(int pageNr, int count) =>
        string.Create(CultureInfo.InvariantCulture, $"Page {pageNr + 1} / {LastPage(count) + 1}");

    /// <summary>"T4 Steel Sword".</summary>
    public static string ButtonText(Blueprint blueprint) =>
        string.Create(CultureInfo.InvariantCulture, $"T{blueprint.gear.tier} {blueprint.gear.name}");

    /// <summary>The page that holds the first blueprint of <paramref name="tier"/>, or -1 when none has it.</summary>
    public static int FirstPageOfTier(IReadOnlyList<Blueprint> blueprints, int tier)
    {
        for (var i = 0; i < blueprints.Count; i++)
            if (blueprints[i].gear.tier == tier)
                return i / PerPage;
        return -1;
    }
}
