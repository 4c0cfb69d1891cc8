namespace Fivefold.Engine;

/// <summary>Fades, locks or lets the pointer through a whole panel at once: its settings apply to its object
/// and everything below it, multiplied with the groups above.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity of everything in the group, 0–1. A group at 0 still catches the pointer unless
    /// <see cref="BlocksRaycasts"/> is off.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes the controls in the group ignore input and show their disabled colour.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the group to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
