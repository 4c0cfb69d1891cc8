using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets.DragLists;

// Passing a tap on to the controls that lie beneath a drag area.
public abstract partial class DragList
{
    private readonly List<GameObject> hits = [];
    private readonly List<IPointerClickHandler> clickHandlers = [];

    /// <summary>The drag area's pointer-up: a tap (no drag) on an area that lies over the controls goes to the
    /// top-most control beneath that handles clicks (a button is pressed, anything else clicked).</summary>
    public void UiMouseUp(PointerEventData e)
    {
        if (_isDragging || _priority != Priority.DragReceiver || _dragReceiver is not { } area)
            return;
        area.RaycastTarget = false;
        GameObject? target;
        try
        {
            target = ClickTargetUnder(e.Position);
        }
        finally
        {
            area.RaycastTarget = true;
        }
        if (target is null)
            return;
        if (target.GetComponent<Button>() is { } button)
            button.Press();
        else
            SendClick(target, e);
    }

    /// <summary>The first object under the point, top-most first, that handles clicks itself or through a
    /// parent; only objects of <see cref="_raycaster"/> count.</summary>
    private GameObject? ClickTargetUnder(Vector2 point)
    {
        Canvas.RaycastAll(point, hits);
        GameObject? found = null;
        foreach (var hit in hits)
        {
            if (_raycaster is not null && !hit.Transform.IsChildOf(_raycaster.Transform))
                continue;
            found = ClickHandlerOf(hit);
            if (found is not null)
                break;
        }
        hits.Clear();
        return found;
    }

    private GameObject? ClickHandlerOf(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            t.GameObject.GetComponents(clickHandlers);
            foreach (var handler in clickHandlers)
            {
                if (handler is Component { IsActiveAndEnabled: true })
                    return t.GameObject;
            }
        }
        return null;
    }

    private void SendClick(GameObject target, PointerEventData e)
    {
        target.GetComponents(clickHandlers);
        foreach (var handler in clickHandlers.ToArray())
        {
            if (handler is Component { IsActiveAndEnabled: true })
                handler.OnPointerClick(e);
        }
    }

    private static Canvas? TopCanvasAbove(Transform t)
    {
        Canvas? top = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is { } canvas)
                top = canvas;
        }
        return top;
    }
}
