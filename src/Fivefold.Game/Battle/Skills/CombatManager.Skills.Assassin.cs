using Fivefold.Engine;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Battle.HeroAnimations;

namespace Fivefold.Game.Battle;

// The assassin's skills: Roar, Stone Skin, Deep Wound, Flurry and Cross Slash.
public partial class CombatManager
{
    public void _01RoarA() => Cast(assassin, assassinAnimator, VictoryFlag, castDelay, _01RoarTriggerA);

    public IEnumerator<Wait> _01RoarTriggerA(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Assassin, VictoryFlag, attackUp, static b => b.fury);

    public void _05StoneSkinA() => Cast(assassin, assassinAnimator, VictoryFlag, castDelay, _05StoneSkinTriggerA);

    public IEnumerator<Wait> _05StoneSkinTriggerA(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Assassin, VictoryFlag, magicShield, static b => b.stoneSkin);

    public void _13DeepWoundA() => Cast(assassin, assassinAnimator, JabFlag, meleeDelay, _13DeepWoundTrigger);

    /// <summary>Deep Wound: 5 × a physical record into a bleeding boss (with blood bursting out), otherwise 1 ×.</summary>
    public IEnumerator<Wait> _13DeepWoundTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(AssassinSlot, assassinAnimator, JabFlag) is not { } boss || assassin is null)
            yield break;
        Damage record;
        if (boss.IsBleeding())
        {
            record = Physical(assassin, 5f);
            Spawner?.TargetEffectWithOffset(bloodAttack, boss.GameObject, 0f, default);
        }
        else
        {
            record = Physical(assassin, 1f);
        }
        boss.AttackEnemy(record, null);
        Release(assassinAnimator, JabFlag);
    }

    public void _14FlurryA() => Cast(assassin, assassinAnimator, VictoryFlag, castDelay, _14FlurryTriggerA);

    public IEnumerator<Wait> _14FlurryTriggerA(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Assassin, VictoryFlag, speedUp, static b => b.flurry);

    public void _18CrossSlashA() => Cast(assassin, assassinAnimator, ChargeFlag, meleeDelay, _18CrossSlashTrigger);

    /// <summary>Cross Slash: a first cut that is always critical (2.2 × the physical attack at the critical
    /// damage), then a second of 2.2 × a physical record that, when critical, adds the physical attack once more.</summary>
    public IEnumerator<Wait> _18CrossSlashTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(AssassinSlot, assassinAnimator, ChargeFlag) is not { } boss || assassin is null)
            yield break;
        if (Alive(assassinRaider) is not { } body)
        {
            Release(assassinAnimator, ChargeFlag);
            yield break;
        }
        if (Spawner is { } spawner)
        {
            if (boss.Transform.Position.X <= body.Transform.Position.X)
                spawner.TargetEffectInverse(crossSlash, boss.GameObject);
            else
                spawner.TargetEffect(crossSlash, boss.GameObject);
        }
        boss.AttackEnemy(CrossSlashFirstCut(assassin), null);
        var second = Physical(assassin, 2.2f);
        if (second.isCritical)
            second = new Damage(second.attackDmg + assassin.physicalAttack, second.accuracy, true, second.isPhysical, Player.ClassType.Assassin);
        boss.AttackEnemy(second, null);
        Release(assassinAnimator, ChargeFlag);
    }

    /// <summary>Cross Slash's first cut: a critical physical hit whatever the critical chance.</summary>
    public static Damage CrossSlashFirstCut(Player assassin) => new(
        assassin.dmgMultiplier * (assassin.critDamage * (assassin.physicalAttack * 2.2f) / 100f),
        assassin.accuracy,
        true,
        true,
        Player.ClassType.Assassin);
}
