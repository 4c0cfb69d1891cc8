/*
 * Builds the tower screen in code and wires it to ArcaneTowerManager, which holds the screen's
 * behaviour. Register hands Build to the scene registry; Build makes the camera and canvas, then
 * the manager, then the tabs, storing each piece the manager later switches or redraws in its
 * fields. Taps on the tab and battle buttons call back into the manager, while Home goes through
 * HomeLoader. The order matters, because later steps use objects made by earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy.Tower;

/// <summary>The arcane tower's screen, "Arcane Tower": a violet hall with the tabs along the top of its panel and
/// the Home button (the back key goes home too). The sandbag tab names the battle's length and payout, shows
/// the gold battle's status and holds the gold and practice battles.</summary>
public static class ArcaneTowerScene
{
    public const string Name = "Arcane Tower";
    public const int BuildIndex = 6;

    public const string ArtifactsLabel = "Artifacts";
    public const string AchievementsLabel = "Achievements";
    public const string SandbagLabel = "Sandbag";
    public const string GoldBattleLabel = "Gold battle";
    public const string PracticeLabel = "Practice";
    /// <summary>
    /// Display text only: nothing here computes the payout, so it must be kept in step with the
    /// real formula. It promises 1500 gold for 15000 damage.
    /// </summary>
    public const string PayoutText = "Gold: damage / 15 + 500, up to 99999";
    public const string SandbagIntro = "Hit the sandbag as hard as the party can before the time runs out.";

    /// <summary>The buttons on the reference screen (1920×1080, y down).</summary>
    public static readonly Vector2 GoldBattleTapPoint = new(740f, 760f);
    /// <summary>
    /// Follows from the layout: 960 + 220 = 1180 across, and 540 + 20 (panel offset) + 200 (button
    /// offset) = 760 down. Moving the panel or the button means changing this too.
    /// </summary>
    public static readonly Vector2 PracticeTapPoint = new(1180f, 760f);
    /// <summary>
    /// The button's corner sits 40 right and 45 up from the bottom left, so its centre is 40 + 120
    /// = 160 and 1080 - 45 - 45 = 990.
    /// </summary>
    public static readonly Vector2 HomeTapPoint = new(160f, 990f);

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    /// <summary>"Time: 30 s" for a soul boost of 1.5.</summary>
    public static string TimeLine(double boost) =>
        string.Create(CultureInfo.InvariantCulture, $"Time: {boost * Idle.Sandbag.SandbagTimer.timer:0.#} s");

    public static void Build()
    {
        _ = LevelManager.Instance;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half the screen height makes one world unit one pixel high.
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Color.FromHex("#231a3d");
        camera.GameObject.AddComponent<MainCameraTracker>();

        var canvas = Canvas.Create("Arcane Tower Canvas");
        var t = canvas.Transform;
        // The backdrop is decoration, so it is kept from catching taps.
        Cover("Tower Hall", t, Color.FromHex("#2c2150")).RaycastTarget = false;
        var panel = Panel("Tower Panel", t, new(1400f, 820f), new(0f, -20f));
        Title(panel.Transform, Name, 640f);

        // Must exist before the tabs, whose buttons bind to its methods.
        var manager = canvas.GameObject.AddComponent<ArcaneTowerManager>();
        var homeLoader = canvas.GameObject.AddComponent<HomeLoader>();
        homeLoader.enableBackButton = true;

        manager.artifactsTabButton = TabButton(panel.Transform, ArtifactsLabel, -420f, manager.ShowArtifacts);
        TabButton(panel.Transform, SandbagLabel, 0f, manager.ShowSandbag);
        manager.achievementsTabButton = TabButton(panel.Transform, AchievementsLabel, 420f, manager.ShowAchievements);
        // Built before the achievements tab, which takes its entries.
        var artifacts = ArtifactsTab.Build(panel.Transform);
        manager.artifactsTab = artifacts.GameObject;
        manager.achievementsTab = AchievementsTab.Build(panel.Transform, manager.achievementsTabButton, artifacts.entries);
        manager.sandbagTab = SandbagTab(panel.Transform, manager);

        var home = Place(PictureButton("Home Button", t, BattleOverlay.HomeLabel, UiPictures.ButtonStyle.Steel, new(240f, 90f)), new(0f, 0f), new(40f, 45f), new(240f, 90f), Vector2.Zero);
        home.OnClick.AddListener(homeLoader.LoadHome);
    }

    /// <summary>
    /// Hangs from the panel's top centre. Buttons 360 wide at -420, 0 and 420 leave gaps of 60. The
    /// object is returned because the manager checks whether the artifacts button is active to pick
    /// the opening tab.
    /// </summary>
    private static GameObject TabButton(Transform panel, string label, float x, Action show)
    {
        var size = new Vector2(360f, 84f);
        var button = Place(PictureButton(label + " Tab Button", panel, label, UiPictures.ButtonStyle.Steel, size, 34f), new(0.5f, 1f), new(x, -130f), size);
        button.OnClick.AddListener(show);
        return button.GameObject;
    }

    private static GameObject SandbagTab(Transform panel, ArcaneTowerManager manager)
    {
        var tab = RectTransform.Create("Sandbag Tab", panel);
        tab.Stretch();
        var t = (Transform)tab;
        Shade(Place(Label("Sandbag Intro", t, SandbagIntro, 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 170f), new(1200f, 60f)));
        // The boost is read once, while building; the line does not follow later changes.
        Shade(Place(Label("Sandbag Time", t, TimeLine(DataCollector.GetSandbagTimerBoost()), 40f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 90f), new(900f, 56f)));
        Shade(Place(Label("Sandbag Payout", t, PayoutText, 36f, color: Palette.Gold), new(0.5f, 0.5f), new(0f, 30f), new(1000f, 56f)));
        // Starts empty; the manager's SetTimeSensitiveUI writes the status and enables or disables
        // the gold button.
        manager.timerText = Shade(Place(Label("Gold Battle Status", t, "", 38f, color: Palette.Crystal), new(0.5f, 0.5f), new(0f, -50f), new(1000f, 56f)));

        var size = new Vector2(380f, 100f);
        manager.goldBattle = Place(PictureButton("Gold Battle Button", t, GoldBattleLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0.5f), new(-220f, -200f), size);
        manager.goldBattle.OnClick.AddListener(() => manager.LoadSandBagBattle(forGold: true));
        var practice = Place(PictureButton("Practice Button", t, PracticeLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0.5f), new(220f, -200f), size);
        practice.OnClick.AddListener(() => manager.LoadSandBagBattle(forGold: false));
        return tab.GameObject;
    }
}
