using Fivefold.Engine;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Battle.HeroAnimations;

namespace Fivefold.Game.Battle;

// The priest's skills: Charged Bolt, Temper, Hurricane, Heal, Mass Heal, Soul Recovery, Bulwark, Super Charged
// Bolt and Silence.
public partial class CombatManager
{
    /// <summary>Seconds from the healing light to the heal.</summary>
    public const float HealDelay = 0.3f;

    /// <summary>Heal's factor on a magical record of the priest, normally and when critical.</summary>
    public const float HealFactor = 0.3f;
    public const float CriticalHealFactor = 0.6f;

    /// <summary>Mass Heal's factor on a magical record of the priest, for each hero.</summary>
    public const float MassHealFactor = 0.4f;

    /// <summary>Percent of its maximum mana that Soul Recovery gives back.</summary>
    public const float SoulRecoveryPercent = 70f;

    public void _04ChargedBoltP() => Cast(priest, priestAnimator, CastFlag, castDelay, _04ChargedBoltTriggerP);

    public IEnumerator<Wait> _04ChargedBoltTriggerP(float waitTime) => Bolt(waitTime, Player.ClassType.Priest, chargedBolt, 1f, manaBack: true);

    public void _07TemperP() => Cast(priest, priestAnimator, CastFlag, castDelay, _07TemperTrigger);

    public IEnumerator<Wait> _07TemperTrigger(float waitTime) =>
        Debuff(waitTime, Player.ClassType.Priest, CastFlag, attackDown, static b => b.temper, withOffsets: false);

    public void _11HurricaneP() => Cast(priest, priestAnimator, VictoryFlag, castDelay, _11HurricaneTriggerP);

    public IEnumerator<Wait> _11HurricaneTriggerP(float waitTime) => HurricaneOf(waitTime, Player.ClassType.Priest);

    public void _16HealP() => Cast(priest, priestAnimator, VictoryFlag, castDelay, _16HealTrigger);

    /// <summary>Heal: the hero with the lowest health share is lit up, and 0.3 s later heals 0.3 × a magical
    /// record of the priest, or 0.6 × when Critical Heal's chance (10 % a stack) comes up.</summary>
    public IEnumerator<Wait> _16HealTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        var h = GetLowestHealthPlayer();
        if (h is null || priest is null)
        {
            Release(priestAnimator, VictoryFlag);
            yield break;
        }
        if (GetRaider(h) is { } body)
            Spawner?.TargetEffect(heal, body);
        Release(priestAnimator, VictoryFlag);
        yield return Wait.Seconds(HealDelay);
        var factor = criticalHealAmount >= 1 && GameRandom.Range(0f, 100f) < criticalHealAmount * 10f ? CriticalHealFactor : HealFactor;
        h.RecoverHealth(factor * priest.GetMagicalAttackAfterCrit().attackDmg);
    }

    public void _17MassHealP() => Cast(priest, priestAnimator, VictoryFlag, castDelay, _17MassHealTrigger);

    /// <summary>Mass Heal: every living hero is lit up (warrior, archer, mage, priest, assassin), and 0.3 s later
    /// warrior, archer, priest, assassin and mage each heal 0.4 × their own draw of a magical record of the priest.</summary>
    public IEnumerator<Wait> _17MassHealTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (priest is null)
            yield break;
        foreach (var hero in Party())
        {
            if (hero is { isDead: false } && GetRaider(hero) is { } body)
                Spawner?.TargetEffect(heal, body);
        }
        Release(priestAnimator, VictoryFlag);
        yield return Wait.Seconds(HealDelay);
        foreach (var hero in (Player?[])[warrior, archer, priest, assassin, mage])
            hero?.RecoverHealth(MassHealFactor * priest.GetMagicalAttackAfterCrit().attackDmg);
    }

    public void _21SoulRecoveryP() => Cast(priest, priestAnimator, VictoryFlag, quickCastDelay, _21SoulRecoveryTrigger);

    /// <summary>Soul Recovery: the hero other than the priest with the lowest mana share regains 70 % of its
    /// maximum mana (nothing, when that is a dead warrior), shown as wisps rising from it.</summary>
    public IEnumerator<Wait> _21SoulRecoveryTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        var h = GetLowestManaPlayer();
        if (h is not null)
        {
            h.RecoverManaPercent(SoulRecoveryPercent);
            if (!h.IsDead() && h.GetClassType() != Player.ClassType.Priest && GetRaider(h) is { } body)
                Spawner?.TargetParticleEffect(soulRecovery, body);
        }
        Release(priestAnimator, VictoryFlag);
    }

    public void _23BulwarkP() => Cast(priest, priestAnimator, VictoryFlag, castDelay, _23BulwarkTriggerP);

    public IEnumerator<Wait> _23BulwarkTriggerP(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Priest, VictoryFlag, phyShield, static b => b.bulwark);

    public void _25SuperChargedBoltP() => Cast(priest, priestAnimator, CastFlag, castDelay, _25SuperChargedBoltTriggerP);

    public IEnumerator<Wait> _25SuperChargedBoltTriggerP(float waitTime) => Bolt(waitTime, Player.ClassType.Priest, superChargedBolt, 1.75f, manaBack: false);

    public void _26SilenceP() => Cast(priest, priestAnimator, CastFlag, castDelay, _26SilenceTrigger);

    public IEnumerator<Wait> _26SilenceTrigger(float waitTime) =>
        Debuff(waitTime, Player.ClassType.Priest, CastFlag, silence, static b => b.silence, withOffsets: false);
}
