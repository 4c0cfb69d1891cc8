/*
 * Checks the trader's skill shop: its stock of runes, the purchases, and the free and paid
 * renewals. Each test sets the stock, crystals or clock in static state, goes through town to the
 * store tab with OpenTrader, acts by tap or direct call and then compares DataCollector with the
 * labels. The stock has to be stored before the trader opens, since a game marked as never
 * refreshed gets a fresh one on the first visit. Some tests also read the save to see that stock
 * and purchases were written.
 */
using Fivefold.Engine;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Economy;

public class SkillShopTests : FlowFixture
{
    /// <summary>
    /// A fixed time for the shop's clock, so the minutes since a renewal and the countdown texts
    /// come out the same on each run.
    /// </summary>
    private static readonly DateTime Noon = new(2031, 7, 1, 12, 0, 0);

    public SkillShopTests()
    {
        TraderScene.Register(Content.SkillShopPool);
        TimeSystem.currentDateTime = Noon;
        TimeSystem.isOnline = true;
    }

    private static SkillShop Shop => SkillShop.skillShop!;

    private static RuneForSale Slot(int index) => Shop.runesForSale[index];

    /// <summary>
    /// A name missing from the catalogue gives null in spite of the exclamation mark, and the slot
    /// would then count as empty.
    /// </summary>
    private static Skill Named(string name) => Content.SkillList.Find(s => s.name == name)!;

    /// <summary>
    /// The screen comes up on the trade-in tab, so the store tab has to be tapped before the runes
    /// can be reached.
    /// </summary>
    private void OpenTrader()
    {
        EnterTown();
        Host.Tap(TraderTown.TapPoint);
        Host.Step(2);
        Assert.Equal(TraderScene.Name, Scenes.ActiveScene.Name);
        Assert.True(Shown("Trade-in Tab"));
        Host.Tap(Fivefold.Game.Economy.ShopScreen.TabTapPoint(TraderScene.StoreTabX));
        Host.Step();
        Assert.Equal((true, false), (Shown("Skill Shop Tab"), Shown("Trade-in Tab")));
    }

    /// <summary>A stored stock, as a save would hold it, with the first renewal long done.</summary>
    private static void Stock(params Skill[] skills)
    {
        // With the flag still set, opening the shop would replace the given skills with a drawn
        // stock, so call this before OpenTrader.
        DataCollector.SetNeverRefreshed(false);
        DataCollector.SetSkillsInShop([.. skills]);
    }

    /// <summary>
    /// A period lasts 240 minutes and the line shows the rest: 115 minutes ago leaves 125, or 2h
    /// 5m. A last renewal in the future, as with -30, counts as a full period. Offline the elapsed
    /// time is ignored, even 5000 minutes, but a renewal already found due stays available.
    /// </summary>
    [Theory]
    [InlineData(true, 239, false, "Next free refresh in 0h 1m", false)]
    [InlineData(true, 0, false, "Next free refresh in 4h 0m", false)]
    [InlineData(true, 115, false, "Next free refresh in 2h 5m", false)]
    [InlineData(true, 240, false, SkillShop.RefreshPossibleText, true)]
    [InlineData(true, -30, false, "Next free refresh in 4h 0m", false)]
    [InlineData(false, 5000, false, SkillShop.NoConnectionText, false)]
    [InlineData(false, 5000, true, SkillShop.RefreshPossibleText, true)]
    public void The_status_follows_the_minutes_since_the_last_free_renewal(bool online, int minutesAgo, bool pending, string line, bool free)
    {
        OpenTrader();
        // These values are set after the visit has drawn the screen once, so the call below is
        // what applies them.
        TimeSystem.isOnline = online;
        DataCollector.startDateTimeSkillShop = Noon.AddMinutes(-minutesAgo);
        Shop._timedRefreshPossible = pending;

        Shop.SetTimeSensitiveUI();

        Assert.Equal((line, free, !free), (Shop.timerText!.Value, Shop.freeRefreshButton!.GameObject.ActiveSelf, Shop.crystalsRefreshButton!.GameObject.ActiveSelf));
        // The call also stores its finding in the flag, so a renewal that became due online can
        // still be used offline.
        Assert.Equal(free, Shop._timedRefreshPossible);
    }

