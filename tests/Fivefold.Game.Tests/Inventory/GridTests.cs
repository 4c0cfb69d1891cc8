/*
 * Checks what the grid shows on its gear, skills, items and gems tabs: which entries get a cell,
 * in what order, with which tint, and what the count and detail texts say. Tests fill the store,
 * open the scene and read Manager.sortedItemSlots, whose index is the cell number. The view only
 * chooses what is displayed, so sorting and filtering must leave the bag as it was. A change made
 * to the view or the store after opening appears once the matching Show method is called.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Inventory;

public class GridTests : InventoryFixture
{
    [Theory]
    [InlineData(52, true)]
    [InlineData(51, false)]
    public void The_gear_tab_is_full_at_52_pieces_and_a_piece_of_no_kind_takes_no_slot(int pieces, bool full)
    {
        // This piece is first in the bag, yet cell 0 must show Boots 0. With 51 boots the bag has
        // 52 entries but the tab is not full, so on this tab fullness leaves out pieces of no
        // kind.
        InBag(new GearData { gearType = Gear.Type.NONE });
        for (var i = 0; i < pieces; i++)
            InBag(Piece(Gear.Type.Boots, "Boots " + i));
        Open();

        Assert.Equal(pieces, Manager.sortedItemSlots.Count(slot => slot.gear is not null));
        Assert.DoesNotContain(Manager.sortedItemSlots, slot => slot.gear?.gearType == Gear.Type.NONE);
        Assert.Equal("Boots 0", Manager.sortedItemSlots[0].gear!.name);
        Assert.Equal(full, Manager.gearButtonAnim!.InventoryFull);
    }

    [Fact]
    public void The_view_sorts_and_filters_without_touching_the_bag_and_says_what_it_hides()
    {
        // Even numbers are boots and odd ones helmets, giving 28 boots and 27 helmets. With 52
        // cells, 55 pieces leave 3 hidden.
        var pieces = Enumerable.Range(0, 55).Select(i => InBag(Piece(i % 2 == 0 ? Gear.Type.Boots : Gear.Type.Helmet, "Piece " + i))).ToList();
        pieces[7].tier = 9;
        pieces[3].classTypes = [Player.ClassType.Mage];
        Open();
        Assert.Equal(("52 of 55 shown", "+3 more: make room to see them"), (Manager.countText!.Value, Manager.moreText!.Value));

        Manager.view.sort = BagView.Sort.Tier;
        Manager.view.gearType = (int)Gear.Type.Helmet;
        Manager.view.fitsHero = true;
        Manager.ShowGearsInSlots();

        Assert.Same(pieces[7], Manager.sortedItemSlots[0].gear);
        // Of the 27 helmets, number 3 now fits only the Mage, so 26 remain for the Warrior. Number
        // 7 leads because its tier was raised to 9.
        Assert.Equal(26, Manager.sortedItemSlots.Count(slot => slot.gear is not null));
        Assert.Equal(("26 of 55 shown", ""), (Manager.countText.Value, Manager.moreText.Value));
        Assert.Equal(pieces, DataCollector.GetGearInInv());
        // Fullness follows the bag and not the view: 26 cells are filled, but the bag still holds
        // 55 pieces.
        Assert.True(Manager.gearButtonAnim!.InventoryFull);
    }

    [Fact]
    public void The_view_is_kept_in_the_settings_and_an_unknown_value_reads_as_the_default()
    {
        new BagView { sort = BagView.Sort.Rarity, gearType = (int)Gear.Type.Ring, fitsHero = true, skillKind = BagView.SkillKind.Passive }.Save();
        var kept = BagView.Load();
        Assert.Equal((BagView.Sort.Rarity, (int)Gear.Type.Ring, true, BagView.SkillKind.Passive), (kept.sort, kept.gearType, kept.fitsHero, kept.skillKind));

        // Neither value is a usable choice: 99 matches no sort, and NONE is a gear type but not a
        // filter. Each falls back on its own default instead of failing the load.
        SettingsStore.Current.SetInt(BagView.SortKey, 99);
        SettingsStore.Current.SetInt(BagView.GearTypeKey, (int)Gear.Type.NONE);
        var odd = BagView.Load();
        Assert.Equal((BagView.Sort.Newest, BagView.AllTypes), (odd.sort, odd.gearType));
    }

    [Fact]
    public void The_skills_tab_tints_by_class_and_filters_by_kind()
    {
        DataCollector.AddSkill(new Skill { name = "Bolt", classTypes = [Player.ClassType.Mage], isActive = true });
        DataCollector.AddSkill(new Skill { name = "Guard", classTypes = [Player.ClassType.Warrior], isActive = false });
        Open();
        Tab("Skills");

        // With the Warrior selected, the Mage's Bolt is grey and Guard is white. Tinting hides
        // nothing; only the kind filter below removes Bolt from the grid.
        Assert.Equal([Color.Grey, Color.White], Manager.sortedItemSlots.Take(2).Select(slot => slot.Pictures.GetChild(0).GameObject.GetComponent<Image>()!.Color));
        Manager.view.skillKind = BagView.SkillKind.Passive;
        Manager.ShowSkillsInSlots();
        Assert.Equal("Guard", Manager.sortedItemSlots[0].skill!.name);
        Assert.Equal("1 of 2 shown", Manager.countText!.Value);
    }

    [Fact]
    public void The_items_tab_lists_every_item_owned_or_not_by_drop_rate_and_shows_the_first()
    {
        // Items 4 and 9 tie at 50 and the others at 1. Ties keep list order, so the grid starts 4,
        // 9, 0.
        for (var i = 0; i < Items.Count; i++)
            Items[i].dropRatePercentage = i == 4 ? 50f : i == 9 ? 50f : 1f;
        DataCollector.AddItems(Items[9], 3);
        Open();
        Tab("Items");

        Assert.Equal([Items[4], Items[9], Items[0]], Manager.sortedItemSlots.Take(3).Select(slot => slot.item));
        Assert.Equal(Items.Count, Manager.sortedItemSlots.Count(slot => slot.item is not null));
        Assert.Equal((Items[4].name, "0"), (Manager.itemName!.Value, Manager.amount!.Value));
        // Cell 1 holds item 9, of which three are owned; item 4, shown first, is listed with an
        // amount of 0.
        Host.Tap(InventoryScene.GridCell(1));
        Assert.Equal("3", Manager.amount.Value);
    }

    /// <summary>
    /// The upper bounds belong to the rarer band: exactly 5 is still Rare and exactly 10 still
    /// Uncommon, while 10.5 is Common.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "Very Rare", 138, 43, 226)]
    [InlineData(5f, "Rare", 0, 255, 255)]
    [InlineData(10f, "Uncommon", 0, 255, 0)]
    [InlineData(10.5f, "Common", 255, 255, 255)]
    public void An_items_rarity_line_follows_its_drop_rate(float rate, string text, int r, int g, int b)
    {
        Open();
        Items[0].dropRatePercentage = rate;

        Manager.ShowItem(Items[0]);

        Assert.Equal(text, Manager.rarity!.Value);
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b), Manager.rarity.Color);
    }

    [Fact]
    public void The_gems_tab_lists_each_name_once_as_the_first_found_highest_level_first_or_an_empty_panel_without_gems()
    {
        Open();
        Tab("Gems");
        Assert.Equal(("", ""), (Manager.itemName!.Value, Manager.amount!.Value));

        var first = new GemData { gemType = GemData.GemType.PATK, gemLevel = 1, spriteIndex = 0 };
        var second = new GemData { gemType = GemData.GemType.PATK, gemLevel = 1, spriteIndex = 0 };
        var high = new GemData { gemType = GemData.GemType.ARMOR, gemLevel = 5, spriteIndex = 20 };
        DataCollector.AddGem(first);
        DataCollector.AddGem(second);
        DataCollector.AddGem(high);
        // The gems were added while the tab was open, so the grid has to be filled again to show
        // them.
        Manager.ShowGemsInSlots();

        Assert.Equal(first.GetName(), second.GetName());
        // The two equal gems share one cell, represented by the one added first. The level 5 gem
        // comes before them although it was added last.
        Assert.Equal([high, first], Manager.sortedItemSlots.Where(slot => slot.gem is not null).Select(slot => slot.gem));
        Assert.Equal((high.GetName(), "1", "+ " + high.GetBonusValue() + "\nARMOR"), (Manager.itemName.Value, Manager.amount.Value, Manager.rarity!.Value));
        Host.Tap(InventoryScene.GridCell(1));
        // The amount counts gems of the same name, so the shared cell reads 2.
        Assert.Equal("2", Manager.amount.Value);
    }
}
