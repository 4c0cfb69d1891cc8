namespace Fivefold.Game.Battle;

/// <summary>Counts the hit tests of the battles since the last <see cref="Reset"/>: the boss's blows on heroes and
/// the heroes' hits on the boss, and how many of each landed. The simulator reads them as hit rates.</summary>
public static class HitTally
{
    public static long BossBlows { get; private set; }
    public static long BossBlowsLanded { get; private set; }
    public static long HeroHits { get; private set; }
    public static long HeroHitsLanded { get; private set; }

    public static void Reset() => BossBlows = BossBlowsLanded = HeroHits = HeroHitsLanded = 0;

    /// <summary>Counts a boss's blow at a hero; returns <paramref name="landed"/>.</summary>
    public static bool BossBlow(bool landed)
    {
        BossBlows++;
        BossBlowsLanded += landed ? 1 : 0;
        return landed;
    }

    /// <summary>Counts a hero's hit at the boss; returns <paramref name="landed"/>.</summary>
    public static bool HeroHit(bool landed)
    {
        HeroHits++;
        HeroHitsLanded += landed ? 1 : 0;
        return landed;
    }
}
