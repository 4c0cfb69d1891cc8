/*
 * Lays out the melting panel in code and wires its controls to the panel's own methods. Build
 * makes the frame and the component first, then the tabs, sink, crystal counter, notice, bulk
 * controls and cells, handing each helper the panel so that it can store the texts and slots it
 * creates. Positions are fixed pixel offsets from a corner or edge of the parent, with y growing
 * upwards, whereas CellCentre and SinkCentre give the same places with y growing downwards. A
 * change to the layout therefore has to be made in both.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Inventory;

public sealed partial class MiniInventory
{
    /// <summary>The panel's size in reference pixels; <see cref="Build"/> centres it in its parent.</summary>
    public static readonly Vector2 Size = new(1800f, 760f);

    /// <summary>
    /// 52 cells in 13 columns make four full rows, the number of rows BuildCells uses for the
    /// height of its grid.
    /// </summary>
    public const int CellCount = 52;
    public const int Columns = 13;
    public const float CellSize = 90f;
    /// <summary>
    /// The distance between neighbouring centres: with cells of 90 it leaves a gap of 8.
    /// </summary>
    public const float CellPitch = 98f;

    public const string GearTabLabel = "Gear";
    public const string SkillsTabLabel = "Skills";
    public const string SinkLabel = "Drop here to melt";

    /// <summary>The centre of cell <paramref name="index"/> on the reference screen (y down), for a panel centred on
    /// the screen.</summary>
    public static Vector2 CellCentre(int index) =>
        TopLeft + new Vector2(36f + index % Columns * CellPitch + CellPitch / 2f, 110f + index / Columns * CellPitch + CellPitch / 2f);

    /// <summary>The centre of the sink on the reference screen (y down), for a panel centred on the screen.</summary>
    public static Vector2 SinkCentre => TopLeft + new Vector2(Size.X - 250f, 250f);

    /// <summary>
    /// Half of what the screen has left over on each axis, which is the panel's corner only while
    /// the panel sits in the middle.
    /// </summary>
    private static Vector2 TopLeft => new((Screen.Width - Size.X) / 2f, (Screen.Height - Size.Y) / 2f);

    /// <summary>Builds the melting panel centred in <paramref name="parent"/> (give it at least
    /// <see cref="Size"/>), with its cells, sink, tabs, bulk buttons and rule. It opens on the gear tab when it
    /// starts. The scene's preview area shows the cards; one is made when the scene has none yet.</summary>
    public static MiniInventory Build(Transform parent)
    {
        var frame = Place(Sliced("Melting Panel", parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0.5f, 0.5f), Vector2.Zero, Size);
        var t = frame.Transform;
        // The component must exist before the controls, because their listeners are bound to this
        // very instance.
        var panel = frame.GameObject.AddComponent<MiniInventory>();
        // An area already in the scene is reused, so building the panel again adds no second one.
        if (PreviewParent.Find() is null)
            PreviewCards.BuildArea();

        panel.gearButtonAnim = Tab(t, GearTabLabel, 40f, panel.LoadGears);
        panel.skillButtonAnim = Tab(t, SkillsTabLabel, 280f, panel.LoadSkills);

        // Built before the cells, since each MiniItemSlot is given a reference to it.
        var sink = BuildSink(t, panel);
        BuildCrystals(t, panel);
        panel.noticeText = Shade(Place(Label("Melt Notice", t, "", 30f, color: Palette.Crystal), new(1f, 0f), new(-250f, 40f), new(420f, 44f), new(0.5f, 0f)));
        BuildBulkControls(t, panel);
        BuildCells(t, panel, sink);
        return panel;
    }

    /// <summary>
    /// Makes one tab button and returns the pulse component on it, which Build stores so the panel
    /// can reach that tab later. The pulse works on the button's own picture, so the target graphic
    /// must be an Image or the cast fails.
    /// </summary>
    private static FullBagPulse Tab(Transform parent, string label, float x, Action open)
    {
        var button = Place(PictureButton(label + " Tab", parent, label, UiPictures.ButtonStyle.Steel, new(220f, 70f), 32f), new(0f, 1f), new(x, -24f), new(220f, 70f), new(0f, 1f));
        button.OnClick.AddListener(open);
        var pulse = button.GameObject.AddComponent<FullBagPulse>();
        pulse.face = (Image)button.TargetGraphic!;
        return pulse;
    }

    private static void BuildCells(Transform parent, MiniInventory panel, GearSink sink)
    {
        // The grid is 13 × 98 = 1274 wide and 4 × 98 = 392 high. Starting 110 below the top, it
        // ends at 502, just above the bulk controls, whose upper edge lies at 760 − 30 − 220 =
        // 510.
        var grid = Place(Image.Create("Melting Cells", parent, Color.Clear), new(0f, 1f), new(36f, -110f), new(Columns * CellPitch, 4 * CellPitch), new(0f, 1f));
        // The clear rectangle only groups the cells, so it must not catch the pointer itself.
        grid.RaycastTarget = false;
        for (var i = 0; i < CellCount; i++)
        {
            var cell = SlotFrame("Cell " + (i + 1), grid.Transform);
            // Cell 14 is column 1, row 1, so its centre lies at (147, −147) in the grid. With the
            // grid's offset of 36 and 110 that is (183, 257) from the panel's corner, as
            // CellCentre computes.
            Place(cell, new(0f, 1f), new(i % Columns * CellPitch + CellPitch / 2f, -(i / Columns) * CellPitch - CellPitch / 2f), new(CellSize, CellSize));
            var slot = cell.GameObject.AddComponent<MiniItemSlot>();
            slot.pictures = PictureHolder(cell.Transform);
            slot.miniInventory = panel;
            slot.gearSink = sink;
            // Added in index order, so a position in itemSlots is also the cell's index for
            // CellCentre.
            panel.itemSlots.Add(cell.RectTransform);
        }
    }

    /// <summary>A rectangle covering <paramref name="cell"/> that its pictures hang under.</summary>
    public static RectTransform PictureHolder(Transform cell)
    {
        var holder = RectTransform.Create("Pictures", cell);
        holder.Stretch();
        return holder;
    }

    private static GearSink BuildSink(Transform parent, MiniInventory panel)
    {
        // The offset of 250 from the right and the top must agree with SinkCentre.
        var picture = Place(Image.Create("Gear Sink", parent, Color.White, InventoryPictures.Sink), new(1f, 1f), new(-250f, -250f), new(300f, 300f));
        picture.RaycastTarget = false;
        var sink = picture.GameObject.AddComponent<GearSink>();
        Shade(Place(Label("Sink Label", parent, SinkLabel, 30f, color: Palette.Parchment), new(1f, 1f), new(-250f, -420f), new(400f, 44f)));
        // A child of the sink's picture, so it moves with the sink, just above its upper edge.
        sink.gainText = Shade(Place(Label("Sink Gain", picture.Transform, "", 40f, color: Palette.Crystal), new(0.5f, 1f), new(0f, 10f), new(380f, 56f), new(0.5f, 0f)));
        // Hides the text until a piece is carried near; it has to follow the assignment of
        // gainText, without which ShowGain returns at once.
        sink.ShowGain(null);
        return sink;
    }

    private static void BuildCrystals(Transform parent, MiniInventory panel)
    {
        Place(Image.Create("Crystals Icon", parent, Color.White, ShellPictures.CrystalBag), new(1f, 1f), new(-370f, -60f), new(64f, 64f));
        var crystals = Shade(Place(Label("Crystals", parent, "", 40f, TextAlign.Left, Palette.Crystal), new(1f, 1f), new(-330f, -60f), new(260f, 56f), new(0f, 0.5f)));
        panel.crystalsDisplay = crystals.GameObject.AddComponent<CrystalsDisplay>();
        // The text is assigned before the update, so the first amount has somewhere to go.
        panel.crystalsDisplay.text = crystals;
        panel.crystalsDisplay.UpdateCrystalDisplay();
    }

    private static void BuildBulkControls(Transform parent, MiniInventory panel)
    {
        var controls = Place(Image.Create("Bulk Controls", parent, Color.Clear), new(0f, 0f), new(36f, 30f), new(1280f, 220f), Vector2.Zero);
        controls.RaycastTarget = false;
        var t = controls.Transform;
        (string Label, Action Melt)[] buttons = [("Melt all Common", panel.TradeAllCommon), ("Melt all Uncommon", panel.TradeAllUnCommon), ("Melt all Rare", panel.TradeAllRare)];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Buttons 400 wide at steps of 430 leave gaps of 30; the third ends at 1260, inside
            // the 1280 of the controls.
            var button = Place(PictureButton(buttons[i].Label + " Button", t, buttons[i].Label, UiPictures.ButtonStyle.Steel, new(400f, 72f), 30f), new(0f, 1f), new(i * 430f, 0f), new(400f, 72f), new(0f, 1f));
            button.OnClick.AddListener(buttons[i].Melt);
        }

        Place(Label("Rarity Label", t, "Rarity up to", 30f, TextAlign.Left, Muted), new(0f, 0f), new(0f, 64f), new(180f, 44f), new(0f, 0.5f));
        var rarity = Place(PictureButton("Rarity Button", t, "", UiPictures.ButtonStyle.Steel, new(200f, 64f), 30f), new(0f, 0f), new(185f, 64f), new(200f, 64f), new(0f, 0.5f));
        rarity.OnClick.AddListener(panel.NextRarity);
        // The button is made with an empty label, and the panel keeps that label to write the
        // chosen rarity into it.
        panel.rarityText = rarity.GetComponentInChildren<Text>();

        Place(Label("Tier Label", t, "Tier up to", 30f, TextAlign.Left, Muted), new(0f, 0f), new(410f, 64f), new(150f, 44f), new(0f, 0.5f));
        var down = Place(PictureButton("Tier Down", t, "-", UiPictures.ButtonStyle.Steel, new(64f, 64f), 36f), new(0f, 0f), new(565f, 64f), new(64f, 64f), new(0f, 0.5f));
        // ChangeTier takes a step, not a tier: −1 here and 1 on the other button.
        down.OnClick.AddListener(() => panel.ChangeTier(-1));
        panel.tierText = Shade(Place(Label("Tier", t, "", 34f, color: Palette.Parchment), new(0f, 0f), new(635f, 64f), new(56f, 50f), new(0f, 0.5f)));
        var up = Place(PictureButton("Tier Up", t, "+", UiPictures.ButtonStyle.Steel, new(64f, 64f), 36f), new(0f, 0f), new(697f, 64f), new(64f, 64f), new(0f, 0.5f));
        up.OnClick.AddListener(() => panel.ChangeTier(1));

        var melt = Place(PictureButton("Melt Rule Button", t, "Melt", UiPictures.ButtonStyle.Gold, new(170f, 72f), 34f), new(1f, 0f), new(0f, 64f), new(170f, 72f), new(1f, 0.5f));
        melt.OnClick.AddListener(panel.MeltByRule);
        // The preview runs from 785 to 1100, and the melt button begins at 1280 − 170 = 1110, so a
        // wider text area would run under it.
        panel.previewText = Place(Label("Rule Preview", t, "", 26f, TextAlign.Left, Palette.Parchment), new(0f, 0f), new(785f, 64f), new(315f, 70f), new(0f, 0.5f));
        // Keeping the common parent lets the panel address all the bulk controls as one object.
        panel.bulkControls = controls.GameObject;
    }
}
