using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Battle.HeroAnimations;

namespace Fivefold.Game.Battle;

// The mage's skills: Fire Ball, Charged Bolt, Blood Missiles, Hurricane, Frostbite and Super Charged Bolt.
public partial class CombatManager
{
    /// <summary>World units per second of a fire ball.</summary>
    public const float FireBallSpeed = 400f;

    /// <summary>Blood Missiles fires three, plus one per Blood Pact stack up to this many more.</summary>
    public const int BloodMissilesBase = 3;
    public const int BloodMissilesMaxExtra = 4;

    /// <summary>Seconds between two blood missiles, and from a missile to its hit.</summary>
    public const float BloodMissileSpacing = 0.1f;
    public const float BloodMissileDelay = 0.9f;

    /// <summary>The three places a blood missile comes in at, in turn: its turn in degrees and its height as a
    /// share of the boss's centre height.</summary>
    public static readonly (float Angle, float Height)[] BloodMissilePatterns = [(-10f, 1.2f), (-30f, 1f), (-50f, 0.8f)];

    public void _02FireBallM() => Cast(mage, mageAnimator, CastFlag, castDelay, _02FireBallTrigger);

    /// <summary>Fire Ball: (3.5 + 0.75 per Pyromancy stack) × a magical record, flying from the staff.</summary>
    public IEnumerator<Wait> _02FireBallTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(MageSlot, mageAnimator, CastFlag) is not { } boss || mage is null)
            yield break;
        if (SpellOrigin(Player.ClassType.Mage) is not { } origin || Spawner is not { } spawner)
        {
            Release(mageAnimator, CastFlag);
            yield break;
        }
        spawner.FireSpell(fireBall, origin.Position, boss, FireBallSpeed, Magical(mage, FireBallFactor(pyromancyAmountMage)));
        Release(mageAnimator, CastFlag);
    }

    /// <summary>Fire Ball's factor on the magical record with <paramref name="pyromancy"/> stacks.</summary>
    public static float FireBallFactor(int pyromancy) => 3.5f + 0.75f * pyromancy;

    public void _04ChargedBoltM() => Cast(mage, mageAnimator, CastFlag, castDelay, _04ChargedBoltTrigger);

    public IEnumerator<Wait> _04ChargedBoltTrigger(float waitTime) => Bolt(waitTime, Player.ClassType.Mage, chargedBolt, 1f, manaBack: true);

    public void _09BloodMissilesM() => Cast(mage, mageAnimator, VictoryFlag, castDelay, _09BloodMissilesTrigger);

    /// <summary>Blood Missiles: missiles 0.1 s apart, each 2 × a magical record landing 0.9 s after it shows;
    /// three plus one per Blood Pact stack (at most seven), and then the pact's price in health.</summary>
    public IEnumerator<Wait> _09BloodMissilesTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        var count = BloodMissilesBase + Math.Clamp(bloodPactAmount, 0, BloodMissilesMaxExtra);
        for (var n = 1; n <= count; n++)
        {
            if (n > 1)
                yield return Wait.Seconds(BloodMissileSpacing);
            if (TargetOrRelease(MageSlot, mageAnimator, VictoryFlag) is not { } boss || mage is null)
                yield break;
            var (angle, height) = BloodMissilePatterns[(n - 1) % BloodMissilePatterns.Length];
            Spawner?.TargetEffectWithOffset(bloodMissile, boss.GameObject, angle, new Vector3(0f, height * boss.GetCenterYOffset(), 0f));
            StartUnheldRoutine(boss.AttackEnemyWithDelay(Magical(mage, 2f), BloodMissileDelay, null));
        }
        if (bloodPactAmount > 0)
            mage?.DecreaseHealthPercent(bloodPactAmount * 5f);
        Release(mageAnimator, VictoryFlag);
    }

    public void _11HurricaneM() => Cast(mage, mageAnimator, VictoryFlag, castDelay, _11HurricaneTrigger);

    public IEnumerator<Wait> _11HurricaneTrigger(float waitTime) => HurricaneOf(waitTime, Player.ClassType.Mage);

    public void _20FrostbiteM() => Cast(mage, mageAnimator, VictoryFlag, quickCastDelay, _20FrostbiteTrigger);

    /// <summary>Frostbite: ice on the boss and 2 × a magical record with the frostbite debuff.</summary>
    public IEnumerator<Wait> _20FrostbiteTrigger(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (TargetOrRelease(MageSlot, mageAnimator, VictoryFlag) is not { } boss || mage is null)
            yield break;
        Spawner?.TargetEffect(frostbite, boss.GameObject);
        boss.AttackEnemy(Magical(mage, 2f), buffList?.frostbite);
        Release(mageAnimator, VictoryFlag);
    }

    public void _25SuperChargedBoltM() => Cast(mage, mageAnimator, CastFlag, castDelay, _25SuperChargedBoltTrigger);

    public IEnumerator<Wait> _25SuperChargedBoltTrigger(float waitTime) => Bolt(waitTime, Player.ClassType.Mage, superChargedBolt, 1.75f, manaBack: false);
}
