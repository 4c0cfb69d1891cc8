/*
 * Checks the crafting tab from the cost texts through paging and tier limits to the forging
 * itself. Most tests put gold and items into DataCollector, open the scene, pick a blueprint by
 * its button or LoadBlueprint, tap Forge Button and then compare the stores, the bag and the
 * redrawn labels. Tests that need another blueprint list call Register before Open, because the
 * scene is built from the list registered at that time.
 */
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Economy;

public class CraftingTests : BlacksmithFixture
{
    /// <summary>
    /// The first button of the first page loads this one. The amounts used below, 250 gold, 6 Ore
    /// and 3 Coal, are its costs, so another first entry in the catalogue would break those tests.
    /// </summary>
    private static readonly Blueprint IronSword = Content.Blueprints[0];

    private static Item Ore => IronSword.item1Needed!;

    private static Item Coal => IronSword.item2Needed!;

    /// <summary>
    /// Only the owned amount is shortened, and it is cut, not rounded: 99999 stays whole, 100000
    /// reads 100k and 199999 reads 199k. The colour follows the full numbers, so owning exactly the
    /// needed amount is enough.
    /// </summary>
    [Theory]
    [InlineData(2000, 150000, "2000 (150k)", true)]
    [InlineData(2000, 1999, "2000 (1999)", false)]
    [InlineData(2000, 2000, "2000 (2000)", true)]
    [InlineData(5, 99999, "5 (99999)", true)]
    [InlineData(5, 100000, "5 (100k)", true)]
    [InlineData(200000, 199999, "200000 (199k)", false)]
    public void A_cost_reads_needed_then_owned_in_thousands_from_100000_red_when_short(int needed, int owned, string text, bool enough)
    {
        Assert.Equal(text, BlueprintCosts.CostText(needed, owned));
        Assert.Equal(enough ? BlueprintCosts.Enough : BlueprintCosts.Short, BlueprintCosts.CostColor(needed, owned));
    }

