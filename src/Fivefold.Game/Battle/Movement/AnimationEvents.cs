using Fivefold.Engine;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Battle;

/// <summary>Relays a hero body's animation events to its movement: the end of a move re-arms the hero
/// (<see cref="NextMove"/>, <see cref="NextMoveArcher"/>), and <see cref="PlaySound"/> plays the move's sound
/// through the body's sound part. Sits on the object of the body's animator.</summary>
public sealed class AnimationEvents : Component
{
    /// <summary>The sound of this body's moves; none plays when unset.</summary>
    public SoundClip? audioClip;

    /// <summary>A move of the warrior, assassin, mage or priest has ended.</summary>
    public void NextMove()
    {
        EndMove();
        GetComponentInParent<AutomaticMovement>()?.SetIdle();
    }

    /// <summary>A move of the archer has ended.</summary>
    public void NextMoveArcher()
    {
        EndMove();
        GetComponentInParent<AutomaticMovement>()?.SetIdleArcher();
    }

    // The move's routine lowers its flag as it lands, which the frame order puts just after the clip's end; a
    // flag still up when the clip ends would start the finished move over again. The clip's end ends the move.
    private void EndMove()
    {
        if (GetComponent<Animator>() is not { Controller: not null } animator)
            return;
        foreach (var flag in MoveFlags)
        {
            if (animator.HasParameter(flag))
                animator.SetBool(flag, false);
        }
    }

    /// <summary>The idle loop's regular signal: re-arms the hero unless a move is under way (one of the move
    /// flags is still set), so a request that started nothing is asked again instead of freezing the hero.</summary>
    public void IdleNextMove()
    {
        if (GetComponentInParent<AutomaticMovement>() is not { } movement || MoveUnderWay())
            return;
        if (movement.GetClassType() == Heroes.Player.ClassType.Archer)
            movement.SetIdleArcher();
        else
            movement.SetIdle();
    }

    private bool MoveUnderWay()
    {
        if (GetComponent<Animator>() is not { Controller: not null } animator)
            return false;
        foreach (var flag in MoveFlags)
        {
            if (animator.HasParameter(flag) && animator.GetBool(flag))
                return true;
        }
        return false;
    }

    private static readonly string[] MoveFlags =
    [
        HeroAnimations.SlashFlag,
        HeroAnimations.JabFlag,
        HeroAnimations.ShootFlag,
        HeroAnimations.CastFlag,
        HeroAnimations.ChargeFlag,
        HeroAnimations.VictoryFlag,
    ];

    /// <summary>A move swings, shoots or casts: its sound plays, at the sound volume, when the body has a sound
    /// part (a body nobody watches has none). Once the battle is over the raised arms are the victory pose,
    /// repeated while the panel shows, and stay silent.</summary>
    public void PlaySound()
    {
        if (audioClip is null || GetComponentInParent<AutomaticMovement>()?.combatManager is { stopAllAnimations: true })
            return;
        GetComponent<SoundEffects>()?.PlayCustomClipAtPoint(audioClip);
    }
}
