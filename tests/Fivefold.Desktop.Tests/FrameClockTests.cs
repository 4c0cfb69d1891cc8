namespace Fivefold.Desktop.Tests;

public class FrameClockTests
{
    [Fact]
    public void Leftover_time_carries_into_the_next_window_frame()
    {
        var clock = new FrameClock(0.02f, 0.25f);

        Assert.Equal(0, clock.Advance(0.015));
        Assert.Equal(1, clock.Advance(0.015));
        Assert.Equal(0, clock.Advance(0.005));
        Assert.Equal(1, clock.Advance(0.005));
        // 144 Hz display against 50 game frames a second: the count over a second comes out exact.
        var total = 0;
        for (var i = 0; i < 144; i++)
            total += clock.Advance(1.0 / 144.0);
        Assert.Equal(50, total);
    }

    [Fact]
    public void A_long_stall_is_capped_instead_of_caught_up()
    {
        var clock = new FrameClock(0.02f, 0.25f);

        Assert.Equal(12, clock.Advance(10.0));
        // Half a frame of the capped quarter second is left over.
        Assert.Equal(1, clock.Advance(0.01));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void Time_running_backwards_or_unreadable_gives_no_frames(double elapsed)
    {
        var clock = new FrameClock(1f / 60f, 0.25f);

        Assert.Equal(0, clock.Advance(elapsed));
        Assert.Equal(1, clock.Advance(0.02));
    }
}
