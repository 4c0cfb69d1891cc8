using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>Moves a projectile in a straight line; the effect spawner starts it, times its hit and stops it.</summary>
public sealed class Projectile : Component
{
    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Moves by real time (the archer's arrows) instead of game time.</summary>
    public bool realTime;

    // An unseen shot's flight: what it hits on landing. Unwatched fights reuse their shots, and with them the
    // landing call made for the first flight, so a flight allocates nothing.
    internal Action? landing;
    internal Enemy? bossTarget;
    internal Player? heroTarget;
    internal Damage hit;

    protected override void Update()
    {
        if (velocity == Vector2.Zero)
            return;
        var dt = realTime ? Time.RealDelta : Time.Delta;
        Transform.Position += new Vector3(velocity * dt, 0f);
    }
}
