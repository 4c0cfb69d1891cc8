using Fivefold.Engine;

namespace Fivefold.Game.Idle.Well;

/// <summary>What one tap on the well pays: gold (60 in 100) or crystals, a random base scaled by the highest
/// unlocked raid tier over 3, and ten times as much on a jackpot (1 in 100).</summary>
public readonly record struct WellReward(bool IsGold, int Amount, bool IsJackpot)
{
    public const float goldChance = 60f;
    public const int minGold = 600;
    public const int maxGold = 1101;
    public const int minCrystal = 25;
    public const int maxCrystal = 36;

    /// <summary>A draw in [0, 100] at or below this is a jackpot.</summary>
    public const float JackpotChance = 1f;

    public const int JackpotFactor = 10;

    /// <summary>round(<paramref name="baseAmount"/> × <paramref name="tierUnlocked"/> / 3), halves to even, times
    /// the jackpot factor.</summary>
    public static int Scale(int baseAmount, int tierUnlocked, int jackpotFactor) =>
        GameMath.RoundToInt(baseAmount * tierUnlocked / 3.0) * jackpotFactor;

    /// <summary>Draws a tap's reward from the game's random source: the jackpot first, then gold or crystals,
    /// then the base amount.</summary>
    public static WellReward Roll(int tierUnlocked)
    {
        var jackpot = GameRandom.Range(0f, 100f) <= JackpotChance;
        var factor = jackpot ? JackpotFactor : 1;
        var gold = GameRandom.Range(0f, 100f) <= goldChance;
        var baseAmount = gold ? GameRandom.Range(minGold, maxGold) : GameRandom.Range(minCrystal, maxCrystal);
        return new WellReward(gold, Scale(baseAmount, tierUnlocked, factor), jackpot);
    }
}
