/*
 * Builds the leaderboard screen once, hidden, and refills the same text objects each time it is
 * shown. Build lays out the panel, the headings and one row of four texts per place, then switches
 * the root off. Show switches it on and rewrites each row from the entries, which must arrive best
 * first because a row's rank is just its position. While the board is enabled it answers the back
 * key, and both that key and the close button end in Hide.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Services;

/// <summary>The board's screen: "Sandbag Damage" and up to twenty rows of rank, damage, party level and date,
/// the newest report marked; "No scores yet." when empty. Made once with its rows; showing it only changes
/// texts.</summary>
public sealed class LeaderboardView : Component
{
    public const string Title = "Sandbag Damage";
    public const string EmptyText = "No scores yet.";
    public const string NewestMark = "new";
    private const float RowHeight = 34f;

    /// <summary>
    /// Four parallel arrays: index i in each is the row of rank i + 1. They stay empty until Build
    /// fills them, and Show loops over the length of this one, so all four must keep the same
    /// length.
    /// </summary>
    public Text?[] ranks = [];
    public Text?[] scores = [];
    public Text?[] levels = [];
    public Text?[] dates = [];
    public Text? empty;
    public Text? notice;

    public static LeaderboardView Build(Transform parent)
    {
        var root = RectTransform.Create("Leaderboard", parent);
        root.Stretch();
        var view = root.GameObject.AddComponent<LeaderboardView>();
        Dim("Leaderboard Dim", root);
        var panel = Panel("Leaderboard Panel", root, new(1000f, 980f));
        // Twenty rows are taller than the canvas of the largest interface scale: the board shrinks to fit it.
        panel.GameObject.AddComponent<ScaleToFit>();
        // Qualified because the constant Title of this class hides the method that the static
        // import would otherwise offer.
        ShellLayout.Title(panel.Transform, Title, 600f);
        var close = Place(PictureButton("Leaderboard Close Button", panel.Transform, "Close", UiPictures.ButtonStyle.Steel, new(240f, 72f), 32f), new(0.5f, 0f), new(0f, 60f), new(240f, 72f));
        close.OnClick.AddListener(view.Hide);
        view.empty = Shade(Place(Label("Leaderboard Empty", panel.Transform, EmptyText, 36f, color: Muted), new(0.5f, 0.5f), new(0f, 60f), new(800f, 60f)));
        view.notice = Place(Label("Leaderboard Notice", panel.Transform, "", 26f, color: Palette.Gold), new(0.5f, 0f), new(0f, 128f), new(880f, 40f));
        // The x offsets and widths repeat those of the row texts below, so a column moves only
        // when both places change.
        var header = new[] { ("Rank", -400f, 70f, TextAlign.Right), ("Damage", -190f, 300f, TextAlign.Right), ("Level", 110f, 130f, TextAlign.Left), ("Date", 300f, 250f, TextAlign.Left) };
        foreach (var (label, x, width, align) in header)
            Place(Label($"Leaderboard {label} Heading", panel.Transform, label, 26f, align, Muted), new(0.5f, 1f), new(x, -100f), new(width, RowHeight));
        // Sized by the service's own limit, so a full board has a row for each entry.
        var kept = LocalGamesService.Kept;
        view.ranks = new Text?[kept];
        view.scores = new Text?[kept];
        view.levels = new Text?[kept];
        view.dates = new Text?[kept];
        for (var i = 0; i < kept; i++)
        {
            // Rows step down by exactly their height: the first sits at -140, the twentieth at
            // -140 - 19 × 34 = -786.
            var y = -140f - i * RowHeight;
            view.ranks[i] = Place(Label($"Rank {i + 1}", panel.Transform, "", 28f, TextAlign.Right), new(0.5f, 1f), new(-400f, y), new(70f, RowHeight));
            view.scores[i] = Place(Label($"Score {i + 1}", panel.Transform, "", 28f, TextAlign.Right, Palette.Parchment), new(0.5f, 1f), new(-190f, y), new(300f, RowHeight));
            view.levels[i] = Place(Label($"Level {i + 1}", panel.Transform, "", 28f, TextAlign.Left), new(0.5f, 1f), new(110f, y), new(130f, RowHeight));
            view.dates[i] = Place(Label($"Date {i + 1}", panel.Transform, "", 28f, TextAlign.Left), new(0.5f, 1f), new(300f, y), new(250f, RowHeight));
        }
        root.GameObject.SetActive(false);
        return view;
    }

    public void Show(IReadOnlyList<LeaderboardEntry> entries, long newestOrder, string? noticeText)
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        for (var i = 0; i < ranks.Length; i++)
        {
            // Rows past the end of the list get null and are blanked, which clears what a longer
            // list left there earlier. Entries beyond the last row are not shown.
            var entry = i < entries.Count ? entries[i] : null;
            // Reported scores are numbered from 1, while the stored personal best that fills an
            // empty board has order 0 and a board without entries gives -1. The test above zero
            // keeps that personal best from being marked as new.
            var newest = entry is not null && entry.Order == newestOrder && newestOrder > 0;
            var colour = newest ? Palette.Gold : TextColor;
            Set(ranks[i], entry is null ? "" : (i + 1).ToString(CultureInfo.InvariantCulture), colour);
            Set(scores[i], entry is null ? "" : entry.Score.ToString("N0", CultureInfo.InvariantCulture), newest ? Palette.Gold : Palette.Parchment);
            // Level 0, as the stored personal best carries, shows a dash; its empty date does the
            // same below.
            Set(levels[i], entry is null ? "" : entry.Level > 0 ? "Lv " + entry.Level.ToString(CultureInfo.InvariantCulture) : "—", colour);
            Set(dates[i], entry is null ? "" : (entry.Date.Length > 0 ? entry.Date : "—") + (newest ? "  " + NewestMark : ""), colour);
        }
        empty?.GameObject.SetActive(entries.Count == 0);
        if (notice is not null)
            notice.Value = noticeText ?? "";
    }

    public void Hide() => GameObject.SetActive(false);

    // Open over a panel, the board is what the back key closes first.
    protected override void OnEnable() => BackKey.AnswerAbove(GetComponentInParent<Canvas>()!.SortOrder + 1, CloseOnBack);

    protected override void OnDisable() => BackKey.StopAnswering(CloseOnBack);

    /// <summary>
    /// Returns true because the board is registered only while enabled, so a press that arrives
    /// here has closed it.
    /// </summary>
    private bool CloseOnBack()
    {
        Hide();
        return true;
    }

    private static void Set(Text? text, string value, Color colour)
    {
        if (text is null)
            return;
        text.Value = value;
        text.Color = colour;
    }
}
