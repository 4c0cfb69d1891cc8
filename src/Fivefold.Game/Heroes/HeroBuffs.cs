using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

/// <summary>Buffs and debuffs on a hero: a <see cref="Skill"/> template read as statistic changes, shown as an
/// icon on the hero's portrait. The heroes' controller hands these out as its own buff operations.</summary>
public static class HeroBuffs
{
    /// <summary>Seconds before a timed buff or a damage-over-time effect takes hold.</summary>
    public const float fixedBuffDelay = 0.5f;

    /// <summary>Buffs shorter than this (0 included) stay until removed or until the next scene.</summary>
    public const float PermanentBelow = 0.1f;

    /// <summary>The buff routine; the caller starts it on the host of its choice. A timed buff waits 0.5 s,
    /// asks the portrait for its icon (no portrait, or a stackable buff already at its maximum stacks: nothing
    /// happens), applies the changes and, after <c>buffTime</c> seconds, takes them off again. Every application
    /// is its own routine: stacks add up and each one ends on its own timer.</summary>
    public static IEnumerator<Wait> BuffPlayer(Player player, Skill skill)
    {
        if (skill.buffTime > 0f)
            yield return Wait.Seconds(fixedBuffDelay);
        var portrait = player.FindAvatar();
        if (portrait is null || portrait.AddBuff(skill))
            yield break;
        if (!Apply(player, skill, +1) || skill.buffTime < PermanentBelow)
            yield break;
        yield return Wait.Seconds(skill.buffTime);
        Apply(player, skill, -1);
    }

    /// <summary>Takes one application off at once and drops its icon. Routines of the same buff that are still
    /// waiting go on and take their own application off later.</summary>
    public static void RemoveBuff(Player player, Skill skill)
    {
        player.FindAvatar()?.RemoveBuff(skill);
        Apply(player, skill, -1);
    }

    /// <summary>Applies (<paramref name="sign"/> +1) or takes off (−1) one application. Percentages work on
    /// the fixed statistics; critical chance and attack speed add to the capped value and come off the stored
    /// one, so a buff that ends restores what it found. A template with fewer amounts than attributes stops at
    /// the first missing amount and returns false (the content tests keep such templates out).</summary>
    public static bool Apply(Player player, Skill skill, int sign)
    {
        var amounts = skill.buffAmountPercentage;
        for (var i = 0; i < skill.attributes.Length; i++)
        {
            if (i >= amounts.Length)
                return false;
            var v = amounts[i];
            var f = v / 100f;
            switch (skill.attributes[i])
            {
                case Skill.Attribute.PhysicalAttack:
                    player.physicalAttack += sign * GameMath.RoundToInt(f * player.fixedPhysicalAttack);
                    break;
                case Skill.Attribute.MagicalAttack:
                    player.magicalAttack += sign * GameMath.RoundToInt(f * player.fixedMagicalAttack);
                    break;
                case Skill.Attribute.Accuracy:
                    player.accuracy += sign * (f * player.fixedAccuracy);
                    break;
                case Skill.Attribute.Evasion:
                    player.evasion += sign * (f * player.fixedEvasion);
                    break;
                case Skill.Attribute.CritChance:
                    player.CritChance = sign > 0 ? player.critChance + v : player.CritChance - v;
                    break;
                case Skill.Attribute.CritDamage:
                    player.critDamage += sign * v;
                    break;
                case Skill.Attribute.Armor:
                    player.armor += sign * (f * player.fixedArmor);
                    break;
                case Skill.Attribute.MagicResist:
                    player.magicResist += sign * (f * player.fixedMagicResist);
                    break;
                case Skill.Attribute.AttackSpeed:
                    player.AttackSpeed = sign > 0 ? player.attackSpeed + v : player.AttackSpeed - v;
                    break;
                case Skill.Attribute.MovementSpeed:
                    player.movementSpeed += sign * v;
                    break;
                case Skill.Attribute.DamageReduction:
                    player.damageReduction += sign * v;
                    break;
            }
        }
        return true;
    }
}