    [Fact]
    public void The_first_visit_makes_a_stock_from_the_pool_without_starting_the_timer()
    {
        // As a new game starts.
        DataCollector.SetNeverRefreshed(true);
        OpenTrader();

        Assert.False(DataCollector.GetNeverRefreshed());
        var stock = DataCollector.GetSkillsInShop();
        Assert.Equal(DataCollector.ShopSlots, stock.Count);
        Assert.All(stock, s => Assert.Contains(s, Content.SkillShopPool));
        Assert.Equal(stock, Shop.runesForSale.Select(r => r.skill));
        // The first stock does not count as a renewal: the start time keeps its lowest value, so
        // the free one is due immediately.
        Assert.Equal(DateTime.MinValue, DataCollector.startDateTimeSkillShop);
        // Never renewed before, the free renewal is due at once.
        Assert.Equal(SkillShop.RefreshPossibleText, Shop.timerText!.Value);
    }

    [Fact]
    public void A_rune_costs_its_crystals_value_times_five_and_buying_it_puts_the_skill_in_the_bag()
    {
        var skill = new Skill { name = "Spare Rune" };
        // The same skill fills slots 0 and 1, which separates what is kept per slot, the purchase,
        // from what is counted per skill, the number owned.
        Stock(skill, skill, Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"));
        DataCollector.currentCrystals = 25;
        OpenTrader();
        Assert.Equal((10, "10", RuneForSale.BuyLabel), (Slot(0).price, Slot(0).priceText!.Value, Slot(0).buttonText!.Value));

        Host.Tap(TraderScene.BuyTapPoint(0));
        Host.Step();

        // 25 crystals less the price of 10.
        Assert.Equal(15, DataCollector.GetCrystalsAmount());
        Assert.Equal(skill, Assert.Single(DataCollector.GetSkillsInInv(), s => s == skill));
        Assert.Equal((true, false), (DataCollector.GetPurchasedInShop(0), DataCollector.GetPurchasedInShop(1)));
        Assert.Equal((RuneForSale.PurchasedLabel, false), (Slot(0).buttonText!.Value, Slot(0).button!.Interactable));
        Assert.Equal("15", GameObject.Find("Counter")!.GetComponent<Text>()!.Value);
        // The same skill in the next slot is still for sale, and both show the one now owned.
        Assert.Equal((RuneForSale.BuyLabel, true, "Owned: 1"), (Slot(1).buttonText!.Value, Slot(1).button!.Interactable, Slot(1).ownedText!.Value));
    }

    /// <summary>
    /// The rune costs 10, so 9 crystals are one short. In the other case there are crystals enough
    /// and only the 52 skills in the bag stand in the way.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(1000, 52)]
    public void A_purchase_is_refused_without_the_crystals_or_with_52_skills_in_the_bag(int crystals, int skillsInBag)
    {
        var skill = new Skill { name = "Spare Rune" };
        Stock(skill, skill, skill, skill, skill, skill);
        FillBag(0, skillsInBag);
        DataCollector.currentCrystals = crystals;
        OpenTrader();

        Slot(3).PurchaseRune();

        Assert.Equal((crystals, skillsInBag, false), (DataCollector.GetCrystalsAmount(), DataCollector.GetSkillsInInv().Count, DataCollector.GetPurchasedInShop(3)));
        Assert.Equal(RuneForSale.BuyLabel, Slot(3).buttonText!.Value);
    }

    [Fact]
    public void A_free_renewal_saves_the_new_stock_with_the_new_period_and_a_paid_one_leaves_the_timer()
    {
        Stock(Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"));
        DataCollector.SetPurchasedInShop(2, true);
        DataCollector.currentCrystals = 150;
        OpenTrader();
        // No renewal has been made yet, so the free one is due as soon as the shop opens.
        Assert.True(Shop._timedRefreshPossible);
        // Seeding makes the drawn stock the same on each run.
        GameRandom.Seed(3);

        Shop.StartRefresh();

        Assert.Equal(Noon, DataCollector.startDateTimeSkillShop);
        // A renewal clears the purchase marks, or a new rune in slot 2 would show as already
        // bought.
        Assert.False(DataCollector.GetPurchasedInShop(2));
        var saved = ReadSaveJson();
        // The save holds the skills as their indexes in the catalogue, in slot order, so the
        // expected text is built from the current stock.
        var indexes = string.Join(",", DataCollector.GetSkillsInShop().Select(s => s.listIndex));
        Assert.Contains($"\"skillsInShopIndexes\":[{indexes}]", saved);
        Assert.Equal("Next free refresh in 4h 0m", Shop.timerText!.Value);

        // Half an hour into the new period no free renewal is due, so the tap leads to the paid
        // one, which asks first.
        TimeSystem.currentDateTime = Noon.AddMinutes(30);
        var before = DataCollector.GetSkillsInShop();
        Host.Tap(TraderScene.RefreshTapPoint);
        Host.Step();
        GameObject.FindObjectOfType<ConfirmationDialog>()!.Confirm();
        Host.Step();

        // 100 of the 150 crystals are gone, and the start time is still noon, not 12:30: paying
        // does not push back the next free renewal.
        Assert.Equal((50, Noon), (DataCollector.GetCrystalsAmount(), DataCollector.startDateTimeSkillShop));
        // The list object is compared because a random draw could bring the same skills again.
        Assert.NotSame(before, DataCollector.GetSkillsInShop());

        // 50 crystals do not pay for another.
        var stock = DataCollector.GetSkillsInShop();
        Shop.StartRefreshWithCrystals();
        Assert.Equal((50, stock), (DataCollector.GetCrystalsAmount(), DataCollector.GetSkillsInShop()));
    }

    [Fact]
    public void Crystals_melted_on_the_trade_in_tab_show_on_the_top_bar_and_in_the_prices()
    {
        Stock(Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"));
        DataCollector.currentCrystals = 0;
        OpenTrader();
        Assert.Equal(Fivefold.Game.Economy.ShopColors.Short, Slot(0).priceText!.Color);

        // Added while the store tab is open; after one frame the counter and the price colours
        // must follow without opening the shop again.
        DataCollector.AddCrystals(500);
        Host.Step();

        Assert.Equal("500", GameObject.Find("Counter")!.GetComponent<Text>()!.Value);
        Assert.Equal(Fivefold.Game.Art.Palette.Crystal, Slot(0).priceText!.Color);
    }

    [Fact]
    public void A_stock_shorter_than_the_slots_leaves_the_rest_empty()
    {
        Stock(Named("Roar"), Named("Fire Ball"));
        OpenTrader();

        Assert.Equal((RuneForSale.BuyLabel, true), (Slot(1).buttonText!.Value, Slot(1).button!.Interactable));
        // A slot without a skill has no price and its button is disabled.
        Assert.All(Shop.runesForSale[2..], r => Assert.Equal((null, false, ""), (r.skill, r.button!.Interactable, r.priceText!.Value)));
        DataCollector.currentCrystals = 1000;
        // Called directly, past the disabled button, and with plenty of crystals: an empty slot
        // must still take nothing.
        Slot(4).PurchaseRune();
        Assert.Equal(1000, DataCollector.GetCrystalsAmount());
    }

    [Fact]
    public void A_bought_rune_stays_bought_after_a_restart()
    {
        Stock(Named("Roar"), Named("Fire Ball"), Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"));
        DataCollector.currentCrystals = 1000;
        OpenTrader();
        Slot(1).PurchaseRune();
        Host.Tap(Fivefold.Game.Economy.ShopScreen.HomeTapPoint);
        Host.Step(2);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);

        // Wipes the static state, so what the shop shows next can only come from the save file.
        // The test makes no save call of its own; the purchase and the way home have to see to it.
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);
        OpenTrader();

        // Both the skill and its purchase mark come back at the same slot index.
        Assert.Equal((RuneForSale.PurchasedLabel, Named("Fire Ball")), (Slot(1).buttonText!.Value, Slot(1).skill));
        Assert.Equal(RuneForSale.BuyLabel, Slot(0).buttonText!.Value);
    }

    [Fact]
    public void A_tap_on_a_rune_shows_its_card_and_a_second_tap_hides_it()
    {
        Stock(Named("Roar"), Named("Fire Ball"), Named("Roar"), Named("Roar"), Named("Roar"), Named("Roar"));
        OpenTrader();

        Host.Tap(TraderScene.RuneTapPoint(1));
        Host.Step();
        // The card's shown part is checked apart from the card, because the second tap has to hide
        // just that part.
        Assert.True(Shown("Skill Preview") && Slot(1).skillPreview!.shownPart!.ActiveInHierarchy);
        Assert.Equal("Fire Ball", Slot(1).skillPreview!.textFields[0]!.Value);

        Host.Tap(TraderScene.RuneTapPoint(1));
        Host.Step();
        Assert.False(Slot(1).skillPreview!.shownPart!.ActiveInHierarchy);
    }
}
