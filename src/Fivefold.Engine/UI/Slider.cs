using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown as a fill from the left
/// and a handle, set by pressing on the track and dragging along it (or from code, as a progress bar).</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    /// <summary>Rounds the value to whole numbers (halves to the even neighbour).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    /// <summary>The value, kept within the bounds; setting it to a new value fires <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0–1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public GameEvent<float> OnValueChanged { get; } = new();

    /// <summary>The fill: its anchors are set to span its parent from the left edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>The handle: its anchors are set to the value's point across its parent (the track the pointer
    /// is measured against when there is a handle).</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    /// <summary>Creates a slider with a track, a fill and a handle under <paramref name="parent"/>.</summary>
    public static Slider Create(string name, Transform parent, Vector2 size, Color track, Color fill, Color handle)
    {
        var background = Image.Create(name, parent, track);
        background.RectTransform.SizeDelta = size;
        var slider = background.GameObject.AddComponent<Slider>();
        var fillArea = RectTransform.Create("Fill Area", background.Transform);
        fillArea.Stretch();
        var fillImage = Image.Create("Fill", fillArea, fill);
        fillImage.RaycastTarget = false;
        fillImage.RectTransform.SizeDelta = Vector2.Zero;
        var handleArea = RectTransform.Create("Handle Area", background.Transform);
        handleArea.Stretch();
        var handleImage = Image.Create("Handle", handleArea, handle);
        handleImage.RectTransform.SizeDelta = new Vector2(size.Y, 0f);
        slider.TargetGraphic = handleImage;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handleImage.RectTransform;
        return slider;
    }

    /// <summary>Sets the value without firing <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
            SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 point)
    {
        var track = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? RectTransform;
        var area = track.ScreenRect;
        if (area.Width > 0f)
            NormalizedValue = (point.X - area.X) / area.Width;
    }

    private void Set(float newValue, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        var v = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
            v = GameMath.RoundToInt(v);
        if (v == value)
        {
            UpdateVisuals();
            return;
        }
        value = v;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        fillRect?.SetAnchors(Vector2.Zero, new Vector2(t, 1f));
        handleRect?.SetAnchors(new Vector2(t, 0f), new Vector2(t, 1f));
    }
}
