/*
 * Builds the idle-farming screen in code and wires its widgets to one FarmLootManager, which
 * receives the button clicks and holds the labels and panels it works with. Register passes the
 * zones to the manager's static side and stores a builder, and Build later creates the camera,
 * canvas, manager, top bar, zone panels, tabs, bottom buttons and reward card. The order matters:
 * the manager must exist before the helpers that fill its fields, and the panels before the tabs
 * that refer to them. All tabs share the same six panels, and a panel changes zone through
 * SetFarmZone rather than being rebuilt.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Art.Zones;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Idle;

/// <summary>The farm screen, "Farm Zones": five tabs of six zone panels, the collect and ticket buttons, the
/// loot panel, and a top bar with the party's level, gold and tickets.</summary>
public static class FarmScene
{
    public const string Name = "Farm Zones";
    public const int BuildIndex = 9;

    public const string Heading = "Farm Zones";
    public const string CollectLabel = "Collect";
    public const string HomeLabel = "Town";
    public const string RewardTitle = "Loot collected";
    public const string RewardButtonLabel = "Take";
    public const string UnlockTipText = "Earn achievement stars to open more zones";
    public const string PerMinute = "per minute";

    /// <summary>
    /// Sizes both the zone panels and the reward card that covers two of them, so a change moves
    /// both. Three panels with gaps of 24 take 3 × 590 + 2 × 24 = 1818 of the 1920 reference width.
    /// </summary>
    private const float PanelWidth = 590f;
    /// <summary>
    /// Two rows starting 290 below the top end at 290 + 300 + 18 + 300 = 908, which leaves 172 of
    /// 1080 for the bottom buttons; those reach up to 24 + 100 = 124.
    /// </summary>
    private const float PanelHeight = 300f;

    /// <summary>Hands the farm its zones for the whole run (so the clock pays without the screen) and adds the
    /// screen to the build list.</summary>
    public static void Register(IReadOnlyList<FarmZone> zones)
    {
        FarmLootManager.Register(zones);
        // The lambda captures the list, so each build works on the same FarmZone objects the
        // manager was given, and a sprite stored in a zone is still there at the next build.
        Scenes.Register(Name, BuildIndex, () => Build(zones));
    }

    /// <summary>
    /// Needs at least FarmZone.ZonesPerTab zones, because each panel is filled with zones[slot]
    /// while it is built.
    /// </summary>
    internal static void Build(IReadOnlyList<FarmZone> zones)
    {
        // Must run before the panels are built, since SetFarmZone copies zone.sprite into the
        // panel's picture. The ??= draws a vignette only for a zone that has none yet, so
        // reopening the screen reuses the earlier ones.
        foreach (var zone in zones)
            zone.sprite ??= ZoneVignettePictures.For(zone.zoneImage);

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Orthographic size is half the view's height, so the view is Screen.Height world units
        // tall.
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Backdrop;

        var canvas = Canvas.Create("Farm Canvas");
        var t = canvas.Transform;
        Cover("Background", t, Backdrop);
        // Added before any helper runs, because the helpers store their labels and buttons in its
        // fields and bind clicks to its methods.
        var manager = canvas.GameObject.AddComponent<FarmLootManager>();
        BuildTopBar(t, manager);

        // The list is static and outlives the scene, so it is replaced here to drop the buttons of
        // an earlier build. This has to come before the panels, which add to it, and before the
        // tabs, which keep a reference to this very list.
        FarmZoneUI.farmButtons = [];
        var panels = new List<FarmZoneUI>();
        for (var slot = 0; slot < FarmZone.ZonesPerTab; slot++)
            panels.Add(BuildZonePanel(t, zones, slot));
        manager.farmZoneUIs = panels;
        manager.farmZoneUI = panels[0];

        var tip = Shade(Place(Label("Unlock Tip", t, UnlockTipText, 28f, color: Palette.Gold), new(0.5f, 1f), new(0f, -250f), new(1200f, 40f)));
        BuildTabs(t, panels, tip.GameObject, manager);
        BuildBottomRow(t, manager);
        BuildRewardPanel(manager);
        PreviewCards.BuildArea();
        Tutorial.TutorialPanels.BuildFarmHints(t);
    }

    /// <summary>
    /// Builds the level, experience, gold and ticket displays with empty texts, and hands them to
    /// the manager and to the display components that own them.
    /// </summary>
    private static void BuildTopBar(Transform parent, FarmLootManager manager)
    {
        var bar = TopBar(parent);
        var t = bar.Transform;
        Place(Label("Level Label", t, "Party level", 30f, TextAlign.Left, Muted), new(0f, 0.5f), new(50f, 0f), new(200f, 50f), new(0f, 0.5f));
        var level = Shade(Place(Label("Level", t, "", 56f, TextAlign.Left), new(0f, 0.5f), new(240f, 0f), new(120f, 70f), new(0f, 0.5f)));
        // The back frame leaves a border of 6 around a full bar: it starts at 364 against the
        // fill's 370, is 12 wider than FullBarWidth, and is 34 high against 22. The fill itself
        // starts with width 0 and has its pivot at the left edge, so widening it extends it to the
        // right.
        Place(SlotFrame("Exp Bar Back", t), new(0f, 0.5f), new(364f, 0f), new(ExpDisplay.FullBarWidth + 12f, 34f), new(0f, 0.5f));
        var fill = Place(Image.Create("Exp Bar", t, Palette.Crystal.Darken(0.1f)), new(0f, 0.5f), new(370f, 0f), new(0f, 22f), new(0f, 0.5f));
        var exp = bar.GameObject.AddComponent<ExpDisplay>();
        exp.levelText = level;
        exp.expBar = fill;
        manager.expDisplayObj = exp;

        Shade(Place(Label("Heading", t, Heading, 48f, color: Palette.Parchment), new(0.5f, 0.5f), new(40f, 0f), new(400f, 70f)));

        Place(Image.Create("Gold Icon", t, Color.White, ShellPictures.GoldBag), new(1f, 0.5f), new(-620f, 0f), new(72f, 72f));
        var gold = Shade(Place(Label("Gold", t, "", 44f, TextAlign.Left, Palette.Gold), new(1f, 0.5f), new(-570f, 0f), new(280f, 60f), new(0f, 0.5f)));
        manager.goldDisplay = gold.GameObject.AddComponent<GoldDisplay>();
        manager.goldDisplay.text = gold;

        Place(Image.Create("Tickets Icon", t, Color.White, FarmPictures.Ticket), new(1f, 0.5f), new(-250f, 0f), new(72f, 72f));
        manager.ticketsHeld = Shade(Place(Label("Tickets", t, "", 44f, TextAlign.Left, Palette.Parchment), new(1f, 0.5f), new(-200f, 0f), new(180f, 60f), new(0f, 0.5f)));
    }

    /// <summary>
    /// Creates one tab per landscape and gives each the shared panels, tip, farm buttons and
    /// manager. It reads FarmZoneUI.farmButtons, so the panels must have been built into the
    /// current list first.
    /// </summary>
    private static void BuildTabs(Transform parent, List<FarmZoneUI> panels, GameObject tip, FarmLootManager manager)
    {
        var row = Place(Image.Create("Tabs", parent, Color.Clear), new(0.5f, 1f), new(0f, -150f), new(1500f, 84f), new(0.5f, 1f));
        row.RaycastTarget = false;
        // Each tab gets this same list while it is still being filled, so once the loop ends every
        // tab can reach all its siblings.
        var tabs = new List<TabZones>();
        for (var i = 0; i < ZoneVignettes.Landscapes.Length; i++)
        {
            // The label counts zones from 1: for i = 1 it reads 1 × 6 + 1 = 7 to 2 × 6 = 12,
            // "Zones 7–12".
            var button = PictureButton("Tab " + (i + 1), row.Transform, "Zones " + (i * FarmZone.ZonesPerTab + 1) + "–" + ((i + 1) * FarmZone.ZonesPerTab), UiPictures.ButtonStyle.Steel, new(280f, 80f), 32f);
            // A step of 305 leaves 25 between buttons 280 wide; five tabs end at 4 × 305 + 280 =
            // 1500, exactly the row's width.
            Place(button, new(0f, 0.5f), new(i * 305f, 0f), new(280f, 80f), new(0f, 0.5f));
            var tab = button.GameObject.AddComponent<TabZones>();
            tab.tabImage = (Image)button.TargetGraphic!;
            tab.tabText = button.GetComponentInChildren<Text>();
            tab.farmZoneUIs = panels;
            tab.tabZones = tabs;
            tab.unlockTip = tip;
            tab.farmbuttons = FarmZoneUI.farmButtons;
            tab.farmLootManager = manager;
            button.OnClick.AddListener(tab.OnMouseDownFromUI);
            tabs.Add(tab);
        }
    }

    /// <summary>
    /// Builds the panel for one slot and fills it with that slot's zone of the first tab. It must
    /// be called in slot order, because the farm button is appended to a list that is read by slot.
    /// </summary>
    private static FarmZoneUI BuildZonePanel(Transform parent, IReadOnlyList<FarmZone> zones, int slot)
    {
        // Slots run left to right, then down: slot 4 gives column 1 and row 1, so x = 0 and y =
        // -290 - 318 = -608.
        var column = slot % 3;
        var row = slot / 3;
        var frame = Place(Sliced("Zone Panel " + (slot + 1), parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0.5f, 1f),
            new((column - 1) * (PanelWidth + 24f), -290f - row * (PanelHeight + 18f)), new(PanelWidth, PanelHeight), new(0.5f, 1f));
        frame.RaycastTarget = false;
        var t = frame.Transform;
        var panel = frame.GameObject.AddComponent<FarmZoneUI>();
        panel.farmZones = zones;
        // StartFarming adds (tabNumber - 1) × 6 to this slot to get the zone's index, so it stays
        // fixed when the tab changes.
        panel.farmZoneNumber = slot;

        panel.nameText = Shade(Place(Label("Zone Name", t, "", 34f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -22f), new(PanelWidth - 60f, 46f), new(0.5f, 1f)));
        panel.picture = Place(Image.Create("Zone Picture", t, Color.White), new(0f, 1f), new(28f, -74f), new(ZoneVignettePictures.Width, ZoneVignettePictures.Height), new(0f, 1f));
        panel.picture.RaycastTarget = false;

        panel.ratesText = Place(Label("Zone Rates", t, "", 28f, TextAlign.Left), new(0f, 1f), new(300f, -74f), new(150f, 72f), new(0f, 1f));
        Place(Label("Per Minute", t, PerMinute, 24f, TextAlign.Left, Muted), new(0f, 1f), new(450f, -92f), new(120f, 36f), new(0f, 1f));

        // Boxes of 78 at a step of 90 start at 300, 390 and 480, so the last ends at 558, inside
        // the panel's 590.
        ItemBox[] boxes = new ItemBox[3];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = Place(ItemBox.Create("Item Box " + (i + 1), t, 78f), new(0f, 1f), new(300f + i * 90f, -160f), new(78f, 78f), new(0f, 1f));
        (panel.box1, panel.box2, panel.box3) = (boxes[0], boxes[1], boxes[2]);

        var button = Place(PictureButton("Farm Button", t, FarmZoneUI.FarmLabel, UiPictures.ButtonStyle.Steel, new(250f, 56f), 30f), new(0f, 0f), new(28f, 18f), new(250f, 56f), Vector2.Zero);
        button.GameObject.AddComponent<FarmButton>();
        panel.farmButton = button;
        panel.farmButtonText = button.GetComponentInChildren<Text>();
        button.OnClick.AddListener(panel.StartFarming);
        FarmZoneUI.farmButtons.Add(button);
        // Comes last because SetFarmZone skips any widget field that is still null; called
        // earlier, it would leave those widgets blank without an error.
        panel.SetFarmZone(zones[slot]);
        return panel;
    }

    /// <summary>
    /// Builds the home, ticket and collect buttons and the notice line. The ticket button's text
    /// starts empty and is reached through manager.ticketText.
    /// </summary>
    private static void BuildBottomRow(Transform parent, FarmLootManager manager)
    {
        var home = Place(PictureButton("Home Button", parent, HomeLabel, UiPictures.ButtonStyle.Red, new(240f, 100f), 40f), new(0f, 0f), new(40f, 24f), new(240f, 100f), Vector2.Zero);
        home.OnClick.AddListener(manager.GoHome);

        var ticket = Place(PictureButton("Ticket Button", parent, "", UiPictures.ButtonStyle.Steel, new(330f, 100f), 38f), new(0.5f, 0f), new(-440f, 24f), new(330f, 100f), new(0.5f, 0f));
        manager.ticketButton = ticket;
        manager.ticketText = ticket.GetComponentInChildren<Text>();
        // Drawn under the label, in the gap its spaces leave.
        var icon = Place(Image.Create("Ticket Icon", ticket.Transform, Color.White, FarmPictures.Ticket), new(0.5f, 0.5f), new(-4f, 2f), new(56f, 56f));
        icon.RaycastTarget = false;
        icon.Transform.SetAsFirstSibling();
        ticket.OnClick.AddListener(manager.AddAllLootTimeWarpTicket);

        var collect = Place(PictureButton("Collect Button", parent, "", UiPictures.ButtonStyle.Gold, new(460f, 100f), 40f), new(0.5f, 0f), new(0f, 24f), new(460f, 100f), new(0.5f, 0f));
        // Fetched before the "Gathered" label becomes a second text under the same button, so the
        // search can only find the button's own label.
        var label = collect.GetComponentInChildren<Text>()!;
        label.Value = CollectLabel;
        // Moves the label to the button's upper half, making room for the gathered text along the
        // bottom edge.
        Place(label, new(0.5f, 1f), new(0f, -8f), new(420f, 50f), new(0.5f, 1f));
        manager.gatheredText = Place(Label("Gathered", collect.Transform, "", 26f, color: Color.FromHex("#3a2410")), new(0.5f, 0f), new(0f, 10f), new(420f, 36f), new(0.5f, 0f));
        manager.collectButton = collect;
        collect.OnClick.AddListener(manager.CollectButtonClicked);

        manager.noticeText = Shade(Place(Label("Farm Notice", parent, "", 28f, TextAlign.Left, Palette.Parchment), new(1f, 0f), new(-40f, 24f), new(600f, 100f), new(1f, 0f)));
    }

    /// <summary>
    /// Builds the loot card on a canvas of its own and leaves it hidden. The card is 616 × 640,
    /// against 590 × 618 for two stacked panels with their gap, and its centre at 540 - 290 - 300 -
    /// 9 = -59 is the middle of that gap.
    /// </summary>
    private static void BuildRewardPanel(FarmLootManager manager)
    {
        var canvas = Canvas.Create("Farm Reward Canvas", 500);
        Dim("Reward Dim", canvas.Transform);
        // A card over the middle column's two zone panels, whole, so no panel beneath peeks out from under it.
        var card = Panel("Reward Panel", canvas.Transform, new(PanelWidth + 26f, 2f * PanelHeight + 40f), new(0f, 540f - 290f - PanelHeight - 9f));
        var t = card.Transform;
        Shade(Place(Label("Reward Title", t, RewardTitle, 48f, color: Palette.Gold), new(0.5f, 1f), new(0f, -36f), new(540f, 64f), new(0.5f, 1f)));
        manager.timeText = Shade(Place(Label("Reward Time", t, "", 40f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -130f), new(540f, 56f), new(0.5f, 1f)));
        manager.rewardText = Shade(Place(Label("Reward Text", t, "", 40f, color: Palette.Gold), new(0.5f, 1f), new(0f, -200f), new(540f, 110f), new(0.5f, 1f)));
        var boxes = new ItemBox[3];
        // Offsets of -150, 0 and 150 centre the three boxes on the card.
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = Place(ItemBox.Create("Reward Box " + (i + 1), t, 110f), new(0.5f, 0f), new((i - 1) * 150f, 170f), new(110f, 110f), new(0.5f, 0f));
        manager.rewardBoxes = boxes;
        var take = Place(PictureButton("Reward Button", t, RewardButtonLabel, UiPictures.ButtonStyle.Gold, new(300f, 90f)), new(0.5f, 0f), new(0f, 40f), new(300f, 90f), new(0.5f, 0f));
        take.OnClick.AddListener(manager.HideRewardPanel);
        // This is the whole canvas, so switching it off removes the dimming and the card together;
        // rewardCard refers to the card alone.
        manager.rewardPanel = canvas.GameObject;
        manager.rewardCard = card.RectTransform;
        canvas.GameObject.SetActive(false);
    }
}
