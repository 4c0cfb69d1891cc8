using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Ice Beast: claws its target, and every five to seven rounds vanishes to another spot of the
/// cavern, from where it casts two frost implodes before it walks back. Below half health it falls as if dead
/// once, rises, and heals a quarter of its health.</summary>
public sealed class IceBeast : BossBehaviour
{
    private const int TeleportEveryMin = 5, TeleportEveryMax = 8;
    private const float TeleportWait = 80f;
    private const float ImplodeSide = 120f, ImplodeRise = 20f;
    private const int ImplodesAfterTeleport = 2;
    private const float FakeDeathTime = 4f;
    private const float HealAfterRising = 0.7f;

    /// <summary>Share of its maximum health the rebirth gives back.</summary>
    public const float RebornHeal = 0.25f;

    public Skill fakeDeath = BossSkills.FakeDeath;
    public Skill rebornSkill = BossSkills.RebornSkill;

    /// <summary>The wave of a frost implode; a bare one in an unwatched battle, which still hits.</summary>
    public Template frostImplode = BossEffects.BareWave;

    /// <summary>The spots it can vanish to (at least two), given by the scene.</summary>
    public Transform[] teleportLocations = [];

    /// <summary>Pictures (watched battles only): the vanishing mist, the ice shell of its fake death, the flash
    /// of its rebirth.</summary>
    public Template? vanish;
    public Template? iceShell;
    public Template? rebirthFlash;

    public bool reborn;

    /// <summary>It stands at a far spot and casts from there.</summary>
    public bool teleported;

    /// <summary>Frost implodes cast since the teleport.</summary>
    public int counter;

    /// <summary>The spot it went to last.</summary>
    public int lastSpot;

    protected override void Awake()
    {
        base.Awake();
        randomCounter = GameRandom.Range(TeleportEveryMin, TeleportEveryMax);
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        if (enemy.currentHealth < 0.5f * maxHealth && !reborn)
        {
            yield return Wait.For(Reborn());
        }
        else if (teleported)
        {
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            FrostImplode();
            counter++;
            if (counter == ImplodesAfterTeleport)
            {
                teleported = false;
                counter = 0;
                enemy.FindNewRaider();
                playerTarget = null;
            }
        }
        else if (randomCounter < roundsPassed)
        {
            randomCounter = roundsPassed + GameRandom.Range(TeleportEveryMin, TeleportEveryMax);
            ShowOnBoss(vanish);
            yield return Wait.For(Teleport(teleportLocations, ref lastSpot, TeleportWait, () =>
            {
                teleported = true;
                roundsPassed++;
                ShowOnBoss(vanish);
            }));
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            NormalAttack();
        }
        roundsPassed++;
    }

    private void FrostImplode()
    {
        var at = enemy.Transform.Position;
        foreach (var side in (ReadOnlySpan<float>)[ImplodeSide, -ImplodeSide])
            QuakeWave(frostImplode, at + new Vector3(side, ImplodeRise, 0f), enemy.GetMagicalDamage());
    }

    /// <summary>It falls as if dead inside an ice shell, rises stronger and heals a quarter of its health; the
    /// bar and the damage total go back by the same.</summary>
    private IEnumerator<Wait> Reborn()
    {
        reborn = true;
        Trigger("fakedeath");
        yield return Delay(dmgOrBuffDelay);
        SelfBuff(fakeDeath);
        var shell = ShowOnBoss(iceShell);
        yield return Wait.Seconds(FakeDeathTime);
        Trigger("skill_3");
        RemoveSelfBuff(fakeDeath);
        if (shell is not null)
            GameObject.Destroy(shell);
        SelfBuff(rebornSkill);
        yield return Wait.Seconds(HealAfterRising);
        enemy.ReduceHealth(-RebornHeal * maxHealth, Player.ClassType.Any);
        ShowOnBoss(rebirthFlash);
    }
}
