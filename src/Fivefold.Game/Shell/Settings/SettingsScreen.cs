using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Settings;

/// <summary>The settings screen, one kept overlay for the run, made by the start scene (or a raid opened
/// directly). F10 opens and closes it in every scene and F1 opens it on the Keys tab; while it shows it takes
/// the back key before the scene's screens. Neither key does anything while <c>disableEscape</c> is set. Each
/// time the town has loaded it also makes the review prompt and the thank-you panel there.</summary>
public sealed partial class SettingsScreen : Component
{
    public const string CanvasName = "Settings Canvas";
    public const int SortOrder = 1050;
    public const string Title = "Settings";
    public const string CloseLabel = "Close";

    /// <summary>The town's own panels made by this overlay sit just below it.</summary>
    public const int TownPanelsSortOrder = 1040;

    private static readonly Vector2 TabSize = new(230f, 70f);
    private const float PagesTop = 240f;
    private const float PagesBottom = 140f;

    public OptionsButton? optionsButton;
    public RectTransform? root;
    public Button?[] tabButtons = [];
    public GameObject?[] pages = [];

    /// <summary>The dialog that asks before a restore or an import, over the screen.</summary>
    public SettingsQuestion? question;

    private SettingsTab shown;

    public static SettingsScreen? Current => GameObject.FindObjectOfType<SettingsScreen>(includeInactive: true);

    public bool IsOpen => optionsButton is { IsShown: true };

    public SettingsTab ShownTab => shown;

    /// <summary>Builds the kept overlay once per run.</summary>
    public static SettingsScreen Ensure()
    {
        if (Current is { } existing)
            return existing;
        var canvas = Canvas.Create(CanvasName, SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<SettingsScreen>();
        var root = RectTransform.Create("Settings Screen", canvas.Transform);
        root.Stretch();
        screen.root = root;
        // The screen covers the whole scene: nothing beneath peeks out from under its edges.
        var panel = Sliced("Settings Panel", root, UiPictures.Panel(), UiPictures.PanelBorder);
        panel.RectTransform.Stretch();
        var title = ShellLayout.Title(panel.Transform, Title, 560f);
        ((RectTransform)title.Transform.Parent!).AnchoredPosition = new Vector2(0f, -70f);

        var tabs = Enum.GetValues<SettingsTab>();
        screen.tabButtons = new Button?[tabs.Length];
        screen.pages = new GameObject?[tabs.Length];
        // The pages fill the height between the tabs and the bottom row, 700 pixels at the default scale; their
        // contents hang from their top.
        var pagesArea = RectTransform.Create("Settings Pages", panel.Transform);
        pagesArea.SetAnchors(new(0.5f, 0f), new(0.5f, 1f));
        pagesArea.Pivot = new(0.5f, 1f);
        pagesArea.AnchoredPosition = new(0f, -PagesTop);
        pagesArea.SizeDelta = new(1560f, -PagesTop - PagesBottom);
        var options = pagesArea.GameObject.AddComponent<OptionsMenu>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var button = Place(PictureButton($"{tab} Tab", panel.Transform, TabLabel(tab), UiPictures.ButtonStyle.Steel, TabSize, 32f), new(0.5f, 1f), new((i - (tabs.Length - 1) / 2f) * (TabSize.X + 16f), -190f), TabSize);
            button.OnClick.AddListener(() => screen.ShowTab(tab));
            screen.tabButtons[i] = button;
            var page = RectTransform.Create($"{tab} Page", pagesArea);
            page.Stretch();
            screen.pages[i] = page.GameObject;
            screen.BuildPage(tab, page, options, root);
            page.GameObject.SetActive(false);
        }

        var close = Place(PictureButton("Settings Close Button", panel.Transform, CloseLabel, UiPictures.ButtonStyle.Gold, new(260f, 84f)), new(1f, 0f), new(-200f, 90f), new(260f, 84f));
        close.OnClick.AddListener(screen.Close);
        options.moreGamesButton = Place(PictureButton("More Games Button", panel.Transform, "More games", UiPictures.ButtonStyle.Steel, new(260f, 84f), 34f), new(0f, 0f), new(200f, 90f), new(260f, 84f));
        options.moreGamesButton.OnClick.AddListener(options.ShowMoreGames);
        options.rateButton = Place(PictureButton("Rate Game Button", panel.Transform, "Rate Fivefold", UiPictures.ButtonStyle.Steel, new(260f, 84f), 34f), new(0f, 0f), new(480f, 90f), new(260f, 84f));
        options.rateButton.OnClick.AddListener(options.ShowRateAndReview);
        var howToPlay = Place(PictureButton("How To Play Button", panel.Transform, Tutorial.HowToPlay.Label, UiPictures.ButtonStyle.Steel, new(260f, 84f), 34f), new(0f, 0f), new(760f, 90f), new(260f, 84f));
        Tutorial.HowToPlay.Attach(howToPlay, screen);

        screen.question = SettingsQuestion.Build(root);
        screen.optionsButton = canvas.GameObject.AddComponent<OptionsButton>();
        screen.optionsButton.options = root.GameObject;
        root.GameObject.SetActive(false);
        screen.ShowTab(SettingsTab.Sound);
        return screen;
    }

