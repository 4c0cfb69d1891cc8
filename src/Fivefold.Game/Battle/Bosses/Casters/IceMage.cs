using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Ice Mage: water jets at its target, and after five of them bubbles that slow the whole party;
/// now and then a volley of bolts at every hero, which starts the count of jets again. Once, below half
/// health, it trades places with its clone: the clone appears where the mage stood and casts the same spells
/// for ten rounds of its own, then shatters. The clone is a decoy with no health that nobody can strike.</summary>
public sealed class IceMage : CasterBehaviour
{
    private const float WaterJetSpeed = 250f, MagicBoltSpeed = 450f;
    private const int JetsBeforeBubbles = 5;
    private const float BubblesRaise = 25f;
    private const int CloneRounds = 10;

    /// <summary>The clone's first round waits longer than the rest.</summary>
    private const float CloneFirstDelay = 180f, CloneDelay = 150f;

    /// <summary>Seconds the mage stays marked as moving after the swap, and the clone stays after its death.</summary>
    private const float SwapSettle = 1f, CloneDeathTime = 1f;

    public Transform spellOrigin = null!;
    public Transform spellOriginClone = null!;

    public Template hydroPumpParticle = BattleTemplates.UnseenProjectile;
    public Template magicBolt = BattleTemplates.UnseenProjectile;

    /// <summary>The bubbles over a hero's head (watched battles only).</summary>
    public Template? bubbles;

    /// <summary>The clone's shatter (watched battles only).</summary>
    public Template? shatter;

    public Skill bubblesDebuff = BossSkills.BubblesDebuff;

    /// <summary>The clone, hidden behind the battle line until the swap; a scene without one never swaps.</summary>
    public GameObject? iceMageClone;

    /// <summary>The clone's body; none in an unwatched battle.</summary>
    public Animator? cloneAnimator;

    public int normalAttacksCounter;
    public int normalAttacksCounterClone;
    public int roundsPassedClone;
    public bool cloneSpawned;
    public bool firstCall = true;

    /// <summary>The clone's own loop, if it runs.</summary>
    public Routine? IENextMoveClone;

    /// <summary>The clone's scale facing right, and facing left.</summary>
    public Vector3 posVector = new(1.1f, 1.1f, 1f);
    public Vector3 negVector = new(-1.1f, 1.1f, 1f);

    /// <summary>The clone stands on the battlefield.</summary>
    public bool CloneIsOut => iceMageClone is not null && iceMageClone.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        spellOrigin ??= Transform;
        spellOriginClone ??= iceMageClone?.Transform ?? Transform;
        skill2Percentage = 15f;
    }

    protected override void Update()
    {
        if (!CloneIsOut || playerTarget is null || Arena.GetRaider(playerTarget) is not { } body)
            return;
        iceMageClone!.Transform.LocalScale = body.Transform.Position.X > iceMageClone.Transform.Position.X ? posVector : negVector;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < 0.5f * maxHealth && !cloneSpawned && iceMageClone is not null)
        {
            Trigger("evade_1");
            yield return Delay(dmgOrBuffDelay / 2f);
            SwapWithClone();
            yield return Delay(dmgOrBuffDelay / 2f);
            StartUnheldRoutine(SettleAfterSwap());
            cloneSpawned = true;
            IENextMoveClone = StartRoutine(CloneLoop());
        }
        else
        {
            yield return Wait.For(Cast(animator, spellOrigin, clone: false));
        }
    }

    /// <summary>Rules 2 to 4 of the round, for the mage or for its clone.</summary>
    private IEnumerator<Wait> Cast(Animator? body, Transform origin, bool clone)
    {
        if (GameRandom.Range(0f, 100f) <= skill2Percentage)
        {
            Trigger(body, "skill_1");
            ShowCastGlow(origin);
            yield return Delay(dmgOrBuffDelay);
            foreach (var hero in LivingHeroes())
                Spell(magicBolt, origin, MagicBoltSpeed, enemy.GetMagicalDamage(0.4f), hero);
            SetJets(clone, 0);
        }
        else if (Jets(clone) < JetsBeforeBubbles)
        {
            Trigger(body, "skill_2");
            ShowCastGlow(origin);
            yield return Delay(dmgOrBuffDelay);
            if (playerTarget is { } hero && !hero.IsDead())
                Spell(hydroPumpParticle, origin, WaterJetSpeed, enemy.GetMagicalDamage(), hero);
            SetJets(clone, Jets(clone) + 1);
        }
        else
        {
            Trigger(body, "skill_3");
            MarkEveryHero();
            yield return Delay(dmgOrBuffDelay);
            StrikeEveryHero(0.3f, bubbles, bubblesDebuff, BubblesRaise);
            SetJets(clone, 0);
        }
    }

    private int Jets(bool clone) => clone ? normalAttacksCounterClone : normalAttacksCounter;

    private void SetJets(bool clone, int count)
    {
        if (clone)
            normalAttacksCounterClone = count;
        else
            normalAttacksCounter = count;
    }

    private void SwapWithClone()
    {
        var clone = iceMageClone!;
        enemy.SetMoving(true);
        var mage = enemy.Transform.Position;
        var hidden = clone.Transform.Position;
        FlashAt(mage);
        FlashAt(hidden);
        enemy.Transform.Position = new Vector3(hidden.X, hidden.Y, mage.Z);
        clone.Transform.Position = new Vector3(mage.X, mage.Y, hidden.Z);
        clone.SetActive(true);
        Trigger(cloneAnimator, "cloneSpawned");
        Arena.AddEffect(clone);
    }

    private IEnumerator<Wait> SettleAfterSwap()
    {
        try
        {
            yield return Wait.Seconds(SwapSettle);
        }
        finally
        {
            enemy.SetMoving(false);
        }
    }

    private IEnumerator<Wait> CloneLoop()
    {
        while (!dead && started)
        {
            if (enemy.target is null || enemy.target.IsDestroyed)
            {
                started = false;
                IENextMoveClone = null;
                StopAllRoutines();
                yield break;
            }
            yield return Delay(firstCall ? CloneFirstDelay : CloneDelay);
            firstCall = false;
            RefreshPlayerTarget();
            if (roundsPassedClone >= CloneRounds || enemy.IsDead())
            {
                yield return Wait.For(CloneDeath());
                IENextMoveClone = null;
                yield break;
            }
            yield return Wait.For(Cast(cloneAnimator, spellOriginClone, clone: true));
            roundsPassedClone++;
        }
        IENextMoveClone = null;
    }

    private IEnumerator<Wait> CloneDeath()
    {
        Trigger(cloneAnimator, "death");
        if (shatter is not null && iceMageClone is not null)
            shatter.Instantiate(iceMageClone.Transform.Position);
        yield return Wait.Seconds(CloneDeathTime);
        iceMageClone?.SetActive(false);
    }

    // A retarget stops the main loop, and the clone's loop ends at its next round while the mage waits: when
    // the mage fights on, so does the clone, with the rounds it has left.
    protected override void OnStartToAttack()
    {
        if (CloneIsOut && roundsPassedClone < CloneRounds && (IENextMoveClone is null || IENextMoveClone.IsFinished))
            IENextMoveClone = StartRoutine(CloneLoop());
    }

    // The clone does not outlive the mage's battle: it plays its death and goes a second later.
    protected override void OnBattleOver()
    {
        IENextMoveClone = null;
        if (CloneIsOut)
            StartUnheldRoutine(CloneDeath());
    }
}
