using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The transform of a user-interface object: a rectangle placed inside its parent's rectangle by
/// anchors, an anchored position, a size delta and a pivot. All values are reference-screen pixels with y UP
/// (anchor (0, 0) is the parent's lower-left corner), in canvas pixels: the rectangle at the top of a
/// user-interface tree (whose parent is not a rectangle) always covers the whole reference screen: its canvas's
/// <see cref="Canvas.ScalePercent"/> s makes it 1920/s × 1080/s canvas pixels drawn s times larger. Scale applies around the pivot;
/// rotation is not used by the user interface (rectangles stay axis-aligned).
/// <see cref="Transform.LocalPosition"/> follows the layout: it is the pivot relative to the parent's pivot,
/// and setting it moves the anchored position.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 pivot = Half;

    // Layout cache. Local values are kept current on every change; screen values are recomputed when read.
    // A clean rectangle always has clean rectangle ancestors, so marking one dirty can stop at descendants
    // that already are.
    private bool dirty = true;
    private int laidGeneration = -1;
    private bool writingLocal;
    private Vector2 appliedLocal;
    private Vector2 size;
    private Vector2 laidPivot;
    private Vector2 worldPivot;
    private Vector2 worldScale;
    private Rect screenRect;

    /// <summary>Creates a user-interface object under <paramref name="parent"/> and returns its rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;

    /// <summary>The lower-left anchor, 0–1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; LayoutChanged(); }
    }

    /// <summary>The upper-right anchor, 0–1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; LayoutChanged(); }
    }

    /// <summary>The pivot's offset in pixels (y up) from the anchors' reference point (the point between the
    /// anchors that the pivot divides).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { anchoredPosition = value; LayoutChanged(); }
    }

    /// <summary>Pixels added to the distance between the anchors: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; LayoutChanged(); }
    }

    /// <summary>The point the rectangle is placed and scaled around, 0–1 from its lower-left corner.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; LayoutChanged(); }
    }

    /// <summary>Width and height in the parent's pixels, before scale.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    /// <summary>The rectangle relative to its own pivot (y up), before scale.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the rectangle is on the reference screen, scale included: X, Y is its top-left corner
    /// in pixels with y DOWN, as drawing and pointer positions use.</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            return screenRect;
        }
    }

    /// <summary>The product of the scales down the user-interface tree, as positive factors.</summary>
    internal Vector2 ScreenScale
    {
        get
        {
            EnsureLayout();
            return Vector2.Abs(worldScale);
        }
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        LayoutChanged();
    }

    /// <summary>Anchors to all four edges of the parent, inset by <paramref name="inset"/> pixels.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        LayoutChanged();
    }

    /// <summary>Makes the rectangle this size (pixels) whatever its anchors, keeping the pivot in place.</summary>
    public void SetSize(Vector2 newSize)
    {
        var anchorSpan = ParentSize() * (anchorMax - anchorMin);
        SizeDelta = newSize - anchorSpan;
    }

    /// <summary>Makes the rectangle this wide (pixels) whatever its anchors.</summary>
    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    /// <summary>Makes the rectangle this high (pixels) whatever its anchors.</summary>
    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>A reference-screen point (y down: a pointer position, a camera's screen point, a corner of a
    /// <see cref="ScreenRect"/>) in the canvas pixels of this rectangle's parent, from the parent's lower-left
    /// corner with y up: with both anchors at (0, 0) it is the anchored position that puts the pivot on the
    /// point. The user-interface scale and every scale above are taken into account; at the top of a tree the
    /// parent is the whole reference screen.</summary>
    public Vector2 ScreenToParent(Vector2 screenPoint)
    {
        if (Parent is not RectTransform parent)
            return new Vector2(screenPoint.X, Screen.Height - screenPoint.Y) / TopFactor();
        var area = parent.ScreenRect;
        var scale = parent.worldScale;
        return new Vector2(
            scale.X == 0f ? 0f : (scale.X > 0f ? screenPoint.X - area.X : area.XMax - screenPoint.X) / MathF.Abs(scale.X),
            scale.Y == 0f ? 0f : (scale.Y > 0f ? area.YMax - screenPoint.Y : screenPoint.Y - area.Y) / MathF.Abs(scale.Y));
    }

    /// <summary>True when a reference-screen point (y down) lies inside <see cref="ScreenRect"/>.</summary>
    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    protected override void OnChanged()
    {
        if (writingLocal)
            return;
        var local = LocalPosition;
        if (Parent is RectTransform parent && (local.X != appliedLocal.X || local.Y != appliedLocal.Y))
        {
            // Game code moved the object through its local position: keep the layout the source of truth.
            anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parent);
            appliedLocal = new Vector2(local.X, local.Y);
        }
        LayoutChanged();
    }

    /// <summary>Lays the rectangle out now (a new tree's top is laid out by its canvas as it wakes).</summary>
    internal void Refresh() => LayoutChanged();

    /// <summary>Lays this rectangle out at once, so that its local and world positions read true straight
    /// away, and its children too when its size or pivot moved (their local positions depend on those).
    /// Screen rectangles further down are recomputed when they are next read.</summary>
    private void LayoutChanged()
    {
        var oldSize = size;
        var oldPivot = laidPivot;
        MarkDirty();
        EnsureLayout();
        if (size == oldSize && pivot == oldPivot)
            return;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.LayoutChanged();
        }
    }

    private void MarkDirty()
    {
        if (dirty)
            return;
        dirty = true;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.MarkDirty();
        }
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Size : new Vector2(Screen.Width, Screen.Height) / TopFactor();

    /// <summary>At the top of a tree: how many screen pixels one canvas pixel covers, its canvas's scale.</summary>
    private float TopFactor() => (GameObject.GetComponent<Canvas>()?.ScalePercent ?? UiScale.Percent) / 100f;

    /// <summary>The anchors' reference point relative to the parent's pivot, in the parent's pixels.</summary>
    private Vector2 AnchorReference(RectTransform parent)
    {
        parent.EnsureLayout();
        AnchorSpan(parent, out var lo, out var hi);
        return lo + (hi - lo) * pivot;
    }

    /// <summary>The anchors' corners relative to a laid-out parent's pivot.</summary>
    private void AnchorSpan(RectTransform parent, out Vector2 lo, out Vector2 hi)
    {
        var parentMin = -parent.pivot * parent.size;
        lo = parentMin + anchorMin * parent.size;
        hi = parentMin + anchorMax * parent.size;
    }

    private void EnsureLayout()
    {
        if (!dirty && laidGeneration == UiScale.Generation)
            return;
        Vector2 local;
        if (Parent is RectTransform parent)
        {
            parent.EnsureLayout();
            AnchorSpan(parent, out var lo, out var hi);
            size = hi - lo + sizeDelta;
            local = lo + (hi - lo) * pivot + anchoredPosition;
            worldScale = parent.worldScale * ScaleXY();
            worldPivot = parent.worldPivot + parent.worldScale * local;
        }
        else
        {
            var factor = TopFactor();
            size = new Vector2(Screen.Width, Screen.Height) / factor;
            local = pivot * size;
            worldScale = factor * ScaleXY();
            worldPivot = local * factor;
        }
        var scaled = size * worldScale;
        var min = worldPivot - pivot * scaled;
        var x = MathF.Min(min.X, min.X + scaled.X);
        var yMin = MathF.Min(min.Y, min.Y + scaled.Y);
        var w = MathF.Abs(scaled.X);
        var h = MathF.Abs(scaled.Y);
        screenRect = new Rect(x, Screen.Height - yMin - h, w, h);
        laidPivot = pivot;
        laidGeneration = UiScale.Generation;
        dirty = false;
        if (Parent is null or RectTransform)
            ApplyLocal(local);
    }

    private Vector2 ScaleXY()
    {
        var s = LocalScale;
        return new Vector2(s.X, s.Y);
    }

    private void ApplyLocal(Vector2 local)
    {
        appliedLocal = local;
        var current = LocalPosition;
        if (current.X == local.X && current.Y == local.Y)
            return;
        writingLocal = true;
        try
        {
            LocalPosition = new Vector3(local, current.Z);
        }
        finally
        {
            writingLocal = false;
        }
    }
}
