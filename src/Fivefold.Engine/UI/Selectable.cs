namespace Fivefold.Engine;

/// <summary>A control the player presses (button, slider, toggle, text input). It tints its target graphic
/// by state: normal, highlighted under the mouse, pressed while held, disabled when not interactable (by
/// itself or through a <see cref="CanvasGroup"/> above it). Every control also answers the pointer the same
/// way: under the mouse its target graphic is drawn lit (brighter), and held down the control and all it holds
/// sink <see cref="SinkPixels"/> pixels.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;
    private bool held;

    /// <summary>False makes the control ignore the pointer and show <see cref="DisabledColor"/>; it still
    /// catches taps so they do not reach what lies beneath.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the first graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this)
                targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null)
                value.TintSource = this;
        }
    }

    /// <summary>How far a held control sinks, in reference pixels.</summary>
    public const float SinkPixels = 3f;

    /// <summary>How far toward white a lit graphic's colours go, 0–1.</summary>
    public const float LitShare = 0.2f;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.86f, 0.86f, 0.86f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.62f, 0.6f);

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The control under the mouse in the last drawn frame.</summary>
    internal static Selectable? Hovered { get; set; }

    /// <summary>Interactable, shown and enabled, and no group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }

    internal Color CurrentTint(bool groupsInteractable)
    {
        if (!Interactable || !groupsInteractable)
            return DisabledColor;
        if (Hovered != this)
            return NormalColor;
        return held ? PressedColor : HighlightedColor;
    }

    /// <summary>Under the mouse, not held, and taking the pointer: its target graphic is drawn lit.</summary>
    internal bool IsLit(bool groupsInteractable) => Interactable && groupsInteractable && Hovered == this && !held;

    /// <summary>Held down with the pointer still on it: drawn sunk, with everything it holds.</summary>
    internal bool IsSunk => held && Hovered == this;

    public virtual void OnPointerDown(PointerEventData e) => held = IsInteractable();

    public virtual void OnPointerUp(PointerEventData e) => held = false;

    protected internal override void Awake() => FindTargetGraphic();

    protected internal override void Start() => FindTargetGraphic();

    protected internal override void OnDisable() => held = false;

    private void FindTargetGraphic()
    {
        if (targetGraphic is null && GetComponent<Graphic>() is { } own)
            TargetGraphic = own;
    }
}
