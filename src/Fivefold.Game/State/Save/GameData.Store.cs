/*
 * Builds the save record from the static store in DataCollector. FromStore copies the members
 * across, turns skills into their catalogue positions through two helpers, and finally has the
 * record split its date-times into calendar parts. The two helpers differ in how they treat null:
 * inventory and shop lists must hold real skills, while a loadout may have empty places. Members
 * handed over by reference stay shared with the store, so the record is not a frozen snapshot of
 * it.
 */
namespace Fivefold.Game.State;

// Copying between the store and the save record. Lists of records are handed over as they are, never copied.
public sealed partial class GameData
{
    /// <summary>The store as a save record, with the date-times already split into their parts.</summary>
    public static GameData FromStore()
    {
        // Some members change name on the way, for example artifactActive to activeArtifactNr and
        // consDatas to consumableDatas, so pair them by meaning when adding one. A null challenge
        // raid name or main quest is replaced by an empty text or a default quest, which keeps
        // null out of those two members. The two soul lists are spread into new lists, so adding
        // or replacing entries in the store's lists afterwards does not reach this record.
        var d = new GameData
        {
            firstBoot = DataCollector.firstBoot,
            neverRefreshed = DataCollector.neverRefreshed,
            farmZoneTutorialDone = DataCollector.farmZoneTutorialDone,
            homeTutorialDone = DataCollector.homeTutorialDone,
            currentExp = DataCollector.currentExp,
            currentExpLevel = DataCollector.currentExpLevel,
            currentGold = DataCollector.currentGold,
            currentSlayerPoints = DataCollector.currentSlayerPoints,
            currentSouls = DataCollector.currentSouls,
            currentCrystals = DataCollector.currentCrystals,
            timeWarpTicketAmount = DataCollector.timeWarpTicketAmount,
            farmZoneNumber = DataCollector.farmZoneNumber,
            tierUnlocked = DataCollector.tierUnlocked,
            mainQuestNr = DataCollector.mainQuestNr,
            mainQuestRaidNr = DataCollector.mainQuestRaidNr,
            activeArtifactNr = DataCollector.artifactActive,
            farmZonesUnlocked = DataCollector.farmZonesUnlocked,
            timesCollectable = DataCollector.timesCollectable,
            accumulatedGold = DataCollector.accumulatedGold,
            accumulatedExp = DataCollector.accumulatedExp,
            challengeCompleted = DataCollector.challengeCompleted,
            challengeRaidName = DataCollector.challengeRaidName ?? "",
            challengeSeconds = DataCollector.challengeSeconds,
            gearInInventory = DataCollector.gearInInventory,
            itemsInInventoryAmounts = DataCollector.itemsInInventoryAmounts,
            gemsInInvAmounts = DataCollector.gemsInInventory,
            skillsInInventoryIndexes = Indexes(DataCollector.skillsInInventory),
            skillsInShopIndexes = Indexes(DataCollector.skillsInShop),
            warriorGear = DataCollector.warriorGear,
            priestGear = DataCollector.priestGear,
            assassinGear = DataCollector.assassinGear,
            archerGear = DataCollector.archerGear,
            mageGear = DataCollector.mageGear,
            warriorSkillIndexes = LoadoutIndexes(DataCollector.warriorSkills),
            priestSkillIndexes = LoadoutIndexes(DataCollector.priestSkills),
            assassinSkillIndexes = LoadoutIndexes(DataCollector.assassinSkills),
            archerSkillIndexes = LoadoutIndexes(DataCollector.archerSkills),
            mageSkillIndexes = LoadoutIndexes(DataCollector.mageSkills),
            bossKillsPerTier = DataCollector.bossKillsPerTier,
            bossKillsPerRaid = DataCollector.bossKillsPerRaid,
            craftedGearPerTier = DataCollector.craftedGearPerTier,
            soulUpgradeLevels = [.. DataCollector.soulUpgradeLevels],
            soulMultipliers = [.. DataCollector.soulMultipliers],
            purchasedInShop = DataCollector.purchasedInShop,
            questDatas = DataCollector.questDatas,
            mainQuestData = DataCollector.mainQuestData ?? DefaultRecords.Quest(),
            consumableDatas = DataCollector.consDatas,
            startFarmDateTime = DataCollector.startFarmDateTime,
            startSkillShopDateTime = DataCollector.startDateTimeSkillShop,
            startDateTimeSandbag = DataCollector.startDateTimeSandbag,
            startDateTimeWell = DataCollector.startDateTimeWell,
            totalGearsMelted = DataCollector.totalGearsMelted,
            soulSacrificeAmount = DataCollector.soulSacrificeAmount,
            totalQuestsCompleted = DataCollector.totalQuestsCompleted,
            totalItemsCollected = DataCollector.totalItemsCollected,
            totalConsumablesUsed = DataCollector.totalConsumablesUsed,
            achievementLevels = DataCollector.achievementLevels,
            warriorName = DataCollector.warriorName,
            archerName = DataCollector.archerName,
            priestName = DataCollector.priestName,
            mageName = DataCollector.mageName,
            assassinName = DataCollector.assassinName,
            tutorialPartsDone = DataCollector.tutorialPartsDone,
            enable60fps = DataCollector.enable60fps,
        };
        // Has to follow the initializer, because the parts are computed from the four date-times
        // set there. Without it all parts would stay 0, and RebuildDateTimes would refuse year 0
        // when the file is loaded.
        d.SplitDateTimes();
        return d;
    }

    /// <summary>
    /// Keeps order and duplicates, so the result has one position per skill. A null entry would
    /// throw here; lists that may have empty places go through LoadoutIndexes.
    /// </summary>
    private static List<int> Indexes(List<Skill> skills)
    {
        var indexes = new List<int>(skills.Count);
        foreach (var skill in skills)
            indexes.Add(skill.listIndex);
        return indexes;
    }

    /// <summary>
    /// Writes -1 for an empty place instead of skipping it, so that every later skill keeps its
    /// place in the loadout.
    /// </summary>
    private static List<int> LoadoutIndexes(List<Skill?> loadout)
    {
        var indexes = new List<int>(loadout.Count);
        // A loadout of skill 4, nothing, skill 7 becomes 4, -1, 7. The marker cannot be 0, since
        // that is an ordinary list position.
        foreach (var skill in loadout)
            indexes.Add(skill?.listIndex ?? -1);
        return indexes;
    }
}
