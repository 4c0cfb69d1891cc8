/*
 * Checks the drawing order that RaiderSpawner gives to what is handed to it through AddEffect.
 * Entries are ranked by height when a frame runs and get orders 1000 apart, the highest entry
 * first, so lower ones cover higher ones. Grouped makes an entry that is ordered through its
 * SortingGroup, Layered one that is ordered through a LayerManager with two sprites. Both register
 * with the same spawner, and the orders are read only after host.Step() has run a frame.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Tests.Flow;

public class DepthOrderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host stands before the spawner's game object
    /// is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly RaiderSpawner spawner = new GameObject("Spawner").AddComponent<RaiderSpawner>();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Lower_entries_are_drawn_in_front_and_entries_at_one_height_keep_the_order_they_were_added_in()
    {
        var first = Grouped("First", 0f);
        var layered = Layered("Layered", 0f);
        var high = Grouped("High", 10f);
        host.Step();
        Assert.Equal((2000, 3000, 1000), Orders());
        // Inside its slot a layered entry spaces its sprites 5 apart, and the local depth of 0.3
        // given in Layered is flattened to 0.
        Assert.Equal([3000, 3005], layered.Sprites.Select(s => s.SortingOrder));
        Assert.All(layered.Sprites, s => Assert.Equal(0f, s.Transform.LocalPosition.Z));

        first.Transform.Position = new Vector3(0f, 20f, 0f);
        host.Step();
        Assert.Equal((1000, 3000, 2000), Orders());

        // Back at the same height as the layered entry, the first one added is drawn first again.
        first.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal((2000, 3000, 1000), Orders());

        (int, int, int) Orders() => (first.GetComponent<SortingGroup>()!.SortingOrder, layered.SortingOrderOffset, high.GetComponent<SortingGroup>()!.SortingOrder);
    }

    [Fact]
    public void A_destroyed_effect_leaves_the_order_in_the_next_frame()
    {
        var gone = Grouped("Gone", 10f);
        var stays = Grouped("Stays", 0f).GetComponent<SortingGroup>()!;
        host.Step();
        Assert.Equal(2000, stays.SortingOrder);

        // The first step after Destroy still counts the destroyed entry at 1000; the second one
        // moves the survivor up into that slot.
        GameObject.Destroy(gone);
        host.Step();
        Assert.Equal(2000, stays.SortingOrder);
        host.Step();
        Assert.Equal(1000, stays.SortingOrder);
    }

    private GameObject Grouped(string name, float y)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(0f, y, 0f);
        obj.AddComponent<SortingGroup>();
        spawner.AddEffect(obj);
        return obj;
    }

    private LayerManager Layered(string name, float y)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(0f, y, 0f);
        var layers = obj.AddComponent<LayerManager>();
        foreach (var part in new[] { "Back", "Front" })
        {
            var sprite = new GameObject(part, obj.Transform).AddComponent<SpriteRenderer>();
            sprite.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
            layers.Sprites.Add(sprite);
        }
        spawner.AddEffect(obj);
        return layers;
    }
}
