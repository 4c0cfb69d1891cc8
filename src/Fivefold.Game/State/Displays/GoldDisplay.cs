using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>Shows the player's gold as a plain number; whoever changes the gold tells it to redisplay.</summary>
public sealed class GoldDisplay : Component
{
    public Text? text;

    public void DisplayGold()
    {
        if (text is not null)
            text.Value = DataCollector.GetGold().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds gold through the store (negative amounts spend), then redisplays.</summary>
    public void AddGold(int value)
    {
        DataCollector.AddGold(value);
        DisplayGold();
    }

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        DisplayGold();
    }
}
