using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>A quake wave set off by a boss: a moment after it appears, every living hero whose body stands close
/// to it is hit. It removes itself once its particles have had time to fade.</summary>
public sealed class WaveExplode : Component
{
    /// <summary>Seconds from the wave's start to its hit.</summary>
    public const float ExplodeDelay = 0.4f;

    /// <summary>World units: bodies closer than this are hit.</summary>
    public const float Radius = 80f;

    /// <summary>The drawing layer of the wave's pictures and particles.</summary>
    public const string SortingLayer = "Projectiles";

    /// <summary>Seconds the wave stays after its hit.</summary>
    public float fadeTime = 1f;

    private Damage damage;
    private IBossArena arena = null!;
    private Player[] players = [];

    public void Initialize(Damage damage, IBossArena arena, Player[] players)
    {
        this.damage = damage;
        this.arena = arena;
        this.players = players;
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(true))
            renderer.SortingLayerName = SortingLayer;
        StartUnheldRoutine(Explode());
    }

    private IEnumerator<Wait> Explode()
    {
        yield return Wait.Seconds(ExplodeDelay);
        var centre = Flat(Transform.Position);
        foreach (var player in players)
        {
            if (player.IsDead())
                continue;
            var body = arena.GetRaider(player);
            if (body is not null && Vector2.Distance(Flat(body.Transform.Position), centre) < Radius)
                player.AttackPlayer(damage, null);
        }
        GameObject.Destroy(GameObject, fadeTime);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
