using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>Moves a part of an effect in a straight line across the effect's own (turned) frame in game time,
/// from <see cref="from"/> to <see cref="to"/>, then swaps it for the arrival part: a missile that comes in
/// and splashes, a spear of light that falls and flashes.</summary>
public sealed class EffectStreak : Component
{
    /// <summary>The moving part, a child of this object.</summary>
    public Transform? mover;

    /// <summary>Local positions of the moving part at the start and at the end.</summary>
    public Vector3 from;
    public Vector3 to;

    /// <summary>Seconds of game time from start to arrival.</summary>
    public float duration = 0.5f;

    /// <summary>Shown (and the moving part hidden) on arrival; starts hidden.</summary>
    public GameObject? arrival;

    private float age;
    private bool arrived;

    protected override void Start() => Place(0f);

    protected override void Update()
    {
        if (arrived)
            return;
        age += Time.Delta;
        Place(duration > 0f ? age / duration : 1f);
    }

    private void Place(float t)
    {
        if (mover is null || mover.GameObject.IsDestroyed)
            return;
        var k = Math.Clamp(t, 0f, 1f);
        mover.LocalPosition = Vector3.Lerp(from, to, k);
        if (k < 1f)
            return;
        arrived = true;
        mover.GameObject.SetActive(false);
        if (arrival is { IsDestroyed: false })
            arrival.SetActive(true);
    }
}
