using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>One row of the achievements tab: a lifetime counter ranked from 0 to 5 stars by hand, one rank per
/// press of its button once the counter reaches the next goal. The rows together keep the total of stars, and
/// the eighth row to wake hands it to the manager, which unlocks artifacts and farm zones by it.</summary>
public sealed class Achievement : Component
{
    public const int amountOfAchievements = 8;
    public const int GoalCount = 5;
    public const int MaxLevel = 5;
    public const string CompleteLabel = "Complete";

    /// <summary>Stars over all rows; set by the rows as they wake and on every rank-up.</summary>
    public static int totalStars;

    /// <summary>Rows woken so far.</summary>
    public static int achievementsStarted;

    public static AchievementsManager? achievementsManager;

    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Image? star4;
    public Image? star5;

    /// <summary>Which of the eight counters the row ranks.</summary>
    public int achievementIndex;

    public Button? rankUpButton;

    /// <summary>"P / goal": the counter and the goal of the next rank (at rank 5 the last goal).</summary>
    public Text? progressText;

    /// <summary>The counter value needed for ranks 1 to 5: entry r is the goal of rank r + 1.</summary>
    public int[] goalAmounts = new int[GoalCount];

    /// <summary>The total of stars, shared by every row.</summary>
    public Text? starsDisplay;

    /// <summary>A star not yet earned.</summary>
    public Color dark = new(156f / 255f, 123f / 255f, 0f, 1f);

    /// <summary>The bar behind the progress text (which is its label), filled by the share of the goal.</summary>
    public ProgressBar? progressBar;

    /// <summary>"Complete", in the button's place at rank 5.</summary>
    public GameObject? completeLabel;

    /// <summary>The glow behind the button while a rank-up is ready.</summary>
    public GameObject? readyGlow;

    /// <summary>The row's rank as the store holds it, kept within 0 to 5 so a damaged save cannot break the row.
    /// </summary>
    public int Level => Math.Clamp(DataCollector.GetAchievementLevel(achievementIndex), 0, MaxLevel);

    /// <summary>Whether achievement <paramref name="index"/>, at <paramref name="level"/>, may rank up now.</summary>
    public static bool CanRankUp(int index, int level, IReadOnlyList<int> goals) =>
        level is >= 0 and < MaxLevel && DataCollector.GetAchievementProgress(index) >= goals[level];

    /// <summary>Writes the counter and the goal, and lets the button take taps exactly when a rank-up is ready.
    /// </summary>
    public void SetProgressText(int level)
    {
        var progress = DataCollector.GetAchievementProgress(achievementIndex);
        var goal = goalAmounts[Math.Min(level, MaxLevel - 1)];
        progressBar?.Set(progress, goal);
        progressText?.Value = string.Create(CultureInfo.InvariantCulture, $"{progress} / {goal}");
        var ready = CanRankUp(achievementIndex, level, goalAmounts);
        if (rankUpButton is not null)
        {
            rankUpButton.Interactable = ready;
            if (rankUpButton.TargetGraphic is { } face)
                face.RaycastTarget = ready;
            rankUpButton.GameObject.SetActive(level < MaxLevel);
        }
        readyGlow?.SetActive(ready);
        completeLabel?.SetActive(level >= MaxLevel);
    }

    /// <summary>Paints every star <see cref="dark"/>, then the first <paramref name="reachedLevel"/> white.</summary>
    public void SetStarColors(int reachedLevel)
    {
        var stars = (ReadOnlySpan<Image?>)[star1, star2, star3, star4, star5];
        for (var i = 0; i < stars.Length; i++)
            stars[i]?.Color = i < reachedLevel ? Color.White : dark;
    }

    /// <summary>Writes the total of stars.</summary>
    public void UpdateDisplay() => starsDisplay?.Value = totalStars.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rank-up button: one rank, then the row, the total and the unlocks again.</summary>
    public void RankUpButton()
    {
        if (!CanRankUp(achievementIndex, Level, goalAmounts))
            return;
        DataCollector.IncreaseAchievementLevel(achievementIndex);
        var level = Level;
        SetProgressText(level);
        SetStarColors(level);
        totalStars++;
        UpdateDisplay();
        achievementsManager?.CheckUnlockables(totalStars);
    }

    // The row's creation step. It runs when the tower's scene wakes (the achievements tab is built shown), so the
    // unlocks are current even when the tower opens on another tab.
    protected override void Awake()
    {
        var level = Level;
        totalStars += level;
        SetProgressText(level);
        SetStarColors(level);
        // The tab's own manager holds the rows; one kept from a tower closed earlier is gone.
        if (GameObject.GetComponentInParent<AchievementsManager>() is { } own)
            achievementsManager = own;
        else if (achievementsManager is null || achievementsManager.GameObject.IsDestroyed)
            achievementsManager = GameObject.FindObjectOfType<AchievementsManager>(includeInactive: true);
        achievementsStarted++;
        if (achievementsStarted >= amountOfAchievements)
        {
            UpdateDisplay();
            achievementsManager?.CheckUnlockables(totalStars);
        }
    }

    protected override void OnDestroy()
    {
        totalStars = 0;
        achievementsStarted = 0;
    }
}
