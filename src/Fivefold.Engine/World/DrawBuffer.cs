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
    /// whatever order the entries were added in. The world adds them in last frame's drawing order, which is
    /// nearly sorted, so an insertion sort does it in about one pass; a list that turns out to be far from
    /// sorted (a scene just built) goes to the general sort instead.</summary>
    public void Sort()
    {
        var budget = Count * 8;
        for (var i = 1; i < Count; i++)
        {
            var key = keys[i];
            if (keys[i - 1].CompareTo(key) <= 0)
                continue;
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && keys[j].CompareTo(key) > 0)
            {
                keys[j + 1] = keys[j];
                items[j + 1] = items[j];
                j--;
                budget--;
            }
            keys[j + 1] = key;
            items[j + 1] = item;
            if (budget < 0)
            {
                Array.Sort(keys, items, 0, Count);
                return;
            }
        }
    }

    public void Clear()
    {
        // Dropped references let destroyed renderers go.
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
