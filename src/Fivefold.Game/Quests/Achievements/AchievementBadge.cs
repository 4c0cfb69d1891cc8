using Fivefold.Engine;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>Shows its badge while some achievement can rank up: on the tower's plate in town and on the
/// achievements tab's button.</summary>
public sealed class AchievementBadge : Component
{
    public Badge? badge;

    /// <summary>Puts a badge on the tower's plate in town, and keeps the "Achievement ready" notices watching.
    /// </summary>
    public static void AttachToTower(RectTransform plate)
    {
        plate.GameObject.AddComponent<AchievementBadge>().badge = Badge.Attach(plate);
        if (AchievementsSetup.IsConfigured)
            AchievementToastWatcher.Ensure();
    }

    // Eight counters are cheap to read, so the badge follows a rank-up on the very frame.
    protected override void Update()
    {
        var ready = AchievementWatch.AnyReady();
        if (badge is not null && badge.Visible != ready)
            badge.Visible = ready;
    }
}
