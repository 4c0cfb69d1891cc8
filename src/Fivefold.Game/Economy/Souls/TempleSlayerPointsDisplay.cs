/*
 * Writes the slayer point balance behind a fixed prefix, on waking and on each call; points spent
 * later show only once a caller refreshes it.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Souls;

/// <summary>The temple's line "Current Slayer Points: 340".</summary>
public sealed class TempleSlayerPointsDisplay : Component
{
    public const string Prefix = "Current Slayer Points: ";

    public Text? text;

    public void UpdateDisplay()
    {
        if (text is not null)
            text.Value = Prefix + ShopNumbers.Whole(DataCollector.GetSlayerPoints());
    }

    protected override void Awake() => UpdateDisplay();
}
