namespace Fivefold.Game.State;

/// <summary>Checks that a save record names only templates and pictures the game has, before the store is
/// touched, so that a file that cannot be used leaves the store as it was.</summary>
/// <param name="gears">Size of the gear catalogue.</param>
/// <param name="skills">Size of the skill catalogue.</param>
internal readonly struct SaveReferences(int gears, int skills)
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

    private void Quest(string key, Quests.QuestData quest)
    {
        Reward(key, 1, quest.gearReward1);
        Reward(key, 2, quest.gearReward2);
        Reward(key, 3, quest.gearReward3);
    }

    private void Reward(string key, int n, GearData? gear)
    {
        if (GearProblem(gear) is { } problem)
            throw new SaveFileException($"{key}.gearReward{n} {problem}");
    }

    // Records of type NONE are placeholders that nothing shows, so only real gear must name a template.
    private string? GearProblem(GearData? gear)
    {
        if (gear is null || gear.gearType == State.Gear.Type.NONE)
            return null;
        if (gear.listIndex < 0 || gear.listIndex >= gears)
            return $"names gear {gear.listIndex}, but the game has gear 0 to {gears - 1}";
        if (gear.classTypes.Length == 0)
            return "is worn by no class";
        return GemProblem(gear.firstGemSlot) is { } first ? $"has a first gem slot that {first}"
            : GemProblem(gear.secondGemSlot) is { } second ? $"has a second gem slot that {second}"
            : null;
    }

    private string? GemProblem(GemData? gem) =>
        gem is null || (gem.spriteIndex >= 0 && gem.spriteIndex < GemPictures)
            ? null
            : $"shows gem picture {gem.spriteIndex}, but the game has pictures 0 to {GemPictures - 1}";
}
