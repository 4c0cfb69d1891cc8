using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Number of bleeding effects running; the boss bleeds while it is above 0.</summary>
    public int bleedingHelpVar;

    public bool IsBleeding() => bleedingHelpVar > 0;

    /// <summary>The routine of a buff (or, with negative amounts, a debuff) on the boss: it takes hold after
    /// <see cref="fixedBuffDelay"/> unless the health bar refuses it (a stackable buff at its maximum stacks),
    /// and wears off after the skill's <c>buffTime</c> (never, for 0). The caller hosts it.</summary>
    public IEnumerator<Wait> BuffEnemy(Skill skill)
    {
        yield return Wait.Seconds(fixedBuffDelay);
        if (healthBar.AddBuff(skill))
            yield break;
        ApplyBuff(skill, 1f);
        if (skill.buffTime == 0f)
            yield break;
        yield return Wait.Seconds(skill.buffTime);
        ApplyBuff(skill, -1f);
    }

    /// <summary>Takes one application of a buff off at once, icon and statistics.</summary>
    public void RemoveBuff(Skill skill) => RemoveBuff(skill, 1f);

    /// <summary>Takes a buff off at once, its statistic changes multiplied by <paramref name="stackMultiplier"/>.
    /// A movement-speed entry lowers <see cref="movementSpeed"/> although buffs never raise it.</summary>
    public void RemoveBuff(Skill skill, float stackMultiplier)
    {
        healthBar.RemoveBuff(skill);
        ApplyBuff(skill, -stackMultiplier);
        for (var i = 0; i < skill.attributes.Length; i++)
        {
            if (skill.attributes[i] == Skill.Attribute.MovementSpeed)
                movementSpeed -= skill.buffAmountPercentage[i] * stackMultiplier;
        }
    }

    /// <summary>Adds <paramref name="factor"/> times the skill's changes to the boss's statistics: percent of the
    /// battle's start value for attacks and defences, points for attack speed and damage reduction.</summary>
    private void ApplyBuff(Skill skill, float factor)
    {
        for (var i = 0; i < skill.attributes.Length; i++)
        {
            var v = skill.buffAmountPercentage[i] * factor;
            switch (skill.attributes[i])
            {
                case Skill.Attribute.PhysicalAttack:
                    physicalAttack += v / 100f * fixedPhysicalAttack;
                    break;
                case Skill.Attribute.MagicalAttack:
                    magicalAttack += v / 100f * fixedMagicalAttack;
                    break;
                case Skill.Attribute.Accuracy:
                    accuracy += v / 100f * fixedAccuracy;
                    break;
                case Skill.Attribute.Evasion:
                    evasion += v / 100f * fixedEvasion;
                    break;
                case Skill.Attribute.Armor:
                    armor += v / 100f * fixedArmor;
                    break;
                case Skill.Attribute.MagicResist:
                    magicResist += v / 100f * fixedMagicResist;
                    break;
                case Skill.Attribute.AttackSpeed:
                    attackSpeed += v;
                    break;
                case Skill.Attribute.DamageReduction:
                    damageReduction += v;
                    break;
            }
        }
    }

    /// <summary>The routine of a damage-over-time effect on the boss: after <see cref="fixedBuffDelay"/>,
    /// round(buffTime / DoTdelay) ticks of <paramref name="attack"/> × the skill's percentage, one every
    /// <c>DoTdelay</c> seconds, credited to <paramref name="classType"/>. The caller hosts it.</summary>
    public IEnumerator<Wait> DamageOverTime(Skill skill, float attack, Player.ClassType classType)
    {
        yield return Wait.Seconds(fixedBuffDelay);
        var ticks = GameMath.RoundToInt(skill.buffTime / skill.DoTdelay);
        for (var i = 0; i < ticks; i++)
        {
            yield return Wait.Seconds(skill.DoTdelay);
            ReduceHealth(attack * skill.DoTdamagePercentage / 100f, classType);
        }
    }

    /// <summary>Marks the boss as bleeding for <paramref name="bleedTime"/> seconds; overlapping calls keep it
    /// bleeding until the last one ends.</summary>
    public void SetBleeding(float bleedTime) => StartUnheldRoutine(Bleed(bleedTime));

    private IEnumerator<Wait> Bleed(float bleedTime)
    {
        bleedingHelpVar++;
        try
        {
            yield return Wait.Seconds(bleedTime);
        }
        finally
        {
            // A stopped routine counts as ended, so the boss never bleeds for ever.
            bleedingHelpVar--;
        }
    }
}
