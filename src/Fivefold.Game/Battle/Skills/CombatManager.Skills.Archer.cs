using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Battle.HeroAnimations;

namespace Fivefold.Game.Battle;

// The archer's skills: Acid Rain, Time Bomb, Triple Shot, Flurry, Divine Piercer, Hunter's Mark and Flame Arrow.
public partial class CombatManager
{
    /// <summary>Seconds from the blast arrow to the bomb's hit.</summary>
    public const float TimeBombFuse = 3f;

    /// <summary>World units per second of the blast arrow, the three arrows of Triple Shot and the flame arrow.</summary>
    public const float BlastArrowSpeed = 300f;
    public static readonly float[] TripleShotSpeeds = [300f, 400f, 550f];
    public const float FlameArrowSpeed = 500f;

    /// <summary>Divine Piercer: how far above the boss the bow points (units) and the numerator of how long it
    /// does; the shaft of light's place above the archer; the seconds to the falling spear and on to its hit.</summary>
    public const float DivinePiercerAimHeight = 300f;
    public const float DivinePiercerAimDelay = 100f;
    public static readonly Vector3 DivinePiercerSkyOffset = new(80f, 450f, 0f);
    public const float DivinePiercerFall = 2f;
    public const float DivinePiercerHitDelay = 0.7f;

    public void _06AcidRainAr() => Cast(archer, archerAnimator, VictoryFlag, slowCastDelay, _06AcidRainTrigger);

