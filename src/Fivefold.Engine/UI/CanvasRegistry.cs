namespace Fivefold.Engine;

/// <summary>The shown canvases of the running game in drawing order: sort order, then the order in which they
/// were created. Belongs to one world; a new host starts with an empty registry.</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> Shown = [];
    private static World? owner;

    /// <summary>Bottom first; the last one is drawn on top.</summary>
    public static List<Canvas> Canvases
    {
        get
        {
            Claim();
            UiScaleFit.Ensure(Shown);
            return Shown;
        }
    }

    public static void Add(Canvas canvas)
    {
        Claim();
        if (Shown.Contains(canvas))
            return;
        UiScaleFit.MarkPending();
        var i = Shown.Count;
        while (i > 0 && Before(canvas, Shown[i - 1]))
            i--;
        Shown.Insert(i, canvas);
    }

    public static void Remove(Canvas canvas)
    {
        Claim();
        if (Shown.Remove(canvas))
            UiScaleFit.MarkPending();
    }

    public static void Resort(Canvas canvas)
    {
        Claim();
        if (Shown.Remove(canvas))
            Add(canvas);
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.CreationIndex < b.CreationIndex);

    private static void Claim()
    {
        var world = World.Current;
        if (owner == world)
            return;
        owner = world;
        Shown.Clear();
        UiScaleFit.MarkPending();
    }
}
