/*
 * Checks how a list's panel follows a drag, springs back from beyond a limit and flings after a
 * quick release. Each test builds a list with MakeList, sends pointer events through the headless
 * host frame by frame, and compares the position with numbers worked out by hand. At scale 1 the
 * panel travels 0.75 units for a pixel of pointer movement. A 40-frame drag lasts two thirds of a
 * second, too long to fling, so tests that want plain movement use it, while the fling tests
 * release after 12 frames or fewer.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;

namespace Fivefold.Game.Tests.Widgets;

public class DragListMotionTests : DragListFixture
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// The sign in towards points from the resting position 0 into the layout's range, since a drag
    /// the other way would meet a limit at once. 300 pixels × 0.75 gives the 225 units.
    /// </summary>
    [Theory]
    [InlineData(ListLayout.Top, 1)]
    [InlineData(ListLayout.Bottom, -1)]
    [InlineData(ListLayout.Left, -1)]
    [InlineData(ListLayout.Right, 1)]
    public void A_drag_of_300_pixels_moves_the_panel_225_units_and_a_slow_one_stops_where_it_is(ListLayout layout, int towards)
    {
        var list = MakeList(layout);

        Drag(Centre, Forward(layout) * 300 * towards, frames: 40);
        Assert.Equal(225f * towards, list.Position, Tolerance);
        Assert.False(list.IsFlinging);
        // Thirty idle frames would expose a leftover fling or a drift after the release.
        Host.Step(30);
        Assert.Equal(225f * towards, list.Position, Tolerance);
    }

    [Fact]
    public void Dragging_up_moves_a_vertical_panel_up_on_the_screen()
    {
        var list = MakeList(ListLayout.Top);
        var top = list._mover!.ScreenRect.Y;

        Drag(Centre, new Vector2(0, -100), frames: 40);

        // Screen y grows downwards, so a panel that moves up by 100 × 0.75 = 75 pixels has a
        // smaller y.
        Assert.Equal(top - 75f, list._mover.ScreenRect.Y, Tolerance);
    }

    /// <summary>The panel keeps pace with the pointer on the screen whatever the interface scale: its units are
    /// canvas pixels, fewer per screen pixel at a larger scale.</summary>
    [Theory]
    [InlineData(110)]
    [InlineData(125)]
    public void At_a_larger_interface_scale_a_drag_moves_the_panel_as_far_on_the_screen(int percent)
    {
        UiScale.Percent = percent;
        var list = MakeList(ListLayout.Top);
        var scale = Canvas.ScalePercent / 100f;
        // At scale 1 a unit equals a screen pixel and the test would prove nothing, so the scale
        // is checked first.
        Assert.True(scale > 1f);
        var top = list._mover!.ScreenRect.Y;

        Drag(Centre, new Vector2(0, -100), frames: 40);

        Assert.Equal(top - 75f, list._mover.ScreenRect.Y, 0.05f);
        // Position counts canvas units: at a scale of 1.25, 75 screen pixels are 60 units.
        Assert.Equal(75f / scale, list.Position, 0.05f);
    }

    /// <summary>Each layout pulled past each of its limits: at most 50 units past it, and after the release back
    /// at 800 units a second, at the limit after 4 frames of 1/60 s, never past it.</summary>
    [Theory]
    [InlineData(ListLayout.Top, 0f, 0f, -1)]
    [InlineData(ListLayout.Top, 840f, 840f, 1)]
    [InlineData(ListLayout.Bottom, -840f, -840f, -1)]
    [InlineData(ListLayout.Bottom, 0f, 0f, 1)]
    [InlineData(ListLayout.Left, -1000f, -1000f, -1)]
    [InlineData(ListLayout.Left, 0f, 0f, 1)]
    [InlineData(ListLayout.Right, 1000f, 1000f, 1)]
    public void A_drag_pulls_at_most_50_units_past_a_limit_and_springs_back_at_800_units_a_second(ListLayout layout, float start, float limit, int outwards)
    {
        var list = MakeList(layout);
        Place(list, start);

        // The pointer asks for 400 × 0.75 = 300 units past the limit, of which 50 are granted. The
        // drag is slow, so what follows the release is spring-back alone.
        Drag(Centre, Forward(layout) * 400 * outwards, frames: 40);
        var pulled = list.Position;

        // The release frame already springs back a first step.
        Assert.Equal(limit + outwards * (50f - 800f / 60f), pulled, Tolerance);
        // The first entry belongs to the release frame, so trail[n] is the position after n + 1
        // frames of spring-back: about 36.7, 23.3, 10 and then 0 units past the limit. The fourth
        // step is cut short, as a full 13.3 would cross it.
        var trail = new List<float> { pulled };
        for (var frame = 2; frame <= 6; frame++)
        {
            Host.Step();
            trail.Add(list.Position);
        }
        Assert.Equal(limit + outwards * (50f - 3 * 800f / 60f), trail[2], Tolerance);
        Assert.Equal(limit, trail[3], Tolerance);
        // Multiplying by outwards makes the distance positive beyond either limit, so one
        // comparison serves both directions.
        Assert.All(trail, p => Assert.True((p - limit) * outwards >= -Tolerance, $"{p} is past {limit}"));
        Assert.Equal(limit, list.Position, Tolerance);
    }

    [Fact]
    public void A_quick_drag_of_100_pixels_in_0_2_s_flings_at_18_75_units_a_frame_decaying_until_it_falls_below_1()
    {
        var list = MakeList(ListLayout.Top);
        var controller = (DragController)list;
        Host.Enqueue(InputEvent.Down(Centre));
        Host.Step();
        Host.Enqueue(InputEvent.Move(Centre - new Vector2(0, 10)));
        Host.Step();
        for (var i = 1; i < 12; i++)
        {
            Host.Enqueue(InputEvent.Move(Centre - new Vector2(0, 10 + 100 * i / 12f)));
            Host.Step();
        }
        Host.Enqueue(InputEvent.Move(Centre - new Vector2(0, 110)));
        // A step of zero seconds delivers the last move without adding time, so the fling speed
        // can be read before the release.
        Host.Step(0f);
        // 75 units over 12 frames average 6.25 a frame, and the fling speed is three times that.
        Assert.Equal(18.75f, controller.GetSmoothOutAmount(), 0.001f);

        Host.Enqueue(InputEvent.Up(Centre - new Vector2(0, 110)));
        Host.Step();
        // The release frame already flings, and the speed decays by 5/6 before it is applied:
        // 18.75 × 5/6 = 15.625.
        Assert.Equal(75f + 15.625f, list.Position, Tolerance);

        var speed = 15.625f;
        var expected = 75f + speed;
        for (var frame = 2; frame <= 17; frame++)
        {
            Assert.True(list.IsFlinging, $"the fling ended before frame {frame}");
            Host.Step();
            speed *= 5f / 6f;
            expected += speed;
            Assert.Equal(expected, list.Position, 0.05f);
        }
        // Confirms that 17 is the right last frame: the speed is about 1.01 in frame 16 and 0.85
        // in frame 17. That last step below 1 still moves the panel, and then the fling ends.
        Assert.True(speed < 1f && speed / (5f / 6f) >= 1f);
        Assert.False(list.IsFlinging);
        Host.Step(10);
        Assert.Equal(expected, list.Position, 0.05f);
        Assert.Equal(0f, controller.GetSmoothOutAmount());
    }

    /// <summary>
    /// 12 frames last 0.2 s and 31 frames about 0.517 s, just over the half second.
    /// </summary>
    [Theory]
    [InlineData(ListLayout.Top, 12, true)]
    [InlineData(ListLayout.Top, 31, false)]
    [InlineData(ListLayout.Left, 12, true)]
    [InlineData(ListLayout.Left, 31, false)]
    public void Only_a_drag_of_at_most_half_a_second_flings(ListLayout layout, int frames, bool flings)
    {
        var list = MakeList(layout);
        var towards = layout == ListLayout.Left ? -1 : 1;

        Drag(Centre, Forward(layout) * 100 * towards, frames);

        Assert.Equal(flings, list.IsFlinging);
        // A fling moves the panel in the release frame itself, so its position is already beyond
        // the 75 units of the drag.
        Assert.Equal(flings, Math.Abs(list.Position) > 75f + Tolerance);
    }

    [Fact]
    public void A_fling_stops_at_a_limit_without_overshooting_it()
    {
        var list = MakeList(ListLayout.Top);
        Place(list, 800f);

        // The drag ends at 800 + 30 × 0.75 = 822.5, and the fling has enough speed left to run
        // past 840 if nothing stopped it.
        Drag(Centre, new Vector2(0, -30), frames: 6);

        Assert.True(list.IsFlinging);
        var trail = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            trail.Add(list.Position);
            Host.Step();
        }
        Assert.All(trail, p => Assert.True(p <= 840f + Tolerance, $"{p} is past the limit"));
        Assert.Equal(840f, list.Position, Tolerance);
    }

    [Fact]
    public void An_offset_lets_the_panel_rest_and_be_pulled_that_much_further()
    {
        var list = (DragController)MakeList(ListLayout.Top);
        list.SetMaxLocYPosOffset(300f);
        // The offset of 300 shifts both ends: 840 + 300 = 1140 to rest at, and 50 more to be
        // pulled to.
        Assert.Equal((1140f, 1190f), (list.GetMaxLocYPos(), list.GetMaxExtendableLocYPos()));

        list.SetYPosition(1140f);
        Host.Step(10);
        Assert.Equal(1140f, list.Position);

        Drag(Centre, new Vector2(0, -400), frames: 40);
        // Ten frames are ample for a spring-back of 50 units, which must end at the shifted limit
        // and not at 840.
        Host.Step(10);
        Assert.Equal(1140f, list.Position, Tolerance);
    }
}
