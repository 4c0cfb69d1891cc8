using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Werewolf: claws its target twice a round, every three or four rounds bites it (a bleeding
/// wound), and a bite that lands is followed by a cloud that blinds one or two heroes; whenever its target
/// has fallen it howls for more strength.</summary>
public sealed class Werewolf : BossBehaviour
{
    private const int BiteEveryMin = 3, BiteEveryMax = 5;

    /// <summary>The wait before each of the two claws, divided by the attack speed.</summary>
    private const float ClawStep = 40f;

    public Skill howlBuff = BossSkills.HowlBuff;
    public Skill biteBuff = BossSkills.BiteBuff;
    public Skill blindBuff = BossSkills.BlindBuff;

    /// <summary>The cloud over a blinded hero (watched battles only), for as long as the blindness lasts.</summary>
    public Template? blindEffect;

    /// <summary>Pictures (watched battles only): the claws, the bite's bleeding, the howl.</summary>
    public Template? clawMarks;
    public Template? bleeding;
    public Template? howlRings;

    /// <summary>The target fell since the last round.</summary>
    public bool playerKilled;

    /// <summary>A bite landed last round.</summary>
    public bool DoTused;

    protected override void Awake()
    {
        base.Awake();
        randomCounter = GameRandom.Range(BiteEveryMin, BiteEveryMin + 1);
    }

    protected override void RefreshPlayerTarget()
    {
        if (playerTarget is null)
        {
            playerTarget = FindPlayer(enemy.target);
        }
        else if (playerTarget.IsDead())
        {
            playerTarget = FindPlayer(enemy.target);
            playerKilled = true;
        }
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (playerKilled)
        {
            playerKilled = false;
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(howlBuff);
            ShowOnBoss(howlRings);
        }
        else if (DoTused)
        {
            DoTused = false;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            var first = Blind(null);
            if (first is not null && LivingHeroCount() > 1)
                Blind(first);
        }
        else if (randomCounter < roundsPassed)
        {
            randomCounter = roundsPassed + GameRandom.Range(BiteEveryMin, BiteEveryMax);
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            var hero = playerTarget;
            if (Wound(0.75f, biteBuff))
            {
                DoTused = true;
                ShowAt(clawMarks, hero);
                ShowAt(bleeding, hero, Enemy.fixedBuffDelay + biteBuff.buffTime);
            }
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(ClawStep);
            Strike(playerTarget, enemy.GetPhysicalDamage(0.5f), clawMarks);
            yield return Delay(ClawStep);
            Strike(playerTarget, enemy.GetPhysicalDamage(0.5f), clawMarks);
        }
        roundsPassed++;
    }

    /// <summary>Blinds a random living hero other than <paramref name="except"/>, the cloud over it for as long as
    /// the blindness lasts.</summary>
    private Player? Blind(Player? except)
    {
        var hero = DebuffRandomHero(blindBuff, null, except: except);
        ShowAt(blindEffect, hero, Enemy.fixedBuffDelay + blindBuff.buffTime);
        return hero;
    }
}
