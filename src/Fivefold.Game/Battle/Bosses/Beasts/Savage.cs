using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Savage: cleaves the line ahead with its bone club, smashes its target after three cleaves, howls
/// around it the more often the more it is hurt, and every six to eight rounds leaps onto another hero.</summary>
public sealed class Savage : BossBehaviour
{
    private const int JumpEveryMin = 6, JumpEveryMax = 9;
    private const float CleaveTolerance = 50f, CleaveWhenTurned = 200f, CleaveAsStarted = -200f;
    private const float HowlRange = 200f;
    private const int CleavesBeforeStrong = 3;

    /// <summary>World units from its new target at which a leap ends.</summary>
    public const float LandingDistance = 60f;

    /// <summary>Seconds between the puffs of dust a leap leaves behind it.</summary>
    private const float DustEvery = 0.12f;

    /// <summary>Pictures (watched battles only): the club's cleave, the smash, the howl, the dust along a leap and
    /// the shock where it lands.</summary>
    public Template? cleave;
    public Template? smash;
    public Template? howl;
    public Template? dust;
    public Template? landing;

    /// <summary>Cleaves since the last smash or howl.</summary>
    public int normalAttacksPassed;

    /// <summary>It is leaping at its new target.</summary>
    public bool jumpToRaider;

    /// <summary>World units a second of the leap: the distance to its new target when it set off.</summary>
    public float movementSpeed;

    private float nextDust;

    protected override void Awake()
    {
        base.Awake();
        randomCounter = GameRandom.Range(JumpEveryMin, JumpEveryMax);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (randomCounter < roundsPassed)
        {
            randomCounter = roundsPassed + GameRandom.Range(JumpEveryMin, JumpEveryMax);
            // A leap needs another hero to land on.
            if (LivingHeroCount() >= 2)
            {
                Trigger("jump");
                Jump();
                yield return Delay(dmgOrBuffDelay);
            }
        }
        else if (normalAttacksPassed == CleavesBeforeStrong)
        {
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            Strike(playerTarget, enemy.GetPhysicalDamage(1.4f), smash);
            normalAttacksPassed = 0;
        }
        else if (ChanceGrowsWithLostHealth())
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            ShowOnBoss(howl);
            AreaAttack(HowlRange, enemy.GetMagicalDamage());
            normalAttacksPassed = 0;
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            ShowAlongLine(cleave, ReachOf(CleaveWhenTurned, CleaveAsStarted));
            LineAttack(CleaveTolerance, CleaveWhenTurned, CleaveAsStarted, enemy.GetPhysicalDamage());
            normalAttacksPassed++;
        }
        roundsPassed++;
    }

    private void Jump()
    {
        enemy.FindRandomRaider();
        jumpToRaider = true;
        playerTarget = null;
        enemy.SetMoving(true);
        enemy.SetFlipQuickly(true);
        movementSpeed = enemy.target is { } target ? FlatDistance(target.Transform.Position) : 0f;
        nextDust = 0f;
    }

    // The leap runs every frame, apart from the round: it goes on while the next round waits.
    protected override void Update()
    {
        if (!jumpToRaider)
            return;
        if (dead || enemy.target is not { } target || target.IsDestroyed)
        {
            Land();
            return;
        }
        var position = enemy.Transform.Position;
        var goal = target.Transform.Position;
        var way = new Vector2(goal.X - position.X, goal.Y - position.Y);
        var step = movementSpeed * Time.Delta;
        if (way.Length() > 0f)
        {
            var move = way / way.Length() * MathF.Min(step, way.Length());
            enemy.Transform.Position = position + new Vector3(move.X, move.Y, 0f);
        }
        if (Time.Now >= nextDust)
        {
            nextDust = Time.Now + DustEvery;
            if (dust is not null)
                dust.Instantiate(enemy.Transform.Position);
        }
        if (FlatDistance(goal) < LandingDistance)
        {
            Land();
            if (landing is not null)
                landing.Instantiate(enemy.Transform.Position);
        }
    }

    private void Land()
    {
        jumpToRaider = false;
        enemy.SetMoving(false);
        enemy.SetFlipQuickly(false);
    }

    protected override void OnBattleOver()
    {
        if (jumpToRaider)
            Land();
    }

    private float FlatDistance(Vector3 to)
    {
        var from = enemy.Transform.Position;
        return Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
    }
}
