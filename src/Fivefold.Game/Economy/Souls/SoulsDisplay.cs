/*
 * Copies the soul balance into a text on waking and on each call; it never polls, so callers must
 * refresh it.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Souls;

/// <summary>The temple's souls counter.</summary>
public sealed class SoulsDisplay : Component
{
    public Text? text;

    public void UpdateDisplay()
    {
        if (text is not null)
            text.Value = ShopNumbers.Whole(DataCollector.GetSouls());
    }

    protected override void Awake() => UpdateDisplay();
}
