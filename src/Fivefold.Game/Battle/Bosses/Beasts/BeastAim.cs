using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>Where a beast aims its long-range moves: the hero furthest from it, when that hero stands ahead of it
/// (on the side its scale points to) and within reach.</summary>
internal static class BeastAim
{
    /// <summary>The body of the furthest hero when it lies ahead of <paramref name="boss"/> and closer than
    /// <paramref name="reach"/>; null otherwise.</summary>
    public static GameObject? FurthestAhead(Enemy boss, float reach)
    {
        var body = boss.arena.GetFurthestPlayer(boss.Transform.Position);
        if (body is null)
            return null;
        var from = boss.Transform.Position;
        var to = body.Transform.Position;
        var ahead = MathF.Sign(to.X - from.X) == MathF.Sign(boss.Transform.LocalScale.X);
        var distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        return ahead && distance < reach ? body : null;
    }
}
