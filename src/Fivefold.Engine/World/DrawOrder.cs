namespace Fivefold.Engine;

/// <summary>Compares two renderers by the place the world pass draws them in, sorting groups included.</summary>
internal static class DrawOrder
{
    private static readonly List<Component> ChainA = [];
    private static readonly List<Component> ChainB = [];

    /// <summary>Negative when <paramref name="a"/> is drawn before (under) <paramref name="b"/>.</summary>
    public static int Compare(Renderer a, Renderer b)
    {
        if (a == b)
            return 0;
        Chain(a, ChainA);
        Chain(b, ChainB);
        // Both chains run from the outermost group down to the renderer; the first place where they part
        // holds the two entries that share a drawing list, and their keys decide.
        var i = 0;
        while (ChainA[i] == ChainB[i])
            i++;
        return KeyOf(ChainA[i]).CompareTo(KeyOf(ChainB[i]));
    }

    private static void Chain(Renderer r, List<Component> chain)
    {
        chain.Clear();
        chain.Add(r);
        for (var g = SortingGroup.Around(r.GameObject); g is not null; g = g.Transform.Parent is { } p ? SortingGroup.Around(p.GameObject) : null)
            chain.Add(g);
        chain.Reverse();
    }

    private static DrawKey KeyOf(Component c) => c is Renderer r ? r.Key : ((SortingGroup)c).Key;
}
