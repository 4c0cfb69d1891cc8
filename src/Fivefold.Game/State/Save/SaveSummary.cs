namespace Fivefold.Game.State;

/// <summary>What a save holds at a glance: the party's level, gold and the highest tier open.</summary>
public sealed record SaveSummary(int Level, int Gold, int HighestTier)
{
    public static SaveSummary Of(GameData d) => new(d.currentExpLevel, d.currentGold, Math.Max(d.tierUnlocked, 1));
}
