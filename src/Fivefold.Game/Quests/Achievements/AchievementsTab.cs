/*
 * Lays out the achievements tab once, when Build is called, and wires its parts together; it keeps
 * no changing state of its own. Build makes the header, then the masked window with its
 * AchievementsManager, then a holder into which Row puts one Achievement per catalog template. The
 * manager is handed the next-unlock line, the farm zones, the artifact entries and the holder,
 * while the rows share one text for the star total. The artifact entries are an argument, so they
 * must exist before this tab is built.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>Builds the arcane tower's achievements tab: the total of stars out of 40 and the next unlock above the
/// eight rows, which scroll in a window below. Each row shows its medal, title, "P / goal" on a bar, its five
/// stars, and the rank-up button that glows while it can be pressed ("Complete" at rank 5).</summary>
public static class AchievementsTab
{
    public const string RankUpLabel = "Rank up";
    /// <summary>
    /// Fixed text, not computed: 8 rows of 5 stars make 40, so a change to either count needs a
    /// change here.
    /// </summary>
    public const string OutOfLabel = "/ 40";
    public const string NotifyLabel = "Achievement notices";

    /// <summary>The window the rows scroll in, in the panel (from its top centre, y up).</summary>
    public static readonly Vector2 ViewportPosition = new(0f, -285f);
    /// <summary>
    /// The height is also handed to the manager as viewportHeight, so the window and the manager
    /// follow this one value.
    /// </summary>
    public static readonly Vector2 ViewportSize = new(1320f, 505f);

    private const float RowWidth = 1300f;
    /// <summary>
    /// Taken out of each row's height, not added to the spacing, so rows stay exactly RowHeight
    /// apart.
    /// </summary>
    private const float RowGap = 10f;

    /// <param name="panel">The tower's panel; the tab fills it.</param>
    /// <param name="tabButton">The tab's button, which wears a badge while a rank-up is ready.</param>
    /// <param name="artifacts">The artifacts tab's entries in unlock order.</param>
    public static GameObject Build(Transform panel, GameObject? tabButton, IReadOnlyList<Artifact> artifacts)
    {
        var catalog = AchievementsSetup.Catalog;
        var tab = RectTransform.Create("Achievements Tab", panel);
        tab.Stretch();
        var t = (Transform)tab;

        var top = new Vector2(0.5f, 1f);
        var starPicture = Place(Image.Create("Total Star", t, Color.White, AchievementPictures.Star), top, new(-615f, -235f), new(60f, 60f));
        starPicture.RaycastTarget = false;
        // Pivoted on its right edge at x -505, 10 left of where "/ 40" starts, so one digit and
        // two digits both end beside the slash.
        var starsDisplay = Shade(Place(Label("Stars Display", t, "0", 46f, TextAlign.Right, Palette.Gold), top, new(-505f, -235f), new(90f, 64f), new(1f, 0.5f)));
        Shade(Place(Label("Stars Out Of", t, OutOfLabel, 34f, TextAlign.Left, Palette.Parchment), top, new(-495f, -238f), new(100f, 56f), new(0f, 0.5f)));
        var next = Place(Label("Next Unlocked", t, "", 28f, color: Palette.Parchment), top, new(-60f, -235f), new(620f, 84f));
        var nextUnlocked = Shade(next).GameObject.AddComponent<NextUnlocked>();
        NotifyToggle(t);

        var viewport = Place(Image.Create("Achievements Viewport", t, Color.Black.WithAlpha(0.18f)), top, ViewportPosition, ViewportSize, new(0.5f, 1f));
        viewport.GameObject.AddComponent<Mask>();
        var manager = viewport.GameObject.AddComponent<AchievementsManager>();
        manager.viewportHeight = ViewportSize.Y;
        manager.nextUnlocked = nextUnlocked;
        // The spreads give the manager collections of its own, but the artifacts in them stay the
        // same objects the artifacts tab shows.
        manager.farmZones = [.. AchievementsSetup.FarmZones];
        manager.artifacts = [.. artifacts];

        var holder = RectTransform.Create("Achievement Collection", viewport.Transform);
        holder.SetAnchors(new(0f, 1f), new(1f, 1f));
        holder.Pivot = new Vector2(0.5f, 1f);
        // The height comes from amountOfAchievements while the loop below runs over the catalog,
        // so the two counts must agree: a longer catalog would put rows past the holder's bottom
        // edge.
        holder.SizeDelta = new Vector2(0f, Achievement.amountOfAchievements * AchievementsManager.RowHeight);
        holder.AnchoredPosition = Vector2.Zero;
        manager.transformAchievementCollection = holder;

        for (var i = 0; i < catalog.Achievements.Count; i++)
            Row(holder, i, catalog.Achievements[i], starsDisplay);

        // Without a tab button the tab is still built, only with no badge.
        if (tabButton is not null)
            tabButton.AddComponent<AchievementBadge>().badge = Badge.Attach((RectTransform)tabButton.Transform);
        return tab.GameObject;
    }

    /// <summary>
    /// The index sets the row's place, its medal and its achievementIndex alike, so reordering the
    /// catalog changes all three together.
    /// </summary>
    private static void Row(Transform holder, int index, AchievementTemplate template, Text starsDisplay)
    {
        // Row 0 starts at y -5 and row 1 at -RowHeight - 5. Each is RowHeight - 10 tall, which
        // leaves 5 free above and below it and so 10 between neighbours.
        var row = Place(Sliced($"Achievement {index + 1}", holder, UiPictures.Slot(), UiPictures.SlotBorder), new(0.5f, 1f),
            new(0f, -index * AchievementsManager.RowHeight - RowGap / 2f), new(RowWidth, AchievementsManager.RowHeight - RowGap), new(0.5f, 1f));
        var r = row.Transform;
        var centre = new Vector2(0.5f, 0.5f);
        Place(Image.Create("Medal", r, Color.White, AchievementPictures.Medal(index)), centre, new(-585f, 0f), new(96f, 96f)).RaycastTarget = false;
        Shade(Place(Label("Title", r, template.Title, 34f, TextAlign.Left, Palette.Parchment), centre, new(-520f, 24f), new(430f, 46f), new(0f, 0.5f)));
        var bar = ProgressBar.Create("Progress", r, new(430f, 42f));
        // The bar is placed through the Image on its own object; the "!" does no check, so
        // ProgressBar.Create must go on supplying one.
        Place(bar.GameObject.GetComponent<Image>()!, centre, new(-520f, -26f), new(430f, 42f), new(0f, 0.5f));

        var achievement = row.GameObject.AddComponent<Achievement>();
        achievement.achievementIndex = index;
        achievement.goalAmounts = [.. template.GoalAmounts];
        achievement.progressBar = bar;
        achievement.progressText = bar.label;
        achievement.starsDisplay = starsDisplay;
        // The array is sized by MaxLevel, but the assignment after the loop reads exactly five
        // elements: a smaller MaxLevel would throw there, and a larger one would make stars that
        // no field holds.
        var stars = new Image[Achievement.MaxLevel];
        for (var s = 0; s < stars.Length; s++)
        {
            // Centres run -30, 28, 86, 144, 202; at 52 wide the stars stand 6 apart.
            stars[s] = Place(Image.Create($"Star {s + 1}", r, achievement.dark, AchievementPictures.Star), centre, new(-30f + s * 58f, 0f), new(52f, 52f));
            stars[s].RaycastTarget = false;
        }
        (achievement.star1, achievement.star2, achievement.star3, achievement.star4, achievement.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        // Made before the button at the same centre so that it lies behind it; it ignores taps,
        // leaving them to the button.
        var glow = Place(Image.Create("Ready Glow", r, Color.White, AchievementPictures.Glow), centre, new(480f, 0f), new(AchievementPictures.GlowWidth, AchievementPictures.GlowHeight - 20f));
        glow.RaycastTarget = false;
        achievement.readyGlow = glow.GameObject;
        var button = Place(PictureButton("Rank Up Button", r, RankUpLabel, UiPictures.ButtonStyle.Gold, new(240f, 84f), 34f), centre, new(480f, 0f), new(240f, 84f));
        button.OnClick.AddListener(achievement.RankUpButton);
        achievement.rankUpButton = button;
        // Shares the button's centre, so only one of the two should show at a time; it starts
        // hidden.
        achievement.completeLabel = Shade(Place(Label("Complete", r, Achievement.CompleteLabel, 36f, color: Palette.Gold), centre, new(480f, 0f), new(240f, 60f))).GameObject;
        achievement.completeLabel.SetActive(false);
    }

    // The switch of the "Achievement ready" notices, kept in the settings.
    private static void NotifyToggle(Transform parent)
    {
        var top = new Vector2(0.5f, 1f);
        var box = Place(SlotFrame("Notify Achievements Toggle", parent), top, new(300f, -235f), new(56f, 56f), new(0f, 0.5f));
        var check = Place(Image.Create("Notify Achievements Check", box.Transform, Color.White, UiPictures.Check(48)), new(0.5f, 0.5f), Vector2.Zero, new(42f, 42f));
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // The saved value is set before the listener is added, so filling in the switch cannot
        // write the setting back.
        toggle.IsOn = Toasts.IsOn(AchievementToastWatcher.NotifyAchievements);
        toggle.OnValueChanged.AddListener(on => Toasts.SetOn(AchievementToastWatcher.NotifyAchievements, on));
        Shade(Place(Label("Notify Achievements Label", parent, NotifyLabel, 24f, TextAlign.Left, Palette.Parchment), top, new(366f, -235f), new(300f, 44f), new(0f, 0.5f)));
    }
}
