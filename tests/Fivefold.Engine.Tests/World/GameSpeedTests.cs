/*
 * Checks that Time.Speed makes one host step run several whole game frames and draw the last of
 * them. FrameWatcher counts the frames and key presses it sees and puts the frame number into its
 * sprite's name, so the draw list tells which frame reached the screen. Tests build it through
 * Watch, set the speed, step the host and compare the counts.
 */
namespace Fivefold.Engine.Tests;

public class GameSpeedTests : WorldTest
{
    /// <summary>Shows the number of the frame it last saw, notes each key press, and may set the speed in a given
    /// frame.</summary>
    private sealed class FrameWatcher : Component
    {
        /// <summary>
        /// Has to be set before the first step, since Update uses it without a null check; Watch
        /// does so.
        /// </summary>
        public SpriteRenderer? shown;
        public int frames;
        public int presses;
        public (int Frame, int Speed)? setSpeed;

        protected internal override void Update()
        {
            frames++;
            if (Input.WasPressed(Key.Space))
                presses++;
            shown!.Sprite = Picture("frame " + Time.FrameCount);
            if (setSpeed is { } s && s.Frame == Time.FrameCount)
                Time.Speed = s.Speed;
        }
    }

    private FrameWatcher Watch()
    {
        var watcher = new GameObject("watcher").AddComponent<FrameWatcher>();
        watcher.shown = SpriteObject("shown");
        return watcher;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_step_runs_as_many_whole_frames_as_the_speed_and_draws_the_last_one(int speed)
    {
        var watcher = Watch();
        // This step still runs at speed 1 and gives one frame, hence the 1 + speed below.
        Host.Step();
        Time.Speed = speed;
        Host.Enqueue(InputEvent.Press(Key.Space));

        Host.Step();

        Assert.Equal(1 + speed, watcher.frames);
        Assert.Equal(1 + speed, Time.FrameCount);
        // Every frame has the whole length: the game is the same, only sooner.
        Assert.Equal((1 + speed) * Host.FrameDelta, Time.Now, 5);
        // The press belongs to one frame of the step; if the others saw it too, speed 3 would
        // count three.
        Assert.Equal(1, watcher.presses);
        Assert.Contains("frame " + (1 + speed), DrawnNames());
    }

    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 2)]
    public void A_frame_that_changes_the_speed_ends_or_lengthens_its_step(int setInFrame, int newSpeed, int frames)
    {
        var watcher = Watch();
        Time.Speed = 3;
        // The step compares the frames it has run with the current speed: a drop from 3 to 1
        // during frame 2 stops it after that frame.
        watcher.setSpeed = (setInFrame, newSpeed);

        Host.Step();

        Assert.Equal(frames, watcher.frames);
        Assert.Contains("frame " + frames, DrawnNames());
    }

    [Fact]
    public void The_speed_is_at_least_one_and_a_new_game_starts_at_one()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Speed = 0);
        Time.Speed = 3;
        // Time.Speed is static, and creating another host is what puts it back to 1.
        using var next = new HeadlessHost();
        Assert.Equal(1, Time.Speed);
    }
}
