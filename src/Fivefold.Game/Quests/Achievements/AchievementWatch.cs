using Fivefold.Game.State;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>Which achievements could rank up now, read from the store's counters without changing anything.
/// </summary>
public static class AchievementWatch
{
    /// <summary>Whether achievement <paramref name="index"/>'s next goal is met (false before the catalogue is
    /// configured).</summary>
    public static bool IsReady(int index) =>
        AchievementsSetup.IsConfigured
        && Achievement.CanRankUp(index, Math.Clamp(DataCollector.GetAchievementLevel(index), 0, Achievement.MaxLevel), AchievementsSetup.Catalog.Achievements[index].GoalAmounts);

    public static bool AnyReady()
    {
        for (var i = 0; i < Achievement.amountOfAchievements; i++)
        {
            if (IsReady(i))
                return true;
        }
        return false;
    }
}
