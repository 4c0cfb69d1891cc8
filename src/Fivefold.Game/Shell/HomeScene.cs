using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The town, "Home": a painted square under an evening sky with the raid board, the party's level,
/// gold and crystals along the top, the party's portraits and the clock's state at the bottom. The raid board
/// opens the raid selection; the back key offers to quit. Only buildings whose screens exist stand in town.</summary>
public static class HomeScene
{
    public const string Name = LevelManager.HomeSceneName;
    public const int BuildIndex = 0;

    /// <summary>The inventory's build index, kept for it.</summary>
    public const int InventoryBuildIndex = 1;

    public const string RaidBoardLabel = "Raid Board";

    /// <summary>Where the raid board stands: its bottom centre in world units (1 unit = 1 reference pixel).</summary>
    public static readonly Vector3 RaidBoardPosition = new(-120f, -420f, 0f);

    /// <summary>The middle of the raid board on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 RaidBoardTapPoint = new(840f, 700f);

    private static IReadOnlyList<Raid> catalogueRaids = [];

    /// <summary>Adds the town to the build list. The raid board lists those of <paramref name="raids"/> (by
    /// default the catalogue given to the start scene) whose scenes are in the build list when the town is
    /// entered.</summary>
    public static void Register(IReadOnlyList<Raid>? raids = null)
    {
        var list = raids ?? catalogueRaids;
        Scenes.Register(Name, BuildIndex, () => Build(list));
        Toasts.TimedNotices.Register();
    }

    /// <summary>The raid catalogue the town's board lists when none is given to <see cref="Register"/>.</summary>
    internal static void UseCatalogue(IReadOnlyList<Raid> raids) => catalogueRaids = raids;

    internal static void Build(IReadOnlyList<Raid> raids)
    {
        _ = LevelManager.Instance;
        if (PersistentPlayers.Current is null)
            PersistentPlayers.CreateParty();

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Color.FromHex("#1d2b57");
        cameraObject.AddComponent<MainCameraTracker>();

        TownScenery.Build();
        var board = BuildRaidBoard();

        var hud = Canvas.Create("Town Canvas");
        var topBar = BuildTopBar(hud.Transform);
        TownPortraits.Build(hud.Transform);
        Idle.Well.WellTown.Build(hud.Transform);
        Economy.Tower.TowerTown.Build(hud.Transform);
        FarmPortal.Build(hud.Transform);
        Economy.BlacksmithBuilding.Build(hud.Transform);
        TentBuilding.Build(hud.Transform);
        TavernBuilding.BuildIfOpen(hud.Transform);
        Economy.SkillShop.TraderTown.BuildIfOpen(hud.Transform);
        Economy.Alchemy.AlchemistTown.BuildIfOpen(hud.Transform);
        Economy.Souls.SlayerTempleTown.Build(hud.Transform, raids);
        Away.AwayReportPanel.Build();
        var sign = Place(Image.Create("Raid Board Sign", hud.Transform, Color.White, UiPictures.Ribbon(420, 96)), new(0f, 1f), new(RaidBoardTapPoint.X, -300f), new(420f, 96f));
        sign.RaycastTarget = false;
        WorldPin.Pin(sign.RectTransform, RaidBoardPosition + new Vector3(0f, 660f, 0f));
        Shade(Place(Label("Raid Board Label", sign.Transform, RaidBoardLabel, 40f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 10f), new(300f, 60f)));
        var clock = Place(Label("Clock Status", hud.Transform, "", 28f, TextAlign.Right), new(1f, 0f), new(-40f, 30f), new(900f, 50f), new(1f, 0f));
        Shade(clock).GameObject.AddComponent<ClockStatus>().text = clock;
        var tentArrow = Place(Image.Create("Tent Arrow", hud.Transform, Color.White, UiPictures.PointerArrow(120)), new(0f, 0f), new(230f, 420f), new(120f, 120f));
        tentArrow.RaycastTarget = false;
        tentArrow.GameObject.SetActive(false);
        BuildingName.Build(hud.Transform);
        hud.GameObject.AddComponent<TownKeys>();
        Toasts.TimedNotices.Ensure();
        TownBadges.Build(hud.Transform);

        var playable = raids.Where(r => Scenes.IsRegistered(r.scene)).ToList();
        var selection = RaidSelectionPanel.Build(playable, tentArrow.GameObject, Battle.RaidScenes.SetupOf);
        Widgets.Previews.PreviewCards.BuildArea();
        var quit = QuitPanel.Build();

        var loader = new GameObject("Panel Loader").AddComponent<PanelLoader>();
        loader.raidSelectionCanvas = selection.GameObject;
        loader.quitGameCanvas = quit;
        board.panelLoader = loader;
        SettingsGear.Build(topBar, loader);

        var fadeCanvas = Canvas.Create("Town Fade Canvas", 1000);
        // Only a look: the buildings' own delay decides when taps count.
        var fade = Cover("Town Fade", fadeCanvas.Transform, Color.Black);
        fade.RaycastTarget = false;
        fade.GameObject.AddComponent<FadePanel>().Brighten(TownFadeSeconds);
    }

