using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets.DragLists;

/// <summary>A drag list that moves its panel up and down. Positions count upwards (the panel's anchored y):
/// dragging or wheeling down the list moves the panel up and shows what lies below.</summary>
public sealed class DragController : DragList
{
    /// <summary>The end the panel is anchored at.</summary>
    public enum AnchorPoint
    {
        Top = 0,
        Bottom = 1,
    }

    public AnchorPoint _anchorPoint = AnchorPoint.Top;

    /// <summary>Lowest allowed position.</summary>
    public float _minLocYpos;

    /// <summary>Highest allowed position (before the offset).</summary>
    public float _maxLocYpos = 840f;

    private float _startYmousePos;
    private float _maxLocYposOffset;
    private float _minExtendableLocYpos;
    private float _maxExtendableLocYpos;

    private protected override ref float MinPos => ref _minLocYpos;
    private protected override ref float MaxPos => ref _maxLocYpos;
    private protected override ref float MaxPosOffset => ref _maxLocYposOffset;
    private protected override ref float MinExtendablePos => ref _minExtendableLocYpos;
    private protected override ref float MaxExtendablePos => ref _maxExtendableLocYpos;
    private protected override ref float StartPointer => ref _startYmousePos;
    private protected override bool AnchoredAtFarEnd => _anchorPoint == AnchorPoint.Bottom;
    private protected override float RestPosition => _anchorPoint == AnchorPoint.Top ? _minLocYpos : _maxLocYpos;
    private protected override Vector2 AxisVector => Vector2.UnitY;
    private protected override float PointerSign => -1f;

    /// <summary>A list in <paramref name="viewport"/> whose panel spans the viewport's width from its top edge,
    /// <paramref name="panelHeight"/> tall, scrolling from the panel's top to its bottom. Fill
    /// <see cref="DragList._mover"/> with the controls, laid out down from its top.</summary>
    public static DragController Create(RectTransform viewport, float panelHeight, Priority priority = Priority.DragReceiver)
    {
        var list = Build<DragController>(viewport, priority, panel =>
        {
            panel.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            panel.Pivot = new Vector2(0.5f, 1f);
            panel.AnchoredPosition = Vector2.Zero;
            panel.SizeDelta = new Vector2(0f, panelHeight);
        });
        list._minLocYpos = 0f;
        list._maxLocYpos = MathF.Max(panelHeight - viewport.Size.Y, 0f);
        return list;
    }

    public void SetYPosition(float yPos) => SetPosition(yPos);

    /// <summary>Extra room above the highest position, set from outside (a list that grew).</summary>
    public void SetMaxLocYPosOffset(float value) => _maxLocYposOffset = value;

    public float GetMaxLocYPos() => _maxLocYpos + _maxLocYposOffset;

    public float GetMinLocYPos() => _minLocYpos;

    public float GetMaxExtendableLocYPos() => _maxExtendableLocYpos + _maxLocYposOffset;

    public float GetMinExtendableLocYPos() => _minExtendableLocYpos;

    /// <summary>The fling speed a release now would give, units a frame.</summary>
    public float GetSmoothOutAmount() => SmoothOutAmount();
}
