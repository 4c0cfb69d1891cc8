using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Builds a raid's overlay: the pause, auto-battle and speed buttons, the pause panel, and the victory
/// and defeat panels, each switching between its rewards and the damage each class dealt, with the home and
/// battle-again buttons. It wires them to the boss (its end panels and end-of-battle handler) and to the back
/// key. The raid horn sounds as the scene starts, and each end panel's stinger as it shows.</summary>
public static class BattleOverlay
{
    public const int SortOrder = 60;
    public const string VictoryTitle = "Victory!";
    public const string DefeatTitle = "Defeat";
    public const string DefeatLine = "Your party has fallen.";
    public const string TimeLabel = "Time";
    public const string SlayerPointsLabel = "Slayer points";
    public const string ExpLabel = "Experience";
    public const string HomeLabel = "Home";
    public const string BattleAgainLabel = "Battle Again";
    public const string AutoBattleLabel = "Auto battle";
    public const string RewardsLabel = "Rewards";
    public const string DamageLabel = "Damage";

    /// <summary>The defeat panel's first page: there are no rewards to show, only how the battle went.</summary>
    public const string SummaryLabel = "Summary";

    public static readonly Vector2 ButtonSize = new(360f, 100f);

    /// <summary>The end panels' home and battle-again buttons on the reference screen (1920×1080, y down).</summary>
    public static readonly Vector2 HomeButtonTapPoint = new(740f, 880f);
    public static readonly Vector2 BattleAgainTapPoint = new(1180f, 880f);

    /// <summary>The pause panel's leave button on the reference screen.</summary>
    public static readonly Vector2 ExitRaidTapPoint = new(960f, 710f);

    /// <summary>The end panels fit between the boss's bar and the heroes' portraits, title ribbon included.</summary>
    private static readonly Vector2 EndPanelSize = new(1000f, 792f);
    private static readonly Vector2 EndPanelPosition = new(0f, -12f);

    /// <summary>The end panels' buttons' centres above the panel's bottom edge.</summary>
    private const float EndButtonsY = 68f;

    private static readonly Vector2 TabSize = new(240f, 64f);

    /// <summary>Set while a tutorial part shows: Space does not pause (the tutorial's lines take it), and the
    /// speed button and keys stand aside with the battle at ×1.</summary>
    public static bool TutorialPartShown { get; set; }

    public static OtherCanvasLoader Build(Enemy enemy, DPSMeter? meter)
    {
        var canvas = Canvas.Create("Battle Overlay Canvas", SortOrder);
        var loader = canvas.GameObject.AddComponent<OtherCanvasLoader>();
        var homeLoader = canvas.GameObject.AddComponent<HomeLoader>();

        var pause = Place(RoundButton("Pause Button", canvas.Transform, UiPictures.Pause(96)), new(1f, 1f), new(-70f, -150f), new(96f, 96f));
        pause.OnClick.AddListener(loader.PauseGame);
        var auto = AutoBattle(canvas.Transform, enemy, homeLoader);
        SpeedButton(canvas, loader);
        Stinger(canvas.GameObject, GameSounds.RaidHorn);

        loader.pauseCanvas = PausePanel(canvas.Transform);
        var victory = EndPanel(canvas.Transform, "Victory Panel", VictoryTitle, meter, homeLoader, enemy);
        var defeat = EndPanel(canvas.Transform, "Defeat Panel", DefeatTitle, meter, homeLoader, null);
        Stinger(victory, GameSounds.Victory);
        Stinger(defeat, GameSounds.Defeat);
        loader.raidCompleteObj = victory;
        loader.raidFailedObj = defeat;
        enemy.raidCompleteObj = victory;
        enemy.raidFailureObj = defeat;
        auto._enemy = enemy;
        PreviewCards.BuildArea();
        return loader;
    }

