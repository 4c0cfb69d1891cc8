/*
 * Lays out the left side of the inventory screen: a row of four tab buttons above one shared
 * editor area. BuildEditors ties each tab to a method of the selector, then builds three panels on
 * the same rectangle, for gear slots, skill slots and item details, and hands them to the
 * selector. The manager receives the pulses and the detail fields it writes to. Only the gear
 * panel is left active, so it is what shows until another tab is opened. GearLayout supplies the
 * slot positions both for building and for GearSlotCentre.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Inventory;

public static partial class InventoryScene
{
    /// <summary>
    /// The order is shared with the handler array in BuildEditors, where indices 0 and 1 also
    /// receive the full-bag pulse. A label added here without a handler there would index past the
    /// end of that array.
    /// </summary>
    public static readonly string[] TabLabels = ["Gear", "Skills", "Gems", "Items"];

    private const float EditorTop = 232f;
    private const float EditorHeight = 470f;
    private const float SlotSize = 100f;

    private static void BuildEditors(Transform parent, EditorSelector selector, InventoryManager manager, StatsNumbers stats)
    {
        Action[] opens = [selector.ShowGearEditor, selector.ShowSkillEditor, selector.ShowGemEditor, selector.ShowItemEditor];
        for (var i = 0; i < TabLabels.Length; i++)
        {
            // Tabs are 165 wide at a step of 178, which leaves gaps of 13. The fourth starts at
            // 554 and ends at 719, just inside the editor's right edge at 720.
            var tab = Place(PictureButton(TabLabels[i] + " Tab", parent, TabLabels[i], UiPictures.ButtonStyle.Steel, new(165f, 70f), 32f), new(0f, 1f), new(20f + i * 178f, -152f), new(165f, 70f), new(0f, 1f));
            tab.OnClick.AddListener(opens[i]);
            if (i < 2)
            {
                var pulse = tab.GameObject.AddComponent<FullBagPulse>();
                // The cast throws unless the button's target graphic is an Image.
                pulse.face = (Image)tab.TargetGraphic!;
                if (i == 0)
                    manager.gearButtonAnim = pulse;
                else
                    manager.skillButtonAnim = pulse;
            }
        }
        selector.gearEditor = BuildGearEditor(parent, manager, stats);
        selector.skillEditor = BuildSkillEditor(parent, manager);
        selector.detailsPanel = BuildDetails(parent, manager);
    }

    // A frame round the editor area, open in the middle on the gear tab so the body behind shows through.
    private static Image EditorFrame(string name, Transform parent, bool open)
    {
        var frame = Place(Sliced(name, parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0f, 1f), new(20f, -EditorTop), new(700f, EditorHeight), new(0f, 1f));
        frame.RaycastTarget = false;
        // Child 4 has to be the frame's middle piece, so this index depends on the order in which
        // Sliced creates its children. The border pieces stay visible because they are separate
        // children.
        if (open)
            frame.Transform.GetChild(4).GameObject.SetActive(false);
        return frame;
    }

    private static GameObject BuildGearEditor(Transform parent, InventoryManager manager, StatsNumbers stats)
    {
        var frame = EditorFrame("Gear Editor", parent, open: true);
        var editor = frame.GameObject.AddComponent<GearEditor>();
        // The table measures y downwards while anchored positions grow upwards, hence the minus
        // sign: the weapon's y of 70 is placed at -70.
        foreach (var (type, x, y) in GearLayout)
            editor.gearSlots.Add(GearSlotAt(frame.Transform, type, new(x, -y), manager, stats));
        return frame.GameObject;
    }

    // Each slot's centre from the editor's top-left corner (y down), in the order drops search them.
    private static readonly (GearSlot.Type Type, float X, float Y)[] GearLayout =
    [
        (GearSlot.Type.Weapon, 610f, 70f), (GearSlot.Type.Offhand, 610f, 180f),
        (GearSlot.Type.Helmet, 90f, 70f), (GearSlot.Type.Chest, 90f, 180f),
        (GearSlot.Type.Gloves, 90f, 290f), (GearSlot.Type.Boots, 90f, 400f),
        (GearSlot.Type.LeftRing, 610f, 290f), (GearSlot.Type.RightRing, 610f, 400f),
    ];

    /// <summary>The centre of an equipment slot on the reference screen (y down).</summary>
    public static Vector2 GearSlotCentre(GearSlot.Type type)
    {
        // Adds the frame's own offset to the table entry, so the weapon at (610, 70) gives (630,
        // 302). The 20 repeats the x used in EditorFrame, and the two must change together. First
        // throws for a type that has no entry.
        var (_, x, y) = GearLayout.First(slot => slot.Type == type);
        return new Vector2(20f + x, EditorTop + y);
    }

    /// <summary>
    /// The position is the cell's centre, relative to the parent's top left corner. The name label
    /// is created before the icon, so the icon lies over it.
    /// </summary>
    private static GearSlot GearSlotAt(Transform parent, GearSlot.Type type, Vector2 position, InventoryManager manager, StatsNumbers stats)
    {
        var cell = Place(SlotFrame(type + " Slot", parent), new(0f, 1f), position, new(SlotSize, SlotSize));
        Place(Label("Slot Name", cell.Transform, Capitalised(DropRefusals.SlotName(type)), 18f, color: Muted), new(0.5f, 0.5f), Vector2.Zero, new(SlotSize - 10f, 44f)).RaycastTarget = false;
        var slot = cell.GameObject.AddComponent<GearSlot>();
        slot.gearType = type;
        slot.inventoryManager = manager;
        slot.statsNumbers = stats;
        slot.socketSprite = WidgetPictures.Socket();
        slot.image = Picture("Icon", cell.Transform, Vector2.Zero, SlotSize * 0.84f);
        var gem = SlotSize * 0.34f;
        // A gem is 34 wide, so its centre is at -50 + 17 + 2 = -31 on both axes, 2 units in from
        // the bottom left corner. The second gem mirrors this at x = 31.
        slot.gemImage1 = Picture("Gem 1", cell.Transform, new(-SlotSize / 2f + gem / 2f + 2f, -SlotSize / 2f + gem / 2f + 2f), gem);
        slot.gemImage2 = Picture("Gem 2", cell.Transform, new(SlotSize / 2f - gem / 2f - 2f, -SlotSize / 2f + gem / 2f + 2f), gem);
        // Comes last, when the pictures and the socket sprite are assigned, to start the slot with
        // nothing equipped.
        slot.EquipGearToSlot(null);
        return slot;
    }

    private static GameObject BuildSkillEditor(Transform parent, InventoryManager manager)
    {
        var frame = EditorFrame("Skill Editor", parent, open: false);
        frame.GameObject.AddComponent<SkillEditor>();
        Shade(Place(Label("Active Label", frame.Transform, "Active skills", 32f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -40f), new(600f, 44f)));
        Shade(Place(Label("Passive Label", frame.Transform, "Passive skills", 32f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -250f), new(600f, 44f)));
        // Indices 0 to 3 form the active row and 4 to 7 the passive row beneath. Subtracting 1.5
        // centres each row, giving x = -210, -70, 70 and 210. Object names count from 1, but
        // slotNumber counts from 0.
        for (var i = 0; i < 8; i++)
        {
            var active = i < 4;
            var cell = Place(SlotFrame("Skill Slot " + (i + 1), frame.Transform), new(0.5f, 1f), new((i % 4 - 1.5f) * 140f, active ? -140f : -350f), new(116f, 116f));
            var slot = cell.GameObject.AddComponent<SkillSlot>();
            slot.slotNumber = i;
            slot.isActive = active;
            slot.inventoryManager = manager;
            slot.image = Picture("Icon", cell.Transform, Vector2.Zero, 98f);
            slot.Show(null);
        }
        // Hidden only after its slots are built, since the gear panel occupies the same area and
        // is shown first.
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    private static GameObject BuildDetails(Transform parent, InventoryManager manager)
    {
        var frame = EditorFrame("Details Panel", parent, open: false);
        var t = frame.Transform;
        Place(SlotFrame("Icon Frame", t), new(0f, 1f), new(40f, -40f), new(170f, 170f), new(0f, 1f)).RaycastTarget = false;
        manager.itemIcon = Picture("Item Icon", t, Vector2.Zero, 140f);
        // Picture anchors to the parent's middle, so a second Place re-anchors the icon to the top
        // left. Its centre of 125 is the middle of the icon frame: 40 + 170 / 2.
        Place(manager.itemIcon, new(0f, 1f), new(125f, -125f), new(140f, 140f));
        manager.itemName = Shade(Place(Label("Item Name", t, "", 36f, TextAlign.Left, Palette.Parchment), new(0f, 1f), new(240f, -50f), new(430f, 48f), new(0f, 1f)));
        manager.rarity = Shade(Place(Label("Rarity", t, "", 28f, TextAlign.Left), new(0f, 1f), new(240f, -108f), new(430f, 70f), new(0f, 1f)));
        Place(Label("Amount Label", t, "Owned", 26f, TextAlign.Left, Muted), new(0f, 1f), new(240f, -180f), new(120f, 36f), new(0f, 1f));
        manager.amount = Shade(Place(Label("Amount", t, "", 30f, TextAlign.Left, Palette.Parchment), new(0f, 1f), new(370f, -178f), new(200f, 40f), new(0f, 1f)));
        manager.description = Place(Label("Description", t, "", 26f, TextAlign.Left, Palette.Parchment), new(0f, 1f), new(40f, -240f), new(620f, 190f), new(0f, 1f));
        frame.GameObject.AddComponent<GemEditor>();
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>
    /// Reads the first character directly, so the name must not be empty.
    /// </summary>
    private static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>
    /// Raycasts are off so that a touch reaches the cell beneath, which carries the slot component.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 position, float size)
    {
        var image = Place(Image.Create(name, parent, Color.White), new(0.5f, 0.5f), position, new(size, size));
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
