using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Fire Mage: fire balls at its target, one in five a great one of uncertain strength; each time
/// its health falls past another fifth (80, 60, 40 and 20 %) it vanishes to another spot, arrives in a ward of
/// embers and, in the round after, raises a column of fire under every hero.</summary>
public sealed class FireMage : CasterBehaviour
{
    private const float FireBallSpeed = 560f, GreatFireBallSpeed = 500f;
    private const float GreatChance = 20f;
    private const float ThresholdStep = 0.2f;

    /// <summary>The wait between vanishing and appearing, divided by the attack speed.</summary>
    private const float TeleportWait = 50f;

    public Transform spellOrigin = null!;

    public Template fireBall = BattleTemplates.UnseenProjectile;
    public Template fireBall2 = BattleTemplates.UnseenProjectile;

    /// <summary>The column of fire at a hero (watched battles only).</summary>
    public Template? fireColumn;

    public Skill teleportBuff = BossSkills.TeleportBuff;

    /// <summary>The spots it teleports between; it needs two at least to ever leave the one it stands on.</summary>
    public Transform[] teleportLocations = [];

    /// <summary>The share of its health below which it next teleports.</summary>
    public float threshHoldHealth = 0.8f;

    /// <summary>The location it stands at; none at the start.</summary>
    public int lastSpot = 4;

    public bool charged;

    protected override float standardDelay => 140f;

    protected override void Awake()
    {
        base.Awake();
        spellOrigin ??= Transform;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (charged)
        {
            charged = false;
            Trigger("skill_3");
            MarkEveryHero();
            yield return Delay(dmgOrBuffDelay);
            StrikeEveryHero(0.85f, fireColumn);
        }
        else if (enemy.currentHealth < threshHoldHealth * maxHealth)
        {
            threshHoldHealth -= ThresholdStep;
            FlashAt(enemy.Transform.Position);
            yield return Wait.For(Teleport(teleportLocations, ref lastSpot, TeleportWait, Arrived));
        }
        else
        {
            var r = GameRandom.Range(0f, 100f);
            Trigger("skill_1");
            ShowCastGlow(spellOrigin);
            yield return Delay(dmgOrBuffDelay);
            if (playerTarget is { } hero && !hero.IsDead())
            {
                if (r <= GreatChance)
                    Spell(fireBall2, spellOrigin, GreatFireBallSpeed, enemy.GetMagicalDamage(GameRandom.Range(0.7f, 1.6f)), hero);
                else
                    Spell(fireBall, spellOrigin, FireBallSpeed, enemy.GetMagicalDamage(), hero);
            }
        }
    }

    private void Arrived()
    {
        FlashAt(enemy.Transform.Position);
        SelfBuff(teleportBuff);
        charged = true;
    }
}
