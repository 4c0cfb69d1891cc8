using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>A short-lived effect picture: it swells from <see cref="startScale"/> to <see cref="endScale"/>,
/// turns, fades out over its <see cref="lifetime"/> and removes itself.</summary>
public sealed class FadingEffect : Component
{
    /// <summary>Seconds of game time until the effect is gone.</summary>
    public float lifetime = 1f;

    public float startScale = 0.6f;
    public float endScale = 1.2f;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float spin = 90f;

    private SpriteRenderer? picture;
    private Color colour = Color.White;
    private float age;

    protected override void Start()
    {
        picture = GetComponent<SpriteRenderer>();
        if (picture is not null)
            colour = picture.Color;
        Apply();
    }

    protected override void Update()
    {
        age += Time.Delta;
        if (age >= lifetime)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(age / lifetime, 0f, 1f);
        var scale = startScale + (endScale - startScale) * t;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalRotation = spin * age;
        if (picture is not null)
            picture.Color = colour.WithAlpha(colour.A * (1f - t * t));
    }
}
