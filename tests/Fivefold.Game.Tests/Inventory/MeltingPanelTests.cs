/*
 * Checks the panel that melts gear and skills into crystals, by dragging onto the sink, by rarity
 * button and by rule. Each test adds pieces to the store, builds the panel on the canvas with
 * Open, acts, then compares the store with the panel's texts. Bulk melting asks first and pays
 * only on Confirm, while a drop on the sink melts at once. The amounts in all tests come from one
 * price rule, worked through at the first theory.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Widgets;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Inventory;

public class MeltingPanelTests : PreviewFixture
{
    /// <summary>
    /// The balance before the test, subtracted in Store so that the checks see only what melting
    /// paid, whatever the store starts with.
    /// </summary>
    private readonly int startCrystals;
    private MiniInventory panel = null!;

    public MeltingPanelTests() => startCrystals = DataCollector.GetCrystalsAmount();

    private GearData Piece(int template, Gear.Rarity rarity, int tier, GemData? gem = null)
    {
        // Builds a new piece from the template and overrides its rarity and tier, so prices do not
        // depend on the template's own values.
        var piece = new GearData(Gears[template], false) { rarity = rarity, tier = tier, firstGemSlot = gem };
        DataCollector.AddGear(piece);
        return piece;
    }

    private void Open()
    {
        panel = MiniInventory.Build(Canvas.Transform);
        Host.Step();
    }

    private Vector2 CellCentre(int i) => panel.itemSlots[i].ScreenRect.Center;

    private Vector2 SinkCentre => panel.GetComponentInChildren<GearSink>()!.RectTransform.ScreenRect.Center;

    /// <summary>
    /// Crystals gained, pieces melted and gear left in the bag, compared together so that a payment
    /// without a removal, or the reverse, fails.
    /// </summary>
    private (int Crystals, int Melted, int Bag) Store() =>
        (DataCollector.GetCrystalsAmount() - startCrystals, DataCollector.totalGearsMelted, DataCollector.GetGearInInv().Count);

    /// <summary>
    /// The price is a weight for the rarity times (tier + 2). The weights that follow are Common 3,
    /// Uncommon 5, Rare 7, Legendary 10 and Mythical 15; Legendary at tier 3 gives 10 × 5 = 50, and
    /// Rare at tier 10 gives 7 × 12 = 84.
    /// </summary>
    [Theory]
    [InlineData(Gear.Rarity.Legendary, 3, 50)]
    [InlineData(Gear.Rarity.Common, 1, 9)]
    [InlineData(Gear.Rarity.Uncommon, 2, 20)]
    [InlineData(Gear.Rarity.Rare, 10, 84)]
    [InlineData(Gear.Rarity.Mythical, 4, 90)]
    public void A_piece_dragged_onto_the_sink_melts_for_its_rarity_times_tier_plus_two(Gear.Rarity rarity, int tier, int crystals)
    {
        var piece = Piece(0, rarity, tier);
        Piece(1, Gear.Rarity.Common, 1);
        Open();

        Host.Drag(CellCentre(0), SinkCentre, steps: 20);

        Assert.Equal((crystals, 1, 1), Store());
        Assert.DoesNotContain(piece, DataCollector.GetGearInInv());
        // The remaining piece moves up from cell 1 to cell 0, so the grid closes the gap after a
        // melt.
        Assert.Same(DataCollector.GetGearInInv()[0], panel.miniItemSlots[0].gear);
        Assert.Equal(MeltRules.GainText(crystals), panel.noticeText!.Value);
    }

    /// <summary>
    /// The first case drags properly but lets go over an empty cell; the second reaches the sink in
    /// 6 steps, too soon for the hold to become a drag.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(6, true)]
    public void A_release_away_from_the_sink_or_before_the_drag_delay_melts_nothing_and_the_picture_returns(int steps, bool toSink)
    {
        Piece(0, Gear.Rarity.Rare, 2);
        Open();
        var to = toSink ? SinkCentre : CellCentre(20);

        Host.Drag(CellCentre(0), to, steps);

        Assert.Equal((0, 0, 1), Store());
        Assert.Equal(CellCentre(0), panel.miniItemSlots[0].childTransform!.ScreenRect.Center);
    }

    [Fact]
    public void The_sink_says_what_a_release_would_pay_while_the_piece_is_near_it()
    {
        Piece(0, Gear.Rarity.Legendary, 3);
        Open();
        var sink = panel.GetComponentInChildren<GearSink>()!;

        Host.Enqueue(InputEvent.Down(CellCentre(0)));
        // Holds still for a quarter of a second so that the drag delay passes before the finger
        // moves; moving earlier would not pick the piece up.
        Host.RunFor(0.25f);
        // A move of 40 units keeps the piece far from the sink, so a drag alone does not bring up
        // the gain text.
        Host.Enqueue(InputEvent.Move(CellCentre(0) + new Vector2(40f, 0f)));
        Host.Step();
        Assert.False(sink.gainText!.GameObject.ActiveSelf);
        Host.Enqueue(InputEvent.Move(SinkCentre));
        Host.Step();
        Assert.Equal((true, "+50 crystals"), (sink.gainText.GameObject.ActiveSelf, sink.gainText.Value));
        Host.Enqueue(InputEvent.Up(SinkCentre));
        Host.Step();
        Assert.False(sink.gainText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_melted_skill_pays_its_value_and_counts_as_melted_gear()
    {
        var skill = new Skill { name = "Cleave", classTypes = [Player.ClassType.Warrior], isActive = true, crystalsValue = 12 };
        DataCollector.AddSkill(skill);
        Open();

        Host.Tap(panel.skillButtonAnim!.RectTransform().ScreenRect.Center);
        Assert.Same(skill, panel.miniItemSlots[0].skill);
        Host.Drag(CellCentre(0), SinkCentre, steps: 20);

        // A skill pays its own crystalsValue, with no rarity or tier involved, and raises the same
        // counter as gear.
        Assert.Equal((12, 1), (DataCollector.GetCrystalsAmount() - startCrystals, DataCollector.totalGearsMelted));
        Assert.Empty(DataCollector.GetSkillsInInv());
        Assert.False(panel.gearTabSelected);
    }

    [Fact]
    public void Pieces_of_no_kind_take_no_cell_and_the_tabs_are_full_above_51()
    {
        DataCollector.AddGear(new GearData { gearType = Gear.Type.NONE });
        for (var i = 0; i < 51; i++)
            Piece(i, Gear.Rarity.Common, 1);
        for (var i = 0; i < 51; i++)
            DataCollector.AddSkill(Skills[i % Skills.Count]);
        Open();

        Assert.All(panel.miniItemSlots.Take(51), slot => Assert.NotEqual(Gear.Type.NONE, slot.gear!.gearType));
        Assert.Null(panel.miniItemSlots[51].gear);
        // Full means more than 51 entries. The piece of no kind takes no cell but is counted here,
        // making 52 for gear, while the 51 skills stay just below.
        Assert.Equal((true, false), (panel.gearButtonAnim!.InventoryFull, panel.skillButtonAnim!.InventoryFull));
    }

    [Fact]
    public void A_rarity_button_asks_naming_the_set_gems_then_melts_every_shown_piece_of_that_rarity()
    {
        var ruby = new GemData { gemType = GemData.GemType.PATK, gemLevel = 1 };
        var common = Piece(0, Gear.Rarity.Common, 1, ruby);
        Piece(1, Gear.Rarity.Rare, 1);
        var common2 = Piece(2, Gear.Rarity.Common, 4);
        Open();

        panel.TradeAllCommon();
        var dialog = GameObject.FindObjectOfType<ConfirmationDialog>()!;
        // The two Common pieces pay 3 × 3 = 9 and 3 × 6 = 18, together 27. The gem is named
        // because it is lost with its piece.
        Assert.Equal("Melt 2 pieces for 27 crystals?\nGems melt with Gear 0 (" + ruby.GetName() + ")", dialog.text!.Value);
        // Nothing is paid or removed while the question is open.
        Assert.Equal((0, 0, 3), Store());
        dialog.Confirm();

        Assert.Equal((27, 2, 1), Store());
        Assert.DoesNotContain(common, DataCollector.GetGearInInv());
        Assert.DoesNotContain(common2, DataCollector.GetGearInInv());
    }

    [Fact]
    public void The_rule_preview_equals_what_melts_and_never_takes_legendary_or_mythical_pieces()
    {
        Piece(0, Gear.Rarity.Common, 1);
        Piece(1, Gear.Rarity.Uncommon, 3);
        Piece(2, Gear.Rarity.Rare, 3);
        Piece(3, Gear.Rarity.Uncommon, 4);
        Piece(4, Gear.Rarity.Legendary, 1);
        Piece(5, Gear.Rarity.Mythical, 1);
        Open();
        panel.NextRarity();
        Assert.Equal(("Uncommon", "3"), (panel.rarityText!.Value, panel.tierText!.Value));
        // The rule takes pieces up to the chosen rarity and tier: Common tier 1 for 9 and Uncommon
        // tier 3 for 25, together 34. The Uncommon piece of tier 4 is above the limit.
        Assert.Equal("Melt 2 pieces for 34 crystals", panel.previewText!.Value);
        panel.NextRarity();
        panel.ChangeTier(-1);
        // Rare is now allowed but the tier limit is 2, which leaves only the Common piece.
        Assert.Equal("Melt 1 piece for 9 crystals", panel.previewText.Value);
        // 2 + 9 would be 11; the limit stops at 10.
        panel.ChangeTier(+9);
        Assert.Equal("10", panel.tierText.Value);
        // Kept before melting, because the text changes once the pieces are gone.
        var preview = panel.previewText.Value;

        panel.MeltByRule();
        GameObject.FindObjectOfType<ConfirmationDialog>()!.Confirm();

        // 9 + 25 + 35 + 30 = 99, for the Common, the Uncommon of tier 3, the Rare and the Uncommon
        // of tier 4.
        Assert.Equal("Melt 4 pieces for 99 crystals", preview);
        Assert.Equal((99, 4, 2), Store());
        Assert.All(DataCollector.GetGearInInv(), piece => Assert.True(piece.rarity >= Gear.Rarity.Legendary));
        Assert.Equal("Nothing to melt", panel.previewText.Value);
    }

    [Fact]
    public void Bulk_buttons_do_nothing_on_the_skills_tab()
    {
        // A piece that both calls would offer to melt on the gear tab, so the missing dialog is
        // due to the tab and not to an empty bag.
        Piece(0, Gear.Rarity.Common, 1);
        Open();
        panel.LoadSkills();

        panel.TradeAllCommon();
        panel.MeltByRule();

        Assert.Null(GameObject.FindObjectOfType<ConfirmationDialog>());
        Assert.Equal((0, 0, 1), Store());
    }
}

internal static class PulseExtensions
{
    /// <summary>
    /// Gives tests a rectangle to tap for a tab button. The cast throws if the pulse sits on an
    /// object without a RectTransform.
    /// </summary>
    public static RectTransform RectTransform(this FullBagPulse pulse) => (RectTransform)pulse.Transform;
}
