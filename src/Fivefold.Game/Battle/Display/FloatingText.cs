using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>A number or word that drifts away from a point of the battlefield: it keeps a world position and
/// velocity (world units per second, pulled down by <see cref="gravity"/>), shows itself at that point of the
/// screen through the main camera and fades out over the last part of its life.</summary>
public sealed class FloatingText : Component
{
    public Vector3 worldPosition;

    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>World units per second squared, downwards.</summary>
    public float gravity = 60f;

    /// <summary>Seconds the text lives; the spawner removes it then.</summary>
    public float lifetime = 1.9f;

    /// <summary>Share of the lifetime, at its end, over which the text fades out.</summary>
    public float fadeShare = 0.35f;

    public Text? text;

    /// <summary>The text's scale as it appears; it settles to 1 over <see cref="PopSeconds"/>.</summary>
    public float pop = 1f;

    public const float PopSeconds = 0.15f;

    private float age;
    private Color baseColor;

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        if (Transform is RectTransform rect)
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        baseColor = text?.Color ?? Color.White;
    }

    /// <summary>Starts the text at <paramref name="position"/> with <paramref name="value"/> (null keeps the
    /// template's words).</summary>
    public void Launch(Vector3 position, Vector2 startVelocity, float seconds, string? value)
    {
        worldPosition = position;
        velocity = startVelocity;
        lifetime = seconds;
        age = 0f;
        if (text is not null && value is not null)
            text.Value = value;
        Scale(pop);
        Place();
    }

    protected override void LateUpdate()
    {
        var dt = Time.Delta;
        age += dt;
        velocity.Y -= gravity * dt;
        worldPosition += new Vector3(velocity * dt, 0f);
        Place();
        if (pop != 1f)
            Scale(age >= PopSeconds ? 1f : pop + (1f - pop) * (age / PopSeconds));
        if (text is null)
            return;
        var fadeFrom = lifetime * (1f - fadeShare);
        var alpha = age <= fadeFrom ? 1f : Math.Clamp(1f - (age - fadeFrom) / (lifetime - fadeFrom), 0f, 1f);
        text.Color = baseColor with { A = baseColor.A * alpha };
    }

    private void Scale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);

    private void Place()
    {
        if (Camera.Main is not { } camera || Transform is not RectTransform rect)
            return;
        rect.AnchoredPosition = rect.ScreenToParent(camera.WorldToScreen(worldPosition));
    }
}
