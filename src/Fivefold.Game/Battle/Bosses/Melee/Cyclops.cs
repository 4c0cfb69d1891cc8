using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Cyclops: swings its club along the line ahead, every three to five rounds slams the ground so
/// that the whole party is shaken, and enrages once 40 s after its first attack.</summary>
public sealed class Cyclops : BossBehaviour
{
    private const float LineTolerance = 20f;
    private const float ReachWhenTurned = 250f;
    private const float ReachAsStarted = -250f;
    private const float EnrageTime = 40f;
    private const int SlamEveryMin = 3, SlamEveryMax = 6;

    public Skill cyclopsEnrage = BossSkills.CyclopsEnrage;

    /// <summary>Pictures (watched battles only): the club's sweep, the shock under each hero, the enrage.</summary>
    public Template? sweep;
    public Template? shockRing;
    public Template? enrageBurst;

    public bool enraged;

    /// <summary>Game time of the first attack (far in the future until then).</summary>
    public float timeSinceBattleStarted = 1000f;

    protected override void Awake()
    {
        base.Awake();
        randomCounter = GameRandom.Range(SlamEveryMin, SlamEveryMax);
    }

    protected override void OnFirstStartToAttack() => timeSinceBattleStarted = Time.Now;

    protected override IEnumerator<Wait> PlayRound()
    {
        if (Time.Now > timeSinceBattleStarted + EnrageTime && !enraged)
        {
            enraged = true;
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(cyclopsEnrage);
            ShowOnBoss(enrageBurst);
        }
        else if (randomCounter < roundsPassed)
        {
            randomCounter = roundsPassed + GameRandom.Range(SlamEveryMin, SlamEveryMax);
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            FillPlayers();
            foreach (var hero in players)
            {
                if (!hero.IsDead())
                    ShowAt(shockRing, hero);
            }
            PartyAttack(enemy.GetPhysicalDamage(1.2f));
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            ShowAlongLine(sweep, ReachOf(ReachWhenTurned, ReachAsStarted));
            LineAttack(LineTolerance, ReachWhenTurned, ReachAsStarted, enemy.GetPhysicalDamage(1f));
        }
        roundsPassed++;
    }
}
