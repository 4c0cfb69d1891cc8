using Fivefold.Game.Idle;
using Fivefold.Game.Shell.Toasts;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>The content the arcane tower's achievements and artifacts tabs are built from, handed over once at
/// start with the catalogues.</summary>
public static class AchievementsSetup
{
    private static AchievementsCatalog? catalog;

    /// <summary>The farm zones stars unlock, in unlock order: every zone after the first tab of the farm.</summary>
    public static IReadOnlyList<FarmZone> FarmZones { get; private set; } = [];

    public static bool IsConfigured => catalog is not null;

    /// <exception cref="InvalidOperationException">Nothing was configured.</exception>
    public static AchievementsCatalog Catalog => catalog
        ?? throw new InvalidOperationException("The achievements are not configured: call AchievementsSetup.Configure with the loaded catalogue at start.");

    /// <param name="farmZones">Every farm zone in farm order; those past the first tab are the unlock list.</param>
    public static void Configure(AchievementsCatalog achievements, IReadOnlyList<FarmZone> farmZones)
    {
        catalog = achievements;
        Toasts.AddKind(AchievementToastWatcher.NotifyAchievements, AchievementsTab.NotifyLabel);
        FarmZones = [.. farmZones.Skip(AchievementsManager.FarmZonesWithoutStars)];
    }
}
