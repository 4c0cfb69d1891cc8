using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

// Attack records the hero hands out, hits it takes, and its death.
public partial class Player
{
    private const int PartySize = 5;

    public Damage GetPhysicalAttackAfterCrit() => AttackRecord(physicalAttack, isPhysical: true);

    public Damage GetMagicalAttackAfterCrit() => AttackRecord(magicalAttack, isPhysical: false);

    // The draw includes both ends, so a critical chance of 0 still crits on exactly 0.
    private Damage AttackRecord(int attack, bool isPhysical)
    {
        var r = GameRandom.Range(0f, 100f);
        var value = dmgMultiplier * attack;
        var isCritical = r <= critChance;
        if (isCritical)
            value = value * critDamage / 100f;
        return new Damage(value, accuracy, isCritical, isPhysical, classType);
    }

    /// <summary>A hit from the boss: the hit test, then armour or magic resist, then damage reduction; a given
    /// debuff starts on this hero. True when the hit landed. Critical and true-damage flags play no part here.</summary>
    public bool AttackPlayer(Damage damage, Skill? debuff)
    {
        if (!HitTally.BossBlow(IsAccurate(damage.accuracy)))
            return false;
        var d = damage.attackDmg;
        var defence = damage.isPhysical ? armor : magicResist;
        // A defence debuffed to minus the hit (or below) would divide by zero or turn the hit into a heal;
        // such a hit lands unresisted.
        SoundEffects.Play(GameSounds.HeroHit);
        DecreaseHealth(defence + d > 0f ? d * d / (defence + d) : MathF.Max(d, 0f));
        if (debuff is not null)
            StartUnheldRoutine(HeroBuffs.BuffPlayer(this, debuff));
        return true;
    }

    /// <summary>The hit test against the boss's accuracy: always a hit when ten times the evasion is below it,
    /// otherwise a hit when a draw from 0 to the accuracy exceeds the evasion. A dodge shows its text and lets
    /// the archer's and assassin's Combat Analysis react.</summary>
    public bool IsAccurate(float enemyAcc)
    {
        if (evasion * 10f < enemyAcc)
            return true;
        if (GameRandom.Range(0f, enemyAcc) > evasion)
            return true;
        SceneLookup.Find(ref textSpawner)?.ShowPlayerEvadeText(classType);
        var controller = SceneLookup.Alive(combatManager);
        if (classType == ClassType.Archer)
            controller?.CheckCombatAnalysisArcher();
        else if (classType == ClassType.Assassin)
            controller?.CheckCombatAnalysisAssassin();
        return false;
    }

    /// <summary>Loses health after damage reduction (at most 80 % of it takes effect); Blessing of Agony gives
    /// back mana, a lethal loss kills.</summary>
    public void DecreaseHealth(float amount)
    {
        var dealt = GameMath.RoundToInt((1f - MathF.Min(damageReduction, DamageReductionCap) / 100f) * amount);
        currentHealth -= dealt;
        if (blessingOfAgonyAmount >= 1)
            RecoverMana(blessingOfAgonyAmount * 0.03f * dealt);
        if (!isDead)
            SceneLookup.Find(ref textSpawner)?.ShowPlayerDamageText(dealt, classType);
        if (currentHealth < 1)
            Die();
        UpdateHPandMPbar();
        CheckMaximumPower();
    }

    public void DecreaseHealthPercent(float percentage) => DecreaseHealth(maxHealth * percentage / 100f);

    private void Die()
    {
        if (savingGraceAmount > 0)
        {
            currentHealth = 1;
            savingGraceAmount--;
            return;
        }
        if (isDead)
            return;
        isDead = true;
        deadPlayers++;
        currentHealth = 0;
        var controller = SceneLookup.Alive(combatManager);
        controller?.ProcessDeath(classType);
        var boss = GameObject.FindObjectOfType<IRaidBoss>();
        boss?.FindNewRaider(classType);
        if (deadPlayers < PartySize)
        {
            if (controller is not null)
                StartUnheldRoutine(controller.ActivateTethrimEffect());
        }
        else if (boss is not null)
        {
            StartUnheldRoutine(boss.ShowRaidFailureObj());
        }
    }

    /// <summary>Damage over time from a boss skill: after 0.5 s, one tick every <c>DoTdelay</c> seconds for
    /// <c>buffTime</c>, each <c>DoTdamagePercentage</c> percent of <paramref name="attack"/>. Ticks skip the
    /// hit test and armour but not damage reduction.</summary>
    public IEnumerator<Wait> DamageOverTime(Skill skill, float attack)
    {
        yield return Wait.Seconds(HeroBuffs.fixedBuffDelay);
        var ticks = skill.DoTdelay > 0f ? GameMath.RoundToInt(skill.buffTime / skill.DoTdelay) : 0;
        for (var i = 0; i < ticks; i++)
        {
            yield return Wait.Seconds(skill.DoTdelay);
            DecreaseHealth(attack * skill.DoTdamagePercentage / 100f);
        }
    }
}
