using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell.Sound;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle;

/// <summary>Builds hero bodies: a root with the movement and the body's parts, scaled ±40 for facing; a
/// "Character" child with the animator, the layered character, the animation relay and the sound part that plays
/// its moves; a "Hitbox" child that the boss touches and targets; the spell origin or the arrows' start on the
/// weapon hand.</summary>
public static class HeroBodies
{
    /// <summary>How much larger than the skeleton's units the character is drawn: the root keeps the ±40 that
    /// shows the facing, and the figure stands about 120 world units tall.</summary>
    public const float CharacterScale = 1.5f;

    /// <summary>The hit box in the root's units, standing on the body's position.</summary>
    public static readonly Vector2 HitboxSize = new(1f, 2.8f);

    private static readonly Dictionary<Player.ClassType, AnimatorController> Controllers = [];

    /// <summary>A new body of <paramref name="classType"/> under <paramref name="parent"/>, which dresses itself
    /// when it starts; an undressed one (a bare rig, see <see cref="HeroRig.For"/>, with its pictures switched
    /// off) for a battle nobody watches.</summary>
    public static GameObject Build(Player.ClassType classType, Transform? parent, bool dressed = true)
    {
        var root = new GameObject("Raider " + classType, parent);
        root.Transform.LocalScale = new Vector3(AutomaticMovement.BodyScale, AutomaticMovement.BodyScale, 1f);
        var movement = root.AddComponent<AutomaticMovement>();
        movement.classType = classType;
        var body = root.AddComponent<HeroBody>();
        body.classType = classType;

        var characterObject = new GameObject("Character", root.Transform);
        characterObject.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1f);
        var animator = characterObject.AddComponent<Animator>();
        animator.Controller = ControllerFor(classType);
        var character = characterObject.AddComponent<CharacterBody>();
        character.Rig = HeroRig.For(classType, dressed);
        character.SortingGroup.SortingLayerName = BattleTemplates.BodyLayer;
        characterObject.AddComponent<AnimationEvents>().audioClip = MoveSound(classType);
        if (dressed)
            characterObject.AddComponent<SoundEffects>().playOnStart = false;
        body.character = character;
        if (dressed)
        {
            var pictures = HeroPictures.For(classType);
            body.peasantGear = [.. pictures.PeasantGear];
            body.hair = pictures.Hair;
            (body.defaultBowLimb, body.defaultBowRiser, body.defaultArrow) = (pictures.BowLimb, pictures.BowRiser, pictures.Arrow);
        }
        else
        {
            body.bare = true;
            foreach (var layer in character.Rig.Layers)
                character.GetLayerRenderer(layer.Name).Enabled = false;
        }

        var hitbox = new GameObject("Hitbox", root.Transform);
        var box = hitbox.AddComponent<BoxCollider2D>();
        box.Size = HitboxSize;
        box.Offset = new Vector2(0f, HitboxSize.Y / 2f);
        box.IsTrigger = true;
        hitbox.AddComponent<Rigidbody2D>().IsKinematic = true;
        body.hitbox = hitbox;

        if (classType is Player.ClassType.Mage or Player.ClassType.Priest)
        {
            var origin = new GameObject("SpellOrigin", character.GetBone(B.Weapon));
            origin.Transform.LocalPosition = new Vector3(HeroRig.StaffHead, 0f);
            body.spellOrigin = origin.Transform;
        }
        if (classType == Player.ClassType.Archer)
            movement.fireTransform = new GameObject("FireTransform", character.GetBone(B.Offhand)).Transform;
        return root;
    }

    /// <summary>The sound of a class's moves: blades for the warrior and the assassin, the bow, the mage's spell,
    /// the priest's chime.</summary>
    public static SoundClip MoveSound(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Archer => GameSounds.BowRelease,
        Player.ClassType.Mage => GameSounds.SpellCast,
        Player.ClassType.Priest => GameSounds.Chime,
        _ => GameSounds.SwordSwing,
    };

    private static AnimatorController ControllerFor(Player.ClassType classType)
    {
        lock (Controllers)
        {
            if (!Controllers.TryGetValue(classType, out var controller))
                Controllers[classType] = controller = HeroAnimatorController.Build(classType);
            return controller;
        }
    }
}
