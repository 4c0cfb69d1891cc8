using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>Building blocks of the effect templates: a root that fades and removes itself, pictures with their
/// own motion or sequence, flying projectiles and sparks.</summary>
internal static class EffectParts
{
    /// <summary>A root that lives <paramref name="lifetime"/> seconds and fades out over the last part of it.</summary>
    public static GameObject Root(string name, Transform? parent, float lifetime, float fadeShare = 0.35f)
    {
        var root = new GameObject(name, parent);
        var motion = root.AddComponent<EffectLife>();
        motion.lifetime = lifetime;
        motion.fadeShare = fadeShare;
        return root;
    }

    /// <summary>A picture child at a local position.</summary>
    public static GameObject Picture(string name, GameObject parent, Sprite sprite, Vector2 at, Color? colour = null)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        if (colour is { } c)
            renderer.Color = c;
        return obj;
    }

    /// <summary>A picture child that swells from <paramref name="startScale"/> to <paramref name="endScale"/>,
    /// turning <paramref name="spin"/> degrees a second and rising <paramref name="rise"/> units a second, over
    /// <paramref name="lifetime"/> seconds (0: as long as the effect it belongs to).</summary>
    public static GameObject Moving(string name, GameObject parent, Sprite sprite, Vector2 at, float lifetime, float startScale = 1f, float endScale = 1f, float spin = 0f, float rise = 0f)
    {
        var obj = Picture(name, parent, sprite, at);
        var motion = obj.AddComponent<EffectLife>();
        motion.lifetime = lifetime > 0f ? lifetime : parent.GetComponent<EffectLife>()?.lifetime ?? 0f;
        motion.startScale = startScale;
        motion.endScale = endScale;
        motion.spin = spin;
        motion.rise = rise;
        return obj;
    }

    /// <summary>A picture child that plays <paramref name="frames"/>.</summary>
    public static GameObject Sequence(string name, GameObject parent, Sprite[] frames, Vector2 at, float framesPerSecond, bool loop)
    {
        var obj = Picture(name, parent, frames[0], at);
        AddSequence(obj, frames, framesPerSecond, loop);
        return obj;
    }

    public static SpriteSequence AddSequence(GameObject obj, Sprite[] frames, float framesPerSecond, bool loop)
    {
        var sequence = obj.AddComponent<SpriteSequence>();
        sequence.frames = frames;
        sequence.framesPerSecond = framesPerSecond;
        sequence.loop = loop;
        return sequence;
    }

    /// <summary>A spell that flies: a looping picture sequence on a root the effect spawner moves and removes.</summary>
    public static GameObject Spell(string name, Transform? parent, Sprite[] frames, float framesPerSecond)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<SpriteRenderer>().Sprite = frames[0];
        AddSequence(root, frames, framesPerSecond, loop: true);
        root.AddComponent<Projectile>();
        return root;
    }

    /// <summary>An arrow shot from the bow: its root shows the bow's arrow picture (drawn at one pixel per world
    /// unit, so the root keeps a scale of one), a trail behind it at the bodies' scale that the spawner clears
    /// on arrival, and sparks it leaves in the air.</summary>
    public static GameObject Arrow(string name, Transform? parent, Sprite trail, Color sparks)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<Projectile>();
        var glow = new GameObject("Trail", root.Transform);
        glow.Transform.LocalScale = new Vector3(AutomaticMovement.BodyScale, AutomaticMovement.BodyScale, 1f);
        glow.Transform.LocalPosition = new Vector3(-0.7f * AutomaticMovement.BodyScale, 0f, 0f);
        glow.AddComponent<SpriteRenderer>().Sprite = trail;
        var emitter = new GameObject("Sparks", root.Transform).AddComponent<ParticleEmitter>();
        Sparks(emitter, sparks, rate: 45f, size: 5f);
        return root;
    }

    /// <summary>Sparks left behind in the world as the emitter moves.</summary>
    public static void Sparks(ParticleEmitter emitter, Color colour, float rate, float size)
    {
        emitter.SimulateInWorldSpace = true;
        emitter.MaxParticles = 48;
        emitter.RateOverTime = rate;
        emitter.Lifetime = new FloatRange(0.25f, 0.5f);
        emitter.StartSpeed = new FloatRange(5f, 25f);
        emitter.StartSize = new FloatRange(size * 0.6f, size);
        emitter.EndSizeScale = 0.2f;
        emitter.StartColor = colour;
        emitter.EndColor = colour.WithAlpha(0f);
        emitter.Spread = 180f;
    }
}
