using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Souls;

/// <summary>The slayer points as a number; changes made through it are redrawn at once.</summary>
public sealed class SlayerPointDisplay : Component
{
    public Text? text;

    public void DisplaySlayerPoints()
    {
        if (text is not null)
            text.Value = ShopNumbers.Whole(DataCollector.GetSlayerPoints());
    }

    public void AddSlayerPoints(int value)
    {
        DataCollector.AddSlayerPoints(value);
        DisplaySlayerPoints();
    }

    public void ResetToZero()
    {
        DataCollector.SetSlayerPtsToZero();
        DisplaySlayerPoints();
    }

    protected override void Awake() => DisplaySlayerPoints();
}
