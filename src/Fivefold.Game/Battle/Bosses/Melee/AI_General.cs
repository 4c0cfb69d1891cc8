using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The general-purpose boss: enrages once (below half health, or after 40 s of battle), pauses every
/// few rounds, strikes its target now and then and, the more health it has lost, the likelier it slams
/// everybody around it.</summary>
public sealed class AI_General : BossBehaviour
{
    /// <summary>Seconds of battle after which the boss enrages even at full health.</summary>
    private const float EnrageTime = 40f;

    private const float SlamRange = 250f;

    /// <summary>The enrage buff on itself.</summary>
    public Skill skillBuff = BossSkills.WarCry;

    public bool enraged;

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = 25f;
        randomCounter = GameRandom.Range(4, 6);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < 0.5f * maxHealth && !enraged)
        {
            enraged = true;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(skillBuff);
            yield break;
        }
        if (Time.Now - enemy.startTime > EnrageTime && !enraged)
        {
            enraged = true;
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(skillBuff);
        }
        if (randomCounter < roundsPassed)
        {
            randomCounter = roundsPassed + GameRandom.Range(4, 6);
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
        }
        if (GameRandom.Range(0f, 100f) <= skill2Percentage)
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            NormalAttack();
        }
        if (ChanceGrowsWithLostHealth())
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            AreaAttack(SlamRange, enemy.GetMagicalDamage());
        }
        roundsPassed++;
    }
}
