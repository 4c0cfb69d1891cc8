namespace Fivefold.Engine;

/// <summary>A renderer's or sorting group's place in the drawing: its layer by name, its order in the layer,
/// and its creation number, which settles ties so that equal places draw in creation order.</summary>
internal struct SortingPlace
{
    private static long created;

    private string layerName;
    private int layerIndex;
    private int layerVersion;

    public SortingPlace()
    {
        layerName = SortingLayers.DefaultLayer;
        layerVersion = -1;
        Serial = ++created;
    }

    public readonly long Serial { get; }

    public int Order { get; set; }

    public string LayerName
    {
        readonly get => layerName;
        set
        {
            layerIndex = SortingLayers.IndexOf(value);
            layerVersion = SortingLayers.Version;
            layerName = value;
        }
    }

    public int LayerIndex
    {
        get
        {
            if (layerVersion != SortingLayers.Version)
            {
                layerIndex = SortingLayers.IndexOf(layerName);
                layerVersion = SortingLayers.Version;
            }
            return layerIndex;
        }
    }

    /// <summary>Layer in the top bits, then the order with its sign flipped so that unsigned comparison keeps
    /// negative orders first.</summary>
    public DrawKey Key => new(((ulong)(uint)LayerIndex << 32) | (uint)(Order ^ int.MinValue), Serial);
}

/// <summary>The sort key of one entry in a drawing list: layer and order packed, then the creation number.</summary>
internal readonly record struct DrawKey(ulong LayerAndOrder, long Serial) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        if (LayerAndOrder != other.LayerAndOrder)
            return LayerAndOrder < other.LayerAndOrder ? -1 : 1;
        return Serial.CompareTo(other.Serial);
    }
}
