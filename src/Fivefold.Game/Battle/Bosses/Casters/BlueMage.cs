using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Blue Mage: bubbles at its target, now and then a ring of fire at a random hero; every four or
/// five rounds it gathers power for a double cast of both and follows that with a plain blow; once, below 40 %
/// health, a great wave breaks over the whole party and slows it.</summary>
public sealed class BlueMage : CasterBehaviour
{
    private const int ChargeEveryMin = 4, ChargeEveryMax = 6;
    private const float BubblesSpeed = 330f, FireRingSpeed = 390f;
    private const float WaveBelow = 0.4f;

    /// <summary>Where the spells leave its hand; the boss itself when the scene leaves it unset.</summary>
    public Transform spellOrigin = null!;

    public Template bubbles = BattleTemplates.UnseenProjectile;
    public Template fireRing = BattleTemplates.UnseenProjectile;

    /// <summary>The wave breaking over a hero (watched battles only).</summary>
    public Template? bubbleAOE;

    /// <summary>The power it gathers before a double cast (watched battles only).</summary>
    public Template? chargeAura;

    public Skill bubbleAOEskill = BossSkills.BubbleAOESkill;

    public bool charged;
    public bool recovery;
    public bool AOEdone;

    protected override void Awake()
    {
        base.Awake();
        spellOrigin ??= Transform;
        skill2Percentage = 25f;
        randomCounter = GameRandom.Range(ChargeEveryMin, ChargeEveryMax);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < WaveBelow * maxHealth && !AOEdone)
        {
            AOEdone = true;
            Trigger("skill_3");
            MarkEveryHero();
            yield return Delay(dmgOrBuffDelay);
            StrikeEveryHero(0.6f, bubbleAOE, bubbleAOEskill);
            // The wave's round is not counted.
            yield break;
        }
        if (recovery)
        {
            recovery = false;
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            NormalAttack();
        }
        else if (randomCounter < roundsPassed)
        {
            randomCounter = roundsPassed + GameRandom.Range(ChargeEveryMin, ChargeEveryMax);
            Trigger("idle_2");
            charged = true;
            ShowOnBoss(chargeAura);
            yield return Delay(dmgOrBuffDelay);
        }
        else
        {
            Trigger("skill_1");
            ShowCastGlow(spellOrigin);
            yield return Delay(dmgOrBuffDelay);
            if (charged)
            {
                charged = false;
                recovery = true;
                Bubbles();
                FireRing();
            }
            else if (GameRandom.Range(0f, 100f) <= skill2Percentage)
            {
                FireRing();
            }
            else
            {
                Bubbles();
            }
        }
        roundsPassed++;
    }

    private void Bubbles()
    {
        if (playerTarget is { } hero && !hero.IsDead())
            Spell(bubbles, spellOrigin, BubblesSpeed, enemy.GetMagicalDamage(), hero);
    }

    private void FireRing()
    {
        if (RandomLivingHero() is { } hero)
            Spell(fireRing, spellOrigin, FireRingSpeed, enemy.GetMagicalDamage(1.1f), hero);
    }
}