    /// <summary>Acid Rain: the rain on the boss, damage over time from the archer's current magical attack, and
    /// the acid rain debuff.</summary>
    public IEnumerator<Wait> _06AcidRainTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(ArcherSlot, archerAnimator, VictoryFlag) is not { } boss || archer is null)
            yield break;
        Spawner?.TargetEffect(acidRain, boss.GameObject);
        if (buffList is not null)
        {
            StartUnheldRoutine(boss.DamageOverTime(buffList.acidRain, archer.magicalAttack, Player.ClassType.Archer));
            StartUnheldRoutine(boss.BuffEnemy(buffList.acidRain));
        }
        Release(archerAnimator, VictoryFlag);
    }

    public void _08TimeBombAr() => Cast(archer, archerAnimator, ShootFlag, arrowDelay, _08TimeBomb);

    /// <summary>Time Bomb: an arrow with a physical record, and 3 s later the bomb goes off for 3 × a physical
    /// record drawn when the arrow left.</summary>
    public IEnumerator<Wait> _08TimeBomb(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(ArcherSlot, archerAnimator, ShootFlag) is not { } boss || archer is null)
            yield break;
        if (ArrowStart() is not { } from || Spawner is not { } spawner)
        {
            Release(archerAnimator, ShootFlag);
            yield break;
        }
        spawner.ShootArrow(blastArrow, arrowSprite, from, boss, BlastArrowSpeed, archer.GetPhysicalAttackAfterCrit());
        Release(archerAnimator, ShootFlag);
        var blast = Physical(archer, 3f);
        yield return Wait.Seconds(TimeBombFuse);
        if (Alive(enemyTarget[ArcherSlot]) is not { } target)
            yield break;
        Spawner?.TargetEffectWithOffset(bomb, target.GameObject, 0f, default);
        target.AttackEnemy(blast, null);
    }

    public void _10TripleShotAr() => Cast(archer, archerAnimator, ShootFlag, arrowDelay, _10TripleShotTrigger);

    /// <summary>Triple Shot: three arrows at once, each 1.5 × its own physical record, flying at three speeds.</summary>
    public IEnumerator<Wait> _10TripleShotTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(ArcherSlot, archerAnimator, ShootFlag) is not { } boss || archer is null)
            yield break;
        if (ArrowStart() is { } from && Spawner is { } spawner && arrow is not null)
        {
            var records = new[] { Physical(archer, 1.5f), Physical(archer, 1.5f), Physical(archer, 1.5f) };
            for (var i = 0; i < records.Length; i++)
                spawner.ShootArrow(arrow, arrowSprite, from, boss, TripleShotSpeeds[i], records[i]);
        }
        Release(archerAnimator, ShootFlag);
    }

    public void _14FlurryAr() => Cast(archer, archerAnimator, VictoryFlag, castDelay, _14FlurryTriggerAr);

    public IEnumerator<Wait> _14FlurryTriggerAr(float waitTime) =>
        SelfBuff(waitTime, Player.ClassType.Archer, VictoryFlag, speedUp, static b => b.flurry);

    /// <summary>Divine Piercer: the bow points high above the boss while the archer shoots the light up.</summary>
    public void _15DivinePiercerAr()
    {
        if (archer is null)
            return;
        Alive(archerAnimator)?.SetBool(ShootFlag, true);
        if (Alive(amArcher) is { } movement)
            StartUnheldRoutine(movement.SetArmRotation(DivinePiercerAimHeight, WindUp(DivinePiercerAimDelay, archer)));
        StartUnheldRoutine(_15DivinePiercerTrigger(WindUp(arrowDelay, archer)));
    }

    /// <summary>A shaft of light goes up on the boss's side of the archer; 2 s later a spear of light falls on
    /// the boss and hits 0.7 s after for a magical record times a factor that starts at 10 and falls by one a
    /// cast, down to 1.</summary>
    public IEnumerator<Wait> _15DivinePiercerTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(ArcherSlot, archerAnimator, ShootFlag) is not { } boss || archer is null)
            yield break;
        if (Alive(archerRaider) is not { } body)
        {
            Release(archerAnimator, ShootFlag);
            yield break;
        }
        var leftOfBoss = body.Transform.Position.X < boss.Transform.Position.X;
        Spawner?.TargetEffectWithOffset(
            divinePiercerStart,
            body,
            leftOfBoss ? 170f : 190f,
            leftOfBoss ? DivinePiercerSkyOffset : DivinePiercerSkyOffset with { X = -DivinePiercerSkyOffset.X });
        Release(archerAnimator, ShootFlag);
        yield return Wait.Seconds(DivinePiercerFall);
        if (Alive(enemyTarget[ArcherSlot]) is not { } target)
            yield break;
        Spawner?.TargetEffectWithOffset(divinePiercer, target.GameObject, 0f, default);
        divinePiercerDmg = MathF.Max(divinePiercerDmg - 1f, 1f);
        StartUnheldRoutine(target.AttackEnemyWithDelay(new Damage(archer.GetMagicalAttackAfterCrit(), divinePiercerDmg, Player.ClassType.Archer), DivinePiercerHitDelay, null));
    }

    public void _22HuntersMarkAr() => Cast(archer, archerAnimator, VictoryFlag, castDelay, _22HuntersMarkTrigger);

    public IEnumerator<Wait> _22HuntersMarkTrigger(float waitTime) =>
        Debuff(waitTime, Player.ClassType.Archer, VictoryFlag, huntersMark, static b => b.huntersMark, withOffsets: true);

    public void _24FlameArrowAr() => Cast(archer, archerAnimator, ShootFlag, arrowDelay, _24FlameArrowTrigger);

    /// <summary>Flame Arrow: 3.5 × a physical record in a burning arrow.</summary>
    public IEnumerator<Wait> _24FlameArrowTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(ArcherSlot, archerAnimator, ShootFlag) is not { } boss || archer is null)
            yield break;
        var record = Physical(archer, 3.5f);
        if (ArrowStart() is { } from && Spawner is { } spawner)
            spawner.ShootArrow(flameArrow, arrowSprite, from, boss, FlameArrowSpeed, record);
        Release(archerAnimator, ShootFlag);
    }

    // Where the archer's arrows leave the bow, while its body is there.
    private Vector3? ArrowStart() => fireTransform is { } t && !t.GameObject.IsDestroyed ? t.Position : null;
}
