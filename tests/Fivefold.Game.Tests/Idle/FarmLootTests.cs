/*
 * Checks what the farm pays, for which zone and for how long. Most tests set the clock and the
 * farm start, then call Collect, which asks DataCollector for the elapsed minutes and so leads
 * FarmLootManager to pay the zone farmed so far, take over the zone chosen in tempFzNr and restart
 * the period. The outcome is read from LastPayout, the store and the notice text. Manager, payout
 * and previous zone are static, so they are shared by everything in a test until the fixture
 * resets them.
 */
using Fivefold.Engine;
using Fivefold.Game.Idle;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Idle;

public class FarmLootTests : FarmFixture
{
    /// <summary>
    /// Zone 0 pays 5 experience and 2 gold a minute. 700 minutes count as 600, giving 3000 and
    /// 1200; 59.5 count as 59, giving 295 and 118. The boost applies to experience alone: 3 × 5 ×
    /// 1.5 = 22.5 becomes 22, while gold stays at 3 × 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(700, 1.0, "10 h 0 min", 3000, 1200)]
    [InlineData(125, 1.0, "2 h 5 min", 625, 250)]
    [InlineData(3, 1.5, "0 h 3 min", 22, 6)]
    [InlineData(59.5, 1.0, "0 h 59 min", 295, 118)]
    public void A_collection_pays_whole_minutes_up_to_ten_hours(double minutesAway, double expBoost, string time, int exp, int gold)
    {
        DataCollector.soulMultipliers[0] = expBoost;
        ClockAt(minutesAway);
        DataCollector.startFarmDateTime = Now;

        Collect();

        var payout = Assert.IsType<FarmPayout>(FarmLootManager.LastPayout);
        Assert.Equal((time, exp, gold), (payout.TimeText, payout.Exp, payout.Gold));
        Assert.Equal((exp, gold), ((int)DataCollector.GetExp(), DataCollector.GetGold()));
        // The new period starts at the collection time, so minutes beyond the cap and a begun
        // minute are not carried over.
        Assert.Equal(Now.AddMinutes(minutesAway), DataCollector.startFarmDateTime);
    }

    /// <summary>
    /// The short form starts strictly above 10000, and each of the two amounts is judged on its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(10001, 12000, "10k Exp \n12k Gold")]
    [InlineData(10000, 10000, "10000 Exp \n10000 Gold")]
    [InlineData(0, 10001, "0 Exp \n10k Gold")]
    public void Rewards_above_ten_thousand_show_in_thousands(int exp, int gold, string expected) =>
        Assert.Equal(expected, FarmLootManager.RewardLabel(exp, gold));

    [Fact]
    public void Minutes_are_paid_at_the_rates_of_the_zone_farmed_during_them()
    {
        ClockAt();
        DataCollector.startFarmDateTime = Now;
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        FarmLootManager.farmLootManager = manager;

        ClockAt(30);
        // The choice is only pending until the next collection. The 30 minutes before it are paid
        // at Meadow's 5, and the following 50 − 30 = 20 at Hills' 7.
        manager.tempFzNr = 1;
        Collect();
        Assert.Equal(("Meadow", 30 * 5), (FarmLootManager.LastPayout!.Zone.name, FarmLootManager.LastPayout.Exp));
        Assert.Equal((1, "Hills"), (DataCollector.GetFarmZoneNr(), manager.farmZone!.name));

        ClockAt(50);
        Collect();
        Assert.Equal(("Hills", 20 * 7), (FarmLootManager.LastPayout!.Zone.name, FarmLootManager.LastPayout.Exp));
    }

