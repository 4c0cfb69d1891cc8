using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>Shows the player's crystals as a plain number; whoever changes them tells it to redisplay.</summary>
public sealed class CrystalsDisplay : Component
{
    public Text? text;

    public void UpdateCrystalDisplay()
    {
        if (text is not null)
            text.Value = DataCollector.GetCrystalsAmount().ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        UpdateCrystalDisplay();
    }
}
