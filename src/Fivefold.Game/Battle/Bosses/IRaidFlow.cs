using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The raid around the fight as the boss sees it: the chosen difficulty, the raid's drop-rate bonus,
/// the camera and the three endings. One per raid scene, handed to the <see cref="Enemy"/> by the scene.</summary>
public interface IRaidFlow
{
    /// <summary>Hard mode was chosen for this battle; the boss reads it once, when it is created.</summary>
    bool HardMode { get; }

    /// <summary>Percent (0 to 200) added to the boss's drop count, recalculated from the raid's kills.</summary>
    float GetDropRateBonus(Raid raid);

    /// <summary>Turns the camera to the boss.</summary>
    void FocusOnEnemy();

    /// <summary>The boss died: pay the victory and show its panel.</summary>
    void StartVictory(Enemy enemy);

    /// <summary>The routine of the defeat ending after the fifth hero died (the caller hosts it).</summary>
    IEnumerator<Wait> ShowRaidFailure(Enemy enemy);

    /// <summary>The sandbag's time is up (the boss and the heroes have stopped): pay and show its panel.</summary>
    void SandbagEnded(Enemy enemy);

    /// <summary>The player has won a raid worth asking for a rating; the prompt may come later.</summary>
    void AskRatingLater();
}
