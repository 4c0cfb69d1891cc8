using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A layer of user interface over the 1920×1080 reference screen. Canvases are drawn in
/// <see cref="SortOrder"/> (higher on top; equal orders by creation, later on top), each one's objects in
/// hierarchy order (parents before children, later siblings on top). A canvas inside another canvas is drawn
/// in place as part of it (its sort order is not used); disabling it hides what it holds.</summary>
public sealed class Canvas : Component
{
    private static int created;
    private int sortOrder;

    /// <summary>Higher sort orders are drawn over lower ones and get the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            CanvasRegistry.Resort(this);
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    internal int CreationIndex { get; private set; }

    private int laidPercent = UiScale.Percent;

    /// <summary>The user-interface scale this canvas is laid out and drawn at: the player's, unless its layout
    /// has no room for it (<see cref="UiScaleFit"/>).</summary>
    public int ScalePercent
    {
        get => laidPercent;
        internal set
        {
            if (laidPercent == value)
                return;
            laidPercent = value;
            UiScale.Relaid();
            RectTransform.Refresh();
        }
    }

    /// <summary>Creates a canvas object at the root of the scene (it covers the whole reference screen).</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var canvas = RectTransform.Create(name).GameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The top-most user-interface object under a reference-screen point (y down), or null.</summary>
    public static GameObject? Raycast(Vector2 screenPoint) => CanvasRaycaster.Find(screenPoint);

    /// <summary>Every user-interface object under a reference-screen point (y down), top-most first: the highest
    /// canvas first, and in a canvas the last-drawn object first (a child before its parent). Only shown, enabled
    /// graphics with <see cref="Graphic.RaycastTarget"/> count; groups that let the pointer through and areas
    /// that masks cut away are skipped. <paramref name="results"/> is cleared first. Lets a control that lies
    /// over others pass a tap on to what is beneath it.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GameObject> results) => CanvasRaycaster.FindAll(screenPoint, results);

    /// <summary>True when no canvas above this one holds it (only such canvases are sorted; a nested one is
    /// drawn, or hidden, with the canvas that holds it).</summary>
    internal bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                    return false;
            }
            return true;
        }
    }

    protected internal override void Awake()
    {
        if (Transform is not Fivefold.Engine.RectTransform)
            throw new InvalidOperationException($"The canvas on \"{Name}\" needs a rectangle: create its object with Canvas.Create or RectTransform.Create.");
        CreationIndex = ++created;
        laidPercent = UiScale.Percent;
        RectTransform.Refresh();
    }

    protected internal override void OnEnable() => CanvasRegistry.Add(this);

    protected internal override void OnDisable() => CanvasRegistry.Remove(this);

    protected internal override void OnDestroy() => CanvasRegistry.Remove(this);
}
