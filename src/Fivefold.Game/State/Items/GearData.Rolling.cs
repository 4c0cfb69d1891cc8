using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.State;

public sealed partial class GearData
{
    private const int MovementSpeedCap = 100;
    private const int AttackSpeedCap = 100;
    private const int CritChanceCap = 70;
    private const int DamageReductionCap = 50;

    /// <summary>Rolls every statistic the piece's kind, first class and rarity call for from the kind's base
    /// values, then applies the caps. One spread is drawn per rolled statistic, in table order, even without
    /// the spread, so a piece draws the same number of times either way.</summary>
    private void CalculateValues()
    {
        SetAll(0);
        var bases = GearBaseValues.Of(gearType);
        var firstClass = classTypes.Length > 0 ? classTypes[0] : Player.ClassType.Any;
        foreach (var stat in GearRollTable.StatsFor(gearType, firstClass, rarity))
            Set(stat, Randomize(bases[(int)stat]));

        movementSpeed = Math.Min(movementSpeed, MovementSpeedCap);
        attackSpeed = Math.Min(attackSpeed, AttackSpeedCap);
        critChance = Math.Min(critChance, CritChanceCap);
        damageReduction = Math.Min(damageReduction, DamageReductionCap);
    }

    /// <summary>One statistic from its base value: rarity multiplier × (tier scale × (spread × base)), in
    /// single precision, rounded half to even.</summary>
    private int Randomize(float value)
    {
        var m = RarityMultiplier(rarity);
        var s = TierScale(tier);
        var drawn = GameRandom.Range(0.9f, 1.1f);
        var f = randomize ? drawn : 1f;
        return GameMath.RoundToInt(m * (s * (f * value)));
    }

    /// <summary>10^(tier / 6 + 1) × (tier / 5 + 1) / 10: about 1.76 at tier 1 and 139.25 at tier 10.</summary>
    internal static float TierScale(int tier) => MathF.Pow(10f, tier / 6f + 1f) * (tier / 5f + 1f) / 10f;

    internal static float RarityMultiplier(Gear.Rarity rarity) => rarity switch
    {
        Gear.Rarity.Uncommon => 1.2f,
        Gear.Rarity.Rare => 1.35f,
        Gear.Rarity.Legendary => 1.5f,
        Gear.Rarity.Mythical => 1.65f,
        _ => 1f,
    };

    private void SetAll(int value)
    {
        foreach (var stat in Enum.GetValues<GearStat>())
            Set(stat, value);
    }

    private void Set(GearStat stat, int value)
    {
        switch (stat)
        {
            case GearStat.PhysicalAttack: physicalAttack = value; break;
            case GearStat.MagicalAttack: magicalAttack = value; break;
            case GearStat.CritChance: critChance = value; break;
            case GearStat.CritDamage: critDamage = value; break;
            case GearStat.Accuracy: accuracy = value; break;
            case GearStat.AttackSpeed: attackSpeed = value; break;
            case GearStat.Health: health = value; break;
            case GearStat.Mana: mana = value; break;
            case GearStat.Armor: armor = value; break;
            case GearStat.MagicResist: magicResist = value; break;
            case GearStat.Evasion: evasion = value; break;
            case GearStat.MovementSpeed: movementSpeed = value; break;
            case GearStat.DamageReduction: damageReduction = value; break;
        }
    }
}
