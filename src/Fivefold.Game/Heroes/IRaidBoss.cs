using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>What a dying hero needs from the boss of the scene. The boss implements it.</summary>
public interface IRaidBoss
{
    /// <summary>Retargets when the boss's current target is the hero of this class (or it has none).</summary>
    void FindNewRaider(Player.ClassType classType);

    /// <summary>The defeat ending after the fifth death. The hero that died last hosts this routine.</summary>
    IEnumerator<Wait> ShowRaidFailureObj();
}
