using Fivefold.Engine;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>Tells the player, wherever they are, when an achievement can rank up: "Achievement ready" with its
/// title, once per rank per run. It looks once a real second and changes nothing.</summary>
public sealed class AchievementToastWatcher : Component
{
    public const string Heading = "Achievement ready";
    public const float CheckSeconds = 1f;

    /// <summary>The settings switch of these notices.</summary>
    public const string NotifyAchievements = "NotifyAchievements";

    private readonly HashSet<(int Index, int Level)> told = [];
    private float nextCheck;

    /// <summary>Keeps one watcher for the run, on the kept notice canvas.</summary>
    public static void Ensure()
    {
        Toasts.Ensure();
        if (GameObject.FindObjectOfType<AchievementToastWatcher>(includeInactive: true) is null)
            Toasts.Current!.GameObject.AddComponent<AchievementToastWatcher>();
    }

    public void Check()
    {
        for (var i = 0; i < Achievement.amountOfAchievements; i++)
        {
            if (AchievementWatch.IsReady(i) && told.Add((i, DataCollector.GetAchievementLevel(i))))
                Toasts.Show(NotifyAchievements, Heading, AchievementsSetup.Catalog.Achievements[i].Title);
        }
    }

    protected override void Update()
    {
        if (Time.RealNow < nextCheck)
            return;
        nextCheck = Time.RealNow + CheckSeconds;
        Check();
    }
}
