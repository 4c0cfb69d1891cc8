namespace Fivefold.Engine;

/// <summary>Finds which pairs of areas touch after a fixed step and tells both objects when a pair begins or
/// stops touching. Areas are swept along x in an order kept from step to step, so the work stays close to the
/// number of areas plus the number of near pairs.</summary>
internal sealed class TriggerContacts
{
    private readonly List<Entry> sweep = [];
    private List<Pair> touching = [];
    private List<Pair> previous = [];
    private HashSet<Pair> touchingSet = [];
    private HashSet<Pair> previousSet = [];
    private int listVersion = -1;

    /// <summary>An area as this step sees it: its shape, its body and its left edge.</summary>
    private struct Entry
    {
        public Collider2D Collider;
        public WorldShape Shape;
        public Rigidbody2D? Body;
        public float MinX;
    }

    /// <summary>Two areas in touch; the earlier-created one first, so a pair has one spelling.</summary>
    private readonly record struct Pair(Collider2D A, Collider2D B);

    public void Update(WorldList<Collider2D> colliders)
    {
        Refresh(colliders);
        FindTouching();
        Report();
    }

    public void Clear()
    {
        sweep.Clear();
        touching.Clear();
        previous.Clear();
        touchingSet.Clear();
        previousSet.Clear();
        listVersion = -1;
    }

    private void Refresh(WorldList<Collider2D> colliders)
    {
        if (listVersion != colliders.Version)
        {
            listVersion = colliders.Version;
            sweep.Clear();
            for (var i = 0; i < colliders.Count; i++)
                sweep.Add(new Entry { Collider = colliders[i] });
        }
        for (var i = 0; i < sweep.Count; i++)
        {
            var e = sweep[i];
            e.Shape = e.Collider.Shape;
            e.Body = e.Collider.AttachedRigidbody;
            e.MinX = e.Shape.Bounds.X;
            sweep[i] = e;
        }
        // Areas move little between steps, so last step's order is nearly sorted: insertion sort is close to linear.
        for (var i = 1; i < sweep.Count; i++)
        {
            var e = sweep[i];
            var j = i - 1;
            while (j >= 0 && sweep[j].MinX > e.MinX)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = e;
        }
    }

    private void FindTouching()
    {
        (previous, touching) = (touching, previous);
        (previousSet, touchingSet) = (touchingSet, previousSet);
        touching.Clear();
        touchingSet.Clear();
        for (var i = 0; i < sweep.Count; i++)
        {
            var a = sweep[i];
            var right = a.Shape.Bounds.XMax;
            for (var j = i + 1; j < sweep.Count && sweep[j].MinX <= right; j++)
            {
                var b = sweep[j];
                if (!Counts(a, b) || !a.Shape.Overlaps(b.Shape))
                    continue;
                var pair = a.Collider.Serial < b.Collider.Serial ? new Pair(a.Collider, b.Collider) : new Pair(b.Collider, a.Collider);
                touching.Add(pair);
                touchingSet.Add(pair);
            }
        }
    }

    private static bool Counts(in Entry a, in Entry b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger) && (a.Body is not null || b.Body is not null) && a.Body != b.Body;

    private void Report()
    {
        for (var i = 0; i < touching.Count; i++)
        {
            var p = touching[i];
            if (previousSet.Contains(p))
                continue;
            Send(p.A, p.B, entered: true);
            Send(p.B, p.A, entered: true);
        }
        for (var i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            if (touchingSet.Contains(p))
                continue;
            Send(p.A, p.B, entered: false);
            Send(p.B, p.A, entered: false);
        }
    }

    /// <summary>Tells every enabled component on <paramref name="to"/>'s object about <paramref name="other"/>.
    /// Components added during the calls hear only of later contacts.</summary>
    private static void Send(Collider2D to, Collider2D other, bool entered)
    {
        var obj = to.GameObject;
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                if (entered)
                    c.OnTriggerEnter2D(other);
                else
                    c.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, c, entered ? Faults.OnTriggerEnter2D : Faults.OnTriggerExit2D))
                    throw;
            }
        }
    }
}