    [Fact]
    public void The_loot_panel_shows_each_item_paid_and_leaves_an_absent_item_or_one_that_did_not_drop_fully_transparent()
    {
        Items[0].dropRatePercentage = 100f;
        Items[2].dropRatePercentage = 0f;
        ClockAt(1);
        DataCollector.startFarmDateTime = Now;
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        FarmLootManager.farmLootManager = manager;
        var canvas = Canvas.Create("Farm Canvas").Transform;
        manager.rewardBoxes = [.. Enumerable.Range(1, 3).Select(i => ItemBox.Create("Reward Box " + i, canvas, 100f))];
        // The third box is filled beforehand, so the test fails if the panel merely skips an item
        // that did not drop instead of clearing what the box showed before.
        manager.rewardBoxes[2].Show(Items[2], 4);

        Collect();
        Host.Step();

        Assert.Equal(0, FarmLootManager.LastPayout!.CountOf(Items[2]));
        var boxes = manager.rewardBoxes;
        Assert.Equal((true, "1", Items[0]), (boxes[0].IsShown, boxes[0].countText!.Value, boxes[0].item));
        // The second box has no item in this zone and the third has one with a count of 0; both
        // must end up equally empty, with nothing of them drawn.
        foreach (var empty in boxes[1..])
        {
            Assert.Equal((false, "", null), (empty.IsShown, empty.countText!.Value, empty.item));
            Assert.DoesNotContain(Host.Drawn(), drawn => drawn.Graphic.GetComponentInParent<ItemBox>() == empty);
        }
    }

    [Fact]
    public void A_zone_change_in_the_minute_of_the_last_collection_still_counts_from_then_on()
    {
        ClockAt();
        DataCollector.startFarmDateTime = Now;
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        FarmLootManager.farmLootManager = manager;
        manager.noticeText = Text.Create("Notice", Canvas.Create("Farm Canvas").Transform, "");

        // Half a minute gives zero whole minutes, so there is no payout, yet the new zone is taken
        // and the start moves to the half minute. The next collection therefore counts 10.5 − 0.5
        // = 10 minutes, all for Woods.
        ClockAt(0.5);
        manager.tempFzNr = 2;
        Collect();
        Assert.Null(FarmLootManager.LastPayout);
        Assert.Equal("Nothing to collect yet: loot builds up every minute", manager.noticeText.Value);
        Assert.Equal((2, "Woods"), (DataCollector.GetFarmZoneNr(), FarmLootManager.previousZone!.name));
        Assert.Equal(Now.AddMinutes(0.5), DataCollector.startFarmDateTime);

        ClockAt(10.5);
        Collect();
        Assert.Equal(("Woods", 10 * 9), (FarmLootManager.LastPayout!.Zone.name, FarmLootManager.LastPayout.Exp));
    }

    [Fact]
    public void Offline_only_the_warning_shows()
    {
        ClockAt();
        DataCollector.startFarmDateTime = Now.AddMinutes(-90);
        GoOffline();
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        FarmLootManager.farmLootManager = manager;
        // A zone is chosen as well, to show that offline neither the choice is taken over nor the
        // start moved: the 90 minutes stay due.
        manager.tempFzNr = 2;

        Collect();

        Assert.True(Host.IsShown(Warning.warningTextObj!));
        Assert.Null(FarmLootManager.LastPayout);
        Assert.Equal((0, 0), (DataCollector.GetFarmZoneNr(), DataCollector.GetGold()));
        Assert.Equal(Now.AddMinutes(-90), DataCollector.startFarmDateTime);
    }

    [Fact]
    public void A_farm_start_ahead_of_the_clock_takes_the_zone_keeps_the_start_and_says_when_it_counts()
    {
        ClockAt();
        // 125 minutes after 14:00 is the 16:05 of the notice. Unlike the offline case the zone
        // does change here, but the start is left in the future.
        var ahead = Now.AddMinutes(125);
        DataCollector.startFarmDateTime = ahead;
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        FarmLootManager.farmLootManager = manager;
        manager.noticeText = Text.Create("Notice", Canvas.Create("Farm Canvas").Transform, "");
        manager.tempFzNr = 1;

        Collect();

        Assert.Equal("Your farm starts counting at 16:05", manager.noticeText.Value);
        Assert.Equal((1, ahead, 0), (DataCollector.GetFarmZoneNr(), DataCollector.startFarmDateTime, DataCollector.GetGold()));
        Assert.Null(FarmLootManager.LastPayout);
    }

