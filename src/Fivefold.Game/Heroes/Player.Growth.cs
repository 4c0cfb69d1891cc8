namespace Fivefold.Game.Heroes;

// Per-level growth of each class: health, mana, physical attack, magical attack, accuracy, evasion.
public partial class Player
{
    private static readonly float[][] GrowthByClass =
    [
        [5, 1, 2, 1, 3, 1], // Warrior
        [3, 2, 5, 2, 3, 4], // Assassin
        [2, 3, 1, 5, 2, 1], // Mage
        [3, 3, 1, 4, 3, 2], // Priest
        [2, 2, 4, 3, 5, 3], // Archer
    ];

    /// <summary>Copies the growth of the hero's class; a class outside the five leaves every growth at 0.</summary>
    public void SetGrowthFactors()
    {
        var index = (int)classType;
        if (index < 0 || index >= GrowthByClass.Length)
        {
            healthGrowth = manaGrowth = physicalAttackGrowth = magicalAttackGrowth = accuracyGrowth = evasionGrowth = 0f;
            return;
        }
        var g = GrowthByClass[index];
        healthGrowth = g[0];
        manaGrowth = g[1];
        physicalAttackGrowth = g[2];
        magicalAttackGrowth = g[3];
        accuracyGrowth = g[4];
        evasionGrowth = g[5];
    }
}
