using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>What an artifact entry shows, read from its animator every frame: the tile in the grid (the picture,
/// or its silhouette and "Unlocks at N stars" while locked; a gold frame while open; a "Bound" mark) and the
/// details in the side pane, faded in and out.</summary>
public sealed class ArtifactTile : Component
{
    public static readonly Color Silhouette = new(0.05f, 0.04f, 0.09f, 0.8f);

    public Artifact? entry;
    public Animator? animator;
    public Text? caption;

    /// <summary>The glow behind the tile, shown while the entry is open.</summary>
    public GameObject? frame;

    public GameObject? boundMark;
    public GameObject? details;
    public CanvasGroup? detailsGroup;

    /// <summary>The stars that unlock the entry.</summary>
    public int unlockStars;

    private string? lockedText;

    /// <summary>"Unlocks at 8 stars".</summary>
    public static string UnlockText(int stars) => string.Create(CultureInfo.InvariantCulture, $"Unlocks at {stars} stars");

    protected override void LateUpdate()
    {
        if (entry is null || animator?.Controller is null)
            return;
        var unlocked = ArtifactAnimation.ShowsUnlocked(animator);
        entry.image?.Color = unlocked ? Color.White : Silhouette;
        var text = unlocked ? entry.artifactName : lockedText ??= UnlockText(unlockStars);
        if (caption is not null && caption.Value != text)
            caption.Value = text;
        caption?.Color = unlocked ? Palette.Parchment : Palette.Steel.Darken(0.25f);
        if (frame is not null && frame.ActiveSelf != entry.isDisplayed)
            frame.SetActive(entry.isDisplayed);
        var bound = unlocked && entry.IsBound;
        if (boundMark is not null && boundMark.ActiveSelf != bound)
            boundMark.SetActive(bound);
        var shown = ArtifactAnimation.DetailsShown(animator);
        if (details is not null && details.ActiveSelf != shown > 0f)
            details.SetActive(shown > 0f);
        detailsGroup?.Alpha = shown;
    }
}
