namespace Fivefold.Engine;

/// <summary>What the groups and masks above an object impose on it while a canvas is drawn or hit-tested.</summary>
internal struct UiState
{
    /// <summary>The product of the group alphas above.</summary>
    public float Alpha;

    /// <summary>False when a group above makes its controls ignore input.</summary>
    public bool Interactable;

    /// <summary>The intersection of the masks above, on the reference screen (y down), when <see cref="Clipped"/>.</summary>
    public Rect Clip;
    public bool Clipped;

    /// <summary>How far a held control above pushes its graphics down, in screen pixels.</summary>
    public float Sink;

    public static UiState Open => new() { Alpha = 1f, Interactable = true };

    /// <summary>Folds in a group and a mask found on one object; false when nothing below can be hit.</summary>
    public void Apply(CanvasGroup? group, Mask? mask, RectTransform? rect)
    {
        if (group is not null)
        {
            Alpha *= group.Alpha;
            Interactable &= group.Interactable;
        }
        if (mask is not null && rect is not null)
        {
            Clip = Clipped ? Rect.Intersect(Clip, rect.ScreenRect) : rect.ScreenRect;
            Clipped = true;
        }
    }

    public readonly bool Shows(Rect area) => !Clipped || Clip.Overlaps(area);

    public readonly bool Admits(System.Numerics.Vector2 point) => !Clipped || Clip.Contains(point);
}
