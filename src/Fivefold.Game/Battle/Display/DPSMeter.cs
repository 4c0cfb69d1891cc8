using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The battle's damage per class, as the boss credits it (health points, overkill excluded). Sits on
/// the boss.</summary>
public sealed class DPSMeter : Component
{
    public float warriorDamage;
    public float assassinDamage;
    public float archerDamage;
    public float mageDamage;
    public float priestDamage;

    /// <summary>Adds damage to the total of a class; <see cref="Player.ClassType.Any"/> credits nobody.</summary>
    public void AddDamage(Player.ClassType classType, float amount)
    {
        switch (classType)
        {
            case Player.ClassType.Warrior:
                warriorDamage += amount;
                break;
            case Player.ClassType.Assassin:
                assassinDamage += amount;
                break;
            case Player.ClassType.Archer:
                archerDamage += amount;
                break;
            case Player.ClassType.Mage:
                mageDamage += amount;
                break;
            case Player.ClassType.Priest:
                priestDamage += amount;
                break;
        }
    }

    /// <summary>The total of a class; 0 for <see cref="Player.ClassType.Any"/>.</summary>
    public float GetDamage(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => warriorDamage,
        Player.ClassType.Assassin => assassinDamage,
        Player.ClassType.Archer => archerDamage,
        Player.ClassType.Mage => mageDamage,
        Player.ClassType.Priest => priestDamage,
        _ => 0f,
    };

    public float GetTotalDamage() => warriorDamage + assassinDamage + archerDamage + mageDamage + priestDamage;

    /// <summary>A class's share of the total, 0 to 1; 0 while nobody has dealt damage.</summary>
    public float GetDamagePct(Player.ClassType classType)
    {
        var total = GetTotalDamage();
        return total > 0f ? GetDamage(classType) / total : 0f;
    }

    public float GetWarriorDamagePct() => GetDamagePct(Player.ClassType.Warrior);

    public float GetArcherDamagePct() => GetDamagePct(Player.ClassType.Archer);

    public float GetAssassinDamagePct() => GetDamagePct(Player.ClassType.Assassin);

    public float GetMageDamagePct() => GetDamagePct(Player.ClassType.Mage);

    public float GetPriestDamagePct() => GetDamagePct(Player.ClassType.Priest);
}