    [Fact]
    public void Without_the_farm_screen_the_stored_zone_is_paid_and_the_period_restarts()
    {
        DataCollector.SetFarmZoneNr(1);
        ClockAt(40);
        DataCollector.startFarmDateTime = Now;
        var paid = new List<FarmPayout>();
        FarmLootManager.Paid += paid.Add;

        // No manager is set, so the zone comes from the number in the store and the payout is
        // observed through the Paid event.
        Collect();

        var payout = Assert.Single(paid);
        Assert.Equal(("Hills", 40 * 7, 40 * 3), (payout.Zone.name, payout.Exp, payout.Gold));
        // The drop count is random, so the stored amount is compared with the payout; Hills has a
        // single item, which makes the sum its count.
        Assert.Equal(payout.Items.Sum(i => i.Count), DataCollector.GetItemAmount(Items[1]));
        Assert.Equal(Now.AddMinutes(40), DataCollector.startFarmDateTime);
    }

    /// <summary>
    /// The expected values fit a whole-number draw from 0 to 99 that hits when it is not above the
    /// rate: 2.5 hits on 0, 1 and 2, and even 0 hits once in a hundred. A rate over 100 first gives
    /// one sure item: 60 × 2 = 120 leaves 20, so 1 + 0.21. Exactly 100 gives one and no extra.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1.0, 0.03)]
    [InlineData(0f, 1.0, 0.01)]
    [InlineData(100f, 1.0, 1.0)]
    [InlineData(150f, 1.0, 1.51)]
    [InlineData(60f, 2.0, 1.21)]
    public void Each_minute_rolls_every_full_hundred_percent_and_one_draw_of_a_hundred(float dropRate, double boost, double perMinute)
    {
        GameRandom.Seed(11);
        DataCollector.soulMultipliers[4] = boost;
        const int minutes = 200_000;

        var count = FarmLootManager.RollForLoot(new Item { name = "Ore", dropRatePercentage = dropRate }, minutes);

        // The tolerance has to stay well under 0.01, or the test could no longer tell 1.51 from
        // 1.50.
        Assert.InRange(count / (double)minutes, perMinute - 0.003, perMinute + 0.003);
    }

    [Fact]
    public void A_ticket_pays_two_hours_of_the_farmed_zone_and_leaves_the_farm_period_alone()
    {
        ClockAt();
        DataCollector.startFarmDateTime = Now.AddMinutes(-7);
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        FarmLootManager.farmLootManager = manager;
        // The two zones differ on purpose: the ticket must pay farmZone, Woods, and leave
        // previousZone, Meadow, for the running period.
        FarmLootManager.previousZone = Zones[0];
        manager.farmZone = Zones[2];
        DataCollector.timeWarpTicketAmount = 1;

        manager.AddAllLootTimeWarpTicket();
        // The second call finds no ticket left and must pay nothing, so gold stays at 120 × 4 =
        // 480.
        manager.AddAllLootTimeWarpTicket();

        var payout = FarmLootManager.LastPayout!;
        Assert.Equal(("Woods", "2 h 0 min", 120 * 9, 120 * 4), (payout.Zone.name, payout.TimeText, payout.Exp, payout.Gold));
        Assert.Equal((0, 120 * 4), (DataCollector.GetTimeWarpTicketAmount(), DataCollector.GetGold()));
        Assert.Equal((Now.AddMinutes(-7), "Meadow"), (DataCollector.startFarmDateTime, FarmLootManager.previousZone.name));
    }

    [Fact]
    public void A_ticket_without_a_farmed_zone_does_nothing()
    {
        var manager = new GameObject("Farm").AddComponent<FarmLootManager>();
        // Tickets are in stock, so the missing farmZone is the sole reason for the refusal, and no
        // ticket may be spent on it.
        DataCollector.timeWarpTicketAmount = 3;

        manager.AddAllLootTimeWarpTicket();

        Assert.Equal((3, 0), (DataCollector.GetTimeWarpTicketAmount(), DataCollector.GetGold()));
    }
}
