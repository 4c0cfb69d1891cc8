/*
 * Checks gear in two passes that share one problem list. The first looks at each template on its
 * own; the second looks up each starting gift by position and tests that the template there has
 * the promised kind and can be worn by the hero.
 */
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

internal static partial class ContentValidator
{
    private static void CheckGear(List<Gear> gear, List<string> problems)
    {
        const string file = ContentCatalog.GearFile;
        CheckListIndexes(file, gear, g => g.listIndex, g => g.name, problems);
        CheckNames(file, gear, g => g.name, problems);
        for (var i = 0; i < gear.Count; i++)
        {
            var g = gear[i];
            var entry = Entry(file, i, g.name);
            if (g.tier is < 1 or > MaxTier)
                problems.Add($"{entry}: tier {g.tier} must be 1 to {MaxTier}");
            if (g.gearType is Gear.Type.NONE || !Enum.IsDefined(g.gearType))
                problems.Add($"{entry}: gearType {g.gearType} is not a kind of gear that can be worn");
            if (!Enum.IsDefined(g.rarity))
                problems.Add($"{entry}: rarity {g.rarity} is not a rarity");
            // The empty test must come first because the next branch reads classType[0]. That
            // branch looks at the first class alone, so a weapon for Warrior, then Any, passes it.
            if (g.classType is null || g.classType.Length == 0)
                problems.Add($"{entry}: classType lists no class");
            else if (g.gearType is Gear.Type.Weapon or Gear.Type.Offhand && g.classType[0] == Player.ClassType.Any)
                problems.Add($"{entry}: a weapon or offhand whose first class is Any rolls no statistics; name the class first");
            if (g.gearType == Gear.Type.Ring && !GearData.NamedRings.Contains(g.name))
                problems.Add($"{entry}: a ring gets its statistics by name and no ring is called \"{g.name}\"");
            CheckPicture(entry, g.picture, problems);
        }

        foreach (var gift in StartingGifts.Gear)
        {
            // Positions count from 0, so a list of 92 entries ends at 91 and a gift at 92 is
            // reported as missing. Skipping the rest keeps the index below in range.
            if (gift.Position >= gear.Count)
            {
                problems.Add($"{file}: has no entry {gift.Position}, which a new game gives the {gift.Hero} as a {gift.Kind}");
                continue;
            }
            var g = gear[gift.Position];
            if (g.gearType != gift.Kind || !WearableBy(g.classType, gift.Hero))
                problems.Add($"{Entry(file, gift.Position, g.name)}: a new game gives it to the {gift.Hero} as a {gift.Kind}, but it is a {g.gearType} for {string.Join(", ", g.classType ?? [])}");
        }
    }

    /// <summary>
    /// A null class list fits no hero, so such a gift is reported instead of throwing.
    /// </summary>
    private static bool WearableBy(Player.ClassType[]? classes, Player.ClassType hero) =>
        classes is not null && (classes.Contains(hero) || classes.Contains(Player.ClassType.Any));
}
