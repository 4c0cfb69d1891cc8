using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Thief: slips into the shadows at once and every 30 s after (more evasion and speed), follows
/// each of those with a poisoned stab, strikes twice in one round every eighth round, and stabs plainly
/// otherwise.</summary>
public sealed class Thief : BossBehaviour
{
    /// <summary>Seconds between two shadow steps.</summary>
    private const float BuffEvery = 30f;

    private const int DoubleStrikeEvery = 8;

    public Skill thiefDOT = BossSkills.ThiefDOT;
    public Skill thiefBuff = BossSkills.ThiefBuff;

    /// <summary>Pictures (watched battles only): a blade landing, the poison's drips, the smoke of the shadow step.</summary>
    public Template? hitSpark;
    public Template? poison;
    public Template? smoke;

    /// <summary>Seconds of battle after which the next shadow step comes.</summary>
    public float waitTimeBetweenBuffs;

    /// <summary>Game time of the first attack; the battle's time counts from it.</summary>
    public float startTime;

    /// <summary>A shadow step was taken; the next plain round stabs with poison.</summary>
    public bool charged;

    protected override void OnFirstStartToAttack() => startTime = Time.Now;

    protected override IEnumerator<Wait> PlayRound()
    {
        if (Time.Now - startTime > waitTimeBetweenBuffs)
        {
            waitTimeBetweenBuffs += BuffEvery;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(thiefBuff);
            ShowOnBoss(smoke);
            charged = true;
        }
        else if (roundsPassed % DoubleStrikeEvery == 0)
        {
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            Strike(playerTarget, enemy.GetPhysicalDamage(0.8f), hitSpark);
            Strike(playerTarget, enemy.GetPhysicalDamage(0.8f), hitSpark);
        }
        else if (charged)
        {
            charged = false;
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            var hero = playerTarget;
            if (Wound(0.5f, thiefDOT))
            {
                ShowAt(hitSpark, hero);
                ShowAt(poison, hero, Enemy.fixedBuffDelay + thiefDOT.buffTime);
            }
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            Strike(playerTarget, enemy.GetPhysicalDamage(), hitSpark);
        }
        roundsPassed++;
    }
}
