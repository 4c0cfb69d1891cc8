namespace Fivefold.Engine;

/// <summary>Makes the renderers on this object and below it sort as one unit: the unit is placed among the
/// other renderers by the group's own layer and order, and inside it the members sort by their own layers and
/// orders. Groups may nest. A hero body carries one, so that its many picture layers never interleave with
/// another body's.</summary>
public sealed class SortingGroup : Component, IWorldListed
{
    private SortingPlace place = new();

    /// <summary>The name of the group's sorting layer; "Default" at first. An unknown name throws.</summary>
    public string SortingLayerName
    {
        get => place.LayerName;
        set => place.LayerName = value;
    }

    /// <summary>The group's order within its layer; higher orders are drawn over lower ones.</summary>
    public int SortingOrder
    {
        get => place.Order;
        set => place.Order = value;
    }

    int IWorldListed.ListIndex { get; set; } = -1;

    internal DrawKey Key => place.Key;

    /// <summary>The members found for the frame being drawn.</summary>
    internal DrawBuffer Members { get; } = new();

    /// <summary>The frame in which the group last joined its own container.</summary>
    internal int ListedInFrame { get; set; }

    protected internal override void OnEnable() => WorldRegistry.Groups.Add(this);

    protected internal override void OnDisable() => WorldRegistry.Groups.Remove(this);

    /// <summary>The nearest enabled group on <paramref name="obj"/> or above it.</summary>
    internal static SortingGroup? Around(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup { Enabled: true, IsDestroyed: false } group)
                    return group;
            }
        }
        return null;
    }
}
