namespace Fivefold.Engine;

/// <summary>One level of the world's drawing (the top level, or a sorting group's members): renderers and
/// groups with their sort keys. Reused every frame; it only grows.</summary>
internal sealed class DrawBuffer
{
    private DrawKey[] keys = new DrawKey[16];
    private Component[] items = new Component[16];

    public int Count { get; private set; }

    public Component this[int index] => items[index];

    public void Add(DrawKey key, Component item)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref items, Count * 2);
        }
        keys[Count] = key;
        items[Count] = item;
        Count++;
    }

    /// <summary>Back to front. Keys are unique (the creation number settles ties), so the result is the same
    /// whatever order the entries were added in.</summary>
    public void Sort() => Array.Sort(keys, items, 0, Count);

    public void Clear()
    {
        // Dropped references let destroyed renderers go.
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
