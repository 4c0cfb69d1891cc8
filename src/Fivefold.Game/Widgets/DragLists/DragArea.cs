using Fivefold.Engine;

namespace Fivefold.Game.Widgets.DragLists;

/// <summary>Hands the pointer events of a drag list's area to the list: drags, the wheel, and the pointer-up
/// that passes a tap on. The list puts it on its area when it starts.</summary>
internal sealed class DragArea : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler,
    IScrollHandler
{
    public DragList? List { get; set; }

    // Taking the press is what makes the release come back here.
    public void OnPointerDown(PointerEventData e)
    {
    }

    public void OnPointerUp(PointerEventData e) => List?.UiMouseUp(e);

    public void OnDrag(PointerEventData e) => List?.UiDrag(e);

    public void OnEndDrag(PointerEventData e) => List?.UiEndDrag(e);

    public void OnScroll(PointerEventData e) => List?.UiScroll(e);
}
