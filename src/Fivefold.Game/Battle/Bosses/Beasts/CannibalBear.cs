using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Cannibal Bear: mauls its target, and every blow that lands feeds it (a stacking buff); after four
/// such blows it slashes both ways around it. Now and then it breathes an ice beam at the furthest hero ahead of
/// it, slowing that hero's attacks.</summary>
public sealed class CannibalBear : BossBehaviour
{
    private const float SlashTolerance = 15f;
    private const float SlashReach = 200f;
    private const float BeamReach = 1200f;
    private const float BeamDivisor = 9f;
    private const float BeamDelay = 60f;

    protected override float standardDelay => 100f;

    public Skill cannibalBuff = BossSkills.CannibalBuff;
    public Skill iceBeamDebuff = BossSkills.IceBeamDebuff;

    /// <summary>The beam's picture; a bare one in an unwatched battle, which still hits.</summary>
    public Template iceBeam = BossEffects.BareBeam;

    /// <summary>The bear's mouth, where the beam starts; the boss itself when the scene gives none.</summary>
    public Transform? spellOrigin;

    /// <summary>Pictures (watched battles only): the claws on its target, the two-way slash.</summary>
    public Template? clawMarks;
    public Template? slash;

    /// <summary>Normal attacks that landed since the last slash.</summary>
    public int normalAtkCounter;

    protected override void Awake()
    {
        base.Awake();
        skill2Percentage = 17f;
    }

    protected override IEnumerator<Wait> PlayRound()
    {
        var r = GameRandom.Range(0f, 100f);
        if (normalAtkCounter > 3)
        {
            normalAtkCounter = 0;
            Trigger("skill_2");
            yield return Delay(dmgOrBuffDelay);
            var blow = enemy.GetPhysicalDamage(0.65f);
            foreach (var reach in (ReadOnlySpan<float>)[SlashReach, -SlashReach])
            {
                ShowAlongLine(slash, reach);
                LineAttack(SlashTolerance, reach, reach, blow);
            }
        }
        else if (r <= skill2Percentage && BeastAim.FurthestAhead(enemy, BeamReach) is { } body && FindPlayer(body) is { } hero)
        {
            Trigger("skill_3");
            yield return Delay(BeamDelay);
            Beam(iceBeam, spellOrigin ?? Transform, hero, BeamDivisor, enemy.GetMagicalDamage(), iceBeamDebuff);
        }
        else
        {
            Trigger("skill_1");
            yield return Delay(dmgOrBuffDelay);
            if (Strike(playerTarget, enemy.GetPhysicalDamage(), clawMarks))
            {
                SelfBuff(cannibalBuff);
                normalAtkCounter++;
            }
        }
    }
}
