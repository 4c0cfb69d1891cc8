using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>The life of a skill effect's part in game time: it swells or shrinks, turns, rises or sinks, fades
/// out over the last share of its lifetime, and is removed at the end of it. Pictures below it that have a life
/// of their own are left to it.</summary>
public sealed class EffectLife : Component
{
    /// <summary>Seconds of game time; 0 lives until something else removes the object.</summary>
    public float lifetime;

    /// <summary>Scale at the start and at the end of the lifetime, relative to the object's own.</summary>
    public float startScale = 1f;
    public float endScale = 1f;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float spin;

    /// <summary>World units per second upwards (negative sinks).</summary>
    public float rise;

    /// <summary>Share of the lifetime, at its end, over which the pictures fade out.</summary>
    public float fadeShare = 0.35f;

    private readonly List<SpriteRenderer> pictures = [];
    private readonly List<float> alphas = [];
    private Vector3 baseScale;
    private float age;

    protected override void Start()
    {
        // A part with a life of its own fades itself.
        foreach (var picture in GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (picture.GetComponentInParent<EffectLife>() != this)
                continue;
            pictures.Add(picture);
            alphas.Add(picture.Color.A);
        }
        baseScale = Transform.LocalScale;
        Apply();
        if (lifetime > 0f)
            GameObject.Destroy(GameObject, lifetime);
    }

    protected override void Update()
    {
        var dt = Time.Delta;
        age += dt;
        if (spin != 0f)
            Transform.LocalRotation += spin * dt;
        if (rise != 0f)
            Transform.Position += new Vector3(0f, rise * dt, 0f);
        Apply();
    }

    private void Apply()
    {
        if (lifetime <= 0f)
            return;
        var t = Math.Clamp(age / lifetime, 0f, 1f);
        if (startScale != 1f || endScale != 1f)
            Transform.LocalScale = baseScale * (startScale + (endScale - startScale) * t);
        var fadeFrom = 1f - fadeShare;
        var fade = t <= fadeFrom || fadeShare <= 0f ? 1f : Math.Clamp((1f - t) / fadeShare, 0f, 1f);
        for (var i = 0; i < pictures.Count; i++)
        {
            if (!pictures[i].IsDestroyed)
                pictures[i].Color = pictures[i].Color with { A = alphas[i] * fade };
        }
    }
}
