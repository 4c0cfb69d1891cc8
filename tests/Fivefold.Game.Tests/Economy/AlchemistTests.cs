/*
 * Plays through the alchemist's shop on a headless host: buying consumables for gold and
 * researching them for gold and items. Tests that need the shop go through the town by a tap, then
 * act by further taps or by calling the store and pop-up directly. Results are read both from the
 * static DataCollector state and from the texts and colours on screen, so the two must agree.
 */
using Fivefold.Engine;
using Fivefold.Game.Economy.Alchemy;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;

namespace Fivefold.Game.Tests.Economy;

public class AlchemistTests : FlowFixture
{
    public AlchemistTests() => AlchemistScene.Register(Content.Consumables);

    private static AlchemyStoreManager Store => GameObject.FindObjectOfType<AlchemyStoreManager>()!;

    /// <summary>
    /// Inactive objects are included so that the pop-up can be found while it is closed.
    /// </summary>
    private static ResearchPanel Popup => GameObject.FindObjectOfType<ResearchPanel>(includeInactive: true)!;

    private static Consumable Healing => Content.Consumables[0];

    /// <summary>
    /// Found by its numbers rather than by position: the consumable with neither a modifier nor a
    /// gain, whose description therefore has no percentage.
    /// </summary>
    private static Consumable Quantum => Content.Consumables.Find(c => c.modifierPercentage == 0 && c.modifierPercentageGain == 0)!;

