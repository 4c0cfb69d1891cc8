using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Demon Skull: a heavy death ball at its target and a magic orb at a random hero, by turns; at
/// times a curse on the whole party that lowers its magic resist; a minute after it appears, a frenzy of
/// stronger, faster spells for the rest of the battle.</summary>
public sealed class DemonSkull : CasterBehaviour
{
    private const float DeathBallSpeed = 300f, MagicOrbSpeed = 450f;
    private const float DeathBallMultiplier = 2.5f;

    /// <summary>Seconds after its creation at which the frenzy comes.</summary>
    private const float FrenzyAfter = 60f;

    /// <summary>Seconds the serpents fly before the curse strikes.</summary>
    private const float SerpentFlight = 0.5f;

    public Transform spellOrigin = null!;

    public Template deathBall = BattleTemplates.UnseenProjectile;
    public Template magicOrb = BattleTemplates.UnseenProjectile;

    /// <summary>The serpent that flies at each hero before the curse (watched battles only).</summary>
    public Template? flyingSnake;

    /// <summary>The frenzy's burst of green fire (watched battles only).</summary>
    public Template? frenzyBurst;

    public Skill curse = BossSkills.Curse;
    public Skill frenzy = BossSkills.Frenzy;

    public bool enraged;
    public bool deathBallUsed;

    /// <summary>Game time at which the boss was created; the frenzy counts from it.</summary>
    public float timeSinceBattleStarted;

    protected override void Awake()
    {
        base.Awake();
        spellOrigin ??= Transform;
        skill2Percentage = 20f;
        timeSinceBattleStarted = Time.Now;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (Time.Now - timeSinceBattleStarted > FrenzyAfter && !enraged)
        {
            enraged = true;
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(frenzy);
            ShowOnBoss(frenzyBurst);
        }
        else if (GameRandom.Range(0f, 100f) <= skill2Percentage)
        {
            Trigger("skill_2");
            MarkEveryHero();
            yield return Delay(dmgOrBuffDelay);
            var cursed = LivingHeroes();
            foreach (var hero in cursed)
                ShowAt(flyingSnake, hero);
            yield return Wait.Seconds(SerpentFlight);
            foreach (var hero in cursed)
            {
                if (!hero.IsDead())
                    hero.AttackPlayer(enemy.GetMagicalDamage(0.5f), curse);
            }
        }
        else if (!deathBallUsed)
        {
            deathBallUsed = true;
            Trigger("skill_1");
            ShowCastGlow(spellOrigin);
            yield return Delay(dmgOrBuffDelay);
            if (playerTarget is { } hero && !hero.IsDead())
                Spell(deathBall, spellOrigin, DeathBallSpeed, enemy.GetMagicalDamage(DeathBallMultiplier), hero);
        }
        else
        {
            deathBallUsed = false;
            Trigger("skill_4");
            ShowCastGlow(spellOrigin);
            yield return Delay(dmgOrBuffDelay);
            if (RandomLivingHero() is { } hero)
                Spell(magicOrb, spellOrigin, MagicOrbSpeed, enemy.GetMagicalDamage(), hero);
        }
    }
}