    private static AutoBattleButton AutoBattle(Transform parent, Enemy enemy, HomeLoader homeLoader)
    {
        var box = Place(SlotFrame("Auto Battle Button", parent), new(1f, 1f), new(-270f, -150f), new(250f, 84f));
        var button = Clicking(box.GameObject.AddComponent<Button>());
        button.TargetGraphic = box;
        Shade(Place(Label("Auto Battle Label", box.Transform, AutoBattleLabel, 30f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(86f, 0f), new(160f, 60f), new(0f, 0.5f)));
        var tick = Place(Image.Create("Auto Battle Box", box.Transform, Color.FromHex("#0b0d14")), new(0f, 0.5f), new(44f, 0f), new(52f, 52f));
        tick.RaycastTarget = false;
        var mark = Place(Image.Create("Auto Battle Check", tick.Transform, Color.White, UiPictures.Check(56)), new(0.5f, 0.5f), new(2f, 4f), new(56f, 56f));
        mark.RaycastTarget = false;
        var auto = box.GameObject.AddComponent<AutoBattleButton>();
        auto._ackMark = mark.GameObject;
        auto._homeLoader = homeLoader;
        auto._enemy = enemy;
        button.OnClick.AddListener(auto.ToggleAutoBattle);
        return auto;
    }

    // Left of auto battle: the speed, which steps on a tap. The end panels would cut it, so it leaves with the battle.
    private static void SpeedButton(Canvas canvas, OtherCanvasLoader loader)
    {
        var size = new Vector2(120f, 84f);
        var button = Place(PictureButton("Battle Speed Button", canvas.Transform, BattleSpeed.Label(BattleSpeed.Slowest), UiPictures.ButtonStyle.Steel, size, 40f), new(1f, 1f), new(-475f, -150f), size);
        var speed = canvas.GameObject.AddComponent<BattleSpeed>();
        speed.button = button.GameObject;
        speed.overlay = loader;
        speed.label = button.GetComponentInChildren<Text>();
        button.OnClick.AddListener(speed.StepSpeed);
    }

    // A stinger sounds once, as its object first shows.
    private static void Stinger(GameObject obj, SoundClip clip) => obj.AddComponent<SoundEffects>().audioClip = clip;

    private static GameObject PausePanel(Transform parent)
    {
        var root = RectTransform.Create("Pause Canvas", parent);
        root.Stretch();
        root.GameObject.SetActive(false);
        var menu = root.GameObject.AddComponent<PauseMenu>();
        Dim("Pause Dim", root);
        var panel = Panel("Pause Panel", root, new(760f, 620f));
        Title(panel.Transform, PauseMenu.PausedText, 520f);
        var resume = Place(PictureButton("Resume Button", panel.Transform, PauseMenu.ResumeLabel, UiPictures.ButtonStyle.Gold, ButtonSize), new(0.5f, 0.5f), new(0f, 90f), ButtonSize);
        resume.OnClick.AddListener(menu.Resume);
        var settings = Place(PictureButton("Pause Settings Button", panel.Transform, PauseMenu.SettingsLabel, UiPictures.ButtonStyle.Steel, ButtonSize), new(0.5f, 0.5f), new(0f, -40f), ButtonSize);
        settings.OnClick.AddListener(menu.ShowSettings);
        var exit = Place(PictureButton("Exit Raid Button", panel.Transform, PauseMenu.ExitLabel, UiPictures.ButtonStyle.Red, ButtonSize), new(0.5f, 0.5f), new(0f, -170f), ButtonSize);
        exit.OnClick.AddListener(menu.ExitRaid);
        return root.GameObject;
    }

    // The victory panel (with the boss whose loot it lists) or the defeat panel (without).
    private static GameObject EndPanel(Transform parent, string name, string title, DPSMeter? meter, HomeLoader homeLoader, Enemy? victory)
    {
        var root = RectTransform.Create(name, parent);
        root.Stretch();
        root.GameObject.SetActive(false);
        Dim(name + " Dim", root);
        var panel = Panel(name + " Box", root, EndPanelSize, EndPanelPosition);
        var t = panel.Transform;
        Title(t, title, 560f);

        var rewards = Page(name + " Rewards", t);
        var damage = Page(name + " Damage", t);
        if (victory is not null)
        {
            Reward<SlayerPointsText>(rewards, SlayerPointsLabel, 206f, Palette.Gold);
            Reward<TimeText>(rewards, TimeLabel, 144f, Palette.Parchment);
            Reward<ExpText>(rewards, ExpLabel, 82f, Palette.Crystal);
            VictoryLoot.Build(rewards, victory, -6f);
        }
        else
        {
            Shade(Place(Label("Defeat Line", rewards, DefeatLine, 40f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 180f), new(900f, 60f)));
            DefeatAdvice.Build(rewards, meter, 122f);
        }
        DamageDisplay(t, damage, meter, 196f);
        PageTabs(t, rewards.GameObject, damage.GameObject, victory is not null ? RewardsLabel : SummaryLabel);

        var home = Place(PictureButton("Home Button", t, HomeLabel, UiPictures.ButtonStyle.Steel, ButtonSize), new(0.5f, 0f), new(-220f, EndButtonsY), ButtonSize);
        home.OnClick.AddListener(homeLoader.LoadHome);
        home.GameObject.AddComponent<SetActiveDelay>();
        var again = Place(PictureButton("Battle Again Button", t, BattleAgainLabel, UiPictures.ButtonStyle.Gold, ButtonSize), new(0.5f, 0f), new(220f, EndButtonsY), ButtonSize);
        again.OnClick.AddListener(homeLoader.BattleAgain);
        again.GameObject.AddComponent<SetActiveDelay>();
        again.GameObject.AddComponent<BattleAgainButton>();
        HoverNote.Add(again, () => again.Interactable ? null : RaidSelectionPanel.BagFullWarning);
        return root.GameObject;
    }

    // A reward line: its label on the left, the marked value on the right.
    private static void Reward<T>(Transform panel, string label, float y, Color color)
        where T : Component, new()
    {
        var row = Place(SlotFrame(label + " Row", panel), new(0.5f, 0.5f), new(0f, y), new(760f, 56f));
        row.RaycastTarget = false;
        Shade(Place(Label(label + " Label", row.Transform, label, 34f, TextAlign.Left, Muted), new(0f, 0.5f), new(30f, 0f), new(400f, 50f), new(0f, 0.5f)));
        var value = Shade(Place(Label(label + " Value", row.Transform, "", 38f, TextAlign.Right, color), new(1f, 0.5f), new(-30f, 0f), new(320f, 50f), new(1f, 0.5f)));
        value.GameObject.AddComponent<T>();
    }

    // One of an end panel's two pages, over the panel's whole face.
    private static Transform Page(string name, Transform panel)
    {
        var page = RectTransform.Create(name, panel);
        page.Stretch();
        return page;
    }

    // The two tabs under the title; the first page shows first.
    private static void PageTabs(Transform panel, GameObject normal, GameObject damage, string normalLabel)
    {
        var toggler = panel.GameObject.AddComponent<DisplayToggler>();
        toggler.normalDisplay = normal;
        toggler.dpsDisplay = damage;
        toggler.normalTab = Place(PictureButton(normalLabel + " Tab", panel, normalLabel, UiPictures.ButtonStyle.Steel, TabSize, 32f), new(0.5f, 0.5f), new(-130f, 290f), TabSize);
        toggler.normalTab.OnClick.AddListener(toggler.ShowNormalDisplay);
        toggler.dpsTab = Place(PictureButton(DamageLabel + " Tab", panel, DamageLabel, UiPictures.ButtonStyle.Steel, TabSize, 32f), new(0.5f, 0.5f), new(130f, 290f), TabSize);
        toggler.dpsTab.OnClick.AddListener(toggler.ShowDPSdisplay);
        toggler.ShowNormalDisplay();
    }

    // Each class's share of the damage: a bar in the class's colour with the total and the share over it. The
    // counting sits on the panel, which is shown with the ending, so the shares are ready on either page.
    private static void DamageDisplay(Transform panel, Transform page, DPSMeter? meter, float top)
    {
        var displayer = panel.GameObject.AddComponent<DPSDisplayer>();
        displayer.dpsMeter = meter;
        const float barWidth = 560f;
        for (var i = 0; i < DPSDisplayer.Order.Length; i++)
        {
            var classType = DPSDisplayer.Order[i];
            var y = top - i * 64f;
            Shade(Place(Label(classType + " Name", page, classType.ToString(), 30f, TextAlign.Right, Palette.Parchment), new(0.5f, 0.5f), new(-330f, y), new(200f, 44f)));
            var track = Place(SlotFrame(classType + " Track", page), new(0.5f, 0.5f), new(80f, y), new(barWidth + 12f, 46f));
            track.RaycastTarget = false;
            var bar = Place(Image.Create(classType + " Bar", track.Transform, Palette.Classes[(int)classType], Sprite.White), new(0f, 0.5f), new(6f, 0f), new(barWidth, 34f), new(0f, 0.5f));
            bar.RaycastTarget = false;
            displayer.bars[i] = bar;
            displayer.texts[i] = Shade(Place(Label(classType + " Damage", track.Transform, "", 28f, color: Color.White), new(0.5f, 0.5f), Vector2.Zero, new(barWidth, 42f)));
        }
        displayer.startWidth = barWidth;
    }

    private static Button RoundButton(string name, Transform parent, Sprite picture)
    {
        var image = Image.Create(name, parent, Color.White, picture);
        var button = Clicking(image.GameObject.AddComponent<Button>());
        button.TargetGraphic = image;
        return button;
    }
}
