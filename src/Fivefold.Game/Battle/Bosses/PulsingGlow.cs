using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>A warning light on a boss: its pictures brighten over <see cref="riseTime"/>, then throb until the
/// glow is removed.</summary>
public sealed class PulsingGlow : Component
{
    public float riseTime = 0.6f;

    /// <summary>Throbs a second.</summary>
    public float pulseRate = 2.5f;

    private readonly List<(SpriteRenderer Picture, float Alpha)> pictures = [];
    private float age;

    protected override void Start()
    {
        foreach (var picture in GameObject.GetComponentsInChildren<SpriteRenderer>())
            pictures.Add((picture, picture.Color.A));
        Apply();
    }

    protected override void Update()
    {
        age += Time.Delta;
        Apply();
    }

    private void Apply()
    {
        var rise = riseTime > 0f ? Math.Clamp(age / riseTime, 0f, 1f) : 1f;
        var pulse = 0.8f + 0.2f * MathF.Sin(age * pulseRate * 2f * MathF.PI);
        foreach (var (picture, alpha) in pictures)
            picture.Color = picture.Color with { A = alpha * rise * pulse };
    }
}
