namespace Fivefold.Engine;

/// <summary>A component that the world keeps in one of its lists while it is shown and enabled.</summary>
internal interface IWorldListed
{
    /// <summary>Where it sits in its list, or −1 when it is not listed.</summary>
    int ListIndex { get; set; }
}

/// <summary>An unordered list with constant-time removal; whoever reads it sorts for itself.</summary>
internal sealed class WorldList<T>
    where T : class, IWorldListed
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>Bumped whenever an item joins or leaves, so readers can tell their own copies are stale.</summary>
    public int Version { get; private set; }

    public void Add(T item)
    {
        if (item.ListIndex >= 0 && item.ListIndex < items.Count && items[item.ListIndex] == item)
            return;
        item.ListIndex = items.Count;
        items.Add(item);
        Version++;
    }

    public void Remove(T item)
    {
        var i = item.ListIndex;
        item.ListIndex = -1;
        // An index left over from an earlier host's list must not remove someone else.
        if (i < 0 || i >= items.Count || items[i] != item)
            return;
        var last = items[^1];
        items[i] = last;
        last.ListIndex = i;
        items.RemoveAt(items.Count - 1);
        Version++;
    }

    /// <summary>Puts the items in the order of <paramref name="order"/>, which must hold each of them once.</summary>
    public void Reorder(List<T> order)
    {
        if (order.Count != items.Count)
            throw new InvalidOperationException($"A new order of {order.Count} items cannot replace {items.Count}.");
        for (var i = 0; i < order.Count; i++)
        {
            items[i] = order[i];
            order[i].ListIndex = i;
        }
    }

    public void Clear()
    {
        foreach (var item in items)
            item.ListIndex = -1;
        items.Clear();
        Version++;
    }
}

/// <summary>The shown and enabled world components of the running game. It belongs to one world: a new host
/// starts with empty lists.</summary>
internal static class WorldRegistry
{
    private static readonly WorldList<Renderer> RendererList = new();
    private static readonly WorldList<SortingGroup> GroupList = new();
    private static readonly WorldList<Camera> CameraList = new();
    private static readonly WorldList<VirtualCamera> VirtualCameraList = new();
    private static readonly WorldList<Rigidbody2D> BodyList = new();
    private static readonly WorldList<Collider2D> ColliderList = new();
    private static World? owner;

    public static WorldList<Renderer> Renderers => Claimed(RendererList);
    public static WorldList<SortingGroup> Groups => Claimed(GroupList);
    public static WorldList<Camera> Cameras => Claimed(CameraList);
    public static WorldList<VirtualCamera> VirtualCameras => Claimed(VirtualCameraList);
    public static WorldList<Rigidbody2D> Bodies => Claimed(BodyList);
    public static WorldList<Collider2D> Colliders => Claimed(ColliderList);

    private static WorldList<T> Claimed<T>(WorldList<T> list)
        where T : class, IWorldListed
    {
        var world = World.Current;
        if (owner != world)
        {
            owner = world;
            RendererList.Clear();
            GroupList.Clear();
            CameraList.Clear();
            VirtualCameraList.Clear();
            BodyList.Clear();
            ColliderList.Clear();
            Physics2D.Forget();
        }
        return list;
    }
}
