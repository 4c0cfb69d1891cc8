using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>The party level as a number and, unless <see cref="ignorePlayers"/> is set, a bar filled with the
/// experience gathered towards the next level and, where the bar has one, its text ("123 / 456").</summary>
public sealed class ExpDisplay : Component
{
    /// <summary>Width in pixels of the bar when the next level is reached.</summary>
    public const float FullBarWidth = 344f;

    public Text? levelText;

    /// <summary>The bar's picture; its width and the width of its texture cut follow the progress.</summary>
    public Image? expBar;

    /// <summary>The experience gathered towards the next level over what that level costs, on the bar.</summary>
    public Text? expText;

    /// <summary>Shows only the level.</summary>
    public bool ignorePlayers;

    public void DisplayExp()
    {
        var walk = ExpLevel.Of(DataCollector.GetExp());
        if (levelText is not null)
            levelText.Value = walk.Level.ToString(CultureInfo.InvariantCulture);
        if (expBar is null)
            return;
        expBar.GameObject.SetActive(!ignorePlayers);
        var fraction = float.IsFinite(walk.Fraction) ? walk.Fraction : 0f;
        expBar.RectTransform.SetWidth(fraction * FullBarWidth);
        expBar.UvRect = expBar.UvRect with { Width = fraction };
        if (expText is not null)
            expText.Value = ignorePlayers ? "" : ExpText(walk);
    }

    // Whole numbers that never read full before the level is reached: the gathered part rounded down, the cost up.
    private static string ExpText(ExpLevel walk) =>
        float.IsFinite(walk.Rest) && float.IsFinite(walk.Cost)
            ? MathF.Floor(walk.Rest).ToString("N0", CultureInfo.InvariantCulture) + " / " + MathF.Ceiling(walk.Cost).ToString("N0", CultureInfo.InvariantCulture)
            : "";

    /// <summary>Takes the party back to level 1 with no experience and redraws.</summary>
    public void ResetToZero()
    {
        DataCollector.SetExpToZero();
        DisplayExp();
    }

    protected override void Awake() => DisplayExp();
}
