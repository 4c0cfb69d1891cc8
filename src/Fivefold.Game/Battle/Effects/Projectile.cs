using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>Moves a projectile in a straight line; the effect spawner starts it, times its hit and stops it.</summary>
public sealed class Projectile : Component
{
    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Moves by real time (the archer's arrows) instead of game time.</summary>
    public bool realTime;

    protected override void Update()
    {
        if (velocity == Vector2.Zero)
            return;
        var dt = realTime ? Time.RealDelta : Time.Delta;
        Transform.Position += new Vector3(velocity * dt, 0f);
    }
}
