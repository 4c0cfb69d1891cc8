using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The scene the game starts in: it reads the save (or makes a new game), starts the game clock, fades
/// in and goes to the town.</summary>
public static class StartScene
{
    public const string Name = "Start";
    public const int BuildIndex = 2;

    public const string Title = "Fivefold";
    public const string Subtitle = "Five heroes, one raid at a time";

    public const string NoConnectionText = "No connection";
    public const string NoConnectionDetail = "Farm loot waits for the game clock, which needs the internet. Try again in a moment.";

    /// <summary>Adds the start scene to the build list with the catalogues and pictures it hands to start-up;
    /// the town's raid board lists the catalogue's raids.</summary>
    public static void Register(ContentCatalog content, IReadOnlyList<Sprite>? gemPictures = null, IReadOnlyList<Sprite>? artifactIcons = null)
    {
        HomeScene.UseCatalogue(content.Raids);
        SaveCatalogue.Use(content.GearList.Count, content.ItemList.Count, content.SkillList.Count, content.Raids.Count);
        Scenes.Register(Name, BuildIndex, () => Build(content, gemPictures ?? [], artifactIcons ?? []));
    }

    internal static void Build(ContentCatalog content, IReadOnlyList<Sprite> gemPictures, IReadOnlyList<Sprite> artifactIcons)
    {
        BuildTitleCard();

        var timeManager = BuildTimeManager();
        BuildSaveFailureBanner();
        SettingsScreen.Ensure();

        var fadeCanvas = Canvas.Create("Fade Canvas", 1000);
        var fadePanel = Cover("Fade", fadeCanvas.Transform, Color.Black).GameObject.AddComponent<FadePanel>();

        var panel = BuildBrokenSavePanel();

        var flowObject = new GameObject("Start Flow");
        var flow = flowObject.AddComponent<StartSceneFlow>();
        flow.fadePanel = fadePanel;
        flow.brokenSavePanel = panel;

        // Start-up runs as the scene wakes, so it comes last, with everything it reaches already in place.
        var loader = new GameObject("Save File Loader").AddComponent<SaveFileLoader>();
        loader.gearList = content.GearList;
        loader.skillList = content.SkillList;
        loader.itemList = content.ItemList;
        loader.raidList = content.Raids;
        loader.consumables = content.Consumables;
        loader.artifactSkills = content.ArtifactSkills;
        loader.gemListSprites = [.. gemPictures];
        loader.artifactSprites = [.. artifactIcons];
        loader.timeManager = timeManager;
        loader.fadePanel = fadePanel;
        loader.OnUnreadableSave = flow.ShowUnreadableSave;
        flow.loader = loader;
        panel.loader = loader;
    }

    // The emblem over the game's name and what it is, on a dusk that brightens in as start-up runs.
    private static void BuildTitleCard()
    {
        var card = Canvas.Create("Start Canvas");
        Cover("Background", card.Transform, Color.White).Sprite = TitleCardPictures.Backdrop;
        Place(Image.Create("Emblem", card.Transform, Color.White, TitleCardPictures.Emblem), new(0.5f, 0.5f), new(0f, 170f),
            new(TitleCardPictures.EmblemSize, TitleCardPictures.EmblemSize)).RaycastTarget = false;
        Shade(Place(Label("Title", card.Transform, Title, 132f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, -80f), new(1200f, 170f)));
        Place(Image.Create("Title Rule", card.Transform, Palette.Gold.WithAlpha(0.7f)), new(0.5f, 0.5f), new(0f, -170f), new(520f, 3f)).RaycastTarget = false;
        Place(Label("Subtitle", card.Transform, Subtitle, 40f, color: Muted), new(0.5f, 0.5f), new(0f, -220f), new(1200f, 60f));
    }

    /// <summary>The clock and its no-connection warning, kept for the whole run (a second one, made when the
    /// start scene is entered again, removes itself).</summary>
    private static TimeManager BuildTimeManager()
    {
        var obj = new GameObject("Time Manager");
        var manager = obj.AddComponent<TimeManager>();
        obj.AddComponent<TimeSystem>();

        var canvas = Canvas.Create("No Connection Canvas", 900);
        canvas.Transform.SetParent(obj.Transform);
        var fade = Cover("Fade", canvas.Transform, new Color(0f, 0f, 0f, 0.6f));
        manager.fadePanel = fade.GameObject.AddComponent<FadePanel>();
        var box = Place(Image.Create("Warning", canvas.Transform, Palette.PanelRaised), new(0.5f, 0.5f), Vector2.Zero, new(900f, 240f));
        Place(Label("Warning Title", box.Transform, NoConnectionText, 56f), new(0.5f, 0.5f), new(0f, 50f), new(860f, 80f));
        Place(Label("Warning Detail", box.Transform, NoConnectionDetail, 30f, color: Muted), new(0.5f, 0.5f), new(0f, -45f), new(820f, 100f));
        manager.canvas = canvas.GameObject;
        manager.warningTextObj = box.GameObject;
        canvas.GameObject.SetActive(false);
        return manager;
    }

    /// <summary>The banner that says when saving fails, kept for the whole run above every scene (a second one,
    /// made when the start scene is entered again, removes itself).</summary>
    private static void BuildSaveFailureBanner()
    {
        var canvas = Canvas.Create("Save Failure Canvas", 1200);
        var component = canvas.GameObject.AddComponent<SaveFailureBanner>();
        var box = Place(Image.Create(SaveFailureBanner.BannerName, canvas.Transform, new Color(0.48f, 0.12f, 0.1f, 0.94f)), new(0.5f, 1f), new(0f, -150f), new(1560f, 100f), new(0.5f, 1f));
        box.RaycastTarget = false;
        component.message = Place(Label("Save Failure Message", box.Transform, "", 30f, color: Color.White), new(0.5f, 0.5f), Vector2.Zero, new(1500f, 90f));
        component.banner = box.GameObject;
        box.GameObject.SetActive(false);
    }

    private static BrokenSavePanel BuildBrokenSavePanel()
    {
        var canvas = Canvas.Create("Broken Save Canvas", 1100);
        var panel = canvas.GameObject.AddComponent<BrokenSavePanel>();
        var box = Place(Image.Create("Broken Save Panel", canvas.Transform, Palette.PanelRaised), new(0.5f, 0.5f), Vector2.Zero, new(1300f, 700f));
        var t = box.Transform;
        Place(Label("Broken Save Title", t, BrokenSavePanel.Title, 56f), new(0.5f, 1f), new(0f, -70f), new(1200f, 80f));
        panel.message = Place(Label("Broken Save Message", t, "", 30f), new(0.5f, 0.5f), new(0f, 20f), new(1180f, 400f));
        panel.quitButton = Place(Button.Create("Quit Button", t, BrokenSavePanel.QuitLabel, Palette.Parchment), new(0.5f, 0f), new(-420f, 90f), new(380f, 96f));
        panel.newGameButton = Place(Button.Create("New Game Button", t, BrokenSavePanel.NewGameLabel, Palette.Gold), new(0.5f, 0f), new(420f, 90f), new(380f, 96f));
        panel.continueButton = Place(Button.Create("Continue Button", t, BrokenSavePanel.ContinueLabel, Palette.Gold), new(0.5f, 0f), new(0f, 90f), new(380f, 96f));
        panel.restoreButton = Place(Button.Create("Restore Backup Button", t, BrokenSavePanel.RestoreLabel, Palette.Gold, 28f), new(0.5f, 0f), new(0f, 90f), new(380f, 96f));
        canvas.GameObject.SetActive(false);
        return panel;
    }
}
