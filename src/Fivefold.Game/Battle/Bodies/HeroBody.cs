using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The parts of a hero body the battle reaches: its layered character (pictures, face, aim), the
/// hit box through which the boss finds and touches it, the spell origin of the mage and priest, and the
/// archer's arrow picture. Sits on the body's root beside its <see cref="AutomaticMovement"/>.</summary>
public sealed class HeroBody : Component
{
    public Player.ClassType classType;

    /// <summary>The layered character, on the child that also carries the body's animator.</summary>
    public CharacterBody? character;

    /// <summary>The body as the boss sees it: a trigger area that a dead hero switches off at once, so the boss
    /// never picks a fallen hero while the body still lies there.</summary>
    public GameObject? hitbox;

    /// <summary>Where the mage's and priest's spells start (the head of the staff).</summary>
    public Transform? spellOrigin;

    /// <summary>World units a body must travel in a frame to count as moving.</summary>
    public const float MovingThreshold = 0.05f;

    private System.Numerics.Vector3 lastPosition;
    private bool walking;

    // The legs follow the body's travel, wherever it comes from (the waypoints, the approach, a push).
    protected override void Start() => lastPosition = Transform.Position;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        var moving = AutomaticMovement.Flat(position - lastPosition).Length() > MovingThreshold;
        lastPosition = position;
        if (moving == walking || CombatManager.Alive(character)?.Animator is not { } animator)
            return;
        walking = moving;
        animator.SetBool(HeroAnimations.Walking, moving);
    }

    /// <summary>The arrow picture of the archer's bow set (its third picture); null for the other classes.</summary>
    public Sprite? ArrowSprite => classType == Player.ClassType.Archer ? HeroPictures.For(classType).BowSet[2] : null;

    /// <summary>Shows a face expression ("Normal", "Dead").</summary>
    public void SetExpression(string face)
    {
        if (CombatManager.Alive(character) is { Rig: not null } body)
            body.SetFace(face);
    }

    /// <summary>The hero has fallen: the body stops taking part in the fight (no hit box, no aim, no legs)
    /// while its last clip plays on.</summary>
    public void StopCharacter()
    {
        Enabled = false;
        if (CombatManager.Alive(hitbox) is { } box)
            box.SetActive(false);
        CombatManager.Alive(character)?.StopAiming();
    }

    /// <summary>Aims the archer's bow arm along a line <paramref name="degrees"/> above the facing direction
    /// (below for negative values).</summary>
    public void AimBow(float degrees)
    {
        if (classType == Player.ClassType.Archer && CombatManager.Alive(character) is { Rig: not null } body)
            body.Aim(degrees + 90f);
    }
}
