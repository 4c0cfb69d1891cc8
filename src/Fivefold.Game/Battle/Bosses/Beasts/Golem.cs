using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Golem: slow rounds of ground slams that shake the whole party and sunbursts that multiply as it
/// crumbles; every fourth round it stores a charge, and after five charges it lets them go as two death balls at
/// its target, losing what the charges gave it.</summary>
public sealed class Golem : BossBehaviour
{
    private const float DeathBallSpeed = 750f;
    private const float SunburstSpeed = 650f;
    private const float SecondBallAfter = 0.1f;

    /// <summary>Charges the Golem stores before it lets them go.</summary>
    public const int FullCharge = 5;

    protected override float standardDelay => 210f;

    public Skill chargeBuff = BossSkills.ChargeBuff;

    /// <summary>The projectiles; bare ones in an unwatched battle, which still fly and hit.</summary>
    public Template deathBall = BattleTemplates.UnseenProjectile;
    public Template sunburst = BattleTemplates.UnseenProjectile;

    /// <summary>The glowing core the projectiles leave from; the boss itself when the scene gives none.</summary>
    public Transform? spellOrigin;

    /// <summary>Pictures (watched battles only): the shock under each hero of a slam, the release of the charges.</summary>
    public Template? shockRing;
    public Template? release;

    /// <summary>Charges stored since the last release.</summary>
    public int chargedAmount;

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = 35f;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        var r = GameRandom.Range(0f, 100f);
        if (roundsPassed % 4 == 3)
        {
            if (chargedAmount >= FullCharge)
            {
                Trigger("skill_2");
                yield return Delay(dmgOrBuffDelay);
                chargedAmount = 0;
                ShowOnBoss(release);
                DeathBall();
                yield return Wait.Seconds(SecondBallAfter);
                DeathBall();
                enemy.RemoveBuff(chargeBuff, FullCharge);
            }
            else
            {
                Trigger("idle_2");
                yield return Delay(dmgOrBuffDelay);
                chargedAmount++;
                SelfBuff(chargeBuff);
            }
        }
        else if (r <= skill2Percentage)
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            var health = enemy.currentHealth / maxHealth;
            Sunburst(health <= 0.33f ? 3 : health <= 0.66f ? 2 : 1);
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            FillPlayers();
            foreach (var hero in players)
            {
                if (!hero.IsDead())
                    ShowAt(shockRing, hero);
            }
            PartyAttack(enemy.GetPhysicalDamage(0.65f));
        }
        roundsPassed++;
    }

    private void DeathBall()
    {
        if (playerTarget is { } hero && !hero.IsDead())
            Spell(deathBall, spellOrigin ?? Transform, DeathBallSpeed, enemy.GetMagicalDamage(1.5f), hero);
    }

    /// <summary>One sunburst at the target and, with <paramref name="targets"/> above one, at as many other
    /// living heroes as there are, each a different one.</summary>
    private void Sunburst(int targets)
    {
        var living = LivingHeroCount();
        Player? second = null;
        if (targets > 1 && living > 1)
        {
            second = RandomLivingHero(playerTarget);
            Fire(second);
        }
        if (targets > 2 && living > 2 && second is not null)
            Fire(ThirdHero(second));
        Fire(playerTarget);

        void Fire(Player? hero)
        {
            if (hero is not null && !hero.IsDead())
                Spell(sunburst, spellOrigin ?? Transform, SunburstSpeed, enemy.GetMagicalDamage(), hero);
        }
    }

    /// <summary>A living hero drawn uniformly, neither <paramref name="second"/> nor the target.</summary>
    private Player? ThirdHero(Player second)
    {
        var others = players.Where(p => !p.IsDead() && p != second && p != playerTarget).ToArray();
        return others.Length == 0 ? null : others[GameRandom.Range(0, others.Length)];
    }
}
