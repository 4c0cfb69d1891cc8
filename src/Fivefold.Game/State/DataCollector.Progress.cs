/*
 * Holds the quest, boss, crafting, challenge, achievement, artifact and tutorial state as plain
 * fields and counters. Game events raise the counters one call at a time, and
 * GetAchievementProgress later reads the totals by achievement index. Achievement levels are
 * stored apart from those totals, so raising a level uses up no progress. No method here saves;
 * the caller decides when SaveToFile runs.
 */
using Fivefold.Game.Quests;

namespace Fivefold.Game.State;

// Quests, raid progress, achievements, the artifact and the tutorial flags. Counters per tier keep their total in
// entry 0, raised first.
public static partial class DataCollector
{
    public static void AddQuestData(QuestData questData) => questDatas.Add(questData);

    /// <summary>
    /// Removes the entry that is this very object, so pass one taken from GetQuestDataList. The
    /// main quest has its own field and is not touched.
    /// </summary>
    public static void RemoveQuestData(QuestData questData) => RemoveByIdentity(questDatas, questData);

    public static List<QuestData> GetQuestDataList() => questDatas;

    public static void SetMainQuestData(QuestData? questData) => mainQuestData = questData;

    public static QuestData? GetMainQuestData() => mainQuestData;

    public static void IncreaseMainQuestNr() => mainQuestNr++;

    public static int GetMainQuestNr() => mainQuestNr;

    public static void IncreaseMainQuestRaidNr() => mainQuestRaidNr++;

    public static int GetMainQuestRaidNr() => mainQuestRaidNr;

    public static void AddTotalQuestsCompleted() => totalQuestsCompleted++;

    /// <summary>Counts a boss kill in the total and in <paramref name="tier"/> (1 to 10).</summary>
    public static void AddBossKill(int tier)
    {
        // A kill in tier 3 raises entries 0 and 3, so the total is read without summing the tiers.
        bossKillsPerTier[0]++;
        bossKillsPerTier[tier]++;
    }

    /// <summary>
    /// Entry 0 is an ordinary raid here, not a total. AddBossKill does not touch this list, so a
    /// kill that should count both ways needs both calls.
    /// </summary>
    public static void AddBossKillRaid(int uniqueArrayId) => bossKillsPerRaid[uniqueArrayId]++;

    public static int GetTotalBossKills() => bossKillsPerTier[0];

    public static int GetBossKillsByTier(int tier) => bossKillsPerTier[tier];

    public static int GetBossKillsByRaid(int uniqueArrayId) => bossKillsPerRaid[uniqueArrayId];

    /// <summary>Opens raids up to <paramref name="tier"/>; never closes a tier already open.</summary>
    public static void SetTierUnlocked(int tier)
    {
        if (tier > tierUnlocked)
            tierUnlocked = tier;
    }

    /// <summary>
    /// Starts at 1, and loading lifts a smaller stored value to 1.
    /// </summary>
    public static int GetTierUnlocked() => tierUnlocked;

    public static void AddCraftedGear(int tier)
    {
        // Tiers run from 1 to 10, which is why the list has TierCount + 1 entries; achievement 1
        // reads entry 0.
        craftedGearPerTier[0]++;
        craftedGearPerTier[tier]++;
    }

    public static int GetCraftedGears(int tier) => craftedGearPerTier[tier];

    public static void AddMeltedGear() => totalGearsMelted++;

    public static void AddSoulSacrificeAmount() => soulSacrificeAmount++;

    public static void AddTotalItemsCollected(int amount) => totalItemsCollected += amount;

    public static void SetChallengeSeconds(int seconds) => challengeSeconds = seconds;

    public static void SetChallengeRaid(string? raidName) => challengeRaidName = raidName;

    public static void SetChallengeComplete(bool state) => challengeCompleted = state;

    public static int GetChallengeSeconds() => challengeSeconds;

    public static string? GetChallengeRaidName() => challengeRaidName;

    public static bool GetChallengeComplete() => challengeCompleted;

    /// <summary>
    /// Indexes run from 0 to 7, the same numbering as GetAchievementProgress.
    /// </summary>
    public static void IncreaseAchievementLevel(int index) => achievementLevels[index]++;

    public static int GetAchievementLevel(int index) => achievementLevels[index];

    /// <summary>The counter that achievement <paramref name="index"/> ranks; 0 for an unknown index.</summary>
    public static int GetAchievementProgress(int index) => index switch
    {
        0 => bossKillsPerTier[0],
        1 => craftedGearPerTier[0],
        2 => totalGearsMelted,
        3 => soulUpgradeLevels.Sum() - SoulUpgradeCount,
        4 => soulSacrificeAmount,
        5 => totalQuestsCompleted,
        6 => totalItemsCollected,
        7 => totalConsumablesUsed,
        _ => 0,
    };

    public static void SetActiveArtifact(int nr) => artifactActive = nr;

    public static int GetActiveArtifact() => artifactActive;

    /// <summary>
    /// Overwrites the stored part, so a lower number moves the tutorial back.
    /// </summary>
    public static void SetTutorialPartDone(int currentPart) => tutorialPartsDone = currentPart;

    public static void SetFarmZoneTutorialDone(bool state) => farmZoneTutorialDone = state;

    public static void SetHomeTutorialDone(bool state) => homeTutorialDone = state;

    public static bool GetHomeTutorialDone() => homeTutorialDone;
}
