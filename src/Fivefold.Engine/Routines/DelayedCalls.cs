namespace Fivefold.Engine;

/// <summary>The one queue of delayed calls: each runs once its scaled-time delay is over, in the order of
/// their due times (ties keep the order they were added), unless its component is gone or hidden.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> pending = [];
    private readonly List<Entry> due = [];

    private readonly record struct Entry(Component Owner, Action Call, float DueAt, int AddedFrame, long Sequence);

    private long sequence;

    public void Add(Component owner, Action call, float delay) =>
        pending.Add(new Entry(owner, call, Time.Now + MathF.Max(0f, delay), Time.FrameCount, sequence++));

    public void Cancel(Component owner) => pending.RemoveAll(e => e.Owner == owner);

    public void Run()
    {
        due.Clear();
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var e = pending[i];
            if (e.DueAt <= Time.Now && e.AddedFrame < Time.FrameCount)
            {
                due.Add(e);
                pending.RemoveAt(i);
            }
        }
        if (due.Count == 0)
            return;
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (!e.Owner.IsActiveAndEnabled && (e.Owner.IsDestroyed || !e.Owner.GameObject.ActiveInHierarchy))
                continue;
            try
            {
                e.Call();
            }
            catch (Exception fault)
            {
                if (!Faults.CatchInCurrent(fault, e.Owner, Faults.DelayedCall))
                    throw;
            }
        }
        due.Clear();
    }

    public void Clear() => pending.Clear();
}
