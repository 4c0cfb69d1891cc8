using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets.DragLists;

/// <summary>A panel of controls scrolled by dragging along one axis: a quick drag flings it on, a drag may pull it
/// <see cref="_extendableRange"/> past either limit and it springs back on release, taps on the drag area still
/// reach the controls beneath, and the mouse wheel scrolls it too. <see cref="DragController"/> (vertical) and
/// <see cref="HorizontalDragController"/> name the axis; the behaviour is this one on both.
/// <para>Positions are the panel's anchored position on the axis, in reference pixels ("units"); the fling is in
/// units a frame of the game's 1/60 s steps.</para></summary>
public abstract partial class DragList : Component
{
    public const float SMOOTH_REDUCTION_FACTOR = 0.1f;
    public const float SMOOTH_AMOUNT_FACTOR = 0.05f;
    public const float MAX_DRAG_TIME_FOR_SMOOTHING = 0.5f;
    public const float REPOSITION_SPEED = 800f;
    public const float DRAG_SCALE_FACTOR = 0.75f;

    /// <summary>Units one notch of the mouse wheel moves the panel.</summary>
    public const float WheelStep = 120f;

    /// <summary>Who gets the pointer first.</summary>
    public enum Priority
    {
        /// <summary>The drag area lies over the controls and passes taps on to them.</summary>
        DragReceiver = 0,

        /// <summary>The drag area lies behind the controls, which get the pointer directly.</summary>
        MoverChildren = 1,
    }

    /// <summary>The panel that moves.</summary>
    public RectTransform? _mover;

    /// <summary>The surface that receives the drags.</summary>
    public Image? _dragReceiver;

    /// <summary>The canvas whose controls taps pass on to; the top canvas above the drag area unless set.</summary>
    public Canvas? _raycaster;

    public Priority _priority = Priority.DragReceiver;

    /// <summary>How far a drag may pull the panel beyond either limit, in units.</summary>
    public float _extendableRange = 50f;

    /// <summary>Whether the panel returns to its start when the list is hidden.</summary>
    public bool _resetOnDisable = true;

    private Vector2 _startTransformAnchPos;
    private bool startRemembered;
    private float _dragTimer;
    private float _smoothOutAmt;
    private bool _smoothOutMovement;
    private bool _isDragging;

    // The axis's own fields, named for it by each variant.
    private protected abstract ref float MinPos { get; }
    private protected abstract ref float MaxPos { get; }
    private protected abstract ref float MaxPosOffset { get; }
    private protected abstract ref float MinExtendablePos { get; }
    private protected abstract ref float MaxExtendablePos { get; }
    private protected abstract ref float StartPointer { get; }

    /// <summary>Anchored at the bottom or the right end.</summary>
    private protected abstract bool AnchoredAtFarEnd { get; }

    /// <summary>Where <see cref="ResetToMinimumPosition"/> puts the panel.</summary>
    private protected abstract float RestPosition { get; }

    /// <summary>The axis in screen vectors: (0, 1) vertical, (1, 0) horizontal.</summary>
    private protected abstract Vector2 AxisVector { get; }

    /// <summary>+1 when the screen's pointer counts along the axis, −1 when against it (the screen's y counts
    /// down, the panel's up). The wheel follows it: a notch down moves on into the list.</summary>
    private protected abstract float PointerSign { get; }

    public bool IsDragging => _isDragging;

    /// <summary>A fling is running.</summary>
    public bool IsFlinging => _smoothOutMovement;

    /// <summary>The panel's position on the axis now.</summary>
    public float Position => Vector2.Dot(Mover.AnchoredPosition, AxisVector);

    private RectTransform Mover => _mover ?? throw Missing(nameof(_mover));

    /// <summary>The standard layout in <paramref name="viewport"/>: the viewport clips what it holds and carries
    /// the list; the panel (<see cref="_mover"/>, for the caller to fill) is placed by
    /// <paramref name="placePanel"/>; a clear drag area covers the viewport, over the panel or, with
    /// <see cref="Priority.MoverChildren"/>, behind it.</summary>
    private protected static T Build<T>(RectTransform viewport, Priority priority, Action<RectTransform> placePanel)
        where T : DragList, new()
    {
        if (viewport.GameObject.GetComponent<Mask>() is null)
            viewport.GameObject.AddComponent<Mask>();
        var panel = RectTransform.Create("Panel", viewport);
        placePanel(panel);
        var area = Image.Create("Drag Area", viewport, Color.Clear);
        area.RectTransform.Stretch();
        var list = viewport.GameObject.AddComponent<T>();
        list._mover = panel;
        list._dragReceiver = area;
        list._priority = priority;
        return list;
    }

    /// <summary>Sorts the drag area behind the controls when they take the pointer first, makes sure the limits
    /// include the anchored end, and sets the drag limits <see cref="_extendableRange"/> beyond them.</summary>
    public void CalculateLimits()
    {
        if (_priority == Priority.MoverChildren)
            _dragReceiver?.Transform.SetAsFirstSibling();
        if (AnchoredAtFarEnd)
            MinPos = MathF.Min(MinPos, 0f);
        else
            MaxPos = MathF.Max(MaxPos, 0f);
        MinExtendablePos = MinPos - _extendableRange;
        MaxExtendablePos = MaxPos + _extendableRange;
    }

