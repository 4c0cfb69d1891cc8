namespace Fivefold.Game.Inventory;

/// <summary>The thirteen lines of the statistics panel, in their order.</summary>
public enum StatLine
{
    MaxHealth,
    MaxMana,
    PhysicalAttack,
    MagicalAttack,
    CritChance,
    CritDamage,
    Accuracy,
    Evasion,
    AttackSpeed,
    MovementSpeed,
    Armor,
    MagicResist,
    DamageReduction,
}

/// <summary>How each line is labelled and written.</summary>
public static class StatLines
{
    public const int Count = 13;

    public static readonly string[] Labels =
    [
        "Health", "Mana", "Physical attack", "Magical attack", "Crit chance", "Crit damage", "Accuracy",
        "Evasion", "Attack speed", "Movement speed", "Armor", "Magic resist", "Damage reduction",
    ];

    /// <summary>Whether the line is written with "%".</summary>
    public static bool IsPercent(StatLine line) => line is StatLine.CritChance or StatLine.CritDamage
        or StatLine.AttackSpeed or StatLine.MovementSpeed or StatLine.DamageReduction;

    /// <summary>A value as the panel writes it: the shortest invariant form, with "%" where the line has it.</summary>
    public static string Format(StatLine line, float value) =>
        value.ToString(System.Globalization.CultureInfo.InvariantCulture) + (IsPercent(line) ? "%" : "");

    /// <summary>A change as the panel writes it: "+12", "-3.5%"; nothing for no change.</summary>
    public static string FormatChange(StatLine line, float change) =>
        change == 0f ? "" : (change > 0f ? "+" : "") + Format(line, change);
}
