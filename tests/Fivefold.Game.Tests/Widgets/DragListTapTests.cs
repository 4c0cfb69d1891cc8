/*
 * Checks which control a tap on a list reaches. With DragReceiver priority the drag area lies on
 * top and passes a tap on to what is under it; with MoverChildren the controls lie on top and are
 * hit directly. The tests tap at fixed screen points and read the Taps log that the buttons write
 * to, so a press that is missing, doubled or sent to the wrong button shows in the list.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;

namespace Fivefold.Game.Tests.Widgets;

public class DragListTapTests : DragListFixture
{
    /// <summary>
    /// A control that handles clicks without being a Button, to show that a passed tap is not bound
    /// to that type.
    /// </summary>
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    /// <summary>The first button's face covers (200–500, 200–300) on the screen while the panel rests.</summary>
    private static readonly Vector2 OnFirstButton = new(350, 250);

    [Theory]
    [InlineData(DragList.Priority.DragReceiver)]
    [InlineData(DragList.Priority.MoverChildren)]
    public void A_tap_on_a_button_in_the_list_presses_it_exactly_once(DragList.Priority priority)
    {
        var list = MakeList(ListLayout.Top, priority);
        AddButton(list, "first", 100, 100);
        AddButton(list, "second", 100, 300);

        Host.Tap(OnFirstButton);
        Host.Tap(OnFirstButton + new Vector2(0, 200));
        // This point is on the panel but beside both buttons, so it must add nothing to the log.
        Host.Tap(new Vector2(900, 250));

        Assert.Equal(["first", "second"], Taps);
        // The topmost object differs between the two priorities, which proves that the same
        // presses arrived by two different routes.
        var hit = Host.ObjectAt(OnFirstButton)!;
        Assert.Equal(priority == DragList.Priority.DragReceiver ? "Drag Area" : "first", hit.Name);
    }

    [Fact]
    public void A_tap_reaches_the_button_where_the_panel_has_moved_it()
    {
        var list = (DragController)MakeList(ListLayout.Top);
        AddButton(list, "first", 100, 100);
        AddButton(list, "second", 100, 300);

        // Moving the panel up by 200 brings the second button from 400–500 on the screen to
        // 200–300, under the tap point.
        list.SetYPosition(200f);
        Host.Tap(OnFirstButton);

        Assert.Equal(["second"], Taps);
    }

    [Theory]
    [InlineData(DragList.Priority.DragReceiver)]
    [InlineData(DragList.Priority.MoverChildren)]
    public void A_drag_that_starts_on_a_button_moves_the_list_and_never_presses_the_button(DragList.Priority priority)
    {
        var list = MakeList(ListLayout.Top, priority);
        AddButton(list, "first", 100, 100);

        // The release at y 200 is still over the button, whose face has moved to 170–270, so it is
        // the drag alone that keeps it from being pressed.
        Drag(OnFirstButton, new Vector2(0, -40), frames: 40);

        Assert.Equal(30f, list.Position, 0.01f);
        Assert.Empty(Taps);
    }

    [Fact]
    public void A_tap_that_passes_through_clicks_a_control_that_is_not_a_button_and_stops_at_the_first_that_handles_clicks()
    {
        var list = MakeList(ListLayout.Top);
        var card = AddButton(list, "card", 100, 100);
        var counter = card.GameObject.AddComponent<ClickCounter>();
        // Without its Button the card keeps its image and the counter. The icon laid over it has
        // no click handler, so the click has to climb from the icon to the card.
        Component.Destroy(card);
        var icon = RectTransform.Create("icon", card.Transform);
        icon.Stretch(20f);
        icon.GameObject.AddComponent<Image>();
        var beneath = AddButton(list, "beneath", 100, 100);
        beneath.Transform.SetAsFirstSibling();
        Host.Step();

        Host.Tap(OnFirstButton);

        Assert.Equal(1, counter.Clicks);
        Assert.Empty(Taps);
        // Passing the tap on must leave the drag area able to be hit, or it would miss the next
        // drag.
        Assert.True(list._dragReceiver!.RaycastTarget);
    }

    [Fact]
    public void A_tap_on_a_button_that_cannot_be_pressed_goes_no_further()
    {
        var list = MakeList(ListLayout.Top);
        AddButton(list, "beneath", 100, 100);
        // Added last, the locked button lies over the other one and must swallow the tap.
        AddButton(list, "locked", 100, 100).Interactable = false;
        Host.Step();

        Host.Tap(OnFirstButton);

        Assert.Empty(Taps);
    }

    [Fact]
    public void A_tap_passes_only_to_controls_of_the_list_s_own_canvas()
    {
        var below = Canvas.Create("Town", sortOrder: -1);
        var building = RectTransform.Create("building", below.Transform);
        building.Stretch();
        building.GameObject.AddComponent<Image>();
        building.GameObject.AddComponent<Button>().OnClick.AddListener(() => Taps.Add("building"));
        MakeList(ListLayout.Top);

        Host.Tap(Centre);
        // The second tap lies outside the viewport, which ends at (1300, 900), and presses the
        // building. It proves that the building can be reached, so the single entry means that the
        // first tap was held back.
        Host.Tap(new Vector2(1600, 1000));

        Assert.Equal(["building"], Taps);
    }

    [Fact]
    public void With_the_controls_first_the_drag_area_is_sent_behind_them()
    {
        var list = MakeList(ListLayout.Top, DragList.Priority.MoverChildren);

        // Siblings are drawn in order, so index 0 lies behind the panel at index 1 and the
        // controls are hit first.
        Assert.Equal(0, list._dragReceiver!.Transform.SiblingIndex);
        Assert.Equal(1, list._mover!.SiblingIndex);
    }
}
