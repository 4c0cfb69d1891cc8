using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Glutton: drops rocks on random heroes and now and then infests its target with parasites; every
/// sixth round it takes a huge bite out of itself (true damage nobody is credited for) and grows stronger for
/// the rest of the battle. A meal can kill it.</summary>
public sealed class Glutton : BossBehaviour
{
    private const float MealPoints = 100_000f;
    private const float HardMealPoints = 500_000f;
    private const float RockStep = 40f;

    /// <summary>Seconds from the rock's picture until it lands: the round does not wait for it.</summary>
    public const float RockFallTime = 0.4f;

    public Skill eatSelf = BossSkills.EatSelf;

    /// <summary>Pictures (watched battles only): the falling rock with its growing shadow, the parasites, the bite
    /// the Glutton takes out of itself.</summary>
    public Template? rockFall;
    public Template? parasites;
    public Template? selfBite;

    /// <summary>The parasites came last round: the next round does something else.</summary>
    public bool parasitesDone;

    /// <summary>What a meal costs the Glutton, set when the battle starts (more in hard mode).</summary>
    public Damage damage;

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = 40f;
    }

    protected override void Start()
    {
        base.Start();
        damage = new Damage(enemy.IsHardMode ? HardMealPoints : MealPoints, Player.ClassType.Any);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        var r = GameRandom.Range(0f, 100f);
        if (roundsPassed > 4)
        {
            roundsPassed = 0;
            parasitesDone = false;
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            ShowOnBoss(selfBite);
            enemy.AttackEnemy(damage);
            // A meal that killed it ended the battle here; a dead Glutton grows no stronger.
            if (dead)
                yield break;
            SelfBuff(eatSelf);
        }
        else if (r <= skill2Percentage && !parasitesDone)
        {
            parasitesDone = true;
            Trigger("skill_3");
            var hero = playerTarget;
            ShowAt(parasites, hero);
            yield return Delay(dmgOrBuffDelay);
            Strike(hero, enemy.GetMagicalDamage(GameRandom.Range(1.2f, 1.8f)));
        }
        else
        {
            parasitesDone = false;
            Trigger("skill_1");
            var hero = RandomLivingHero();
            yield return Delay(RockStep);
            if (hero is not null)
            {
                ShowAt(rockFall, hero);
                yield return Delay(RockStep);
                HitLater(hero, enemy.GetMagicalDamage(), RockFallTime);
            }
        }
        roundsPassed++;
    }
}
