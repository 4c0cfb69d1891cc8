using Fivefold.Engine;

namespace Fivefold.Game.Widgets.DragLists;

/// <summary>On the panel of a list whose controls take the pointer first: pointer events bubble from a control
/// to its parents, never to the drag area behind it, so a drag or wheel that starts on a control reaches the
/// list from here. It takes no presses, so the controls' own taps are untouched (and a drag is never a tap).
/// </summary>
internal sealed class PanelDrags : Component, IDragHandler, IEndDragHandler, IScrollHandler
{
    public DragList? List { get; set; }

    public void OnDrag(PointerEventData e) => List?.UiDrag(e);

    public void OnEndDrag(PointerEventData e) => List?.UiEndDrag(e);

    public void OnScroll(PointerEventData e) => List?.UiScroll(e);
}
