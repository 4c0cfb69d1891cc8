/*
 * Registers the blacksmith's screen and builds its objects in code. Register keeps the blueprint
 * list and hands over a callback that runs Build. Build makes the camera and backdrop, then the
 * previews, dialog, congratulations panel and gold display, because the two tabs take these as
 * arguments. The tab editor and the back key are attached to the main canvas and receive the
 * finished tabs and panels.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

/// <summary>The blacksmith's screen, "Blacksmith": a top bar with the Home button, the title and the gold, the
/// two tab buttons, the open tab's panel, and the smith at her anvil beside it. The crafting tab shows first.
/// </summary>
public static partial class BlacksmithScene
{
    /// <summary>
    /// Serves both as the scene's registered name and as the heading in the top bar, so changing it
    /// changes both.
    /// </summary>
    public const string Name = "Blacksmith";
    public const int BuildIndex = 3;

    public const string CraftTabLabel = "Crafting";
    public const string GemTabLabel = "Gems";

    /// <summary>The tab panel's size and centre (pixels from the screen's centre, y up).</summary>
    private static readonly Vector2 PanelSize = new(1440f, 780f);
    /// <summary>
    /// With the size above, the panel spans x from -920 to 520 and y from -500 to 280, which leaves
    /// the right side for the smith.
    /// </summary>
    private static readonly Vector2 PanelCentre = new(-200f, -110f);

    private static readonly Color Hall = Color.FromHex("#2a1d17");

    private static IReadOnlyList<Blueprint> catalogueBlueprints = [];

    /// <summary>Adds the screen to the build list; it lists <paramref name="blueprints"/> in their order.</summary>
    public static void Register(IReadOnlyList<Blueprint> blueprints)
    {
        catalogueBlueprints = blueprints;
        // The callback reads the field when it runs, so the screen is built from the list given to
        // the latest Register call.
        Scenes.Register(Name, BuildIndex, () => Build(catalogueBlueprints));
    }

    internal static void Build(IReadOnlyList<Blueprint> blueprints)
    {
        // The value is discarded; the line is here for what reading Instance does, before the rest
        // of the screen is made.
        _ = LevelManager.Instance;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // An orthographic size is half the visible height, so one world unit equals one pixel: a
        // height of 1080 gives 540.
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Hall;
        camera.GameObject.AddComponent<MainCameraTracker>();

        var canvas = Canvas.Create("Blacksmith Canvas");
        var t = canvas.Transform;
        // The hall, the glow and the smith are decoration, so none of them takes taps.
        Cover("Forge Hall", t, Hall).RaycastTarget = false;
        var hearthGlow = Place(Image.Create("Hearth Glow", t, Color.FromHex("#ff7a2b").WithAlpha(0.22f), ForgePictures.Glow), new(1f, 0f), new(-200f, 120f), new(900f, 700f));
        hearthGlow.RaycastTarget = false;
        var smith = Place(Image.Create("Smith", t, Color.White, ForgePictures.Smith), new(1f, 0f), new(-20f, 40f), new(ForgePictures.SmithWidth, ForgePictures.SmithHeight), new(1f, 0f));
        smith.RaycastTarget = false;
        Tutorial.TutorialPanels.BuildBlacksmithText(t, smith.RectTransform);

        var previews = PreviewCards.BuildArea();
        var dialog = ConfirmationDialog.Build();
        var congratulations = BuildCongratulations(previews);
        var gold = BuildTopBar(t);

        var panel = Panel("Blacksmith Panel", t, PanelSize, PanelCentre);
        var editor = canvas.GameObject.AddComponent<BlacksmithTabEditor>();
        // The buttons are 360 wide with centres 400 apart, which leaves a gap of 40.
        var craftTab = TabButton(t, CraftTabLabel, -560f, editor.ShowCraftTab);
        var gemTab = TabButton(t, GemTabLabel, -160f, editor.ShowGemTab);
        // The cast relies on PictureButton using an Image as its target graphic. The editor
        // recolours these faces to show which tab is open.
        editor.craftTabImage = (Image)craftTab.TargetGraphic!;
        editor.gemTabImage = (Image)gemTab.TargetGraphic!;

        // The crafting tab gets the gold display because ForgeWeapon refreshes it after paying;
        // the confirmation dialog goes to the gem tab alone.
        var crafting = BuildCraftingTab(panel.Transform, blueprints, previews, congratulations, gold);
        var gems = BuildGemTab(panel.Transform, previews, congratulations, dialog);
        // Both tabs are still active here. The editor's Start then shows the crafting tab and
        // hides the gem tab.
        editor.craftingTab = crafting.GameObject;
        editor.gemTab = gems.GameObject;

        // Placed on the main canvas, which stays active while the pop-ups' own canvases are
        // switched off.
        var back = canvas.GameObject.AddComponent<BlacksmithBackKey>();
        back.congratulations = congratulations;
        back.gemUpgradeManager = gems;
    }

    private static GoldDisplay BuildTopBar(Transform parent)
    {
        var bar = TopBar(parent);
        var t = bar.Transform;
        var homeLoader = bar.GameObject.AddComponent<HomeLoader>();
        var home = Place(PictureButton("Home Button", t, BattleOverlay.HomeLabel, UiPictures.ButtonStyle.Red, new(220f, 84f), 38f), new(0f, 0.5f), new(24f, 0f), new(220f, 84f), new(0f, 0.5f));
        home.OnClick.AddListener(homeLoader.LoadHome);

        Shade(Place(Label("Heading", t, Name, 52f, color: Palette.Parchment), new(0.5f, 0.5f), new(-120f, 0f), new(480f, 76f)));

        Place(Image.Create("Gold Icon", t, Color.White, ShellPictures.GoldBag), new(1f, 0.5f), new(-420f, 0f), new(72f, 72f));
        // The pivot is at the left edge, so the amount starts 370 from the bar's right end and has
        // 340 of width, stopping 30 short of it.
        var gold = Shade(Place(Label("Gold", t, "", 44f, TextAlign.Left, Palette.Gold), new(1f, 0.5f), new(-370f, 0f), new(340f, 60f), new(0f, 0.5f)));
        var display = gold.GameObject.AddComponent<GoldDisplay>();
        display.text = gold;
        return display;
    }

    private static Button TabButton(Transform parent, string label, float x, Action show)
    {
        var size = new Vector2(360f, 80f);
        var button = Place(PictureButton(label + " Tab Button", parent, label, UiPictures.ButtonStyle.Steel, size, 36f), new(0.5f, 1f), new(x, -150f), size, new(0.5f, 1f));
        button.OnClick.AddListener(show);
        return button;
    }

    /// <summary>A rectangle filling <paramref name="parent"/>, for a tab's contents.</summary>
    private static RectTransform Tab(string name, Transform parent)
    {
        var tab = RectTransform.Create(name, parent);
        // Filling the panel makes the tab's centre the panel's centre, which the contents' offsets
        // are measured from.
        tab.Stretch();
        return tab;
    }

    /// <summary>A tappable area that calls <paramref name="tap"/>, without a sound or a tint of its own.</summary>
    private static Button Tappable(Image image, Action tap)
    {
        // The image must accept raycasts for the tap to arrive; this method leaves that setting as
        // it finds it.
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(tap);
        return button;
    }
}
