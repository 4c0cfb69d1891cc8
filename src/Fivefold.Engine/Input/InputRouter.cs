using System.Buffers;
using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Turns raw pointer events into down, up, click, drag and wheel events on the top-most target. A target
/// is the first object, from the hit upwards through its parents, that handles the event. Enter and exit go to
/// every object on the way: when the top-most hit changes, each object that held the old hit but not the new one
/// hears an exit (the old hit first, then up), then each that holds the new hit but not the old one hears an
/// enter (the new hit first, then up).</summary>
internal sealed class InputRouter(IReadOnlyList<IPointerRaycaster> raycasters)
{
    /// <summary>How far (reference pixels) the pointer must move while pressed before it drags instead of clicks.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData data = new();
    private GameObject? hovered;
    private GameObject? pressed;
    private GameObject? dragTarget;
    private bool pointerDown;

    public void Handle(in InputEvent e, World world)
    {
        switch (e.What)
        {
            case InputEvent.Kind.PointerMove:
                Move(e.Position);
                break;
            case InputEvent.Kind.PointerDown:
                Move(e.Position);
                Down(e.Position);
                break;
            case InputEvent.Kind.PointerUp:
                Move(e.Position);
                Up(e.Position);
                break;
            case InputEvent.Kind.Wheel:
                Move(e.Position);
                Wheel(e.Position, e.Notches);
                break;
            case InputEvent.Kind.KeyDown:
                Input.KeyDown(e.Key);
                break;
            case InputEvent.Kind.Character:
                Input.Typed(e.Character);
                break;
            case InputEvent.Kind.Focus:
                if (Input.HasFocus != e.Focused)
                {
                    Input.HasFocus = e.Focused;
                    world.SendFocus(e.Focused);
                }
                break;
        }
    }

    public GameObject? Raycast(Vector2 point)
    {
        // By index: walking the list through its interface would allocate an enumerator on every pointer move.
        for (var i = 0; i < raycasters.Count; i++)
        {
            var hit = raycasters[i].Raycast(point);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private void Down(Vector2 p)
    {
        pointerDown = true;
        Input.IsPointerDown = true;
        var hit = Raycast(p);
        data.PressPosition = p;
        data.Position = p;
        data.Delta = Vector2.Zero;
        data.CurrentTarget = hit;
        data.IsDragging = false;
        dragTarget = null;
        pressed = HandlerOf<IPointerDownHandler>(hit) ?? HandlerOf<IPointerClickHandler>(hit);
        data.PressTarget = pressed;
        if (pressed is not null)
            Send<IPointerDownHandler>(pressed, static (h, d) => h.OnPointerDown(d));
        if (hit is not null)
            dragTarget = HandlerOf<IDragHandler>(hit) ?? HandlerOf<IBeginDragHandler>(hit);
    }

    private void Move(Vector2 p)
    {
        var delta = p - Input.PointerPosition;
        Input.PointerPosition = p;
        Hover(p);
        if (!pointerDown)
            return;
        data.Position = p;
        if (!data.IsDragging && dragTarget is not null && Vector2.Distance(p, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            data.Delta = p - data.PressPosition;
            Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
        }
        else
            data.Delta = delta;
        if (data.IsDragging && dragTarget is not null && delta != Vector2.Zero)
            Send<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Up(Vector2 p)
    {
        if (!pointerDown)
            return;
        pointerDown = false;
        Input.IsPointerDown = false;
        data.Position = p;
        var hit = Raycast(p);
        data.CurrentTarget = hit;
        if (pressed is not null && !pressed.IsDestroyed)
        {
            Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
            if (!data.IsDragging && HandlerOf<IPointerClickHandler>(hit) == pressed)
                Send<IPointerClickHandler>(pressed, static (h, d) => h.OnPointerClick(d));
        }
        if (data.IsDragging && dragTarget is not null && !dragTarget.IsDestroyed)
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        data.IsDragging = false;
        pressed = null;
        dragTarget = null;
    }

    // An object destroyed while hovered hears nothing more, and neither do its parents: the next hit starts afresh.
    private void Hover(Vector2 p)
    {
        var hit = Raycast(p);
        if (hovered is { IsDestroyed: true })
            hovered = null;
        if (hit == hovered)
            return;
        var old = hovered;
        hovered = hit;
        data.Position = p;
        data.CurrentTarget = hit;
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (hit is not null && Holds(t, hit.Transform))
                break;
            Send<IPointerExitHandler>(t.GameObject, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (old is not null && Holds(t, old.Transform))
                break;
            Send<IPointerEnterHandler>(t.GameObject, static (h, d) => h.OnPointerEnter(d));
        }
    }

    // Whether the object of `outer` is `inner`'s object or one of its parents.
    private static bool Holds(Transform outer, Transform inner)
    {
        for (var t = inner; t is not null; t = t.Parent)
        {
            if (t == outer)
                return true;
        }
        return false;
    }

    private void Wheel(Vector2 p, float notches)
    {
        var hit = Raycast(p);
        var target = HandlerOf<IScrollHandler>(hit);
        if (target is null)
            return;
        data.Position = p;
        data.CurrentTarget = hit;
        data.WheelNotches = notches;
        Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
        data.WheelNotches = 0f;
    }

    private static GameObject? HandlerOf<T>(GameObject? hit)
        where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                    return t.GameObject;
            }
        }
        return null;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call)
        where T : class
    {
        if (!target.ActiveInHierarchy)
            return;
        // A handler may add or remove components; the call walks the ones there when it began. The copy is a
        // pooled array, since a drag sends an event every frame.
        var components = target.Components;
        var count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = copy[i];
                if (c is not T handler || !c.IsActiveAndEnabled)
                    continue;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    if (!Faults.CatchInCurrent(e, c, Faults.PointerEvent))
                        throw;
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
    }

    public void Reset()
    {
        hovered = null;
        pressed = null;
        dragTarget = null;
        pointerDown = false;
    }
}
