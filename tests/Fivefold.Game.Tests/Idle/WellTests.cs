/*
 * Checks the town well: what a tap pays, how many taps are left and when they refill. Taps go
 * through the town screen and lower the count in DataCollector, while WellReward decides on gold
 * or crystals and the amount. A refill needs the clock online and 300 minutes since the stored
 * start; it comes on entering town or when the clock's answer arrives later. Clock and counters
 * are static, so the tests set them before EnterTown.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle.Well;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Idle;

public class WellTests : FlowFixture
{
    private static readonly DateTime Noon = new(2031, 7, 1, 12, 0, 0);

    public override void Dispose()
    {
        DataCollector.wellMarkHandler = null;
        base.Dispose();
    }

    /// <summary>
    /// Rounding comes before the jackpot: 1100 × 1 / 3 = 366.67 becomes 367 and then 3670, whereas
    /// multiplying first would give 3667.
    /// </summary>
    [Theory]
    [InlineData(700, 3, 1, 700)]
    [InlineData(600, 1, 1, 200)]
    [InlineData(1100, 1, 1, 367)]
    [InlineData(25, 1, 1, 8)]
    [InlineData(35, 1, 1, 12)]
    [InlineData(600, 10, 1, 2000)]
    [InlineData(1100, 10, 1, 3667)]
    [InlineData(25, 10, 1, 83)]
    [InlineData(35, 10, 1, 117)]
    [InlineData(700, 3, 10, 7000)]
    [InlineData(1100, 1, 10, 3670)]
    public void A_tap_pays_the_base_times_the_tier_over_3_rounded_times_the_jackpot(int baseAmount, int tier, int jackpot, int paid) =>
        Assert.Equal(paid, WellReward.Scale(baseAmount, tier, jackpot));

    /// <summary>
    /// The spans come from bases of 600 to 1100 gold and 25 to 35 crystals. Tier 1 takes a third of
    /// them, so 200 to 367 and 8 to 12.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 367, 8, 12)]
    [InlineData(10, 2000, 3667, 83, 117)]
    public void Seeded_taps_stay_in_the_tiers_spans_and_hit_both_kinds_and_the_jackpot(int tier, int minGold, int maxGold, int minCrystal, int maxCrystal)
    {
        GameRandom.Seed(11);
        var rewards = Enumerable.Range(0, 4000).Select(_ => WellReward.Roll(tier)).ToList();

        // Jackpots are ten times as high and would break the spans, so they are set apart and
        // checked against tenfold limits below.
        var plain = rewards.Where(r => !r.IsJackpot).ToList();
        Assert.All(plain.Where(r => r.IsGold), r => Assert.InRange(r.Amount, minGold, maxGold));
        Assert.All(plain.Where(r => !r.IsGold), r => Assert.InRange(r.Amount, minCrystal, maxCrystal));
        Assert.Contains(plain, r => r.IsGold && r.Amount == maxGold);
        Assert.Contains(plain, r => !r.IsGold && r.Amount == minCrystal);
        // Of 4000 rolls about 60 percent should be gold, and further down about 1 percent
        // jackpots; the seed keeps the counts the same from run to run.
        Assert.InRange(rewards.Count(r => r.IsGold), 2200, 2600);
        var jackpots = rewards.Where(r => r.IsJackpot).ToList();
        Assert.InRange(jackpots.Count, 20, 70);
        Assert.All(jackpots, r => Assert.InRange(r.Amount, 10 * (r.IsGold ? minGold : minCrystal), 10 * (r.IsGold ? maxGold : maxCrystal)));
    }

    [Fact]
    public void The_last_tap_pays_turns_the_mark_off_and_calls_the_hook_once_and_a_further_tap_does_nothing()
    {
        DataCollector.timesCollectable = 1;
        EnterTown();
        var well = Well.well!;
        Assert.Equal(Well.ReadyMark, well.markText!.Value);
        var claims = 0;
        well.AllRewardsClaimed = () => claims++;
        var wealth = Wealth();

        Host.Tap(WellTown.TapPoint);

        // A tap pays either gold or crystals, so the test asks only that the pair has changed.
        Assert.NotEqual(wealth, Wealth());
        Assert.Equal(0, DataCollector.GetTimesCollectable());
        Assert.Equal(Well.EmptyMark, well.markText.Value);
        Assert.Equal(1, claims);
        // The hook is dropped once it has been called, which is why the extra tap below cannot
        // raise the count.
        Assert.Null(well.AllRewardsClaimed);
        Assert.True(Shown("Well Reward"));
        Assert.Equal(DataCollector.GetGold().ToString(System.Globalization.CultureInfo.InvariantCulture), GameObject.FindObjectOfType<GoldDisplay>()!.text!.Value);

        wealth = Wealth();
        Host.Tap(WellTown.TapPoint);
        Assert.Equal(wealth, Wealth());
        Assert.Equal(0, DataCollector.GetTimesCollectable());
        Assert.Equal(1, claims);

        Host.RunFor(2f);
        Assert.Null(GameObject.Find("Well Reward"));
    }

    [Fact]
    public void Four_taps_empty_the_well_and_a_locked_town_ignores_it_until_the_tutorial_overrides_it()
    {
        DataCollector.timesCollectable = 4;
        EnterTown();
        LevelManager.SetTownBuildingsClickable(false);
        Host.Tap(WellTown.TapPoint);
        Assert.Equal(4, DataCollector.GetTimesCollectable());

        LevelManager.SetTownBuildingsClickable(true);
        for (var i = 0; i < 4; i++)
            Host.Tap(WellTown.TapPoint);
        Assert.Equal(0, DataCollector.GetTimesCollectable());

        LevelManager.SetTownBuildingsClickable(false);
        var well = Well.well!;
        // The override fills the well to 4 and lets taps through although the town is still
        // locked.
        well.OverrideClickable();
        Assert.Equal((4, Well.ReadyMark), (DataCollector.GetTimesCollectable(), well.markText!.Value));
        for (var i = 0; i < 4; i++)
            Host.Tap(WellTown.TapPoint);
        Assert.Equal(0, DataCollector.GetTimesCollectable());
        // Emptying the well ends the override by itself. The two taps set next are thus out of
        // reach again behind the lock.
        Assert.False(well.overrideClickable);
        DataCollector.timesCollectable = 2;
        Host.Tap(WellTown.TapPoint);
        Assert.Equal(2, DataCollector.GetTimesCollectable());
    }

    /// <summary>
    /// The limit is inclusive: 299 minutes give nothing and 300 give 4 taps. Longer waits do not
    /// add up, as 5000 also gives 4, and offline or with a start in the future nothing is refilled.
    /// </summary>
    [Theory]
    [InlineData(299, true, 0)]
    [InlineData(300, true, 4)]
    [InlineData(5000, true, 4)]
    [InlineData(5000, false, 0)]
    [InlineData(-10, true, 0)]
    public void Entering_town_starts_a_new_period_from_300_minutes_online(int minutesAgo, bool online, int tapsAfter)
    {
        TimeSystem.isOnline = online;
        TimeSystem.currentDateTime = Noon;
        DataCollector.startDateTimeWell = Noon.AddMinutes(-minutesAgo);
        DataCollector.timesCollectable = 0;

        EnterTown();

        Assert.Equal(tapsAfter, DataCollector.GetTimesCollectable());
        Assert.Equal(tapsAfter > 0 ? Well.ReadyMark : Well.EmptyMark, Well.well!.markText!.Value);
        // The start moves to the present only with a refill; otherwise it stays, so the time
        // already waited is kept.
        Assert.Equal(tapsAfter > 0 ? Noon : Noon.AddMinutes(-minutesAgo), DataCollector.startDateTimeWell);
    }

    /// <summary>
    /// The line shows 300 minus the minutes passed: 300 − 108 = 192 is 3h 12m. A negative time
    /// counts as 0 and shows the full 5 hours, and a well with taps left shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, 108, "Refills in 3h 12m")]
    [InlineData(0, true, 299, "Refills in 0h 1m")]
    [InlineData(0, true, -30, "Refills in 5h 0m")]
    [InlineData(0, false, 108, Well.NoConnectionText)]
    [InlineData(2, true, 108, "")]
    public void An_empty_well_counts_down_to_its_refill(int taps, bool online, long minutes, string line) =>
        Assert.Equal(line, Well.RefillLine(taps, online, minutes));

    [Fact]
    public void A_clock_answer_after_the_town_opened_refills_a_due_well()
    {
        using var server = new LocalTimeServer();
        // The address is written to the configuration before the clock object exists, so that its
        // first request already goes to the local server.
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), $$"""{"timeSource":"{{server.Address}}"}""");
        var source = DateTime.SpecifyKind(Noon, DateTimeKind.Utc);
        // The game clock runs 2 hours ahead of the source, so this start lies exactly 300 minutes
        // before the coming answer.
        DataCollector.startDateTimeWell = source.AddHours(2).AddMinutes(-300);
        DataCollector.timesCollectable = 0;
        EnterTown();
        Assert.Equal(0, DataCollector.GetTimesCollectable());
        Assert.Equal(Well.NoConnectionText, Well.well!.refillText!.Value);

        server.AnswerWith(source);
        var clock = new GameObject("Clock").AddComponent<TimeSystem>();
        var deadline = DateTime.UtcNow.AddSeconds(15);
        // The answer arrives over a real connection, so frames are stepped until it is in, with a
        // limit of 15 s of real time instead of a fixed number of frames.
        while (!TimeSystem.isOnline)
        {
            Assert.True(DateTime.UtcNow < deadline, "The time source's answer did not arrive.");
            Host.Step();
            Thread.Yield();
        }

        // The town was not entered again: the answer alone has to refill the well and update its
        // texts.
        Assert.Equal(4, DataCollector.GetTimesCollectable());
        Assert.Equal((Well.ReadyMark, ""), (Well.well.markText!.Value, Well.well.refillText.Value));
        GameObject.Destroy(clock.GameObject);
    }

    private static (long Gold, int Crystals) Wealth() => (DataCollector.GetGold(), DataCollector.GetCrystalsAmount());
}
