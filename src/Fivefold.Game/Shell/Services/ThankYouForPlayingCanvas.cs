/*
 * Shows a one-time panel when the town starts, provided enough raid tiers are open and the stored
 * flag is still 0. The component sits on a root that stays active, while only the child panel root
 * is switched on and off, so Start and the back key registration work with the panel hidden. Start
 * opens the panel, stores the flag and takes the building lock. ClosePanel, reached from the close
 * button or the back key, hides the panel and releases the lock, and OnDisable releases it too.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Services;

/// <summary>Once, when the town starts with every raid tier open (<c>tierUnlocked</c> above 9): "Thank you for
/// playing!", stored as "thankYouShown" = 1 at once. The panel holds the buildings' lock while it shows and puts
/// it back as it found it.</summary>
public sealed class ThankYouForPlayingCanvas : Component
{
    public const string thankYouShown = "thankYouShown";
    public const string Title = "Thank you for playing!";
    public const string Message = "Every raid tier is open. The hardest bosses are waiting.";
    public const string CloseLabel = "Close";
    public const string OtherGameLabel = "Our other game";
    /// <summary>
    /// Exclusive bound: 9 is not enough, 10 is.
    /// </summary>
    public const int TierShownAbove = 9;

    public GameObject? _panel;
    public Button? otherGameButton;

    private readonly BuildingLock buildings = new();

    /// <summary>True when the next town will show the panel.</summary>
    public static bool IsDue() =>
        DataCollector.tierUnlocked > TierShownAbove && SettingsStore.Current.GetInt(thankYouShown) == 0;

    public static ThankYouForPlayingCanvas Build(Transform parent)
    {
        var root = RectTransform.Create("Thank You", parent);
        root.Stretch();
        var canvas = root.GameObject.AddComponent<ThankYouForPlayingCanvas>();
        var panelRoot = RectTransform.Create("Thank You Panel Root", root);
        panelRoot.Stretch();
        Dim("Thank You Dim", panelRoot);
        var box = Panel("Thank You Panel", panelRoot, new(1000f, 420f), new(0f, -100f));
        ShellLayout.Title(box.Transform, Title, 700f);
        Shade(Place(Label("Thank You Message", box.Transform, Message, 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 40f), new(860f, 120f)));
        var size = new Vector2(320f, 90f);
        var close = Place(PictureButton("Thank You Close Button", box.Transform, CloseLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0f), new(180f, 90f), size);
        close.OnClick.AddListener(canvas.ClosePanel);
        var other = Place(PictureButton("Other Game Button", box.Transform, OtherGameLabel, UiPictures.ButtonStyle.Steel, size, 34f), new(0.5f, 0f), new(-180f, 90f), size);
        other.OnClick.AddListener(canvas.OpenTavrelLink);
        canvas.otherGameButton = other;
        canvas._panel = panelRoot.GameObject;
        // Hidden until Start decides; the root stays on, or Start would not run.
        panelRoot.GameObject.SetActive(false);
        return canvas;
    }

    public void ClosePanel()
    {
        _panel?.SetActive(false);
        buildings.Release();
    }

    /// <summary>
    /// Start hides the button when the configuration has no link, so a press comes with one set.
    /// </summary>
    public void OpenTavrelLink() => Application.OpenUrl(GameConfiguration.Current.OtherGameLink);

    public bool IsOpen => _panel is { ActiveSelf: true };

    /// <summary>
    /// Registered at the canvas's own order, one below the leaderboard's on the same canvas, so an
    /// open board closes first.
    /// </summary>
    protected override void OnEnable() => BackKey.AnswerAbove(GetComponentInParent<Canvas>()!.SortOrder, AnswerBack);

    protected override void Start()
    {
        if (!IsDue())
            return;
        otherGameButton?.GameObject.SetActive(GameConfiguration.Current.OtherGameLink is not null);
        _panel?.SetActive(true);
        // Saved on showing rather than on closing, so quitting with the panel open does not bring
        // it back next time. From here on IsDue is false.
        SettingsStore.Current.SetInt(thankYouShown, 1);
        SettingsStore.Current.Save();
        buildings.Take();
    }

    /// <summary>
    /// Covers leaving while the panel is still open. It also runs after ClosePanel or when the
    /// panel never showed, so Release has to accept a call without a matching Take.
    /// </summary>
    protected override void OnDisable()
    {
        BackKey.StopAnswering(AnswerBack);
        buildings.Release();
    }

    private bool AnswerBack()
    {
        // The handler stays registered while the panel is hidden, so it must return false then and
        // leave the press to others.
        if (!IsOpen)
            return false;
        ClosePanel();
        return true;
    }
}
