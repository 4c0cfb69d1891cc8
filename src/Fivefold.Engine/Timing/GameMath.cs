namespace Fivefold.Engine;

/// <summary>Number helpers with the game's rounding rule: halves go to the even neighbour.</summary>
public static class GameMath
{
    /// <summary>The nearest whole number; 2.5 gives 2 and 3.5 gives 4.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <inheritdoc cref="RoundToInt(float)"/>
    public static int RoundToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by <paramref name="t"/> (0 to 1, clamped).</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/>.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
