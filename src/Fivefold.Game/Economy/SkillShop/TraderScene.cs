/*
 * Builds the trader's screen in code and wires its widgets together; the class itself keeps only
 * constants and layout numbers. Register hands Build to the scene list as a callback, and Build
 * creates the canvas, crystal counter, tabs, shop, sale slots and melting panel in an order that
 * lets later parts receive references to earlier ones. Slot makes one sale slot around the
 * SkillShop, preview card and crystal display that all slots share. From then on taps go through
 * the button listeners to TraderCanvas, SkillShop and RuneForSale. The tap points repeat the
 * layout's arithmetic, so they must move with it.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>The trader's screen, "Trader": two tabs, the trade-in of gear and skills for crystals (the melting
/// panel, shown first) and the skill shop (six sale slots, the renewal status and the two renewal buttons); the
/// crystals along the top and the Home button (the back key goes home too).</summary>
public static class TraderScene
{
    /// <summary>
    /// TraderTown checks this same name with Scenes.IsRegistered and gives it to the stall as the
    /// scene to load.
    /// </summary>
    public const string Name = "Trader";
    public const int BuildIndex = 4;

    public const string TradeInLabel = "Trade-in";
    public const string StoreLabel = "Skill Shop";
    public const float TradeInTabX = -190f;
    public const float StoreTabX = 190f;

    public const string FreeRefreshLabel = "Free renewal";
    /// <summary>
    /// The price is fixed text, not computed, so it has to be kept equal to what a paid renewal
    /// costs.
    /// </summary>
    public const string CrystalsRefreshLabel = "Renew – 100";

    /// <summary>
    /// Slot centres are 282 apart, so a width of 260 leaves gaps of 22; six slots reach from -835
    /// to 835 around the panel's centre.
    /// </summary>
    public static readonly Vector2 SlotSize = new(260f, 470f);

    /// <summary>Slot <paramref name="index"/>'s centre from the panel's centre (y up).</summary>
    public static Vector2 SlotPosition(int index) => new((index - 2.5f) * 282f, 70f);

    /// <summary>Where to tap on the reference screen (1920×1080, y down).</summary>
    public static Vector2 BuyTapPoint(int index) => Screen(SlotPosition(index) + new Vector2(0f, -SlotSize.Y / 2f + 100f));

    /// <summary>
    /// Slot hangs the rune 95 below the frame's top edge, which puts it 70 + 235 - 95 = 210 above
    /// the panel's centre. Change both places together.
    /// </summary>
    public static Vector2 RuneTapPoint(int index) => Screen(SlotPosition(index) + new Vector2(0f, SlotSize.Y / 2f - 95f));

    /// <summary>
    /// Both renewal buttons are placed at (480, -265), so this one point serves whichever is
    /// showing.
    /// </summary>
    public static readonly Vector2 RefreshTapPoint = Screen(new(480f, -265f));

    public static void Register(IReadOnlyList<Skill> pool) => Scenes.Register(Name, BuildIndex, () => Build(pool));

    public static void Build(IReadOnlyList<Skill> pool)
    {
        var t = ShopScreen.Begin("Trader Canvas", Name, Color.FromHex("#2a2119"));
        var crystals = ShopScreen.Counter(t, ShellPictures.CrystalBag, Palette.Crystal);
        var crystalsDisplay = crystals.GameObject.AddComponent<CrystalsDisplay>();
        crystalsDisplay.text = crystals;
        // Relies on ShopScreen.Begin having put a HomeLoader on the canvas; without one this line
        // throws.
        t.GameObject.GetComponent<Battle.Flow.HomeLoader>()!.enableBackButton = true;

        var trader = t.GameObject.AddComponent<TraderCanvas>();
        trader.crystalsDisplay = crystalsDisplay;
        ShopScreen.Tab(t, TradeInLabel, TradeInTabX, trader.ShowTradeIn);
        ShopScreen.Tab(t, StoreLabel, StoreTabX, trader.ShowStore);
        var store = ShopScreen.TabPanel(t, "Skill Shop Tab");
        trader.StoreObjects = store.GameObject;
        var previews = PreviewCards.BuildArea();

        // One card serves every sale slot, so it has to exist before the slots are made.
        var card = PreviewCards.ShopSkillCard(previews.Transform);

        // On the screen itself, not the tab, so that it starts with the screen whichever tab shows first.
        var shop = t.GameObject.AddComponent<SkillShop>();
        trader.shop = shop;
        // The spread makes a new list, so changes the shop makes to its list do not reach the
        // caller's pool.
        shop.skills = [.. pool];
        shop.crystalsDisplay = crystalsDisplay;
        shop.confirmation = ShopScreen.FitDialog(ConfirmationDialog.Build(), ShopScreen.BelowTopBarSize, ShopScreen.BelowTopBarPosition);
        shop.runesForSale = [.. Enumerable.Range(0, DataCollector.ShopSlots).Select(i => Slot(store, i, shop, card, crystalsDisplay))];

        // Centred at -380 and 900 wide, the text ends at 70, clear of the renewal buttons, whose
        // left edge is at 480 - 180 = 300.
        shop.timerText = Shade(Place(Label("Refresh Status", store, "", 36f, TextAlign.Left, Palette.Parchment), new(0.5f, 0.5f), new(-380f, -265f), new(900f, 56f)));
        var size = new Vector2(360f, 92f);
        shop.freeRefreshButton = Place(PictureButton("Free Refresh Button", store, FreeRefreshLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0.5f), new(480f, -265f), size);
        shop.freeRefreshButton.OnClick.AddListener(shop.StartRefresh);
        shop.crystalsRefreshButton = Place(PictureButton("Crystals Refresh Button", store, CrystalsRefreshLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0.5f), new(480f, -265f), size);
        shop.crystalsRefreshButton.GameObject.AddComponent<CanvasGroup>();
        // Unlike the free button, which starts the renewal directly, this one asks first, because
        // it spends crystals.
        shop.crystalsRefreshButton.OnClick.AddListener(shop.AskToRefreshWithCrystals);

        // The melting panel, just below the tabs.
        var tradeIn = Place(Image.Create("Trade-in Tab", t, Color.Clear), new(0.5f, 0.5f), new(0f, -76f), MiniInventory.Size);
        // The clear image is only a frame for the melting panel, so it must not catch taps itself.
        tradeIn.RaycastTarget = false;
        MiniInventory.Build(tradeIn.Transform);
        trader.TradeInObjects = tradeIn.GameObject;
        ShopScreen.HomeButton(t);
    }

    private static Vector2 Screen(Vector2 fromPanel)
    {
        // Shifts a point from the panel's centre to the screen's centre, then flips y around (960,
        // 540). With the panel at (0, 0), the point (480, -265) would become (1440, 805).
        var at = fromPanel + ShopScreen.PanelPosition;
        return new(960f + at.X, 540f - at.Y);
    }

    private static RuneForSale Slot(Transform panel, int index, SkillShop shop, SkillPreview card, CrystalsDisplay crystals)
    {
        var frame = Place(SlotFrame("Sale Slot " + (index + 1), panel), new(0.5f, 0.5f), SlotPosition(index), SlotSize);
        var t = frame.Transform;
        var slot = frame.GameObject.AddComponent<RuneForSale>();
        // Zero-based, although the object's name counts from 1: index 0 is "Sale Slot 1".
        slot.index = index;
        slot.shop = shop;
        slot.skillPreview = card;
        slot.crystalsDisplay = crystals;

        var runeImage = Place(Image.Create("Rune", t, Color.White), new(0.5f, 1f), new(0f, -95f), new(150f, 150f));
        slot.rune = runeImage.GameObject.AddComponent<Rune>();
        slot.rune.image = runeImage;
        Clicking(runeImage.GameObject.AddComponent<Button>()).OnClick.AddListener(slot.ShowPreview);
        slot.nameText = Shade(Place(Label("Skill Name", t, "", 26f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -206f), new(244f, 66f)));
        slot.ownedText = Place(Label("Owned", t, "", 24f, color: Muted), new(0.5f, 1f), new(0f, -256f), new(240f, 32f));

        Place(Image.Create("Price Icon", t, Color.White, ShellPictures.CrystalBag), new(0.5f, 0f), new(-50f, 172f), new(52f, 52f)).RaycastTarget = false;
        slot.priceText = Shade(Place(Label("Price", t, "", 38f, TextAlign.Left, Palette.Crystal), new(0.5f, 0f), new(40f, 172f), new(120f, 52f)));

        var size = new Vector2(220f, 76f);
        slot.button = Place(PictureButton("Buy Rune Button", t, RuneForSale.BuyLabel, UiPictures.ButtonStyle.Gold, size, 32f), new(0.5f, 0f), new(0f, 100f), size);
        slot.button.GameObject.AddComponent<CanvasGroup>();
        // The picture button makes its own label, so it is looked up here; includeInactive finds
        // it even while hidden.
        slot.buttonText = slot.button.GetComponentInChildren<Text>(includeInactive: true);
        slot.button.OnClick.AddListener(slot.PurchaseRune);
        return slot;
    }
}
