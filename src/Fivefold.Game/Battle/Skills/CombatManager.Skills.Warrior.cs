using Fivefold.Engine;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Battle.HeroAnimations;

namespace Fivefold.Game.Battle;

// The warrior's skills: Roar, Heavy Blow, Stone Skin, Hemorrhage, Earthquake and Bulwark.
public partial class CombatManager
{
    /// <summary>Seconds the boss bleeds after a Hemorrhage that lands.</summary>
    public const float HemorrhageBleedSeconds = 11f;

    public void _01RoarW() => Cast(warrior, warriorAnimator, VictoryFlag, castDelay, _01RoarTriggerW);

    public IEnumerator<Wait> _01RoarTriggerW(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Warrior, VictoryFlag, attackUp, static b => b.fury);

    public void _03HeavyBlowW() => Cast(warrior, warriorAnimator, SlashFlag, meleeDelay, _03HeavyBlowTrigger);

    /// <summary>Heavy Blow: the impact shows halfway through the swing, the hit (2.5 × a physical record, with
    /// the heavy blow debuff) lands at its end.</summary>
    public IEnumerator<Wait> _03HeavyBlowTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime * 0.5f);
        if (TargetOrRelease(WarriorSlot, warriorAnimator, SlashFlag) is not { } boss)
            yield break;
        Spawner?.TargetEffectWithOffset(heavyBlow, boss.GameObject, 0f, default);
        yield return Wait.Seconds(waitTime * 0.5f);
        if (TargetOrRelease(WarriorSlot, warriorAnimator, SlashFlag) is not { } struck || warrior is null)
            yield break;
        struck.AttackEnemy(Physical(warrior, 2.5f), buffList?.heavyBlow);
        Release(warriorAnimator, SlashFlag);
    }

    public void _05StoneSkinW() => Cast(warrior, warriorAnimator, VictoryFlag, castDelay, _05StoneSkinTriggerW);

    public IEnumerator<Wait> _05StoneSkinTriggerW(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Warrior, VictoryFlag, magicShield, static b => b.stoneSkin);

    public void _12HemorrhageW() => Cast(warrior, warriorAnimator, SlashFlag, meleeDelay, _12HemorrhageTrigger);

    /// <summary>Hemorrhage: halfway through the swing a hit of 1.5 × a physical record with the hemorrhage
    /// debuff; only when it lands does the boss take damage over time and bleed for 11 s.</summary>
    public IEnumerator<Wait> _12HemorrhageTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime * 0.5f);
        if (TargetOrRelease(WarriorSlot, warriorAnimator, SlashFlag) is not { } boss || warrior is null)
            yield break;
        Spawner?.TargetEffect(bloodPrompt, boss.GameObject);
        if (boss.AttackEnemy(Physical(warrior, 1.5f), buffList?.hemorrhage) && buffList is not null)
        {
            StartUnheldRoutine(boss.DamageOverTime(buffList.hemorrhage, warrior.physicalAttack, Player.ClassType.Warrior));
            boss.SetBleeding(HemorrhageBleedSeconds);
        }
        yield return Wait.Seconds(waitTime * 0.5f);
        Release(warriorAnimator, SlashFlag);
    }

    public void _19EarthquakeW() => Cast(warrior, warriorAnimator, ChargeFlag, meleeDelay, _19EarthquakeTrigger);

    /// <summary>Earthquake: 4 × a physical record with the earthquake debuff, and the ground cracks.</summary>
    public IEnumerator<Wait> _19EarthquakeTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(WarriorSlot, warriorAnimator, ChargeFlag) is not { } boss || warrior is null)
            yield break;
        boss.AttackEnemy(Physical(warrior, 4f), buffList?.earthquake);
        Spawner?.TargetEffect(earthquake, boss.GameObject);
        Release(warriorAnimator, ChargeFlag);
    }

    public void _23BulwarkW() => Cast(warrior, warriorAnimator, VictoryFlag, castDelay, _23BulwarkTriggerW);

    public IEnumerator<Wait> _23BulwarkTriggerW(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Warrior, VictoryFlag, phyShield, static b => b.bulwark);
}
