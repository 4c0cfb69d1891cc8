using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Loudness of a hero's hit on the boss beside a hit on a hero: many land, so they sit back.</summary>
    public const float HitSoundVolume = 0.45f;

    /// <summary>Share of its starting value below which evasion, armour and magic resist never count.</summary>
    private const float DefenceFloor = 0.2f;

    /// <summary>Whether a hero's hit lands; a miss shows the evade text.</summary>
    public bool IsAccurate(float playerAccuracy)
    {
        var flooredEvasion = MathF.Max(evasion, DefenceFloor * fixedEvasion);
        if (10f * flooredEvasion < playerAccuracy)
            return true;
        if (GameRandom.Range(0f, playerAccuracy) > evasion)
            return true;
        arena.ShowEnemyEvadeText();
        return false;
    }

    /// <summary>Resolves one hit from a hero; <paramref name="debuff"/> goes on the boss when it lands. False when
    /// the boss evaded.</summary>
    public bool AttackEnemy(Damage dmgObj, Skill? debuff = null)
    {
        if (dmgObj.trueDamage)
        {
            SoundEffects.Play(GameSounds.BossHit, HitSoundVolume);
            ReduceHealth(dmgObj.attackDmg, dmgObj.classType);
            arena.ShowEnemyCriticalTextMagic(dmgObj.attackDmg);
            return true;
        }
        if (!HitTally.HeroHit(IsAccurate(dmgObj.accuracy)))
            return false;

        var defence = dmgObj.isPhysical
            ? MathF.Max(armor, DefenceFloor * fixedArmor)
            : MathF.Max(magicResist, DefenceFloor * fixedMagicResist);
        var attack = dmgObj.attackDmg;
        var damage = attack * attack / (defence + attack) * (1f - MathF.Min(damageReduction, 80f) / 100f);
        SoundEffects.Play(GameSounds.BossHit, HitSoundVolume);
        ReduceHealth(damage, dmgObj.classType);
        if (dmgObj.isCritical)
        {
            if (dmgObj.isPhysical)
                arena.ShowEnemyCriticalTextPhy(damage);
            else
                arena.ShowEnemyCriticalTextMagic(damage);
        }
        if (debuff is not null)
            StartUnheldRoutine(BuffEnemy(debuff));
        return true;
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then <see cref="AttackEnemy"/>; the caller
    /// hosts the routine.</summary>
    public IEnumerator<Wait> AttackEnemyWithDelay(Damage dmgObj, float delay, Skill? debuff = null)
    {
        yield return Wait.Seconds(delay);
        AttackEnemy(dmgObj, debuff);
    }

    /// <summary>Takes health without any defence, credits the attacker's class on the meter and dies on the first
    /// blow that takes health to 0. Damage after death still counts towards <see cref="damageDealt"/>.</summary>
    public void ReduceHealth(float amount, Player.ClassType classType)
    {
        var before = currentHealth;
        currentHealth -= amount;
        damageDealt += amount;
        if (!dead && classType != Player.ClassType.Any)
            arena.AddDamage(classType, currentHealth < 0f ? before : amount);
        healthBar.DecreaseHealth(amount);
        if (currentHealth < 0.8f * maxHealth)
            arena.EnergizedStop();
        if (currentHealth < 0.35f * maxHealth)
            arena.ExecutionersMarkTrigger();
        // The sandbag takes every blow and counts it, but never falls.
        if (isSandbag && currentHealth < 1f)
            currentHealth = 1f;
        if (currentHealth <= 0f && !dead)
            Die();
    }
}
