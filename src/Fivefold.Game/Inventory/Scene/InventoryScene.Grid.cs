/*
 * Builds the right side of the inventory screen: the grid of bag cells, the count and notice lines
 * below it, and the filter bars above it. BuildGrid loads the saved view first, then adds the
 * cells to the manager in index order, and calls BuildFilters last. Each filter button changes one
 * setting of that view, saves it and has the manager show the current menu again. GridCell repeats
 * the cell arithmetic in screen coordinates, so the two must stay in step.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Inventory;

public static partial class InventoryScene
{
    public const int GridColumns = 13;
    public const float CellSize = 82f;
    /// <summary>
    /// The step from one cell to the next; with cells of 82 it leaves a gap of 6.
    /// </summary>
    public const float CellPitch = 88f;
    private const float GridLeft = 746f;
    private const float GridTop = 226f;

    /// <summary>The centre of grid cell <paramref name="index"/> (0 to 51) on the reference screen (y down).</summary>
    public static System.Numerics.Vector2 GridCell(int index) =>
        new(GridLeft + index % GridColumns * CellPitch + CellPitch / 2f, GridTop + index / GridColumns * CellPitch + CellPitch / 2f);

    private static void BuildGrid(Transform parent, InventoryManager manager)
    {
        // Must precede BuildFilters, whose buttons capture this view and read it at once for their
        // labels.
        manager.view = BagView.Load();
        var grid = Place(Image.Create("Grid", parent, Color.Clear), new(0f, 1f), new(GridLeft, -GridTop), new(GridColumns * CellPitch, 4 * CellPitch), new(0f, 1f));
        grid.RaycastTarget = false;
        for (var i = 0; i < InventoryManager.SlotCount; i++)
        {
            var cell = SlotFrame("Item Slot " + (i + 1), grid.Transform);
            // The integer division picks the row before the sign is applied. Index 14 is column 1,
            // row 1, so its centre is (132, -132) in the grid, which GridCell reports as (878,
            // 358) on the screen.
            Place(cell, new(0f, 1f), new(i % GridColumns * CellPitch + CellPitch / 2f, -(i / GridColumns) * CellPitch - CellPitch / 2f), new(CellSize, CellSize));
            var slot = cell.GameObject.AddComponent<ItemSlot>();
            slot.pictures = MiniInventory.PictureHolder(cell.Transform);
            manager.sortedItemSlots.Add(slot);
        }
        // The grid is sized for four rows, so this is 226 + 352 + 6 = 584. More than 52 slots
        // would run into these texts.
        var below = GridTop + 4 * CellPitch + 6f;
        manager.countText = Place(Label("Shown Count", parent, "", 26f, TextAlign.Left, Muted), new(0f, 1f), new(GridLeft, -below), new(360f, 36f), new(0f, 1f));
        manager.moreText = Shade(Place(Label("More Count", parent, "", 26f, TextAlign.Right, Palette.Gold), new(0f, 1f), new(GridLeft + 500f, -below), new(640f, 36f), new(0f, 1f)));
        manager.noticeText = Shade(Place(Label("Inventory Notice", parent, "", 28f, color: Color.FromHex("#ff9b8a")), new(0f, 1f), new(GridLeft, -below - 38f), new(GridColumns * CellPitch, 40f), new(0f, 1f)));
        BuildFilters(parent, manager);
    }

    private static void BuildFilters(Transform parent, InventoryManager manager)
    {
        var gear = Bar("Gear Filters", parent);
        var skills = Bar("Skill Filters", parent);
        // The buttons edit this captured view while a click saves manager.view, so the manager
        // must keep the same object.
        var view = manager.view;
        FilterButton(gear.Transform, 0f, () => "Sort: " + view.sort, () => view.sort = Next(view.sort), manager);
        FilterButton(gear.Transform, 290f, () => "Type: " + (view.gearType == BagView.AllTypes ? "All" : ((State.Gear.Type)view.gearType).ToString()), () => view.gearType = NextType(view.gearType), manager);
        FilterButton(gear.Transform, 580f, () => view.fitsHero ? "Fits this hero: on" : "Fits this hero: off", () => view.fitsHero = !view.fitsHero, manager);
        FilterButton(skills.Transform, 0f, () => "Show: " + view.skillKind, () => view.skillKind = Next(view.skillKind), manager);
        manager.gearFilters = gear.GameObject;
        manager.skillFilters = skills.GameObject;
        skills.GameObject.SetActive(false);
    }

    /// <summary>
    /// Both bars take the same rectangle, so only one should be active at a time.
    /// </summary>
    private static Image Bar(string name, Transform parent)
    {
        var bar = Place(Image.Create(name, parent, Color.Clear), new(0f, 1f), new(GridLeft, -152f), new(GridColumns * CellPitch, 62f), new(0f, 1f));
        bar.RaycastTarget = false;
        return bar;
    }

    private static void FilterButton(Transform bar, float x, Func<string> label, Action change, InventoryManager manager)
    {
        var button = Place(PictureButton("Filter " + x, bar, label(), UiPictures.ButtonStyle.Steel, new(270f, 60f), 26f), new(0f, 0.5f), new(x, 0f), new(270f, 60f), new(0f, 0.5f));
        var text = button.GetComponentInChildren<Text>()!;
        button.OnClick.AddListener(() =>
        {
            // The change comes first, because the label, the saved view and the redrawn menu all
            // depend on the new value.
            change();
            text.Value = label();
            manager.view.Save();
            manager.ShowLastMenuShown();
        });
    }

    private static T Next<T>(T value)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // The remainder wraps the last value round to the first. An undefined value gives index -1
        // and so also leads to the first.
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    /// <summary>
    /// Steps from all types to 0, then upwards, and returns to all types before reaching NONE. This
    /// relies on NONE being numbered after the real types.
    /// </summary>
    private static int NextType(int type) => type == BagView.AllTypes ? 0 : type + 1 >= (int)State.Gear.Type.NONE ? BagView.AllTypes : type + 1;

}
