/*
 * Checks what a list settles before and between drags: its limits, its start-up checks, and the
 * state it keeps or drops when its object is hidden. Most tests set the list's fields directly,
 * then run a frame or call the list to make the values count, and read the result through its
 * getters or its position. Where a drag is used, it shows that the limits or the state hold in
 * real use.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;

namespace Fivefold.Game.Tests.Widgets;

public class DragListSetupTests : DragListFixture
{
    /// <summary>The limits always include the anchored end (0), and a drag may go 50 units beyond them.</summary>
    [Theory]
    [InlineData(ListLayout.Top, 100f, -200f, 100f, 0f)]
    [InlineData(ListLayout.Top, 0f, 840f, 0f, 840f)]
    [InlineData(ListLayout.Bottom, 100f, 200f, 0f, 200f)]
    [InlineData(ListLayout.Left, -1000f, -300f, -1000f, 0f)]
    [InlineData(ListLayout.Right, 300f, 1000f, 0f, 1000f)]
    public void The_limits_include_the_anchored_end_and_drags_reach_50_beyond(ListLayout layout, float min, float max, float expectedMin, float expectedMax)
    {
        // Top and Left have their max raised to 0 when it is lower, Bottom and Right their min
        // lowered to 0 when it is higher. The other end is left as given: in the first row max
        // goes from −200 to 0 while min stays 100.
        var list = MakeList(layout);
        float[] limits;
        if (list is DragController vertical)
        {
            (vertical._minLocYpos, vertical._maxLocYpos) = (min, max);
            // The vertical list is told to recalculate after both fields change. The horizontal
            // branch has no such call: SetMinLocXpos comes last there, so max is written before
            // it.
            vertical.CalculateLimits();
            limits = [vertical.GetMinLocYPos(), vertical.GetMaxLocYPos(), vertical.GetMinExtendableLocYPos(), vertical.GetMaxExtendableLocYPos()];
        }
        else
        {
            var horizontal = (HorizontalDragController)list;
            horizontal._maxLocXpos = max;
            horizontal.SetMinLocXpos(min);
            limits = [horizontal.GetMinLocXPos(), horizontal.GetMaxLocXPos(), horizontal.GetMinExtendableLocXPos(), horizontal.GetMaxExtendableLocXPos()];
        }
        Assert.Equal([expectedMin, expectedMax, expectedMin - 50f, expectedMax + 50f], limits);
    }

    [Fact]
    public void A_row_anchored_left_with_min_minus_1000_scrolls_between_its_limits_and_starts_at_its_max_when_shown_again()
    {
        var row = HorizontalDragController.Create(Viewport, 1200);
        row._maxLocXpos = 0f;
        Host.Step();
        row.SetMinLocXpos(-1000f);

        // 1500 pixels ask for 1125 units, more than the range and the 50 beyond it, so the row
        // ends at its min after springing back.
        Drag(Centre, new Vector2(-1500, 0), frames: 40);
        Host.Step(10);
        Assert.Equal(-1000f, row.Position, 0.01f);
        Drag(Centre, new Vector2(400, 0), frames: 12);
        Assert.True(row.IsFlinging);

        // The row is hidden in mid-fling. Its position must be back at 0 at once, before it is
        // shown again or another frame runs.
        row.GameObject.SetActive(false);
        Assert.Equal(0f, row.Position);
        row.GameObject.SetActive(true);
        Host.Step(20);
        Assert.Equal(0f, row.Position);
    }

    [Fact]
    public void A_list_kept_in_place_when_hidden_starts_its_next_drag_afresh()
    {
        var list = MakeList(ListLayout.Top);
        list._resetOnDisable = false;
        Host.Enqueue(InputEvent.Down(Centre));
        Host.Step();
        Host.Enqueue(InputEvent.Move(Centre - new Vector2(0, 10)));
        Host.Step();
        // The first 10 pixels only start the drag, so 200 of the 210 count: 200 × 0.75 = 150.
        Host.Enqueue(InputEvent.Move(Centre - new Vector2(0, 210)));
        Host.Step();
        Assert.Equal(150f, list.Position, 0.01f);

        // The list is hidden with the pointer still down and the release comes while it is
        // inactive, so hiding has to end the drag by itself.
        list.GameObject.SetActive(false);
        Host.Enqueue(InputEvent.Up(Centre - new Vector2(0, 210)));
        Host.Step();
        list.GameObject.SetActive(true);
        Assert.Equal(150f, list.Position, 0.01f);
        Assert.False(list.IsDragging);

        // Measured from the new press, 100 pixels add 75 to the kept 150. A start point left over
        // from the broken-off drag would give another sum.
        Drag(Centre, new Vector2(0, -100), frames: 40);
        Assert.Equal(225f, list.Position, 0.01f);
    }

    /// <summary>A panel that sits off 0 on its other axis keeps that coordinate when the list moves it before
    /// any drag: by a spring-back, by a set position, by a reset.</summary>
    [Theory]
    [InlineData(ListLayout.Top)]
    [InlineData(ListLayout.Left)]
    public void The_panel_never_jumps_on_its_other_axis(ListLayout layout)
    {
        // MakeList runs a frame before it returns, so the list is created here directly and the
        // panel gets its offset before the first frame.
        DragList list = layout == ListLayout.Top ? DragController.Create(Viewport, 1640) : HorizontalDragController.Create(Viewport, 2200);
        var off = layout == ListLayout.Top ? new Vector2(200, 0) : new Vector2(0, -30);
        list._mover!.AnchoredPosition = off;
        Host.Step();
        var other = layout == ListLayout.Top ? Vector2.UnitX : Vector2.UnitY;

        Place(list, layout == ListLayout.Top ? 900f : 50f);
        // The dot product with a unit vector picks out the coordinate the list must not touch: 200
        // for Top, −30 for Left.
        Assert.Equal(Vector2.Dot(off, other), Vector2.Dot(list._mover.AnchoredPosition, other));
        Host.Step(10);
        Assert.Equal(Vector2.Dot(off, other), Vector2.Dot(list._mover.AnchoredPosition, other));
        list.ResetToMinimumPosition();
        // The whole vector is compared, as a reset brings the list's own axis back to 0 and leaves
        // the other at its offset.
        Assert.Equal(off, list._mover.AnchoredPosition);
    }

    [Theory]
    [InlineData("_mover")]
    [InlineData("_dragReceiver")]
    public void A_list_built_without_its_panel_or_drag_area_fails_at_start_naming_the_object_and_the_field(string field)
    {
        var list = DragController.Create(Viewport, 1640);
        if (field == "_mover")
            list._mover = null;
        else
            list._dragReceiver = null;

        // Creating the list checks neither reference; the first frame does, and the exception
        // comes out of the host's step.
        var fault = Assert.Throws<InvalidOperationException>(() => Host.Step());

        Assert.Contains("\"Viewport\"", fault.Message);
        Assert.Contains(field, fault.Message);
    }
}
