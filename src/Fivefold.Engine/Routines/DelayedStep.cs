namespace Fivefold.Engine;

/// <summary>The steps of the commonest routine of a fight: wait some seconds of scaled (or real) time, then make
/// one call, exactly as an iterator that yields <see cref="Wait.Seconds"/> (or <see cref="Wait.RealSeconds"/>)
/// and then calls would. Unlike an iterator it is
/// kept by its runner once the routine has ended and serves the next one, so a fight's blows allocate nothing.</summary>
internal sealed class DelayedStep(Stack<DelayedStep> spare) : IEnumerator<Wait>
{
    private float seconds;
    private bool realTime;
    private Action? then;
    private int state;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public DelayedStep Reuse(float delay, bool inRealTime, Action call)
    {
        seconds = delay;
        realTime = inRealTime;
        then = call;
        state = 0;
        Current = default;
        return this;
    }

    public bool MoveNext()
    {
        switch (state)
        {
            case 0:
                state = 1;
                Current = realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
                return true;
            case 1:
                state = 2;
                var call = then!;
                then = null;
                call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>The routine is over (run to the end or stopped): ready for the next one.</summary>
    public void Dispose()
    {
        if (state == 3)
            return;
        state = 3;
        then = null;
        spare.Push(this);
    }
}
