namespace Fivefold.Game.State;

/// <summary>The thirteen statistics of a piece of gear, in the order the record declares them.</summary>
internal enum GearStat
{
    PhysicalAttack,
    MagicalAttack,
    CritChance,
    CritDamage,
    Accuracy,
    AttackSpeed,
    Health,
    Mana,
    Armor,
    MagicResist,
    Evasion,
    MovementSpeed,
    DamageReduction,
}
