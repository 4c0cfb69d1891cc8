using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

/// <summary>Checks, before the store is touched, every position in a catalogue that a save record can hold: the
/// skills of the bag, the shop and the loadouts, the gear of the bag, the heroes and the quest rewards (whatever
/// their kind), every gem picture, and the items and raids that quests name. A file that names something the
/// game does not have is refused whole, so no later screen meets it.</summary>
/// <param name="gears">Size of the gear catalogue.</param>
/// <param name="items">Size of the item catalogue.</param>
/// <param name="skills">Size of the skill catalogue.</param>
/// <param name="raids">Size of the raid catalogue, whose positions are the raids' numbers.</param>
internal readonly struct SaveReferences(int gears, int items, int skills, int raids)
{
    /// <summary>Gem pictures there are: three for each of the eight stones, the last being the level 6 one.
    /// </summary>
    private static readonly int GemPictures = GemData.SpriteIndexOf(GemData.GemType.MRES, 6) + 1;

    /// <exception cref="SaveFileException">The first position outside its catalogue, with where it was found.
    /// </exception>
    public void Check(GameData d)
    {
        Skills("skillsInInventoryIndexes", d.skillsInInventoryIndexes, emptyAllowed: false);
        Skills("skillsInShopIndexes", d.skillsInShopIndexes, emptyAllowed: false);
        Skills("warriorSkillIndexes", d.warriorSkillIndexes, emptyAllowed: true);
        Skills("priestSkillIndexes", d.priestSkillIndexes, emptyAllowed: true);
        Skills("assassinSkillIndexes", d.assassinSkillIndexes, emptyAllowed: true);
        Skills("archerSkillIndexes", d.archerSkillIndexes, emptyAllowed: true);
        Skills("mageSkillIndexes", d.mageSkillIndexes, emptyAllowed: true);
        Gear("gearInInventory", d.gearInInventory);
        Gear("warriorGear", d.warriorGear);
        Gear("priestGear", d.priestGear);
        Gear("assassinGear", d.assassinGear);
        Gear("archerGear", d.archerGear);
        Gear("mageGear", d.mageGear);
        for (var i = 0; i < d.gemsInInvAmounts.Count; i++)
            if (GemProblem(d.gemsInInvAmounts[i]) is { } problem)
                throw new SaveFileException($"gemsInInvAmounts[{i}] {problem}");
        for (var i = 0; i < d.questDatas.Count; i++)
            Quest($"questDatas[{i}]", d.questDatas[i]);
        Quest("mainQuestData", d.mainQuestData);
    }

    private void Skills(string key, List<int> indexes, bool emptyAllowed)
    {
        // In a loadout a negative entry is an empty slot; the bag and the shop hold no empty entries.
        for (var i = 0; i < indexes.Count; i++)
            if (indexes[i] >= skills || (indexes[i] < 0 && !emptyAllowed))
                throw new SaveFileException($"{key}[{i}] names skill {indexes[i]}, but the game has skills 0 to {skills - 1}");
    }

    private void Gear(string key, List<GearData> gear)
    {
        for (var i = 0; i < gear.Count; i++)
            if (GearProblem(gear[i]) is { } problem)
                throw new SaveFileException($"{key}[{i}] {problem}");
    }

    private void Quest(string key, QuestData quest)
    {
        Reward(key, 1, quest.gearReward1);
        Reward(key, 2, quest.gearReward2);
        Reward(key, 3, quest.gearReward3);
        Item(key, 1, quest.item1Index);
        Item(key, 2, quest.item2Index);
        Item(key, 3, quest.item3Index);
        if (quest.raidArrayID < 0 || quest.raidArrayID >= raids)
            throw new SaveFileException($"{key}.raidArrayID names raid {quest.raidArrayID}, but the game has raids 0 to {raids - 1}");
        if (quest.tier < 1 || quest.tier > DataCollector.TierCount)
            throw new SaveFileException($"{key}.tier names tier {quest.tier}, but the game has tiers 1 to {DataCollector.TierCount}");
    }

    private void Reward(string key, int n, GearData? gear)
    {
        if (GearProblem(gear) is { } problem)
            throw new SaveFileException($"{key}.gearReward{n} {problem}");
    }

    // −1 is no item.
    private void Item(string key, int n, int index)
    {
        if (index < -1 || index >= items)
            throw new SaveFileException($"{key}.item{n}Index names item {index}, but the game has items 0 to {items - 1} (or -1 for none)");
    }

    // Even a placeholder of kind NONE names a template, and screens look it up.
    private string? GearProblem(GearData? gear)
    {
        if (gear is null)
            return null;
        if (gear.listIndex < 0 || gear.listIndex >= gears)
            return $"names gear {gear.listIndex}, but the game has gear 0 to {gears - 1}";
        if (gear.gearType != State.Gear.Type.NONE && gear.classTypes.Length == 0)
            return "is worn by no class";
        return GemProblem(gear.firstGemSlot) is { } first ? $"has a first gem slot that {first}"
            : GemProblem(gear.secondGemSlot) is { } second ? $"has a second gem slot that {second}"
            : null;
    }

    private static string? GemProblem(GemData? gem) =>
        gem is null || (gem.spriteIndex >= 0 && gem.spriteIndex < GemPictures)
            ? null
            : $"shows gem picture {gem.spriteIndex}, but the game has pictures 0 to {GemPictures - 1}";
}
