/*
 * Builds the alchemist's screen in code and wires its widgets to an AlchemyStoreManager and a
 * ResearchPanel. Register stores a delegate that runs Build, which creates the manager, the two
 * tabs, the store rows, the pop-up and the research buttons in that order, as later parts need
 * earlier ones. Position in the consumable list ties everything together: the same index picks the
 * consumable, its row, its buttons and its amount text. The tap point members repeat the layout in
 * screen coordinates and must change with it.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>The alchemist's screen, "Alchemist": the store tab (one row per consumable) and the research tab (one
/// button per consumable, and the research pop-up over them).</summary>
public static class AlchemistScene
{
    public const string Name = "Alchemist";
    public const int BuildIndex = 5;

    public const string StoreLabel = "Store";
    public const string ResearchLabel = "Research";
    public const string ResearchButtonLabel = "Research";

    public const float StoreTabX = -190f;
    public const float ResearchTabX = 190f;

    /// <summary>
    /// Rows are 78 high with a gap of 4, so their centres lie 82 apart: RowY puts row 0 at 61 below
    /// the panel's top edge and row 1 at 143 below.
    /// </summary>
    public const float RowHeight = 78f;
    private const float RowWidth = 1700f;

    /// <summary>The centre of store row <paramref name="index"/> from the panel's centre (y up).</summary>
    public static float RowY(int index) => ShopScreen.PanelSize.Y / 2f - 22f - RowHeight / 2f - index * (RowHeight + 4f);

    /// <summary>Where to tap a row's buy and buy-ten buttons, and a research button, on the reference screen.</summary>
    public static Vector2 BuyTapPoint(int index) => RowPoint(index, 1295f);

    /// <summary>
    /// The offsets 1295 and 1550 repeat the button positions set in StoreRow; moving a button means
    /// changing both places.
    /// </summary>
    public static Vector2 BuyTenTapPoint(int index) => RowPoint(index, 1550f);

    /// <summary>
    /// Layout positions count from the centre with y up, while tap points count from the top left
    /// with y down, so y is subtracted. Cell 0 at (-645, 168) gives (315, 372) before the panel's
    /// own offset is applied.
    /// </summary>
    public static Vector2 ResearchButtonTapPoint(int index)
    {
        var at = ResearchCell(index) + ShopScreen.PanelPosition;
        return new(960f + at.X, 540f - at.Y);
    }

    /// <summary>
    /// The pop-up panel lies 2 below the screen's centre and its upgrade button 240 below the
    /// panel's centre, so the tap lands at y 782. Both numbers come from ResearchPopup.
    /// </summary>
    public static readonly Vector2 UpgradeTapPoint = new(960f, 540f + 2f + 240f);

    /// <summary>
    /// Nothing is built here; the delegate keeps the list and reads it when it runs.
    /// </summary>
    public static void Register(IReadOnlyList<Consumable> consumables) => Scenes.Register(Name, BuildIndex, () => Build(consumables));

    public static void Build(IReadOnlyList<Consumable> consumables)
    {
        var t = ShopScreen.Begin("Alchemist Canvas", Name, Color.FromHex("#1d2a26"));
        var gold = ShopScreen.Counter(t, ShellPictures.GoldBag, Palette.Gold);
        // The manager has to exist before the tabs and rows, whose click handlers are bound to its
        // methods.
        var manager = t.GameObject.AddComponent<AlchemyStoreManager>();
        // The spread copies the list, so entries later added to or removed from the caller's list
        // do not reach the manager. StoreRow reads from this copy, so it must be set before the
        // rows are built.
        manager.consumables = [.. consumables];
        // The pop-up is later given this same GoldDisplay, so store and research work with one
        // gold counter.
        manager.goldDisplay = gold.GameObject.AddComponent<GoldDisplay>();
        manager.goldDisplay.text = gold;

        ShopScreen.Tab(t, StoreLabel, StoreTabX, manager.ShowStore);
        ShopScreen.Tab(t, ResearchLabel, ResearchTabX, manager.ShowResearch);
        var store = ShopScreen.TabPanel(t, "Store Tab");
        manager.storeTab = store.GameObject;
        var research = ShopScreen.TabPanel(t, "Research Tab");
        manager.researchTab = research.GameObject;

        var count = consumables.Count;
        // The arrays are sized before the loop because StoreRow writes into them by index; an
        // entry stays null until its row is built.
        manager.amountTexts = new Text?[count];
        manager.buyButtons = new Button?[count];
        manager.buyTenButtons = new Button?[count];
        for (var i = 0; i < count; i++)
            StoreRow(store, manager, i);

        var warning = Shade(Place(Label("Limit Warning", t, AlchemyStoreManager.LimitWarning, 34f, color: Palette.Gold), new(0.5f, 0f), new(0f, 70f), new(900f, 50f)));
        warning.GameObject.AddComponent<WarningText>();
        warning.GameObject.SetActive(false);
        manager.warningText = warning.GameObject;

        ShopScreen.HomeButton(t);
        var previews = PreviewCards.BuildArea();
        // The pop-up comes before the research buttons because each button takes a reference to
        // it. It gets the finished button array afterwards, which closes the loop between them.
        manager.researchPanel = ResearchPopup(previews, manager.goldDisplay);
        manager.researchButtons = [.. Enumerable.Range(0, count).Select(i => ResearchCellButton(research, consumables[i], i, manager.researchPanel))];
        manager.researchPanel.researchButtons = manager.researchButtons;
        // Switched off last, once its buttons are in place, so the screen opens with the store tab
        // showing.
        research.GameObject.SetActive(false);
    }

    /// <summary>
    /// Turns an offset from the row's left edge into a screen point. That edge is at 960 - 850 =
    /// 110, so the buy button at 1295 is tapped at x 1405 and the buy-ten button at x 1660.
    /// </summary>
    private static Vector2 RowPoint(int index, float x) =>
        new(960f - RowWidth / 2f + x, 540f - ShopScreen.PanelPosition.Y - RowY(index));

    /// <summary>
    /// Builds one row and stores its amount text and both buttons in the manager's arrays at the
    /// same index. The manager's consumables and arrays must already be set, and index must lie
    /// within them.
    /// </summary>
    private static void StoreRow(Transform panel, AlchemyStoreManager manager, int index)
    {
        var consumable = manager.consumables[index];
        var row = Place(SlotFrame(consumable.name + " Row", panel), new(0.5f, 0.5f), new(0f, RowY(index)), new(RowWidth, RowHeight));
        var t = row.Transform;
        Place(Image.Create("Consumable Picture", t, Color.White, consumable.sprite), new(0f, 0.5f), new(18f, 0f), new(64f, 64f), new(0f, 0.5f)).RaycastTarget = false;
        Shade(Place(Label("Consumable Name", t, consumable.name, 30f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(100f, 15f), new(330f, 42f), new(0f, 0.5f)));
        Place(Label("Consumable Price", t, ShopNumbers.Whole(consumable.price) + " gold", 24f, TextAlign.Left, Palette.Gold), new(0f, 0.5f), new(100f, -21f), new(330f, 32f), new(0f, 0.5f));
        Place(Label("Consumable Description", t, consumable.description, 20f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(440f, 0f), new(580f, 72f), new(0f, 0.5f));
        // The amount starts empty; the manager reaches the text through this array.
        manager.amountTexts[index] = Shade(Place(Label("Consumable Amount", t, "", 32f, color: Palette.Parchment), new(0f, 0.5f), new(1030f, 0f), new(140f, 44f), new(0f, 0.5f)));

        var once = Place(PictureButton("Buy Button", t, AlchemyStoreManager.BuyOnceLabel(consumable), UiPictures.ButtonStyle.Gold, new(210f, 64f), 28f), new(0f, 0.5f), new(1295f, 0f), new(210f, 64f));
        once.GameObject.AddComponent<CanvasGroup>();
        // The handler captures index, a parameter with its own copy for each call. Capturing the
        // loop variable in Build instead would leave the rows sharing its final value.
        once.OnClick.AddListener(() => manager.BuyConsumableOnce(index));
        manager.buyButtons[index] = once;
        var ten = Place(PictureButton("Buy Ten Button", t, AlchemyStoreManager.BuyTenLabel(consumable), UiPictures.ButtonStyle.Gold, new(280f, 64f), 28f), new(0f, 0.5f), new(1550f, 0f), new(280f, 64f));
        ten.GameObject.AddComponent<CanvasGroup>();
        ten.OnClick.AddListener(() => manager.BuyConsumableTenTimes(index));
        manager.buyTenButtons[index] = ten;
    }

    /// <summary>
    /// Four columns 430 apart, at x -645, -215, 215 and 645, in two rows: index 5 lands at (-215,
    /// -168). Cells of 400 by 320 leave gaps of 30 and 16. There is room for eight, as index 8
    /// would fall on the cell of index 4.
    /// </summary>
    private static Vector2 ResearchCell(int index) => new((index % 4 - 1.5f) * 430f, index < 4 ? 168f : -168f);

    private static ResearchButton ResearchCellButton(Transform panel, Consumable consumable, int index, ResearchPanel popup)
    {
        var frame = Place(SlotFrame(consumable.name + " Research", panel), new(0.5f, 0.5f), ResearchCell(index), new(400f, 320f));
        var t = frame.Transform;
        // The whole frame is the button, so a tap anywhere on the cell counts; the picture has
        // RaycastTarget off to stay out of the way.
        var button = Clicking(frame.GameObject.AddComponent<Button>());
        Place(Image.Create("Consumable Picture", t, Color.White, consumable.sprite), new(0.5f, 1f), new(0f, -16f), new(96f, 96f), new(0.5f, 1f)).RaycastTarget = false;
        Shade(Place(Label("Consumable Name", t, consumable.name, 28f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -118f), new(370f, 40f), new(0.5f, 1f)));
        var research = frame.GameObject.AddComponent<ResearchButton>();
        research.consumable = consumable;
        research.researchPanel = popup;
        research.textBeforeModifier = consumable.textBeforeModifier;
        research.textAfterModifier = consumable.textAfterModifier;
        research.effectText = Place(Label("Research Effect", t, "", 23f, color: Palette.Parchment), new(0.5f, 0f), new(0f, 14f), new(370f, 140f), new(0.5f, 0f));
        research.exclamationMark = Shade(Place(Label("Exclamation Mark", t, "!", 64f, color: Color.White), new(1f, 1f), new(-40f, -46f), new(50f, 80f)));
        // Bound after the component has its consumable, pop-up and texts, so a click finds them
        // set.
        button.OnClick.AddListener(research.ShowResearchPanel);
        return research;
    }

    /// <summary>
    /// Builds the single pop-up that the research buttons share and returns it hidden. Its heading,
    /// effects, costs and pictures start blank because they depend on the consumable chosen. The
    /// caller still has to set researchButtons.
    /// </summary>
    private static ResearchPanel ResearchPopup(PreviewParent previews, GoldDisplay goldDisplay)
    {
        var canvas = Canvas.Create("Research Canvas", 200);
        var popup = canvas.GameObject.AddComponent<ResearchPanel>();
        popup.previewParent = previews;
        popup.goldDisplay = goldDisplay;
        Dim("Research Dim", canvas.Transform);
        // It covers the tabs and their content whole, below the top bar; a ribbon would reach over the bar.
        var panel = Panel("Research Panel", canvas.Transform, new(1760f, 800f), new(0f, -2f));
        var t = panel.Transform;
        popup.consumableName = Shade(Place(Label("Research Heading", t, "", 50f, color: Palette.Gold), new(0.5f, 1f), new(0f, -60f), new(800f, 70f)));
        var close = Place(RaidSelectionPanel.CloseButton("Close Research", t), new(1f, 1f), new(-44f, -44f), new(84f, 84f));
        close.OnClick.AddListener(popup.ClosePanel);

        popup.consumableImage = Place(Image.Create("Research Picture", t, Color.White), new(0.5f, 0.5f), new(-440f, 130f), new(150f, 150f));
        popup.consumableImage.RaycastTarget = false;
        Place(Label("Now Caption", t, "Now", 30f, color: Muted), new(0.5f, 0.5f), new(-150f, 240f), new(300f, 44f));
        popup.oldEffectText = Shade(Place(Label("Old Effect", t, "", 32f, color: Palette.Parchment), new(0.5f, 0.5f), new(-150f, 120f), new(340f, 170f)));
        Shade(Place(Label("Effect Arrow", t, "->", 44f, color: Palette.Gold), new(0.5f, 0.5f), new(70f, 120f), new(80f, 60f)));
        Place(Label("Next Caption", t, "Next", 30f, color: Muted), new(0.5f, 0.5f), new(300f, 240f), new(300f, 44f));
        popup.newEffectText = Shade(Place(Label("New Effect", t, "", 32f, color: Palette.Parchment), new(0.5f, 0.5f), new(300f, 120f), new(340f, 170f)));

        Place(Image.Create("Gold Cost Icon", t, Color.White, ShellPictures.GoldBag), new(0.5f, 0.5f), new(-400f, -60f), new(72f, 72f)).RaycastTarget = false;
        popup.goldCostText = Shade(Place(Label("Gold Cost", t, "", 36f, TextAlign.Left), new(0.5f, 0.5f), new(-200f, -60f), new(300f, 52f)));
        popup.itemImage = Place(Image.Create("Research Item", t, Color.White), new(0.5f, 0.5f), new(110f, -50f), new(84f, 84f));
        // The item's picture is itself a button that opens ShowItem, so its RaycastTarget is not
        // switched off as it is on the other pictures here.
        var itemTap = Clicking(popup.itemImage.GameObject.AddComponent<Button>());
        itemTap.OnClick.AddListener(popup.ShowItem);
        popup.itemName = Place(Label("Research Item Name", t, "", 22f, color: Muted), new(0.5f, 0.5f), new(110f, -112f), new(240f, 32f));
        popup.itemCostText = Shade(Place(Label("Item Cost", t, "", 36f, TextAlign.Left), new(0.5f, 0.5f), new(330f, -50f), new(300f, 52f)));

        // One size serves both calls, so the button is placed at the size it was drawn for.
        var size = new Vector2(340f, 96f);
        popup.upgradeButton = Place(PictureButton("Upgrade Consumable Button", t, ResearchButtonLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0.5f), new(0f, -240f), size);
        popup.upgradeButton.OnClick.AddListener(popup.UpgradeConsumable);
        // The dim and the panel both hang under this canvas, so switching off the one object hides
        // them together.
        canvas.GameObject.SetActive(false);
        return popup;
    }
}
