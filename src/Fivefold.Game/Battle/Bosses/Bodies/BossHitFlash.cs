using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>Flashes a watched boss's body white for a moment as a hit lands, so every blow reads at a glance.
/// Sits on the boss; its body's pictures are found at the first hit.</summary>
public sealed class BossHitFlash : Component
{
    /// <summary>Seconds of game time a hit's flash lasts.</summary>
    public const float Seconds = 0.08f;

    private SpriteRenderer[]? pictures;
    private float left;

    /// <summary>True while the body is drawn white.</summary>
    public bool Flashing => left > 0f;

    /// <summary>A hit landed: the body shows white for <see cref="Seconds"/> from now.</summary>
    public void Flash()
    {
        pictures ??= [.. GameObject.GetComponentsInChildren<SpriteRenderer>()];
        left = Seconds;
        Show(true);
    }

    protected override void Update()
    {
        if (left <= 0f)
            return;
        left -= Time.Delta;
        if (left <= 0f)
            Show(false);
    }

    private void Show(bool white)
    {
        foreach (var picture in pictures ?? [])
        {
            if (!picture.IsDestroyed)
                picture.Flash = white;
        }
    }
}
