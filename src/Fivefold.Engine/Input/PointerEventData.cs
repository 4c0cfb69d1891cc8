using System.Numerics;

namespace Fivefold.Engine;

/// <summary>One pointer event as handed to a target. Positions are reference-screen pixels (1920×1080, origin
/// at the top left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the pointer down, if any.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The top-most object under the pointer now.</summary>
    public GameObject? CurrentTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>For a wheel event: wheel notches turned, positive rolled away from the player (up); 0 otherwise.</summary>
    public float WheelNotches { get; internal set; }
}

/// <summary>The pointer came over the object or one of its children (pressed or not).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

/// <summary>The pointer left the object and all of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>A press and release on the same target without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Turns of the mouse wheel over the object (see <see cref="PointerEventData.WheelNotches"/>).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Finds the top-most object under a screen point. The user interface asks first, then the world.</summary>
internal interface IPointerRaycaster
{
    GameObject? Raycast(Vector2 screenPoint);
}
