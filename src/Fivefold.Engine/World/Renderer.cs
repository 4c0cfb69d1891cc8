namespace Fivefold.Engine;

/// <summary>Something drawn in the world through the main camera: sprites and particle emitters. The world is
/// drawn back to front by sorting layer, then by order in layer (higher on top), then by creation (later on
/// top); renderers under a <see cref="SortingGroup"/> sort as one unit at the group's place.</summary>
public abstract class Renderer : Component, IWorldListed
{
    private SortingPlace place = new();

    private protected Renderer()
    {
    }

    /// <summary>The name of the sorting layer (see <see cref="SortingLayers"/>); "Default" at first. An unknown
    /// name throws.</summary>
    public string SortingLayerName
    {
        get => place.LayerName;
        set => place.LayerName = value;
    }

    /// <summary>Order within the sorting layer; higher orders are drawn over lower ones.</summary>
    public int SortingOrder
    {
        get => place.Order;
        set => place.Order = value;
    }

    /// <summary>Multiplies every colour this renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    int IWorldListed.ListIndex { get; set; } = -1;

    internal DrawKey Key => place.Key;

    /// <summary>The last world pass that drew (or culled) this renderer.</summary>
    internal int DrawnInFrame { get; set; }

    /// <summary>False when a frame's drawing can skip this renderer without looking further.</summary>
    internal abstract bool HasSomethingToDraw { get; }

    internal abstract void Draw(WorldDrawContext context);

    protected internal sealed override void OnEnable()
    {
        WorldRegistry.Renderers.Add(this);
        Shown();
    }

    protected internal sealed override void OnDisable() => WorldRegistry.Renderers.Remove(this);

    /// <summary>Called after the renderer joined the world's drawing (it was shown or enabled).</summary>
    private protected virtual void Shown()
    {
    }
}
