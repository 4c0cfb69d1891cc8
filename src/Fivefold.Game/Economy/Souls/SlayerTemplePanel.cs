/*
 * Builds the slayer temple's widgets once and stores the ones that change in the
 * SlayerTempleManager it is given, which afterwards shows, hides and redraws them. Build makes the
 * canvas, the counters, the stones and the kill list, then calls SacrificePanel, and leaves the
 * whole canvas inactive. Stone and SacrificePanel both pass manager.RedrawAll as a callback, so a
 * bought level or a sacrifice refreshes the counters and every stone. The counters must be made
 * before the stones, which copy a reference to the souls display. The tap points repeat the
 * buttons' offsets and must be changed with them.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy.Souls;

/// <summary>Builds the slayer temple's panel, hidden: the souls and the slayer points along the top, six stones
/// in two rows, the kill list and sacrifice buttons, and the sacrifice panel over it all.</summary>
public static class SlayerTemplePanel
{
    /// <summary>Over the town, below the kill list (the raid progress overview) it opens.</summary>
    public const int SortOrder = 100;

    public const string BossKillsLabel = "Boss Kills";
    /// <summary>
    /// Serves both as the temple button's label and as the title of the panel that button opens.
    /// </summary>
    public const string SacrificeLabel = "Soul Sacrifice";
    public const string UpgradeLabel = "Upgrade";
    /// <summary>
    /// Plain text shown to the player; nothing is computed from it, so it must be kept in step with
    /// what a sacrifice really does.
    /// </summary>
    public const string SacrificeIntro = "Every slayer point becomes a soul, and the party starts again at level 1 with no experience. Souls buy the stones' lasting boosts.";

    /// <summary>The raid progress overview's panel: the kill list and the sacrifice panel cover the temple whole,
    /// and all of them fit between the town's top bar and the heroes' portraits.</summary>
    public static readonly Vector2 PanelSize = new(1400f, RaidSelectionPanel.PanelSize.Y);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above the tap
    /// points that read it; below them, they would be computed from a zero vector.
    /// </summary>
    public static readonly Vector2 PanelPosition = RaidSelectionPanel.PanelPosition;
    /// <summary>
    /// Columns are 448 apart and rows 240, so this size leaves gaps of 18 across and 14 down.
    /// </summary>
    public static readonly Vector2 StoneSize = new(430f, 226f);

    /// <summary>The stones' centres from the panel's centre, in store order.</summary>
    public static Vector2 StonePosition(int index) => new((index % 3 - 1) * 448f, index < 3 ? 130f : -110f);

    /// <summary>Where to tap on the reference screen (1920×1080, y down).</summary>
    public static Vector2 StoneButtonTapPoint(int index)
    {
        // The upgrade button's centre is 120 in from the stone's right edge and 52 up from its
        // bottom, as Stone places it. From the stone's centre that is 215 - 120 = 95 to the right
        // and 113 - 52 = 61 down. For stone 0 at (-448, 130) the result is (607, 471), shifted by
        // the panel's position.
        var stone = StonePosition(index) + PanelPosition;
        return new(960f + stone.X + StoneSize.X / 2f - 120f, 540f - stone.Y + StoneSize.Y / 2f - 52f);
    }

    /// <summary>
    /// Mirrors the button placed at (-230, -310) in Build: x is 730 and y is 850 less the panel's
    /// Y. Only the Y of PanelPosition is used, so these three points count on its X being 0.
    /// </summary>
    public static readonly Vector2 BossKillsTapPoint = new(960f - 230f, 540f - PanelPosition.Y + 310f);
    public static readonly Vector2 SacrificeTapPoint = new(960f + 230f, 540f - PanelPosition.Y + 310f);
    /// <summary>
    /// Belongs to the sacrifice panel, which has the same size and position as the temple's panel;
    /// its button stands 110 below the centre.
    /// </summary>
    public static readonly Vector2 ConverterTapPoint = new(960f, 540f - PanelPosition.Y + 110f);

    /// <summary>
    /// The manager's fields are filled in here, and its Awake passes templeCanvas and
    /// soulSacrificePanel to the panel loader, so both must be set by the time Awake runs.
    /// </summary>
    public static void Build(SlayerTempleManager manager, IReadOnlyList<Raid> raids)
    {
        var canvas = Canvas.Create(PanelLoader.SlayerTempleCanvasName, SortOrder);
        var c = canvas.Transform;
        Dim("Slayer Temple Dim", c);
        var panel = Panel("Slayer Temple Panel", c, PanelSize, PanelPosition);
        var t = panel.Transform;
        Title(t, SlayerTempleTown.Label, 640f);
        var close = Place(RaidSelectionPanel.CloseButton("Close Slayer Temple", t), new(1f, 1f), new(-44f, -44f), new(84f, 84f));
        // Goes through the manager rather than just hiding the canvas, so that the kill list and
        // sacrifice panel are closed too and the next visit starts with the stones.
        close.OnClick.AddListener(manager.CloseSlayerTempleCanvas);

        Place(Label("Souls Caption", t, "Souls", 34f, TextAlign.Right, Muted), new(0.5f, 0.5f), new(-500f, 290f), new(200f, 50f));
        var souls = Shade(Place(Label("Souls", t, "", 46f, TextAlign.Left, Palette.Crystal), new(0.5f, 0.5f), new(-260f, 290f), new(240f, 60f)));
        // Must come before the stones are made: Stone copies this reference, and would copy null
        // otherwise.
        manager.soulsDisplay = souls.GameObject.AddComponent<SoulsDisplay>();
        manager.soulsDisplay.text = souls;
        var points = Shade(Place(Label("Temple Slayer Points", t, "", 36f, TextAlign.Right, Palette.Parchment), new(0.5f, 0.5f), new(360f, 290f), new(560f, 56f)));
        manager.temple_SP_display = points.GameObject.AddComponent<TempleSlayerPointsDisplay>();
        manager.temple_SP_display.text = points;

        // The stones and the two main buttons share this parent, so LoadBossKills can hide them
        // all at once. It is stretched over the panel, so positions inside it still count from the
        // panel's centre.
        var buttons = RectTransform.Create("Temple Buttons", t);
        buttons.Stretch();
        manager.buttons = buttons.GameObject;
        // The number of stones follows SoulStones.All, but StonePosition has room for six: index 6
        // would land on index 3's place, at (-448, -110).
        manager.stones = [.. Enumerable.Range(0, SoulStones.All.Count).Select(i => Stone(buttons, i, manager))];
        var size = new Vector2(360f, 90f);
        var kills = Place(PictureButton("Boss Kills Button", buttons, BossKillsLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0.5f), new(-230f, -310f), size);
        kills.OnClick.AddListener(manager.LoadBossKills);
        var sacrifice = Place(PictureButton("Soul Sacrifice Button", buttons, SacrificeLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0.5f), new(230f, -310f), size);
        sacrifice.OnClick.AddListener(manager.ShowSoulSacrificePanel);

        var overview = RaidProgressPanel.Build([.. raids]);
        overview.GameObject.Name = "Temple Kills Canvas";
        // The manager's LateUpdate watches this object and brings the buttons back once it finds
        // both inactive.
        manager.bossKills = overview.GameObject;

        // A child of the canvas, not of the temple's panel or its buttons, so it is unaffected
        // when the buttons are hidden.
        manager.soulSacrificePanel = SacrificePanel(c, manager);
        manager.templeCanvas = canvas.GameObject;
        // Hidden last, once everything is in place; opening it later only takes activating the
        // canvas.
        canvas.GameObject.SetActive(false);
    }

    private static UpgradeStone Stone(Transform parent, int index, SlayerTempleManager manager)
    {
        var (label, perLevel) = SoulStones.All[index];
        var frame = Place(SlotFrame(label + " Stone", parent), new(0.5f, 0.5f), StonePosition(index), StoneSize);
        var t = frame.Transform;
        var stone = frame.GameObject.AddComponent<UpgradeStone>();
        // The position in SoulStones.All, which also decides where the stone stands and which
        // label and step it gets.
        stone.index = index;
        stone.firstString = label;
        stone.multiplierPerLevel = perLevel;
        stone.soulsDisplay = manager.soulsDisplay;
        // A level bought spends souls that all the stones share, so the callback redraws every
        // stone, not only this one.
        stone.upgraded = manager.RedrawAll;
        stone.levelText = Shade(Place(Label("Stone Level", t, "", 34f, TextAlign.Left, Palette.Gold), new(0f, 1f), new(24f, -14f), new(200f, 48f), new(0f, 1f)));
        stone.effectText = Shade(Place(Label("Stone Effect", t, "", 30f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 22f), new(StoneSize.X - 40f, 84f)));
        Place(Label("Cost Caption", t, "Souls", 26f, TextAlign.Left, Muted), new(0f, 0f), new(24f, 62f), new(120f, 36f), new(0f, 0.5f));
        stone.costText = Shade(Place(Label("Stone Cost", t, "", 34f, TextAlign.Left, Palette.Parchment), new(0f, 0f), new(24f, 30f), new(200f, 44f), new(0f, 0.5f)));
        var size = new Vector2(200f, 72f);
        // StoneButtonTapPoint repeats these offsets, -120 and 52; change them together.
        stone.button = Place(PictureButton("Upgrade Button", t, UpgradeLabel, UiPictures.ButtonStyle.Gold, size, 32f), new(1f, 0f), new(-120f, 52f), size);
        stone.button.OnClick.AddListener(stone.UpgradeButton);
        return stone;
    }

    private static GameObject SacrificePanel(Transform canvas, SlayerTempleManager manager)
    {
        var root = RectTransform.Create("Soul Sacrifice Panel", canvas);
        root.Stretch();
        var r = (Transform)root;
        Dim("Soul Sacrifice Dim", r);
        var panel = Panel("Soul Sacrifice Frame", r, PanelSize, PanelPosition);
        var t = panel.Transform;
        Title(t, SacrificeLabel, 640f);
        var close = Place(RaidSelectionPanel.CloseButton("Close Soul Sacrifice", t), new(1f, 1f), new(-44f, -44f), new(84f, 84f));
        close.OnClick.AddListener(manager.CloseSoulSacrificePanel);
        Place(Label("Sacrifice Intro", t, SacrificeIntro, 30f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 150f), new(940f, 110f));

        Place(Label("Level Caption", t, "Party level", 32f, TextAlign.Right, Muted), new(0.5f, 0.5f), new(-230f, 40f), new(240f, 50f));
        var level = Shade(Place(Label("Sacrifice Level", t, "", 44f, TextAlign.Left, Palette.Parchment), new(0.5f, 0.5f), new(-40f, 40f), new(120f, 56f)));
        var exp = level.GameObject.AddComponent<ExpDisplay>();
        exp.levelText = level;
        exp.ignorePlayers = true;
        Place(Label("Points Caption", t, "Slayer points", 32f, TextAlign.Right, Muted), new(0.5f, 0.5f), new(150f, 40f), new(240f, 50f));
        var points = Shade(Place(Label("Sacrifice Points", t, "", 44f, TextAlign.Left, Palette.Crystal), new(0.5f, 0.5f), new(370f, 40f), new(180f, 56f)));
        var pointDisplay = points.GameObject.AddComponent<SlayerPointDisplay>();
        // SlayerPointDisplay draws in Awake and skips a null text, so this has to be set before
        // Awake runs for the first number to appear.
        pointDisplay.text = points;

        var size = new Vector2(620f, 100f);
        var button = Place(PictureButton("Soul Converter", t, SoulConverter.SacrificeLabel, UiPictures.ButtonStyle.Gold, size, 34f), new(0.5f, 0.5f), new(0f, -110f), size);
        // Starts out not tappable, and nothing in this class enables it; the converter is given
        // the button below.
        button.Interactable = false;
        var warning = Shade(Place(Label("Sacrifice Warning", t, SoulConverter.WarningMessage, 32f, color: Palette.Gold), new(0.5f, 0.5f), new(0f, -230f), new(900f, 50f)));
        warning.GameObject.AddComponent<WarningText>();
        warning.GameObject.SetActive(false);

        var converter = button.GameObject.AddComponent<SoulConverter>();
        converter.button = button;
        converter.label = button.GetComponentInChildren<Text>(includeInactive: true);
        converter.expDisplay = exp;
        // The converter gets the display itself, whose ResetToZero clears the stored points and
        // redraws the number in one step.
        converter.slayerPointDisplay = pointDisplay;
        converter.warningText = warning.GameObject;
        converter.confirmation = ShopScreen.FitDialog(ConfirmationDialog.Build(), PanelSize, PanelPosition, 640f);
        // Refreshes the temple behind this panel, whose souls, points and stones would otherwise
        // still show the values from before the sacrifice.
        converter.sacrificed = manager.RedrawAll;
        button.OnClick.AddListener(converter.AskToSacrifice);
        // Only this root is toggled, by ShowSoulSacrificePanel and CloseSoulSacrificePanel, so its
        // dim and frame come and go with it.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
