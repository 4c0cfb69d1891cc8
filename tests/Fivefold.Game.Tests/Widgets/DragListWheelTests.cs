/*
 * Checks that the mouse wheel moves a list in fixed steps that stop at its limits. Unlike a drag,
 * a notch neither pulls the panel past a limit nor starts a fling, so the tests read the position
 * right after the wheel event and again some frames later, expecting no change.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;

namespace Fivefold.Game.Tests.Widgets;

public class DragListWheelTests : DragListFixture
{
    /// <summary>A notch is 120 units: down moves on into the list (a vertical panel up, a horizontal one left),
    /// up moves back, never past a limit.</summary>
    [Theory]
    [InlineData(ListLayout.Top, 0f, -1f, 120f)]
    [InlineData(ListLayout.Top, 0f, -3f, 360f)]
    [InlineData(ListLayout.Top, 800f, -1f, 840f)]
    [InlineData(ListLayout.Top, 0f, 1f, 0f)]
    [InlineData(ListLayout.Top, 500f, 1f, 380f)]
    [InlineData(ListLayout.Bottom, 0f, 1f, -120f)]
    [InlineData(ListLayout.Left, 0f, -1f, -120f)]
    [InlineData(ListLayout.Left, -950f, -1f, -1000f)]
    [InlineData(ListLayout.Left, 0f, 1f, 0f)]
    [InlineData(ListLayout.Right, 0f, 1f, 120f)]
    public void One_wheel_notch_moves_the_panel_120_units_within_its_limits(ListLayout layout, float start, float notches, float expected)
    {
        var list = MakeList(layout);
        Place(list, start);

        // One notch from 800 would reach 920 and is cut to 840, without the 50 units of pull a
        // drag is given.
        Host.Wheel(Centre, notches);

        Assert.Equal(expected, list.Position);
        Host.Step(5);
        Assert.Equal(expected, list.Position);
    }

    [Fact]
    public void The_wheel_stops_a_running_fling_and_reaches_the_list_over_its_controls()
    {
        var list = MakeList(ListLayout.Top, DragList.Priority.MoverChildren);
        AddButton(list, "first", 100, 100);
        Drag(Centre, new Vector2(0, -100), frames: 12);
        Assert.True(list.IsFlinging);

        Host.Wheel(new Vector2(350, 250), -1f);
        // The position right after the notch is the reference: a fling still running would change
        // it within the next five frames.
        var afterWheel = list.Position;
        Host.Step(5);

        Assert.False(list.IsFlinging);
        Assert.Equal(afterWheel, list.Position);
        Assert.Empty(Taps);
    }

    [Fact]
    public void The_wheel_outside_the_list_leaves_it_alone()
    {
        var list = MakeList(ListLayout.Top);

        // The viewport covers (100, 100) to (1300, 900), so this point is outside it on both axes.
        Host.Wheel(new Vector2(1600, 1000), -1f);

        Assert.Equal(0f, list.Position);
    }
}
