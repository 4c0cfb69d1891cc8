using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Hydra: its three heads bite along the line ahead; every fourth round they breathe a poison cloud
/// far along it, every few bites all three burn the furthest hero ahead with fire beams, and each time its
/// health falls past 90, 65, 40 and 15 % it hardens its scales with dragon's blood.</summary>
public sealed class Hydra : BossBehaviour
{
    // Reaches as (turned, as started): every raid's Hydra starts facing the party on its left, so a reach as
    // started is negative, to the left, and reaches the heroes in front of it.
    private const float BiteTolerance = 70f, BiteWhenTurned = 280f, BiteAsStarted = -280f;
    private const float BreathTolerance = 200f, BreathWhenTurned = 500f, BreathAsStarted = -500f;
    private const float BeamReach = 1200f;
    private const float BeamDivisor = 9f;
    private const float BeamDelay = 60f;
    private const float ThresholdStep = 0.25f;
    private const int BeamEveryMin = 2, BeamEveryMax = 5;

    public Skill poisonBreath = BossSkills.PoisonBreath;
    public Skill fireBurn = BossSkills.FireBurn;
    public Skill dragonsBlood = BossSkills.DragonsBlood;

    /// <summary>The beams' picture; a bare one in an unwatched battle, which still hits.</summary>
    public Template fireBeam = BossEffects.BareBeam;

    /// <summary>The three mouths the beams start from; the boss itself for any the scene leaves out.</summary>
    public Transform? spellOrigin1, spellOrigin2, spellOrigin3;

    /// <summary>Pictures (watched battles only): the bites along the line, the poison cloud along the breath's
    /// reach, the burn on a beamed hero, the dragon's blood.</summary>
    public Template? bite;
    public Template? poisonCone;
    public Template? burning;
    public Template? bloodGlow;

    /// <summary>The health, as a share of the maximum, below which the Hydra next hardens its scales.</summary>
    public float healthThreshold = 0.9f;

    /// <summary>Bites since the last fire beam.</summary>
    public int normalAttacksCounter;

    protected override void Awake()
    {
        base.Awake();
        randomCounter = GameRandom.Range(4, 6);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (normalAttacksCounter >= randomCounter && BeastAim.FurthestAhead(enemy, BeamReach) is { } body && FindPlayer(body) is { } hero)
        {
            Trigger("skill_3");
            yield return Delay(BeamDelay);
            FireBeam(hero);
            normalAttacksCounter = 0;
            randomCounter = GameRandom.Range(BeamEveryMin, BeamEveryMax);
        }
        else if (roundsPassed % 4 == 0)
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            var reach = ReachOf(BreathWhenTurned, BreathAsStarted);
            ShowAlongLine(poisonCone, reach);
            foreach (var target in Arena.GetPlayersInLine(enemy.Transform, BreathTolerance, reach))
                Burn(target, enemy.GetMagicalDamage(), poisonBreath);
        }
        else if (enemy.currentHealth < healthThreshold * maxHealth)
        {
            healthThreshold -= ThresholdStep;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(dragonsBlood);
            ShowOnBoss(bloodGlow);
            normalAttacksCounter = 0;
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            var reach = ReachOf(BiteWhenTurned, BiteAsStarted);
            ShowAlongLine(bite, reach);
            LineAttack(BiteTolerance, BiteWhenTurned, BiteAsStarted, enemy.GetPhysicalDamage());
            normalAttacksCounter++;
        }
        roundsPassed++;
    }

    /// <summary>Three beams, one from each mouth, and one burning hit on the hero.</summary>
    private void FireBeam(Player hero)
    {
        var drawn = false;
        foreach (var origin in (ReadOnlySpan<Transform?>)[spellOrigin1, spellOrigin2, spellOrigin3])
            drawn |= BeamPicture(fireBeam, origin ?? Transform, hero, BeamDivisor) is not null;
        if (drawn && Burn(hero, enemy.GetMagicalDamage(2f), fireBurn))
            ShowAt(burning, hero, Enemy.fixedBuffDelay + fireBurn.buffTime);
    }

    /// <summary>Hits a living hero with the blow and the debuff; when it lands the debuff burns on, from the
    /// Hydra's current magical attack.</summary>
    private bool Burn(Player? hero, Damage blow, Skill debuff)
    {
        if (hero is null || hero.IsDead() || !hero.AttackPlayer(blow, debuff))
            return false;
        StartUnheldRoutine(hero.DamageOverTime(debuff, enemy.magicalAttack));
        return true;
    }
}
