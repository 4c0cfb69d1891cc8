namespace Fivefold.Game.State;

/// <summary>The party level reached with an amount of experience: each level costs 6 % more than the one before,
/// starting at 100. Worked in single precision so that the stored level and the drawn bar always agree.</summary>
public readonly record struct ExpLevel(int Level, float Rest, float Cost)
{
    private const float FirstLevelCost = 100f;
    private const float CostGrowth = 1.06f;

    /// <summary>Walks the levels up to <paramref name="exp"/>: <see cref="Rest"/> is the experience gathered
    /// towards the next level and <see cref="Cost"/> what that level costs.</summary>
    public static ExpLevel Of(float exp)
    {
        var level = 1;
        var cost = FirstLevelCost;
        var rest = exp;
        // Terminates for any input: an infinite rest turns into NaN once the cost overflows too.
        while (rest >= cost)
        {
            rest -= cost;
            cost *= CostGrowth;
            level++;
        }
        return new ExpLevel(level, rest, cost);
    }

    /// <summary>How full the bar towards the next level is, 0 to 1.</summary>
    public float Fraction => Rest / Cost;
}
