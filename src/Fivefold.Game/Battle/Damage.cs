using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>One hit handed from attacker to defender.</summary>
public readonly struct Damage
{
    /// <summary>Raw attack value, before the defender's armour or magic resist.</summary>
    public readonly float attackDmg;

    /// <summary>The attacker's accuracy, tested against the defender's evasion.</summary>
    public readonly float accuracy;

    /// <summary>Only changes which floating text is shown.</summary>
    public readonly bool isCritical;

    /// <summary>True: resisted by armour; false: resisted by magic resist.</summary>
    public readonly bool isPhysical;

    /// <summary>Ignores accuracy, armour, magic resist and damage reduction.</summary>
    public readonly bool trueDamage;

    /// <summary>The attacker's class; <see cref="Player.ClassType.Any"/> for the boss.</summary>
    public readonly Player.ClassType classType;

    public Damage(float atk, float acc, bool isCrit, bool isPhy, Player.ClassType classType)
    {
        attackDmg = atk;
        accuracy = acc;
        isCritical = isCrit;
        isPhysical = isPhy;
        trueDamage = false;
        this.classType = classType;
    }

    /// <summary>A skill's hit made from a fresh attack record: the value times the skill's damage factor,
    /// accuracy and flags unchanged.</summary>
    public Damage(Damage dmg, float skillDmg, Player.ClassType classType)
    {
        attackDmg = dmg.attackDmg * skillDmg;
        accuracy = dmg.accuracy;
        isCritical = dmg.isCritical;
        isPhysical = dmg.isPhysical;
        trueDamage = false;
        this.classType = classType;
    }

    /// <summary>True damage: it can never miss and nothing reduces it.</summary>
    public Damage(float trueDamagePoints, Player.ClassType classType)
    {
        attackDmg = trueDamagePoints;
        accuracy = 1e10f;
        isCritical = true;
        isPhysical = false;
        trueDamage = true;
        this.classType = classType;
    }

    public override string ToString() =>
        $"{attackDmg} {(trueDamage ? "true" : isPhysical ? "physical" : "magical")}{(isCritical ? " critical" : "")} (acc {accuracy}, {classType})";
}