    /// <summary>Seconds the town takes to brighten when it is entered.</summary>
    public const float TownFadeSeconds = 0.35f;

    private static Building BuildRaidBoard()
    {
        var obj = new GameObject("Raid Board");
        obj.Transform.Position = RaidBoardPosition;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = RaidBoardPicture.Sprite;
        renderer.SortingOrder = 10;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(RaidBoardPicture.Width - 80f, RaidBoardPicture.Height - 40f);
        area.Offset = new Vector2(0f, RaidBoardPicture.Height / 2f);
        var building = obj.AddComponent<Building>();
        building.raidSelection = true;
        building.label = RaidBoardLabel;
        building.buildingCollider = area;
        TownScenery.AddTorchEmbers(obj.Transform);
        return building;
    }

    private static Transform BuildTopBar(Transform parent)
    {
        var bar = TopBar(parent);
        var t = bar.Transform;

        Place(Label("Level Label", t, "Party level", 30f, TextAlign.Left, Muted), new(0f, 0.5f), new(50f, 0f), new(200f, 50f), new(0f, 0.5f));
        var level = Shade(Place(Label("Level", t, "", 56f, TextAlign.Left), new(0f, 0.5f), new(240f, 0f), new(120f, 70f), new(0f, 0.5f)));
        Place(SlotFrame("Exp Bar Back", t), new(0f, 0.5f), new(364f, 0f), new(ExpDisplay.FullBarWidth + 12f, 34f), new(0f, 0.5f));
        var fill = Place(Image.Create("Exp Bar", t, Palette.Crystal.Darken(0.1f)), new(0f, 0.5f), new(370f, 0f), new(0f, 22f), new(0f, 0.5f));
        var exp = bar.GameObject.AddComponent<ExpDisplay>();
        exp.levelText = level;
        exp.expBar = fill;
        exp.expText = Shade(Place(Label("Exp Text", t, "", 22f, color: Palette.Parchment), new(0f, 0.5f), new(370f, 0f), new(ExpDisplay.FullBarWidth, 30f), new(0f, 0.5f)));

        Place(Image.Create("Gold Icon", t, Color.White, ShellPictures.GoldBag), new(1f, 0.5f), new(-740f, 0f), new(72f, 72f));
        var gold = Shade(Place(Label("Gold", t, "", 44f, TextAlign.Left, Palette.Gold), new(1f, 0.5f), new(-690f, 0f), new(280f, 60f), new(0f, 0.5f)));
        gold.GameObject.AddComponent<GoldDisplay>().text = gold;

        Place(Image.Create("Crystals Icon", t, Color.White, ShellPictures.CrystalBag), new(1f, 0.5f), new(-370f, 0f), new(72f, 72f));
        var crystals = Shade(Place(Label("Crystals", t, "", 44f, TextAlign.Left, Palette.Crystal), new(1f, 0.5f), new(-320f, 0f), new(180f, 60f), new(0f, 0.5f)));
        crystals.GameObject.AddComponent<CrystalsDisplay>().text = crystals;
        return t;
    }
}
