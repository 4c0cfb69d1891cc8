using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>The sandbag battle's live numbers in place of a boss's health: the damage so far and the damage per
/// second of the time fought. Each text is rebuilt only when its whole number changes.</summary>
public sealed class SandbagMeter : Component
{
    public Enemy enemy = null!;
    public SandbagTimer timer = null!;
    public Text? damageText;
    public Text? dpsText;

    private long shownDamage = -1;
    private long shownDps = -1;

    /// <summary>Seconds the party has fought: the battle's length minus what is left, never below 0.</summary>
    public float SecondsFought => MathF.Max(0f, timer.Length - MathF.Max(timer.runningTimer, 0f));

    /// <summary>Whole damage per second; 0 before the first tenth has passed.</summary>
    public static long DamagePerSecond(long damage, float seconds) => seconds < 0.1f ? 0 : (long)(damage / seconds);

    protected override void LateUpdate()
    {
        var damage = (long)enemy.damageDealt;
        if (damage != shownDamage && damageText is not null)
            damageText.Value = "Damage: " + damage.ToString("N0", CultureInfo.InvariantCulture);
        shownDamage = damage;
        var dps = DamagePerSecond(damage, SecondsFought);
        if (dps != shownDps && dpsText is not null)
            dpsText.Value = "DPS: " + dps.ToString("N0", CultureInfo.InvariantCulture);
        shownDps = dps;
    }
}
