using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Black Knight: sweeps the line in front of it, now and then weakens a random hero, and enrages
/// once below half health. Its first kill in tier 1 always drops the first skill of its list.</summary>
public sealed class BlackKnight : BossBehaviour
{
    private const float WeakenChance = 15f;
    private const float SweepTolerance = 20f;

    /// <summary>The sweep's reach while turned round, and as it started (it starts facing left).</summary>
    private const float ReachWhenTurned = 350f;
    private const float ReachAsStarted = -350f;

    /// <summary>The enrage on itself below half health.</summary>
    public Skill enrage = BossSkills.DarkFury;

    /// <summary>The curse on a random hero, shown by <see cref="weakenEffect"/> behind the hero.</summary>
    public Skill weaken = BossSkills.Weaken;
    public Template? weakenEffect;

    public bool enraged;

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = WeakenChance;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < 0.5f * maxHealth && !enraged)
        {
            enraged = true;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(enrage);
        }
        else if (GameRandom.Range(0f, 100f) <= skill2Percentage)
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            DebuffRandomHero(weaken, weakenEffect, behind: true);
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            LineAttack(SweepTolerance, ReachWhenTurned, ReachAsStarted, enemy.GetPhysicalDamage(1f));
        }
    }
}
