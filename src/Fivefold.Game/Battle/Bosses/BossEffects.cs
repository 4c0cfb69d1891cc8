
namespace Fivefold.Game.Battle.Bosses;

/// <summary>The effect pictures of the boss moves, one family a file. A kind's behaviour gets them only in a
/// watched battle; an unwatched one leaves them empty and shows nothing.</summary>
public static partial class BossEffects
{
    /// <summary>Drawn over the heroes and the bosses.</summary>
    public const string SortingLayer = "Effects";
}