    /// <summary>Ends any drag or fling and puts the panel at its start: the end it is anchored at.</summary>
    public void ResetToMinimumPosition()
    {
        _dragTimer = 0f;
        _isDragging = false;
        _smoothOutMovement = false;
        SetPosition(RestPosition);
    }

    /// <summary>The drag area's drag: the first event starts the drag, later ones move the panel by three
    /// quarters of the pointer's way since then, at most <see cref="_extendableRange"/> past a limit.</summary>
    public void UiDrag(PointerEventData e)
    {
        var pointer = PointerOf(e.Position);
        if (!_isDragging)
        {
            _isDragging = true;
            StartPointer = pointer;
            RememberStart();
            _smoothOutMovement = false;
            _smoothOutAmt = 0f;
            return;
        }
        var start = Vector2.Dot(_startTransformAnchPos, AxisVector);
        SetPosition(Clamp(start + (pointer - StartPointer) * DRAG_SCALE_FACTOR, MinExtendablePos, MaxExtendablePos + MaxPosOffset));
    }

    /// <summary>The drag area's end of drag: a drag of at most <see cref="MAX_DRAG_TIME_FOR_SMOOTHING"/> seconds
    /// flings the panel on.</summary>
    public void UiEndDrag(PointerEventData e)
    {
        var fling = FlingFor(PointerOf(e.Position));
        _isDragging = false;
        if (fling is { } amount)
        {
            _smoothOutAmt = amount;
            _smoothOutMovement = true;
        }
        _dragTimer = 0f;
    }

    /// <summary>The mouse wheel over the list: <see cref="WheelStep"/> units a notch, within the limits, ending
    /// a fling. A running drag keeps the panel.</summary>
    public void UiScroll(PointerEventData e)
    {
        if (_isDragging || e.WheelNotches == 0f)
            return;
        _smoothOutMovement = false;
        SetPosition(Clamp(Position + PointerSign * e.WheelNotches * WheelStep, MinPos, MaxPos + MaxPosOffset));
    }

    /// <summary>Puts the panel at <paramref name="position"/> on the axis; its other coordinate stays where it
    /// was when the list started (or the last drag began).</summary>
    private protected void SetPosition(float position)
    {
        var mover = Mover;
        if (!startRemembered)
            RememberStart();
        mover.AnchoredPosition = AxisVector.X != 0f
            ? new Vector2(position, _startTransformAnchPos.Y)
            : new Vector2(_startTransformAnchPos.X, position);
    }

    /// <summary>The fling speed a release now would give, in units a frame; 0 when it would not fling.</summary>
    private protected float SmoothOutAmount() => FlingFor(PointerOf(Input.PointerPosition)) ?? 0f;

    protected override void Start()
    {
        var mover = Mover;
        var area = _dragReceiver ?? throw Missing(nameof(_dragReceiver));
        _raycaster ??= TopCanvasAbove(area.Transform);
        RememberStart();
        if (area.GetComponent<DragArea>() is null)
            area.GameObject.AddComponent<DragArea>().List = this;
        if (_priority == Priority.MoverChildren && mover.GameObject.GetComponent<PanelDrags>() is null)
            mover.GameObject.AddComponent<PanelDrags>().List = this;
        CalculateLimits();
    }

    protected override void Update()
    {
        if (_isDragging)
        {
            _dragTimer += Time.Delta;
            return;
        }
        var p = Position;
        var upper = MaxPos + MaxPosOffset;
        if (p > upper)
        {
            _smoothOutMovement = false;
            SetPosition(MathF.Max(p - REPOSITION_SPEED * Time.Delta, upper));
        }
        else if (p < MinPos)
        {
            _smoothOutMovement = false;
            SetPosition(MathF.Min(p + REPOSITION_SPEED * Time.Delta, MinPos));
        }
        else if (_smoothOutMovement)
        {
            _smoothOutAmt += Time.Delta * _smoothOutAmt / -SMOOTH_REDUCTION_FACTOR;
            if (MathF.Abs(_smoothOutAmt) < 1f)
                _smoothOutMovement = false;
            SetPosition(Clamp(p + _smoothOutAmt, MinPos, upper));
        }
    }

    protected override void OnDisable()
    {
        if (_mover is null)
            return;
        if (_resetOnDisable)
            ResetToMinimumPosition();
        else
        {
            // Hidden mid-drag, the drag's end never comes: the next drag must start afresh.
            _isDragging = false;
            _dragTimer = 0f;
        }
    }

    private void RememberStart()
    {
        _startTransformAnchPos = Mover.AnchoredPosition;
        startRemembered = true;
    }

    // In the panel's own units, y up: at a larger interface scale a screen pixel is less than a unit.
    private float PointerOf(Vector2 screen) => Vector2.Dot(Mover.ScreenToParent(screen), AxisVector);

    private float? FlingFor(float pointer)
    {
        if (!_isDragging || _dragTimer <= 0f || _dragTimer > MAX_DRAG_TIME_FOR_SMOOTHING)
            return null;
        return (pointer - StartPointer) * DRAG_SCALE_FACTOR * SMOOTH_AMOUNT_FACTOR / _dragTimer;
    }

    // Unlike Math.Clamp, never throws on limits authored the wrong way round.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private InvalidOperationException Missing(string field) =>
        new($"The {GetType().Name} on \"{Name}\" has no {field}: set it when the list is built.");
}
