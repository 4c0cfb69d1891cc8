/*
 * Feeds FrameMeter invented frame times and checks the averages it gives once half a second has
 * gathered. Add returns true on the frame that completes a reading, and Reading is null before the
 * first.
 */
namespace Fivefold.Desktop.Tests;

public class FrameMeterTests
{
    [Fact]
    public void A_reading_covers_half_a_second_and_counts_steps_and_drawings_apart_from_frames()
    {
        var meter = new FrameMeter();
        // 30 frames of 1/60 s: two steps of 1 ms each, a 3 ms drawing on every other frame, 90 bytes.
        for (var i = 0; i < 29; i++)
            Assert.False(meter.Add(1.0 / 60.0, 2, 0.002, i % 2 == 0, 0.003, 90));
        Assert.Null(meter.Reading);
        // Twenty-nine frames make 0.483 s; the extra nanosecond keeps rounding from leaving the
        // thirtieth just short of 0.5.
        Assert.True(meter.Add(1.0 / 60.0 + 1e-9, 2, 0.002, false, 0.003, 90));
        var reading = meter.Reading!.Value;
        Assert.Equal(60.0, reading.FramesPerSecond, 3);
        Assert.Equal(1.0, reading.StepMilliseconds, 6);
        Assert.Equal(3.0, reading.DrawMilliseconds, 6);
        Assert.Equal(90.0, reading.BytesPerFrame, 6);
    }

    [Fact]
    public void Each_reading_starts_afresh_and_a_frame_without_steps_or_drawing_reads_zero()
    {
        var meter = new FrameMeter();
        // This frame completes a reading by itself. Were it carried over, the next would show 2 /
        // 1.1 frames a second instead of 1 / 0.5 = 2.
        meter.Add(0.6, 5, 0.05, true, 0.01, 1000);
        Assert.True(meter.Add(0.5, 0, 0, false, 0, 0));
        var reading = meter.Reading!.Value;
        Assert.Equal(2.0, reading.FramesPerSecond, 6);
        Assert.Equal(0.0, reading.StepMilliseconds);
        Assert.Equal(0.0, reading.DrawMilliseconds);
        Assert.Equal(0.0, reading.BytesPerFrame);
    }
}
