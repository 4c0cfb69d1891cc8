using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The turn of a boss kind: one attack loop that plays a round after another while the boss stands at
/// its target. A round waits <see cref="standardDelay"/> / attack speed, refreshes the hero the single-target
/// moves hit, then plays the kind's decision list (<see cref="PlayRound"/>). At most one loop runs per boss:
/// starting a loop stops the running one, and <see cref="StopCoroutines"/> always stops the one that runs.</summary>
public abstract partial class BossBehaviour : Component
{
    /// <summary>The boss this behaviour drives; the <see cref="Enemy"/> beside it when the scene leaves it unset.</summary>
    public Enemy enemy = null!;

    /// <summary>Receives the moves' animation triggers; the boss's animator when the scene leaves it unset.</summary>
    public Animator? animator;

    /// <summary>The party, gathered on first need.</summary>
    public Player[] players = [];

    /// <summary>The hero the single-target moves hit.</summary>
    public Player? playerTarget;

    /// <summary>The attack loop that is running, if any.</summary>
    public Routine? IENextMove;

    /// <summary>The boss stands at its target and may attack.</summary>
    public bool started;

    /// <summary>The battle is over for this boss.</summary>
    public bool dead;

    /// <summary>The boss's maximum health, taken when the battle starts (after any hard-mode scaling).</summary>
    public float maxHealth;

    /// <summary>The boss's horizontal scale at creation: which way it faced at the start.</summary>
    public float startXscale = 1f;

    public int roundsPassed;

    /// <summary>The round after which the next periodic special comes.</summary>
    public int randomCounter;

    /// <summary>Chance in percent of the kind's second move.</summary>
    public float skill2Percentage;

    /// <summary>The wait before each round, divided by the attack speed.</summary>
    protected virtual float standardDelay => 150f;

    /// <summary>The wait between a move's animation and its effect, divided by the attack speed.</summary>
    protected virtual float dmgOrBuffDelay => 80f;

    protected IBossArena Arena => enemy.arena;

    protected override void Awake()
    {
        enemy ??= GetComponent<Enemy>()
            ?? throw new InvalidOperationException($"Boss behaviour \"{Name}\" needs an Enemy beside it or set in its enemy field.");
        animator ??= GetComponentInChildren<Animator>(true);
        startXscale = enemy.Transform.LocalScale.X;
    }

    protected override void Start() => maxHealth = enemy.maxHealth;

    /// <summary>The boss has reached its target: (re)start the attack loop.</summary>
    public void StartToAttack()
    {
        if (!attackedOnce)
        {
            attackedOnce = true;
            OnFirstStartToAttack();
        }
        started = true;
        StopRoutine(IENextMove);
        IENextMove = StartRoutine(AttackLoop());
        OnStartToAttack();
    }

    /// <summary>The target is changing: pause the attack loop until the boss reaches the new one.</summary>
    public void StopCoroutines()
    {
        started = false;
        StopRoutine(IENextMove);
        IENextMove = null;
    }

    /// <summary>The battle is over: stop the loop and every routine this behaviour started, for good.</summary>
    public void StopAllEnemyAnimations()
    {
        dead = true;
        IENextMove = null;
        StopAllRoutines();
        OnBattleOver();
    }

    private bool attackedOnce;

    /// <summary>The boss has reached its first target: the battle starts for the kinds that time it from here.</summary>
    protected virtual void OnFirstStartToAttack()
    {
    }

    /// <summary>The attack loop has just (re)started: a kind restarts here what a retarget paused beside it
    /// (a clone's own loop).</summary>
    protected virtual void OnStartToAttack()
    {
    }

    /// <summary>A round is about to begin its first wait: the moment for a kind to warn of what the round
    /// brings.</summary>
    protected virtual void BeforeRoundWait()
    {
    }

    /// <summary>The battle is over for this boss: a kind takes away what it shows on the boss (a warning glow).</summary>
    protected virtual void OnBattleOver()
    {
    }

    /// <summary>The first hero of the party whose class is the one recorded in the body's movement part.</summary>
    public Player? FindPlayer(GameObject? character)
    {
        FillPlayers();
        if (character is null || !Arena.TryGetClassOf(character, out var classType))
            return null;
        foreach (var player in players)
        {
            if (player.GetClassType() == classType)
                return player;
        }
        return null;
    }

    /// <summary>One round's decision list and moves, after the round's first wait.</summary>
    protected abstract IEnumerator<Wait> PlayRound();

    /// <summary>Refreshes the hero of the single-target moves at the start of a round.</summary>
    protected virtual void RefreshPlayerTarget()
    {
        if (playerTarget is null || playerTarget.IsDead())
            playerTarget = FindPlayer(enemy.target);
    }

    private IEnumerator<Wait> AttackLoop()
    {
        while (!dead && started)
        {
            if (enemy.target is null || enemy.target.IsDestroyed)
            {
                started = false;
                IENextMove = null;
                StopAllRoutines();
                yield break;
            }
            BeforeRoundWait();
            yield return Delay(standardDelay);
            RefreshPlayerTarget();
            yield return Wait.For(PlayRound());
        }
    }

    /// <summary>Waits <paramref name="n"/> / the boss's current attack speed in seconds.</summary>
    protected Wait Delay(float n) => Wait.Seconds(n / MathF.Max(enemy.attackSpeed, MinimumAttackSpeed));

    /// <summary>Debuffs could take the attack speed to 0 or below, which would make every wait endless or
    /// instant; below this the boss counts as this slow.</summary>
    private const float MinimumAttackSpeed = 1f;

    /// <summary>Sets a move's animation trigger on the boss's body; a boss without a body (an unwatched battle)
    /// shows nothing. A body whose controller lacks the trigger is a fault of the kind's body, not something
    /// to skip quietly: it throws.</summary>
    protected void Trigger(string name) => Trigger(animator, name);

    /// <summary>As <see cref="Trigger(string)"/> on another body the behaviour drives (a clone).</summary>
    protected static void Trigger(Animator? body, string name)
    {
        if (body is null)
            return;
        if (!body.HasParameter(name))
            throw new InvalidOperationException($"The body's animation \"{body.Controller?.Name}\" has no trigger \"{name}\"; add it to the boss animation.");
        body.SetTrigger(name);
    }

    protected void FillPlayers()
    {
        if (players.Length == 0)
            players = [.. GameObject.FindObjectsOfType<Player>(true)];
    }
}
