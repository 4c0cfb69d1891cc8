using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Devil Woman: whips her target; at times she splits the ground in five quakes running out ahead
/// of her, likelier the lower her health; every eight rounds she takes one of her dark gifts; once, below half
/// health, she wraps herself in her wings and is far harder to hit.</summary>
public sealed class DevilWoman : CasterBehaviour
{
    /// <summary>How far ahead of her, in world units, each quake of the earthquake bursts, and how high.</summary>
    public static readonly float[] QuakeOffsets = [100f, 180f, 260f, 340f, 420f];
    private const float QuakeRaise = 20f;

    /// <summary>Seconds between one quake and the next.</summary>
    public const float QuakeStep = 0.15f;

    /// <summary>The wait before the earthquake starts and after, divided by the attack speed.</summary>
    private const float QuakeWait = 40f;

    private const int RoundsBetweenGifts = 7;

    /// <summary>A quake wave: a bare one when the battle is not watched.</summary>
    public Template earthQuakeObj = BareQuake;

    /// <summary>Pictures (watched battles only): her whip landing, her wings closing, a gift taken.</summary>
    public Template? whipSpark;
    public Template? wingsSmoke;
    public Template? giftBurst;

    public Skill evadeBuff = BossSkills.EvadeBuff;
    public IReadOnlyList<Skill> randomBuffs = BossSkills.DevilGifts;

    public bool enraged;

    /// <summary>The earthquake running, if any; it outlives its round.</summary>
    public Routine? earthquake;

    private static readonly Template BareQuake = new("Quake", parent => new GameObject("Quake", parent));

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = 10f;
    }

    // Each round also raises her chance of the earthquake as she weakens.
    protected override void RefreshPlayerTarget()
    {
        base.RefreshPlayerTarget();
        if (enemy.currentHealth < 0.66f * maxHealth)
            skill2Percentage = enemy.currentHealth < 0.33f * maxHealth ? 30f : 20f;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < 0.5f * maxHealth && !enraged)
        {
            enraged = true;
            Trigger("idle_2");
            yield return Delay(dmgOrBuffDelay);
            SelfBuff(evadeBuff);
            ShowOnBoss(wingsSmoke);
        }
        else if (GameRandom.Range(0f, 100f) < skill2Percentage)
        {
            Trigger("skill_1");
            yield return Delay(QuakeWait);
            earthquake = StartRoutine(Earthquake());
            yield return Delay(QuakeWait);
        }
        else if (roundsPassed > RoundsBetweenGifts)
        {
            roundsPassed = 0;
            Trigger("skill_3");
            yield return Delay(dmgOrBuffDelay);
            if (randomBuffs.Count > 0)
                SelfBuff(randomBuffs[GameRandom.Range(0, randomBuffs.Count)]);
            ShowOnBoss(giftBurst);
        }
        else
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            var hero = playerTarget;
            Strike(hero, enemy.GetPhysicalDamage(), whipSpark);
        }
        roundsPassed++;
    }

    // Hosted on the behaviour: the end of the battle stops it, so a fallen Devil Woman lays no more quakes.
    private IEnumerator<Wait> Earthquake()
    {
        var ahead = MathF.Sign(enemy.Transform.LocalScale.X);
        var from = enemy.Transform.Position;
        for (var i = 0; i < QuakeOffsets.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(QuakeStep);
            QuakeWave(earthQuakeObj, from + new Vector3(QuakeOffsets[i] * ahead, QuakeRaise, 0f), enemy.GetMagicalDamage());
        }
        earthquake = null;
    }
}
