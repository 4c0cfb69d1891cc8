using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>A raid's progress as the store counts it: its kills, the drop-rate level they earn and the
/// time-attack challenge. The level fields on the template are run-time copies, recalculated from the store's
/// kill count whenever they are read.</summary>
public static class RaidProgress
{
    public const int MaxDropRateLevel = 10;

    /// <summary>Percent of extra drops per drop-rate level.</summary>
    public const float BonusPerLevel = 20f;

    /// <summary>Sets the drop-rate level, its progress and the bonus from the raid's kills: the levels are
    /// reached at 1, 3, 6, 10 … 55 kills, each needing one kill more than the one before.</summary>
    public static void CalculateDropRateBonus(this Raid raid)
    {
        var kills = raid.GetKillCount();
        if (kills > 54)
        {
            raid.dropRateLevel = MaxDropRateLevel;
            raid.counterValue = MaxDropRateLevel;
            raid.counterMax = MaxDropRateLevel;
            raid.dropRateBonus = BonusPerLevel * MaxDropRateLevel;
            return;
        }
        var level = MaxDropRateLevel;
        while (level > 0 && Triangle(level) > kills)
            level--;
        raid.dropRateLevel = level;
        raid.counterValue = kills - Triangle(level);
        raid.counterMax = level + 1;
        raid.dropRateBonus = BonusPerLevel * level;
    }

    /// <summary>Percent (0 to 200) added to the boss's drop count, recalculated first.</summary>
    public static float GetDropRateBonus(this Raid raid)
    {
        raid.CalculateDropRateBonus();
        return raid.dropRateBonus;
    }

    /// <summary>Counts a kill for the raid and its tier, opens the next tier and recalculates the level.</summary>
    public static void AddKillCount(this Raid raid)
    {
        DataCollector.AddBossKillRaid(raid.uniqueArrayId);
        DataCollector.AddBossKill(raid.tier);
        if (raid.tier >= 1)
            DataCollector.SetTierUnlocked(raid.tier + 1);
        raid.CalculateDropRateBonus();
    }

    /// <summary>Completes the time-attack challenge when this is its raid and the battle took no longer than
    /// the challenge allows.</summary>
    /// <param name="secondsPassed">Whole seconds from the boss's start to its death.</param>
    public static void SetCompletionTime(this Raid raid, int secondsPassed)
    {
        if (raid.name == DataCollector.GetChallengeRaidName() && DataCollector.GetChallengeSeconds() >= secondsPassed)
            DataCollector.SetChallengeComplete(true);
    }

    public static int GetKillCount(this Raid raid) => DataCollector.GetBossKillsByRaid(raid.uniqueArrayId);

    public static int GetTier(this Raid raid) => raid.tier;

    public static int GetArrayId(this Raid raid) => raid.uniqueArrayId;

    public static int GetDropRateLevel(this Raid raid) => raid.dropRateLevel;

    public static int GetCounterValue(this Raid raid) => raid.counterValue;

    public static int GetCounterMax(this Raid raid) => raid.counterMax;

    public static int SlayerPointsReward(this Raid raid) => raid.slayerPointsReward;

    private static int Triangle(int n) => n * (n + 1) / 2;
}
