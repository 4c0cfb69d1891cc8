using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets.DragLists;

/// <summary>A drag list that moves its panel left and right (the panel's anchored x): dragging left, or
/// turning the wheel down, moves the panel left and shows what lies to the right.</summary>
public sealed class HorizontalDragController : DragList
{
    /// <summary>The end the panel is anchored at.</summary>
    public enum AnchorPoint
    {
        Left = 0,
        Right = 1,
    }

    public AnchorPoint _anchorPoint = AnchorPoint.Left;

    /// <summary>Lowest allowed position.</summary>
    public float _minLocXpos;

    /// <summary>Highest allowed position (before the offset).</summary>
    public float _maxLocXpos = 840f;

    private float _startXmousePos;
    private float _maxLocXposOffset;
    private float _minExtendableLocXpos;
    private float _maxExtendableLocXpos;

    private protected override ref float MinPos => ref _minLocXpos;
    private protected override ref float MaxPos => ref _maxLocXpos;
    private protected override ref float MaxPosOffset => ref _maxLocXposOffset;
    private protected override ref float MinExtendablePos => ref _minExtendableLocXpos;
    private protected override ref float MaxExtendablePos => ref _maxExtendableLocXpos;
    private protected override ref float StartPointer => ref _startXmousePos;
    private protected override bool AnchoredAtFarEnd => _anchorPoint == AnchorPoint.Right;
    private protected override float RestPosition => _anchorPoint == AnchorPoint.Left ? _maxLocXpos : _minLocXpos;
    private protected override Vector2 AxisVector => Vector2.UnitX;
    private protected override float PointerSign => 1f;

    /// <summary>A list in <paramref name="viewport"/> whose panel spans the viewport's height from its left
    /// edge, <paramref name="panelWidth"/> wide, scrolling from the panel's left end to its right end. Fill
    /// <see cref="DragList._mover"/> with the controls, laid out rightwards from its left edge.</summary>
    public static HorizontalDragController Create(RectTransform viewport, float panelWidth, Priority priority = Priority.DragReceiver)
    {
        var list = Build<HorizontalDragController>(viewport, priority, panel =>
        {
            panel.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            panel.Pivot = new Vector2(0f, 0.5f);
            panel.AnchoredPosition = Vector2.Zero;
            panel.SizeDelta = new Vector2(panelWidth, 0f);
        });
        list._minLocXpos = -MathF.Max(panelWidth - viewport.Size.X, 0f);
        list._maxLocXpos = 0f;
        return list;
    }

    public void SetXPosition(float xPos) => SetPosition(xPos);

    /// <summary>Extra room beyond the highest position, set from outside.</summary>
    public void SetMaxLocXPosOffset(float value) => _maxLocXposOffset = value;

    /// <summary>Sets the lowest position (a row that grew reaches further left) and the limits again.</summary>
    public void SetMinLocXpos(float value)
    {
        _minLocXpos = value;
        CalculateLimits();
    }

    public float GetMaxLocXPos() => _maxLocXpos + _maxLocXposOffset;

    public float GetMinLocXPos() => _minLocXpos;

    public float GetMaxExtendableLocXPos() => _maxExtendableLocXpos + _maxLocXposOffset;

    public float GetMinExtendableLocXPos() => _minExtendableLocXpos;

    /// <summary>The fling speed a release now would give, units a frame.</summary>
    public float GetSmoothOutAmount() => SmoothOutAmount();
}
