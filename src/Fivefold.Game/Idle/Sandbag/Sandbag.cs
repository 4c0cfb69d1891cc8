using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>The sandbag's turn: every 1.5 s (at attack speed 100) it swings back and, 0.8 s later, thumps the
/// hero it targets with its light physical blow. The boss kit's loop runs the rounds, stops when the sandbag
/// has no target and picks the hero of the target's class when the last one fell.</summary>
public sealed class Sandbag : BossBehaviour
{
    protected override IEnumerator<Wait> PlayRound()
    {
        Trigger("skill_3");
        yield return Delay(dmgOrBuffDelay);
        if (playerTarget is null || playerTarget.IsDead())
            yield break;
        NormalAttack();
        SoundEffects.Play(IdleSounds.Thud, 0.8f);
    }
}
