using System.Numerics;

namespace Fivefold.Game.Tutorial;

/// <summary>One step of a tutorial part: the knight's line, what the frame sits on and the player must use, and
/// what else the step does.</summary>
public sealed class TutorialTask
{
    /// <summary>The target that is the knight itself: a tap on its whole line completes the step.</summary>
    public const string KnightTarget = "Knight";

    /// <summary>The target that is the bag cell the step hooks (the first one whose piece the selected hero can
    /// take).</summary>
    public const string ItemSlotTarget = "Item Slot";

    public static readonly Vector2 DefaultDotSize = new(250f, 250f);

    public string text = "";

    /// <summary>The object path ("Canvas/Panel/Button") of the target, <see cref="KnightTarget"/>,
    /// <see cref="ItemSlotTarget"/>, or empty for none.</summary>
    public string clickTarget = "";

    public Vector2 dotSize = DefaultDotSize;

    /// <summary>The knight's centre on the reference screen (y down).</summary>
    public Vector2 knightPosition = new(1500f, 760f);

    public bool showKnight = true;

    public SpecialFunctionality specialFunctionality;

    public bool TargetsKnight => clickTarget == KnightTarget;
}
