using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Every hero body of the scene, gathered on first need.</summary>
    public readonly List<GameObject> raiders = [];

    /// <summary>Pauses the behaviour and walks to the nearest shown hero body (the earlier one on a tie).</summary>
    public void FindNewRaider()
    {
        AIComponent.StopCoroutines();
        targetReached = false;
        target = null;
        FillRaiders();
        var position = Transform.Position;
        var best = float.PositiveInfinity;
        foreach (var raider in raiders)
        {
            if (!IsCandidate(raider))
                continue;
            var distance = Vector3.Distance(position, raider.Transform.Position);
            if (distance < best)
            {
                best = distance;
                target = raider;
            }
        }
    }

    /// <summary>Retargets only when the boss has no target or its target is of <paramref name="classType"/>: a
    /// dying hero calls this with its own class, so the boss turns away only when its own target died.</summary>
    public void FindNewRaider(Player.ClassType classType)
    {
        if (target is null || (arena.TryGetClassOf(target, out var targetClass) && targetClass == classType))
            FindNewRaider();
    }

    /// <summary>Switches to a random shown hero body other than the current target. With no other candidate the
    /// current target is kept, so the draw can never go on for ever.</summary>
    public void FindRandomRaider()
    {
        var previous = target;
        target = null;
        FillRaiders();
        var others = 0;
        foreach (var raider in raiders)
        {
            if (IsCandidate(raider) && raider != previous)
                others++;
        }
        if (others == 0)
        {
            target = previous;
            return;
        }
        while (target is null)
        {
            var drawn = raiders[GameRandom.Range(0, raiders.Count)];
            if (IsCandidate(drawn) && drawn != previous)
                target = drawn;
        }
    }

    private void FillRaiders()
    {
        if (raiders.Count == 0)
            arena.GetHeroCharacters(raiders);
    }

    private static bool IsCandidate(GameObject raider) => raider.ActiveInHierarchy;
}
