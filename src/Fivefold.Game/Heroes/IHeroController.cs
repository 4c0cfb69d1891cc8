using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>What a hero needs from the heroes' controller of a raid scene. The controller implements it; a
/// hero finds it in the scene each time a scene has loaded (none outside battles).</summary>
public interface IHeroController
{
    /// <summary>The death presentation of the hero of this class; called once per death.</summary>
    void ProcessDeath(Player.ClassType classType);

    /// <summary>The archer dodged a boss hit.</summary>
    void CheckCombatAnalysisArcher();

    /// <summary>The assassin dodged a boss hit.</summary>
    void CheckCombatAnalysisAssassin();

    /// <summary>The warrior's health changed.</summary>
    void CheckMaximumPowerWarrior();

    /// <summary>The assassin's health changed.</summary>
    void CheckMaximumPowerAssassin();

    /// <summary>The archer's health changed.</summary>
    void CheckMaximumPowerArcher();

    /// <summary>The bound artifact's effect after a death that did not end the battle. The dead hero hosts this
    /// routine, so the controller stopping its own routines does not end it.</summary>
    IEnumerator<Wait> ActivateTethrimEffect();
}
