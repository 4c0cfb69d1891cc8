using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

// Ordering the battlefield's drawing by depth, every frame.
public sealed partial class RaiderSpawner
{
    private readonly record struct Creature(GameObject Obj, SortingGroup? Group, LayerManager? Layers, long Added);

    private void AddCreature(GameObject obj) =>
        creatures.Add(new Creature(obj, obj.GetComponentInChildren<SortingGroup>(includeInactive: true), obj.GetComponentInChildren<LayerManager>(includeInactive: true), added++));

    /// <summary>Drops what no longer exists, sorts the rest highest first (equal heights in the order they were
    /// added) and gives them the orders 1000, 2000 …, so that lower objects are drawn in front.</summary>
    protected override void LateUpdate()
    {
        creatures.RemoveAll(static c => c.Obj.IsDestroyed);
        // An insertion sort: stable, and close to one pass on last frame's nearly sorted list.
        for (var i = 1; i < creatures.Count; i++)
        {
            var entry = creatures[i];
            var j = i - 1;
            while (j >= 0 && DrawnAfter(creatures[j], entry))
            {
                creatures[j + 1] = creatures[j];
                j--;
            }
            creatures[j + 1] = entry;
        }
        for (var i = 0; i < creatures.Count; i++)
        {
            var order = SortingOrderStep * (i + 1);
            var c = creatures[i];
            if (c.Group is { IsDestroyed: false } group)
                group.SortingOrder = order;
            else if (c.Layers is { IsDestroyed: false } layers)
            {
                layers.SortingOrderOffset = order;
                layers.SetOrderBySortingOrder();
            }
        }
    }

    // True when a belongs after b: it is lower, or as high and added later.
    private static bool DrawnAfter(in Creature a, in Creature b)
    {
        var ay = a.Obj.Transform.Position.Y;
        var by = b.Obj.Transform.Position.Y;
        return ay < by || (ay == by && a.Added > b.Added);
    }
}