    /// <summary>
    /// The records are created before stock is added and before the town is entered, so the shop
    /// opens on the owned amount. Gold is left to the caller.
    /// </summary>
    private void OpenAlchemist(int healingOwned = 0)
    {
        DataCollector.InitializeConsDatas(Content.Consumables);
        DataCollector.AddConsumable(Healing, healingOwned);
        EnterTown();
        Host.Tap(AlchemistTown.TapPoint);
        Host.Step(2);
        Assert.Equal(AlchemistScene.Name, Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Ten more on 89 reaches 99 and is sold; ten more on
    /// 90 would make 100 and is refused whole, not cut down to nine. At 150 gold a piece, 149 is
    /// one short for a single purchase and 1499 one short for ten.
    /// </summary>
    [Theory]
    [InlineData(98, false, 10000, 99)]
    [InlineData(99, false, 10000, 99)]
    [InlineData(89, true, 10000, 99)]
    [InlineData(90, true, 10000, 90)]
    [InlineData(0, false, 149, 0)]
    [InlineData(0, true, 1499, 0)]
    [InlineData(0, true, 1500, 10)]
    public void The_store_sells_one_or_ten_up_to_99_for_gold(int owned, bool ten, int gold, int ownedAfter)
    {
        DataCollector.currentGold = gold;
        OpenAlchemist(owned);

        Host.Tap(ten ? AlchemistScene.BuyTenTapPoint(0) : AlchemistScene.BuyTapPoint(0));
        Host.Step();

        // The price is derived from the expected stock, so a refused purchase must leave the gold
        // untouched, while 89 to 99 must cost 10 * 150 = 1500.
        var paid = (ownedAfter - owned) * Healing.price;
        Assert.Equal((ownedAfter, gold - paid), (DataCollector.GetConsAmount(Healing), DataCollector.GetGold()));
        Assert.Equal($"{ownedAfter} / 99", Store.amountTexts[0]!.Value);
        // Only the limit is worth a word; short gold shows in the dimmed button.
        Assert.Equal(ownedAfter == owned && owned >= 90, Shown("Limit Warning"));
    }

    [Fact]
    public void The_buttons_carry_their_prices()
    {
        OpenAlchemist();

        Assert.Equal("Buy 150", Store.buyButtons[0]!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Buy 10 – 1500", Store.buyTenButtons[0]!.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void A_consumable_without_a_store_record_gets_one_when_the_alchemist_opens()
    {
        // Only the first five consumables get a record, as if the rest were unknown to the save.
        // Opening the shop must append the others in catalogue order and keep the 7 already owned.
        DataCollector.InitializeConsDatas(Content.Consumables.Take(5));
        DataCollector.AddConsumable(Content.Consumables[1], 7);
        EnterTown();
        Host.Tap(AlchemistTown.TapPoint);
        Host.Step(2);

        Assert.Equal(Content.Consumables.Select(c => c.name), DataCollector.consDatas.Select(d => d.consumableName));
        Assert.Equal(7, DataCollector.GetConsAmount(Content.Consumables[1]));
        DataCollector.currentGold = 10000;
        // Index 7 is one of those that had no record, so the purchase proves that the added record
        // can be used.
        Store.BuyConsumableOnce(7);
        Assert.Equal(1, DataCollector.GetConsAmount(Content.Consumables[7]));
    }

    [Fact]
    public void A_description_leaves_out_a_modifier_of_0()
    {
        Assert.Equal("Restores 30% of each hero's health\nCooldown: 29 sec", ResearchButton.Description(Healing, Healing.textBeforeModifier, Healing.textAfterModifier));
        Assert.Equal("Every active skill ready again\nCooldown: 85 sec", ResearchButton.Description(Quantum, Quantum.textBeforeModifier, Quantum.textAfterModifier));
    }

    [Fact]
    public void A_research_takes_gold_and_items_and_raises_the_level_and_the_modifier()
    {
        OpenAlchemist();
        var herb = Healing.itemNeeded!;
        DataCollector.AddItems(herb, 25);
        DataCollector.currentGold = 1000;
        Host.Tap(Fivefold.Game.Economy.ShopScreen.TabTapPoint(AlchemistScene.ResearchTabX));
        Host.Step();
        var button = Store.researchButtons[0];
        // The mark is white because the first research is affordable: 200 of 1000 gold and 20 of
        // 25 herbs.
        Assert.Equal(Color.White, button.exclamationMark!.Color);

        Host.Tap(AlchemistScene.ResearchButtonTapPoint(0));
        Host.Step();
        Assert.True(Popup.IsOpen);
        Assert.Equal(("LV: 1\nModifier: 30% \nCooldown: 29 sec", "LV: 2\nModifier: 35% \nCooldown: 28 sec"), (Popup.oldEffectText!.Value, Popup.newEffectText!.Value));
        // Each text shows the cost first and the owned amount in brackets.
        Assert.Equal(("200 (1000)", "20 (25)"), (Popup.goldCostText!.Value, Popup.itemCostText!.Value));
        var modifier = Healing.GetActualModifier(0);

        Host.Tap(AlchemistScene.UpgradeTapPoint);
        Host.Step();

        // 1000 - 200 gold and 25 - 20 herbs remain. The next level asks for 300 gold and 30 herbs,
        // so the herbs now fall short, and the pop-up and the mark must change at once without
        // being reopened.
        Assert.Equal((800, 5, 2), (DataCollector.GetGold(), DataCollector.GetItemAmount(herb), DataCollector.GetConsLevel(Healing)));
        Assert.Equal(modifier + Healing.modifierPercentageGain, Healing.GetActualModifier(0));
        Assert.Equal(("300 (800)", "30 (5)"), (Popup.goldCostText!.Value, Popup.itemCostText!.Value));
        Assert.Equal(Fivefold.Game.Economy.ShopColors.Short, Popup.itemCostText.Color);
        Assert.Equal(Color.Clear, button.exclamationMark.Color);
        Assert.Equal("800", Popup.goldDisplay!.text!.Value);

        // Short of items, the research does nothing.
        Popup.UpgradeConsumable();
        // The 800 gold would cover the price of 300, so it is the 5 herbs against 30 that stop
        // this call.
        Assert.Equal((800, 2), (DataCollector.GetGold(), DataCollector.GetConsLevel(Healing)));

        // The back key closes the pop-up, then saves and goes home, where the level holds.
        Host.PressBack();
        Host.Step();
        Assert.False(Popup.IsOpen);
        Host.PressBack();
        Host.Step(2);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
        // Reading the level after a new run shows that it comes from the save and not from state
        // left in memory.
        LoadInNewRun();
        Assert.Equal(2, DataCollector.GetConsLevel(Healing));
    }

    [Fact]
    public void The_walk_from_level_1_to_9_costs_3800_gold_and_440_items_and_then_stops()
    {
        OpenAlchemist();
        var herb = Healing.itemNeeded!;
        DataCollector.AddItems(herb, 1000);
        DataCollector.currentGold = 10000;
        Store.ShowResearch();
        Store.researchButtons[0].ShowResearchPanel();

        // Eight calls lead from level 1 to 9. The starting stock exceeds the total cost, so
        // neither gold nor herbs cut the walk short; 6200 and 560 are left.
        for (var level = 1; level < 9; level++)
            Popup.UpgradeConsumable();

        Assert.Equal((9, 10000 - 3800, 1000 - 440), (DataCollector.GetConsLevel(Healing), DataCollector.GetGold(), DataCollector.GetItemAmount(herb)));
        Assert.Equal((ResearchPanel.MaxText, "", ""), (Popup.newEffectText!.Value, Popup.goldCostText!.Value, Popup.itemCostText!.Value));
        Assert.Equal(Color.Clear, Store.researchButtons[0].exclamationMark!.Color);

        // The flag is forced on while gold and herbs are still plentiful, so only the level limit
        // can hold back this last call.
        Popup.upgradeable = true;
        Popup.UpgradeConsumable();
        Assert.Equal((9, 6200), (DataCollector.GetConsLevel(Healing), DataCollector.GetGold()));
    }
}
