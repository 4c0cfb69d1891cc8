using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Ghoul: rakes the line ahead with its claws, three times in ten tears its target with a cursed
/// wound that bleeds, and below 30 % health falls into a frenzy (a round of its own, not counted).</summary>
public sealed class Ghoul : BossBehaviour
{
    private const float LineTolerance = 20f;
    private const float ReachWhenTurned = 330f;
    private const float ReachAsStarted = -330f;
    private const float WoundChance = 30f;
    private const float FrenzyHealth = 0.3f;

    public Skill curseBleed = BossSkills.CurseBleed;
    public Skill enrageGhoul = BossSkills.EnrageGhoul;

    /// <summary>Pictures (watched battles only): the claws' rake, the wound and its bleeding, the frenzy.</summary>
    public Template? rake;
    public Template? clawMarks;
    public Template? bleeding;
    public Template? frenzyBurst;

    public bool enraged;

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = WoundChance;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < FrenzyHealth * maxHealth && !enraged)
        {
            enraged = true;
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(enrageGhoul);
            ShowOnBoss(frenzyBurst);
            yield break;
        }
        if (GameRandom.Range(0f, 100f) <= skill2Percentage)
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            var hero = playerTarget;
            if (Wound(0.75f, curseBleed))
            {
                ShowAt(clawMarks, hero);
                ShowAt(bleeding, hero, Enemy.fixedBuffDelay + curseBleed.buffTime);
            }
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            ShowAlongLine(rake, ReachOf(ReachWhenTurned, ReachAsStarted));
            LineAttack(LineTolerance, ReachWhenTurned, ReachAsStarted, enemy.GetPhysicalDamage(1f));
        }
        roundsPassed++;
    }
}
