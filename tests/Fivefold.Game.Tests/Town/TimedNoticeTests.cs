/*
 * Checks when the well, trader and farm notices appear as toasts and when the town signs wear
 * their badges. The tests enter the town, set the static clock and one stored start time through
 * SetClock, then run the host a little over a second so that the notices are looked at again. What
 * is due follows from the clock less the start time, so no test has to wait out a real period.
 */
using Fivefold.Engine;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Town;

public class TimedNoticeTests : FlowFixture
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public TimedNoticeTests()
    {
        TraderScene.Register(Content.SkillShopPool);
        FarmScene.Register(Content.FarmZones);
    }

    public override void Dispose()
    {
        // The online state and the current time are static, so values set here would otherwise
        // reach the next test.
        TimeSystem.ResetShared();
        base.Dispose();
    }

    /// <summary>
    /// Each pair sits on the edge of a period: 300 minutes for the well, 240 for the trader, 600
    /// for the farm. The exact minute counts as due and one minute less does not. The last two rows
    /// are long overdue but offline or switched off.
    /// </summary>
    [Theory]
    [InlineData(TimedNotices.NotifyWell, 300, true, true, "The well has refilled.")]
    [InlineData(TimedNotices.NotifyWell, 299, true, true, null)]
    [InlineData(TimedNotices.NotifyShop, 240, true, true, "The trader has new runes.")]
    [InlineData(TimedNotices.NotifyShop, 239, true, true, null)]
    [InlineData(TimedNotices.NotifyFarm, 600, true, true, "The farm is full.")]
    [InlineData(TimedNotices.NotifyFarm, 599, true, true, null)]
    [InlineData(TimedNotices.NotifyFarm, 900, false, true, null)]
    [InlineData(TimedNotices.NotifyWell, 900, true, false, null)]
    public void A_notice_is_told_when_its_period_has_run_out_online_and_switched_on(string kind, int minutesAgo, bool online, bool switchedOn, string? told)
    {
        EnterTown();
        Toasts.SetOn(kind, switchedOn);
        var start = SetClock(kind, minutesAgo, online);

        Host.RunFor(1.2f);

        var texts = Host.VisibleTexts();
        // Looks at every notice, so a wrong one showing also fails; a null expectation means none
        // may show.
        foreach (var notice in TimedNotices.Notices)
            Assert.Equal(notice.Text == told, texts.Contains(notice.Text));
        // Telling a notice must not restart its period.
        Assert.Equal(start, TimedNotices.Notices.Single(n => n.Kind == kind).Start());
    }

    [Fact]
    public void Each_start_time_is_told_once_and_a_period_never_started_not_at_all()
    {
        EnterTown();
        TimeSystem.isOnline = true;
        TimeSystem.currentDateTime = Now;
        Host.RunFor(1.2f);
        Assert.DoesNotContain("The well has refilled.", Host.VisibleTexts());

        SetClock(TimedNotices.NotifyWell, 320, online: true);
        Host.RunFor(1.2f);
        Assert.Contains("The well has refilled.", Host.VisibleTexts());
        // Outlasts the toast while the well stays due, so a repeat for the same start time would
        // be seen.
        Host.RunFor(Toasts.ShowSeconds + 2f);
        Assert.DoesNotContain("The well has refilled.", Host.VisibleTexts());

        // Moving the start from 320 to 301 minutes ago makes it a new period, which may be told
        // again.
        SetClock(TimedNotices.NotifyWell, 301, online: true);
        Host.RunFor(1.2f);
        Assert.Contains("The well has refilled.", Host.VisibleTexts());
    }

    [Fact]
    public void The_trader_and_the_farm_portal_wear_a_badge_while_theirs_is_due()
    {
        EnterTown();
        SetClock(TimedNotices.NotifyShop, 250, online: true);
        SetClock(TimedNotices.NotifyFarm, 10, online: true);
        Host.RunFor(1.2f);
        Assert.True(BadgeOn("Trader Sign"));
        Assert.False(BadgeOn("Farm Portal Sign"));

        SetClock(TimedNotices.NotifyFarm, 700, online: true);
        // Has to follow SetClock, which has just set the clock online.
        TimeSystem.isOnline = false;
        Host.RunFor(1.2f);
        Assert.False(BadgeOn("Trader Sign"));
        Assert.False(BadgeOn("Farm Portal Sign"));

        TimeSystem.isOnline = true;
        Host.RunFor(1.2f);
        Assert.True(BadgeOn("Farm Portal Sign"));
    }

    private static bool BadgeOn(string sign) => GameObject.Find(sign)!.GetComponentInChildren<Badge>(includeInactive: true)!.Visible;

    /// <summary>
    /// Sets the whole clock but just one start time, so calls for different kinds add up. Any kind
    /// other than well or shop goes to the farm.
    /// </summary>
    private static DateTime SetClock(string kind, int minutesAgo, bool online)
    {
        TimeSystem.isOnline = online;
        TimeSystem.currentDateTime = Now;
        var start = Now.AddMinutes(-minutesAgo);
        switch (kind)
        {
            case TimedNotices.NotifyWell:
                DataCollector.startDateTimeWell = start;
                break;
            case TimedNotices.NotifyShop:
                DataCollector.startDateTimeSkillShop = start;
                break;
            default:
                DataCollector.startFarmDateTime = start;
                break;
        }
        return start;
    }
}
