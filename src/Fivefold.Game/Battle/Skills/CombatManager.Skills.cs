using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

// The active skills: an entry operation per skill and class (the skill's methodName plus the class suffix,
// found by name when a hero casts) puts the caster into its pose and starts the skill's routine, which waits for
// the wind-up and then applies the effect. A routine that resumes to find its target, its caster or a body it
// needs gone ends there; what it already did stays.
public partial class CombatManager
{
    /// <summary>Numerators of the quick wind-ups (Frostbite, Soul Recovery) and of the slow one (Acid Rain).</summary>
    public const float quickCastDelay = 50f;
    public const float slowCastDelay = 100f;

    /// <summary>Divine Piercer's damage factor, lowered by one (down to 1) at each cast of the battle.</summary>
    public float divinePiercerDmg = 11f;

    // The caster enters its pose and the skill's routine starts with the wind-up of the constant at the caster's
    // attack speed.
    private void Cast(Player? hero, Animator? animator, string flag, float constant, Func<float, IEnumerator<Wait>> routine)
    {
        if (hero is null)
            return;
        Alive(animator)?.SetBool(flag, true);
        StartUnheldRoutine(routine(WindUp(constant, hero)));
    }

    // The boss of a slot as a routine resumes; when it is gone the caster leaves its pose, for the routine ends.
    private Enemy? TargetOrRelease(int slot, Animator? animator, string flag)
    {
        var boss = Alive(enemyTarget[slot]);
        if (boss is null)
            Release(animator, flag);
        return boss;
    }

    private static void Release(Animator? animator, string flag) => Alive(animator)?.SetBool(flag, false);

    private EffectSpawner? Spawner => Alive(effectSpawner);

    /// <summary>A skill's hit from a fresh physical record of <paramref name="hero"/> (its own critical draw),
    /// its value times <paramref name="factor"/>.</summary>
    public static Damage Physical(Player hero, float factor) => new(hero.GetPhysicalAttackAfterCrit(), factor, hero.GetClassType());

    /// <summary>A skill's hit from a fresh magical record of <paramref name="hero"/>, its value times
    /// <paramref name="factor"/>.</summary>
    public static Damage Magical(Player hero, float factor) => new(hero.GetMagicalAttackAfterCrit(), factor, hero.GetClassType());

    // The spell origin of a caster of spells: the mage's or the priest's staff.
    private Transform? SpellOrigin(Player.ClassType caster)
    {
        var origin = caster == Player.ClassType.Mage ? spellOriginMage : spellOriginPriest;
        return origin is null || origin.GameObject.IsDestroyed ? null : origin;
    }

    private Animator? AnimatorOf(Player.ClassType caster) => HeroOf(caster).Animator;

    private int SlotOf(Player.ClassType caster) => caster switch
    {
        Player.ClassType.Warrior => WarriorSlot,
        Player.ClassType.Assassin => AssassinSlot,
        Player.ClassType.Mage => MageSlot,
        Player.ClassType.Archer => ArcherSlot,
        _ => PriestSlot,
    };

    // Roar, Stone Skin, Flurry and Bulwark: the effect on the caster's body and the buff on the caster.
    private IEnumerator<Wait> SelfBuff(float waitTime, Player.ClassType caster, string flag, Template effect, Func<BuffList, Skill> buff)
    {
        yield return Wait.Seconds(waitTime);
        var (hero, body, animator, _) = HeroOf(caster);
        if (hero is null || Alive(body) is not { } b)
        {
            Release(animator, flag);
            yield break;
        }
        Spawner?.TargetEffect(effect, b);
        if (buffList is not null)
            StartUnheldRoutine(BuffPlayer(hero, buff(buffList)));
        Release(animator, flag);
    }

    // Temper, Hunter's Mark and Silence: the effect on the boss and the debuff on it.
    private IEnumerator<Wait> Debuff(float waitTime, Player.ClassType caster, string flag, Template effect, Func<BuffList, Skill> debuff, bool withOffsets)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(SlotOf(caster), AnimatorOf(caster), flag) is not { } boss)
            yield break;
        if (withOffsets)
            Spawner?.TargetEffectWithOffset(effect, boss.GameObject, 0f, default);
        else
            Spawner?.TargetEffect(effect, boss.GameObject);
        if (buffList is not null)
            StartUnheldRoutine(boss.BuffEnemy(debuff(buffList)));
        Release(AnimatorOf(caster), flag);
    }

    // Charged Bolt and Super Charged Bolt: a spell from the caster's staff at 250 units a second.
    private IEnumerator<Wait> Bolt(float waitTime, Player.ClassType caster, Template projectile, float factor, bool manaBack)
    {
        yield return Wait.Seconds(waitTime);
        var (hero, _, animator, _) = HeroOf(caster);
        if (TargetOrRelease(SlotOf(caster), animator, HeroAnimations.CastFlag) is not { } boss)
            yield break;
        if (hero is null || SpellOrigin(caster) is not { } origin || Spawner is not { } spawner)
        {
            Release(animator, HeroAnimations.CastFlag);
            yield break;
        }
        spawner.FireSpell(projectile, origin.Position, boss, BoltSpeed, Magical(hero, factor));
        Release(animator, HeroAnimations.CastFlag);
        if (manaBack)
            hero.RecoverMana(10f * (caster == Player.ClassType.Mage ? manaMasteryAmountMage : manaMasteryAmountPriest));
    }

    /// <summary>World units per second of the lightning bolts.</summary>
    public const float BoltSpeed = 250f;

    // Hurricane: a magical hit 0.6 s later that carries the hurricane debuff, and the whirlwind on the boss.
    private IEnumerator<Wait> HurricaneOf(float waitTime, Player.ClassType caster)
    {
        yield return Wait.Seconds(waitTime);
        var (hero, _, animator, _) = HeroOf(caster);
        if (TargetOrRelease(SlotOf(caster), animator, HeroAnimations.VictoryFlag) is not { } boss)
            yield break;
        if (hero is null)
        {
            Release(animator, HeroAnimations.VictoryFlag);
            yield break;
        }
        StartUnheldRoutine(boss.AttackEnemyWithDelay(Magical(hero, 2.5f), HurricaneDelay, buffList?.hurricane));
        Spawner?.TargetEffect(hurricane, boss.GameObject);
        Release(animator, HeroAnimations.VictoryFlag);
    }

    /// <summary>Seconds from Hurricane's cast to its hit.</summary>
    public const float HurricaneDelay = 0.6f;
}