    /// <summary>
    /// Pages hold five and count from 0, so the last page is (count - 1) / 5 in whole numbers: 190
    /// gives 189 / 5 = 37 with 190 - 185 = 5 filled, and 11 gives page 2 with a single one.
    /// </summary>
    [Theory]
    [InlineData(11, 2, 1)]
    [InlineData(10, 1, 5)]
    [InlineData(190, 37, 5)]
    [InlineData(3, 0, 3)]
    public void The_pages_end_at_the_last_blueprint(int count, int lastPage, int filledOnLastPage)
    {
        // The first 19 blueprints repeat until the count is reached, so the list can be longer
        // than the catalogue.
        Register([.. Enumerable.Range(0, count).Select(i => Content.Blueprints[i % 19])]);
        Open();

        // Forty taps are more than the 37 the longest list needs, so the surplus taps also prove
        // that paging stops at the end; the way back does the same for page 0.
        for (var i = 0; i < 40; i++)
            Tap("Next Page");

        Assert.Equal(lastPage, Field.pageNr);
        Assert.Equal($"Page {lastPage + 1} / {lastPage + 1}", Field.pageText!.Value);
        var labels = Field.buttons.Select(b => b.GetComponentInChildren<Text>()!.Value).ToList();
        Assert.Equal(filledOnLastPage, labels.Count(l => l.Length > 0));
        Assert.All(Field.buttons.Skip(filledOnLastPage), b => Assert.False(b.Interactable));
        Assert.All(labels.Skip(filledOnLastPage), l => Assert.Equal("", l));

        for (var i = 0; i < 40; i++)
            Tap("Previous Page");
        Assert.Equal(0, Field.pageNr);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_blueprint_s_button_is_enabled_from_its_tier_on(int unlocked, bool enabled)
    {
        var tier4 = Content.Blueprints.First(b => b.gear.tier == 4);
        // The tier 4 blueprint stands second, so it is on button 1 of the first page and no paging
        // is needed.
        Register([Content.Blueprints[0], tier4]);
        DataCollector.tierUnlocked = unlocked;
        Open();

        Assert.Equal("T4 " + tier4.gear.name, Field.buttons[1].GetComponentInChildren<Text>()!.Value);
        Assert.Equal(enabled, Field.buttons[1].Interactable);
        Tap(Field.buttons[1]);
        // A tap on the disabled button must load nothing, which leaves the blueprint null.
        Assert.Equal(enabled ? tier4 : null, Field.blueprint);
    }

    [Fact]
    public void The_tier_buttons_show_unlocked_tiers_and_jump_to_the_first_page_of_theirs()
    {
        DataCollector.tierUnlocked = 4;
        Open();

        Assert.Equal([true, true, true, true, false, false, false, false, false, false], Field.tierButtons.Select(b => b.GameObject.ActiveSelf));
        Tap(Field.tierButtons[3]);

        // The button jumps to the page that holds the first blueprint of the tier, not to the
        // blueprint itself: an index of 7 would mean page 7 / 5 = 1, with the blueprint third on
        // it.
        var first = Content.Blueprints.ToList().FindIndex(b => b.gear.tier == 4);
        Assert.Equal(first / 5, Field.pageNr);
        Assert.Contains(Field.buttons, b => b.GetComponentInChildren<Text>()!.Value == "T4 " + Content.Blueprints[first].gear.name);
    }

    [Fact]
    public void Forging_pays_gold_and_the_two_needed_items_only_and_puts_the_rolled_piece_in_the_bag()
    {
        // An item the blueprint does not ask for; its 7 pieces must still be there after forging.
        var other = Content.ItemList.First(i => i != Ore && i != Coal);
        DataCollector.currentGold = 1000;
        DataCollector.AddItems(Ore, 10);
        DataCollector.AddItems(Coal, 3);
        DataCollector.AddItems(other, 7);
        Open();

        Tap(Field.buttons[0]);
        Assert.Equal(("250 (1000)", "6 (10)", "3 (3)"), (Field.goldAmountText!.Value, Field.item1AmountText!.Value, Field.item2AmountText!.Value));
        Assert.True(Field.forgeableMarks[0].GameObject.ActiveSelf);
        Tap("Forge Button");

        Assert.Equal((750, 4, 0, 7), (DataCollector.GetGold(), DataCollector.GetItemAmount(Ore), DataCollector.GetItemAmount(Coal), DataCollector.GetItemAmount(other)));
        // Spending lowers the running total as well: 10 + 3 + 7 collected, less 6 Ore and 3 Coal.
        Assert.Equal(20 - 9, DataCollector.totalItemsCollected);
        var forged = Assert.Single(DataCollector.GetGearInInv());
        Assert.Equal((IronSword.gear.name, true), (forged.name, forged.randomize));
        // One forging raises two counters, the one at index 0 and the one at the piece's own tier.
        Assert.Equal((1, 1), (DataCollector.GetCraftedGears(0), DataCollector.GetCraftedGears(IronSword.gear.tier)));
        Assert.Contains(ForgeSounds.AnvilStrike, Played);

        // The costs and the gold counter are drawn again, and the panel shows the very piece forged.
        Assert.Equal(("250 (750)", "6 (4)", BlueprintCosts.Short), (Field.goldAmountText.Value, Field.item1AmountText.Value, Field.item1AmountText.Color));
        Assert.Equal("750", Host.FindText("750")!.Value);
        // Only 4 of the 6 Ore are left, so the mark on the blueprint's button goes out.
        Assert.False(Field.forgeableMarks[0].GameObject.ActiveSelf);
        Assert.True(Congratulations.IsOpen);
        // The panel and the card hold the same object as the bag, so the player sees the values
        // that were rolled and not a second roll.
        Assert.Same(forged, Congratulations.gear);
        Tap(Congratulations);
        Assert.Same(forged, PreviewParent.Find()!.OpenCard!.GetComponent<GearPreview>()!.gear);

        Tap("Close Congratulations");
        Assert.False(Congratulations.IsOpen);
        Assert.Null(PreviewParent.Find()!.OpenCard);
    }

    /// <summary>
    /// Each case lacks one unit of a single cost and meets the other two exactly.
    /// </summary>
    [Theory]
    [InlineData(249, 6, 3)]
    [InlineData(250, 6, 2)]
    [InlineData(250, 5, 3)]
    public void Forging_one_short_of_any_cost_changes_nothing_and_is_refused_aloud(int gold, int ore, int coal)
    {
        DataCollector.currentGold = gold;
        DataCollector.AddItems(Ore, ore);
        DataCollector.AddItems(Coal, coal);
        Open();
        Tap(Field.buttons[0]);
        // The button is only dimmed; it still takes the tap, which is how the refusal gets its
        // sound.
        Assert.Equal(0.5f, Field.forgeButtonGroup!.Alpha);

        Tap("Forge Button");

        Assert.Equal((gold, ore, coal, ore + coal), (DataCollector.GetGold(), DataCollector.GetItemAmount(Ore), DataCollector.GetItemAmount(Coal), DataCollector.totalItemsCollected));
        Assert.Empty(DataCollector.GetGearInInv());
        Assert.Equal(0, DataCollector.GetCraftedGears(0));
        Assert.False(Congratulations.IsOpen);
        Assert.Contains(GameSounds.Refusal, Played);
    }

    [Fact]
    public void A_full_bag_refuses_to_forge_and_says_why()
    {
        // Gold and items cover the cost exactly, so the full bag is the only reason left to
        // refuse.
        FillBag(CraftingField.BagRoom, 0);
        DataCollector.currentGold = 1000;
        DataCollector.AddItems(Ore, 6);
        DataCollector.AddItems(Coal, 3);
        Open();
        Tap(Field.buttons[0]);

        Tap("Forge Button");

        Assert.Equal((1000, 6, 3, CraftingField.BagRoom), (DataCollector.GetGold(), DataCollector.GetItemAmount(Ore), DataCollector.GetItemAmount(Coal), DataCollector.GetGearInInv().Count));
        Assert.Contains(GameSounds.Refusal, Played);
        Assert.True(Host.IsShown(Field.warningText!));
        Assert.Contains(CraftingField.BagFullText, Host.VisibleTexts());
        Host.RunFor(2f);
        Assert.False(Host.IsShown(Field.warningText!));

        // One free place is enough. The refused attempt took nothing, so the same gold and items
        // pay for this forging.
        DataCollector.gearInInventory.RemoveAt(0);
        Tap("Forge Button");
        Assert.Equal(CraftingField.BagRoom, DataCollector.GetGearInInv().Count);
    }

    [Fact]
    public void Nothing_is_forged_before_a_blueprint_is_chosen_and_one_loaded_by_hand_forges_whatever_its_tier()
    {
        var tier5 = Content.Blueprints.First(b => b.gear.tier == 5);
        DataCollector.currentGold = tier5.goldNeeded;
        foreach (var (_, item, amount) in BlueprintCosts.ItemsNeeded(tier5))
            DataCollector.AddItems(item, amount);
        Open();

        Tap("Forge Button");
        Assert.Empty(DataCollector.GetGearInInv());

        // Loading by hand goes past the page button, and with it the tier limit that disables the
        // button.
        Field.LoadBlueprint(tier5);
        Tap("Forge Button");

        Assert.Equal(tier5.gear.name, Assert.Single(DataCollector.GetGearInInv()).name);
        Assert.Equal(1, DataCollector.GetCraftedGears(5));
    }

    [Fact]
    public void The_product_and_the_item_icons_show_their_cards()
    {
        var tier6 = Content.Blueprints.First(b => b.gear.tier == 6);
        Open();
        Field.LoadBlueprint(tier6);
        Assert.True(Field.gemImage1!.GameObject.ActiveSelf && Field.gemImage2!.GameObject.ActiveSelf);

        Tap("Product Slot");
        var card = PreviewParent.Find()!.OpenCard!.GetComponent<GearPreview>()!;
        // The product card shows the template with randomize false; only a forged piece carries
        // true.
        Assert.Equal((tier6.gear.name, false), (card.gear!.name, card.gear.randomize));

        Tap(Field.item1Image!);
        // The item's card takes the place of the gear card as the open one.
        Assert.NotNull(PreviewParent.Find()!.OpenCard!.GetComponent<ItemPreview>());
    }
}
