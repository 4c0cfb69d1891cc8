using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The parts of a hero body the battle reaches: its layered character (pictures, face, aim), the
/// hit box through which the boss finds and touches it, the spell origin of the mage and priest, the plain
/// clothes and bow it dresses over, and the archer's arrow picture. Sits on the body's root beside its
/// <see cref="AutomaticMovement"/>. When it starts it dresses itself in its class's equipped gear
/// (<see cref="ShowGears"/>); a bare body (nobody sees it) skips that.</summary>
public sealed partial class HeroBody : Component
{
    public Player.ClassType classType;

    /// <summary>The layered character, on the child that also carries the body's animator.</summary>
    public CharacterBody? character;

    /// <summary>The body as the boss sees it: a trigger area that a dead hero switches off at once, so the boss
    /// never picks a fallen hero while the body still lies there.</summary>
    public GameObject? hitbox;

    /// <summary>Where the mage's and priest's spells start (the head of the staff).</summary>
    public Transform? spellOrigin;

    /// <summary>The plain clothes: one picture per armour position (<see cref="HeroLayers.Armour"/>), shown
    /// where no gear covers it.</summary>
    public Sprite?[] peasantGear = [];

    /// <summary>The archer's bow and arrow without a weapon or offhand equipped.</summary>
    public Sprite? defaultBowLimb;

    public Sprite? defaultBowRiser;
    public Sprite? defaultArrow;

    /// <summary>The class's hair, cut under a helmet while one is worn.</summary>
    public Sprite? hair;

    /// <summary>A body nobody sees (a simulated battle): it neither dresses nor draws.</summary>
    public bool bare;

    /// <summary>World units a body must travel in a frame to count as moving.</summary>
    public const float MovingThreshold = 0.05f;

    private System.Numerics.Vector3 lastPosition;
    private bool walking;

    /// <summary>Where the hero's spells start.</summary>
    public Transform? GetSpellOrigin() => spellOrigin;

    protected override void Start()
    {
        lastPosition = Transform.Position;
        if (bare || CombatManager.Alive(character) is not { Rig: not null } body)
            return;
        body.ApplyPose();
        ShowGears();
    }

    // The legs follow the body's travel, wherever it comes from (the waypoints, the approach, a push); the
    // weapons' trails and shimmer follow the swing and the clock.
    protected override void LateUpdate()
    {
        if (CombatManager.Alive(character)?.Animator is not { } animator)
            return;
        var position = Transform.Position;
        var moving = AutomaticMovement.Flat(position - lastPosition).Length() > MovingThreshold;
        lastPosition = position;
        if (moving != walking)
        {
            walking = moving;
            animator.SetBool(HeroAnimations.Walking, moving);
        }
        if (!bare)
            UpdateShine(animator);
    }

    /// <summary>The arrow picture of the dressed archer's bow (the third of its bow list), so a quiver's arrow
    /// is the one that flies; null for the other classes.</summary>
    public Sprite? ArrowSprite => classType == Player.ClassType.Archer && CombatManager.Alive(character) is { Rig: not null } body
        ? body.GetPicture(HeroLayers.Arrow)
        : null;

    /// <summary>Shows a face expression ("Normal", "Dead").</summary>
    public void SetExpression(string face)
    {
        if (CombatManager.Alive(character) is { Rig: not null } body)
            body.SetFace(face);
    }

    /// <summary>The hero has fallen: the body stops taking part in the fight (no hit box, no aim, no legs, no
    /// trail) while its last clip plays on.</summary>
    public void StopCharacter()
    {
        Enabled = false;
        if (CombatManager.Alive(hitbox) is { } box)
            box.SetActive(false);
        CombatManager.Alive(character)?.StopAiming();
        ShowTrails(false);
    }

    /// <summary>Aims the archer's bow arm along a line <paramref name="degrees"/> above the facing direction
    /// (below for negative values).</summary>
    public void AimBow(float degrees)
    {
        if (classType == Player.ClassType.Archer && CombatManager.Alive(character) is { Rig: not null } body)
            body.Aim(degrees + 90f);
    }
}
