using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

// Healing and mana. A dead hero gains nothing; spending mana has no lower bound (callers check the cost).
public partial class Player
{
    public void RecoverHealth(float amount)
    {
        if (isDead)
            return;
        var heal = GameMath.RoundToInt(healingReceived * amount);
        SceneLookup.Find(ref textSpawner)?.ShowPlayerHealText(heal, classType);
        currentHealth = Math.Min(maxHealth, currentHealth + heal);
        UpdateHPandMPbar();
        CheckMaximumPower();
    }

    public void RecoverHealthPercent(float percentage) => RecoverHealth(maxHealth * percentage / 100f);

    public void RecoverMana(float amount)
    {
        if (isDead)
            return;
        currentMana = Math.Min(maxMana, currentMana + GameMath.RoundToInt(amount));
        UpdateHPandMPbar();
    }

    public void RecoverManaPercent(float percentage) => RecoverMana(maxMana * percentage / 100f);

    public void DecreaseMana(float amount)
    {
        currentMana -= GameMath.RoundToInt(amount);
        UpdateHPandMPbar();
    }

    // Maximum Power follows the health of these three classes, while a controller is known.
    private void CheckMaximumPower()
    {
        var controller = SceneLookup.Alive(combatManager);
        if (controller is null)
            return;
        switch (classType)
        {
            case ClassType.Warrior:
                controller.CheckMaximumPowerWarrior();
                break;
            case ClassType.Assassin:
                controller.CheckMaximumPowerAssassin();
                break;
            case ClassType.Archer:
                controller.CheckMaximumPowerArcher();
                break;
        }
    }
}
