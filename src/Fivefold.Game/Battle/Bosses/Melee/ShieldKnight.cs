using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Shield Knight: quick plain blows, and every three or four rounds a special — a shield bash that
/// breaks its target's armour, or, when the special's counter was a multiple of 4, three seconds behind its
/// raised shield.</summary>
public sealed class ShieldKnight : BossBehaviour
{
    private const int SpecialEveryMin = 3, SpecialEveryMax = 5;

    /// <summary>Seconds the shield stays up (not scaled by the attack speed).</summary>
    public const float ShieldTime = 3f;

    protected override float standardDelay => 110f;
    protected override float dmgOrBuffDelay => 60f;

    public Skill armorBreak = BossSkills.ArmorBreak;
    public Skill shieldBuff = BossSkills.ShieldBuff;

    /// <summary>Pictures (watched battles only): a blow landing, the armour shattering, the shield's ward.</summary>
    public Template? hitSpark;
    public Template? armorShatter;
    public Template? shieldGlow;

    protected override void Awake()
    {
        base.Awake();
        randomCounter = GameRandom.Range(SpecialEveryMin, SpecialEveryMax);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (randomCounter < roundsPassed)
        {
            var counter = randomCounter;
            randomCounter = roundsPassed + GameRandom.Range(SpecialEveryMin, SpecialEveryMax);
            if (counter % 4 != 0)
            {
                Trigger("skill_2");
                yield return Delay(dmgOrBuffDelay);
                Strike(playerTarget, enemy.GetPhysicalDamage(), armorShatter, armorBreak);
            }
            else
            {
                // Hosted apart from the round, so a retarget while the shield is up still lowers it.
                yield return Wait.For(StartRoutine(HoldShield()));
            }
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            Strike(playerTarget, enemy.GetPhysicalDamage(), hitSpark);
        }
        roundsPassed++;
    }

    private IEnumerator<Wait> HoldShield()
    {
        Trigger("defensive_start");
        SelfBuff(shieldBuff);
        var ward = ShowOnBoss(shieldGlow, ShieldTime);
        yield return Wait.Seconds(ShieldTime);
        Trigger("defensive_end");
        RemoveSelfBuff(shieldBuff);
        if (ward is not null && !ward.IsDestroyed)
            GameObject.Destroy(ward);
    }
}
