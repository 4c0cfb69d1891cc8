using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>The boss's accuracy for its blows: debuffs never take it below 20 % of the battle's start value.</summary>
    public float GetCappedAccuracy() => MathF.Max(accuracy, 0.2f * fixedAccuracy);

    public Damage GetPhysicalDamage() => new(physicalAttack, GetCappedAccuracy(), false, true, Player.ClassType.Any);

    /// <summary>A physical blow of <paramref name="multiplier"/> × the attack, tested with the current accuracy
    /// (not the capped one).</summary>
    public Damage GetPhysicalDamage(float multiplier) => new(physicalAttack * multiplier, accuracy, false, true, Player.ClassType.Any);

    public Damage GetMagicalDamage() => new(magicalAttack, GetCappedAccuracy(), false, false, Player.ClassType.Any);

    public Damage GetMagicalDamage(float multiplier) => new(magicalAttack * multiplier, GetCappedAccuracy(), false, false, Player.ClassType.Any);
}
