using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

// Deciding a hero's next move: the first ready active skill, called by name, else the class's normal attack.
public partial class CombatManager
{
    /// <summary>The slots of <see cref="enemyTarget"/>.</summary>
    public const int WarriorSlot = 0;
    public const int AssassinSlot = 1;
    public const int MageSlot = 2;
    public const int ArcherSlot = 3;
    public const int PriestSlot = 4;

    /// <summary>A debuff can take the attack speed to 0 or below, which would make a wind-up endless; below
    /// this a hero counts as this slow.</summary>
    private const float MinimumAttackSpeed = 1f;

    private Dictionary<(string BaseName, string Suffix), Action> skillCalls = [];

    /// <summary>The warrior stands idle in range of <paramref name="target"/>: cast or strike.</summary>
    public void NextMoveWarrior(Enemy target)
    {
        if (!MayMove(warrior))
            return;
        enemyTarget[WarriorSlot] = target;
        if (!CastReadySkill(warrior!, warriorActives, lastWarriorTime, "W"))
        {
            SetMeleeFlag(warriorAnimator);
            StartUnheldRoutine(_00WarriorNormalAtk(WindUp(meleeDelay, warrior!)));
        }
    }

    /// <summary>The assassin stands idle in range of <paramref name="target"/>: cast or strike.</summary>
    public void NextMoveAssassin(Enemy target)
    {
        if (!MayMove(assassin))
            return;
        enemyTarget[AssassinSlot] = target;
        if (!CastReadySkill(assassin!, assassinActives, lastAssassinTime, "A"))
        {
            SetMeleeFlag(assassinAnimator);
            StartUnheldRoutine(_00AssassinNormalAtk(WindUp(meleeDelay, assassin!)));
        }
    }

    /// <summary>The mage stands idle in range of <paramref name="target"/>: it acts only through its skills.</summary>
    public void NextMoveMage(Enemy target)
    {
        if (!MayMove(mage))
            return;
        enemyTarget[MageSlot] = target;
        CastReadySkill(mage!, mageActives, lastMageTime, "M");
    }

    /// <summary>The archer stands idle in range of <paramref name="target"/>: cast or shoot.</summary>
    public void NextMoveArcher(Enemy target)
    {
        if (!MayMove(archer))
            return;
        enemyTarget[ArcherSlot] = target;
        if (CastReadySkill(archer!, archerActives, lastArcherTime, "Ar"))
            return;
        Alive(archerAnimator)?.SetBool(HeroAnimations.ShootFlag, true);
        StartUnheldRoutine(_00ArcherNormalAttack(WindUp(arrowDelay, archer!)));
    }

    /// <summary>The priest stands idle in range of <paramref name="target"/>: it acts only through its skills.</summary>
    public void NextMovePriest(Enemy target)
    {
        if (!MayMove(priest))
            return;
        enemyTarget[PriestSlot] = target;
        CastReadySkill(priest!, priestActives, lastPriestTime, "P");
    }

    private bool MayMove(Player? hero) => !stopAllAnimations && hero is not null && !hero.IsDead();

    /// <summary>Casts the first equipped active whose cooldown is strictly over and whose cost the hero can pay:
    /// the mana is spent and the slot stamped at once; the operation named after the skill and the class runs
    /// from the delayed-call queue on the next frame. A name without an operation casts nothing, but the mana
    /// and the cooldown are spent all the same.</summary>
    private bool CastReadySkill(Player hero, Skill?[] actives, float[] stamps, string suffix)
    {
        var now = Time.Now + timeOffset;
        for (var i = 0; i < actives.Length; i++)
        {
            var skill = actives[i];
            if (skill is null || !(now > stamps[i] + skill.cooldown) || hero.currentMana < skill.MP_cost)
                continue;
            hero.DecreaseMana(skill.MP_cost);
            stamps[i] = now;
            if (skillCalls.TryGetValue((skill.methodName, suffix), out var call))
                Invoke(call, 0f);
            return true;
        }
        return false;
    }

    /// <summary>Seconds from the start of a move to its hit: <paramref name="constant"/> over the hero's attack
    /// speed (read capped).</summary>
    public static float WindUp(float constant, Player hero) => constant / MathF.Max(hero.attackSpeed, MinimumAttackSpeed);

    // A swing or a jab, at even odds.
    private static void SetMeleeFlag(Animator? animator)
    {
        var flag = GameRandom.Range(0, 2) == 0 ? HeroAnimations.SlashFlag : HeroAnimations.JabFlag;
        Alive(animator)?.SetBool(flag, true);
    }

    /// <summary>The warrior's normal attack: after <paramref name="waitTime"/> seconds the warrior's target takes
    /// a physical hit. It lands even when the warrior died meanwhile; a target that is gone ends it.</summary>
    public IEnumerator<Wait> _00WarriorNormalAtk(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (Alive(enemyTarget[WarriorSlot]) is not { } boss || warrior is null)
            yield break;
        boss.AttackEnemy(warrior.GetPhysicalAttackAfterCrit(), null);
        EndMeleeFlags(warriorAnimator);
    }

    /// <summary>The assassin's normal attack: a physical hit after <paramref name="waitTime"/> seconds, then one
    /// Weakness Exploit debuff on the boss per stack of that passive.</summary>
    public IEnumerator<Wait> _00AssassinNormalAtk(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (Alive(enemyTarget[AssassinSlot]) is not { } boss || assassin is null)
            yield break;
        boss.AttackEnemy(assassin.GetPhysicalAttackAfterCrit(), null);
        if (buffList is not null)
        {
            for (var i = 0; i < weaknessExploitAmount; i++)
                StartUnheldRoutine(boss.BuffEnemy(buffList.weaknessExploit));
        }
        EndMeleeFlags(assassinAnimator);
    }

    /// <summary>The archer's normal attack: after <paramref name="waitTime"/> seconds an arrow flies at the
    /// archer's target, preceded by a magical arrow with a chance of 25 % per Magic Arrow stack.</summary>
    public IEnumerator<Wait> _00ArcherNormalAttack(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (Alive(enemyTarget[ArcherSlot]) is not { } boss || archer is null || Alive(effectSpawner) is not { } spawner
            || fireTransform is null || Alive(fireTransform.GameObject) is null)
            yield break;
        if (magicArrowAmount > 0 && magicArrow is not null && GameRandom.Range(0f, 100f) < magicArrowAmount * 25f)
            spawner.ShootArrow(magicArrow, arrowSprite, fireTransform.Position, boss, ArrowSpeed, archer.GetMagicalAttackAfterCrit());
        if (arrow is not null)
            spawner.ShootArrow(arrow, arrowSprite, fireTransform.Position, boss, ArrowSpeed, archer.GetPhysicalAttackAfterCrit());
        Alive(archerAnimator)?.SetBool(HeroAnimations.ShootFlag, false);
    }

    /// <summary>World units per second of the archer's arrows.</summary>
    public const float ArrowSpeed = 400f;

    private static void EndMeleeFlags(Animator? animator)
    {
        if (Alive(animator) is not { } a)
            return;
        a.SetBool(HeroAnimations.SlashFlag, false);
        a.SetBool(HeroAnimations.JabFlag, false);
    }
}
