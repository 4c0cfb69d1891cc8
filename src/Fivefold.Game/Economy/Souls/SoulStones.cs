namespace Fivefold.Game.Economy.Souls;

/// <summary>The six upgrade stones in store order (the index of <c>soulMultipliers</c>): their labels and the
/// multiplier each level adds. Only the farm reads the experience and drop boosts, so their labels say so.</summary>
public static class SoulStones
{
    public static readonly IReadOnlyList<(string Label, double PerLevel)> All =
    [
        ("FARM EXP", 0.02),
        ("HEALTH", 0.01),
        ("ATTACK", 0.01),
        ("MOVE SPEED", 0.005),
        ("FARM DROPS", 0.01),
        ("SANDBAG TIME", 0.02),
    ];
}
