namespace Fivefold.Game.Heroes;

/// <summary>The floating texts a hero shows above its body. The scene's text spawner implements it; without
/// one the texts are skipped.</summary>
public interface IHeroTextSpawner
{
    void ShowPlayerEvadeText(Player.ClassType classType);

    /// <summary>Health points lost, after damage reduction.</summary>
    void ShowPlayerDamageText(int damage, Player.ClassType classType);

    /// <summary>Health points healed, after the healing factor and before the maximum-health cap.</summary>
    void ShowPlayerHealText(int heal, Player.ClassType classType);
}