    public static string TabLabel(SettingsTab tab) => tab switch
    {
        SettingsTab.Notifications => "Notices",
        _ => tab.ToString(),
    };

    public void Open(SettingsTab tab = SettingsTab.Sound)
    {
        optionsButton?.ShowOptions();
        ShowTab(tab);
    }

    public void Close()
    {
        question?.Cancel();
        optionsButton?.HideOptions();
    }

    public void ShowTab(SettingsTab tab)
    {
        shown = tab;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == (int)tab);
            if (tabButtons[i] is { } button)
                SettingsLayout.MarkChosen(button, i == (int)tab);
        }
    }

    protected override void Awake() => Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void OnEnable() => BackKey.AnswerAbove(SortOrder, AnswerBack);

    protected override void OnDisable() => BackKey.StopAnswering(AnswerBack);

    protected override void Update()
    {
        if (DataCollector.disableEscape)
            return;
        if (Hotkeys.Pressed(Key.F10))
        {
            if (IsOpen)
                Close();
            else
                Open(shown);
        }
        else if (Hotkeys.Pressed(Key.F1))
        {
            if (IsOpen && shown == SettingsTab.Keys)
                Close();
            else
                Open(SettingsTab.Keys);
        }
        // A scene may have no screen that asks for the key; the open screen asks itself.
        if (IsOpen)
            BackKey.TryTake();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            SettingsStore.Current.Save();
    }

    private bool AnswerBack()
    {
        if (!IsOpen)
            return false;
        Close();
        return true;
    }

    private void BuildPage(SettingsTab tab, RectTransform page, OptionsMenu options, RectTransform screenRoot)
    {
        switch (tab)
        {
            case SettingsTab.Sound:
                BuildSoundPage(page, options);
                break;
            case SettingsTab.Display:
                BuildDisplayPage(page, options);
                break;
            case SettingsTab.Notifications:
                page.GameObject.AddComponent<NotificationSwitches>();
                break;
            case SettingsTab.Keys:
                BuildKeysPage(page);
                break;
            case SettingsTab.Saves:
                SavesPage.Build(page, this);
                break;
            case SettingsTab.Leaderboard:
                Shade(Place(Label("Leaderboard Intro", page, "Your sandbag damage, kept on this computer.", 32f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -60f), new(1200f, 50f)));
                // Hangs from the page's top, as the intro does, whatever the page's height.
                var services = RectTransform.Create("Play Services Holder", page);
                services.SetAnchors(new(0.5f, 1f), new(0.5f, 1f));
                services.AnchoredPosition = new(0f, -190f);
                services.SizeDelta = new(900f, 160f);
                PlayServices.Build(services, Vector2.Zero, screenRoot);
                break;
        }
    }

    // The town's review prompt and thank-you panel come anew with every town.
    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != LevelManager.HomeSceneName)
            return;
        var canvas = Canvas.Create("Town Notices Canvas", TownPanelsSortOrder);
        ThankYouForPlayingCanvas.Build(canvas.Transform);
        var review = InGameReview.Build(canvas.Transform);
        // Wired before it is enabled: enabling is when it asks.
        var popup = new GameObject("Review Popup");
        popup.SetActive(false);
        popup.AddComponent<ReviewPopup>().service = review;
        popup.SetActive(true);
    }
}
