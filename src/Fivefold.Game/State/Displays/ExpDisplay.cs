using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>The party level as a number and, unless <see cref="ignorePlayers"/> is set, a bar filled with the
/// experience gathered towards the next level.</summary>
public sealed class ExpDisplay : Component
{
    /// <summary>Width in pixels of the bar when the next level is reached.</summary>
    public const float FullBarWidth = 344f;

    public Text? levelText;

    /// <summary>The bar's picture; its width and the width of its texture cut follow the progress.</summary>
    public Image? expBar;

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
    }

    /// <summary>Takes the party back to level 1 with no experience and redraws.</summary>
    public void ResetToZero()
    {
        DataCollector.SetExpToZero();
        DisplayExp();
    }

    protected override void Awake() => DisplayExp();
}
