using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>Brings a still effect picture to life: it turns, swells and fades over its lifetime (seconds of game
/// time) and removes its object at the end. A lifetime of 0 keeps the object until something else removes it.</summary>
public sealed class EffectMotion : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float spin;

    /// <summary>Scale at the start and at the end of the lifetime, relative to the object's own.</summary>
    public float startScale = 1f;
    public float endScale = 1f;

    /// <summary>World units per second upwards.</summary>
    public float rise;

    /// <summary>Seconds; 0 lives until removed.</summary>
    public float lifetime;

    /// <summary>Share of the lifetime, at its end, over which the pictures fade out.</summary>
    public float fadeShare = 0.4f;

    private readonly List<SpriteRenderer> pictures = [];
    private System.Numerics.Vector3 baseScale;
    private float age;

    protected override void Start()
    {
        GameObject.GetComponents(pictures);
        foreach (var child in GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!pictures.Contains(child))
                pictures.Add(child);
        }
        baseScale = Transform.LocalScale;
        if (lifetime > 0f)
            GameObject.Destroy(GameObject, lifetime);
    }

    protected override void Update()
    {
        var dt = Time.Delta;
        age += dt;
        Transform.LocalRotation += spin * dt;
        if (rise != 0f)
            Transform.Position += new System.Numerics.Vector3(0f, rise * dt, 0f);
        if (lifetime <= 0f)
            return;
        var t = Math.Clamp(age / lifetime, 0f, 1f);
        var s = startScale + (endScale - startScale) * t;
        Transform.LocalScale = baseScale * s;
        var fadeFrom = 1f - fadeShare;
        var alpha = t <= fadeFrom ? 1f : Math.Clamp((1f - t) / fadeShare, 0f, 1f);
        foreach (var picture in pictures)
            picture.Color = picture.Color with { A = alpha };
    }
}
