namespace Fivefold.Engine;

/// <summary>A running timed routine: a sequence of steps with waits, hosted by a component.</summary>
public sealed class Routine
{
    public enum State
    {
        Waiting,
        Running,
        Complete,
        Stopped,
    }

    // The outermost steps sit in a field of their own and only nested steps need the array, so starting a
    // routine that never nests allocates nothing beyond the routine itself.
    private IEnumerator<Wait>? outer;
    private IEnumerator<Wait>[]? nested;
    private int depth;

    internal Routine(Component host, IEnumerator<Wait> steps, bool unheld = false)
    {
        Host = host;
        outer = steps;
        depth = 1;
        Unheld = unheld;
    }

    /// <summary>Started without a handle for anyone to keep, so once finished it may be reused for another.</summary>
    internal bool Unheld { get; }

    /// <summary>Makes a finished unheld routine new again, for other steps.</summary>
    internal Routine Reuse(Component host, IEnumerator<Wait> steps)
    {
        Host = host;
        outer = steps;
        depth = 1;
        Status = State.Waiting;
        Current = default;
        DueScaled = 0f;
        DueReal = 0f;
        stepping = false;
        return this;
    }

    private IEnumerator<Wait> StepsAt(int level) => level == 0 ? outer! : nested![level - 1];

    private void Push(IEnumerator<Wait> steps)
    {
        nested ??= new IEnumerator<Wait>[4];
        if (depth - 1 == nested.Length)
            Array.Resize(ref nested, nested.Length * 2);
        nested[depth++ - 1] = steps;
    }

    private IEnumerator<Wait> Pop()
    {
        var level = --depth;
        var steps = StepsAt(level);
        if (level == 0)
            outer = null;
        else
            nested![level - 1] = null!;
        return steps;
    }

    public Component Host { get; private set; }
    public State Status { get; private set; } = State.Waiting;
    public bool IsFinished => Status is State.Complete or State.Stopped;

    internal Wait Current;
    internal float DueScaled;
    internal float DueReal;

    /// <summary>Scaled and real time from which the next timed wait counts (leftover time is kept).</summary>
    internal float ScaledCursor;
    internal float RealCursor;

    /// <summary>True while one of its steps runs: a stop asked for meanwhile lets that step run on to its next
    /// wait, and the steps are disposed once it has returned.</summary>
    private bool stepping;

    /// <summary>Ends the routine without its remaining steps. Harmless when it has already finished. Asked for
    /// from inside its own step (directly, through StopAllRoutines, or by hiding or destroying the host), the
    /// step runs on to its next wait and nothing after it runs.</summary>
    public void Stop()
    {
        if (IsFinished)
            return;
        Status = State.Stopped;
        if (!stepping)
            DisposeSteps();
    }

    /// <summary>Runs steps until the next wait that is not already over, or the end.</summary>
    internal void Advance()
    {
        while (depth > 0 && Status != State.Stopped)
        {
            Status = State.Running;
            var top = StepsAt(depth - 1);
            bool more;
            stepping = true;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                stepping = false;
                Status = State.Stopped;
                DisposeSteps();
                if (!Faults.CatchInCurrent(e, Host, Faults.RoutineStep))
                    throw;
                return;
            }
            stepping = false;
            if (Status == State.Stopped)
            {
                DisposeSteps();
                return;
            }
            if (!more)
            {
                DisposeStep(Pop());
                continue;
            }
            var wait = top.Current;
            if (wait.What == Wait.Kind.Nested)
            {
                if (wait.Steps is null)
                    continue;
                Push(wait.Steps);
                continue;
            }
            Current = wait;
            Status = State.Waiting;
            switch (wait.What)
            {
                case Wait.Kind.Seconds:
                    DueScaled = ScaledCursor + wait.Duration;
                    if (wait.Duration > 0f && DueScaled <= Time.Now)
                    {
                        ScaledCursor = DueScaled;
                        continue;
                    }
                    return;
                case Wait.Kind.RealSeconds:
                    DueReal = RealCursor + wait.Duration;
                    if (wait.Duration > 0f && DueReal <= Time.RealNow)
                    {
                        RealCursor = DueReal;
                        continue;
                    }
                    return;
                case Wait.Kind.Routine when wait.Other is null || wait.Other.IsFinished:
                    continue;
                default:
                    return;
            }
        }
        if (Status != State.Stopped)
            Status = State.Complete;
    }

    /// <summary>Disposes the steps innermost first (their finally blocks run).</summary>
    private void DisposeSteps()
    {
        while (depth > 0)
            DisposeStep(Pop());
    }

    private void DisposeStep(IEnumerator<Wait> steps)
    {
        try
        {
            steps.Dispose();
        }
        catch (Exception e)
        {
            if (!Faults.CatchInCurrent(e, Host, Faults.RoutineEnd))
                throw;
        }
    }

    /// <summary>The frame and pass in which the routine last began to wait; a wait never ends in the same pass,
    /// and a frame wait never ends in the frame it began.</summary>
    internal int YieldFrame;
    internal long YieldPass;

    /// <summary>True when the wait is over in the given pass; also moves the time cursors.</summary>
    internal bool IsDue(RoutinePhase phase, long pass)
    {
        if (pass <= YieldPass)
            return false;
        var laterFrame = Time.FrameCount > YieldFrame;
        switch (Current.What)
        {
            case Wait.Kind.NextFrame:
                return phase == RoutinePhase.Frame && laterFrame && Take();
            case Wait.Kind.Seconds when Current.Duration > 0f:
                if (phase != RoutinePhase.Frame || DueScaled > Time.Now)
                    return false;
                ScaledCursor = DueScaled;
                RealCursor = Time.RealNow;
                return true;
            case Wait.Kind.RealSeconds when Current.Duration > 0f:
                if (phase != RoutinePhase.Frame || DueReal > Time.RealNow)
                    return false;
                RealCursor = DueReal;
                ScaledCursor = Time.Now;
                return true;
            case Wait.Kind.Seconds or Wait.Kind.RealSeconds:
                return phase == RoutinePhase.Frame && laterFrame && Take();
            case Wait.Kind.EndOfFrame:
                return phase == RoutinePhase.EndOfFrame && Take();
            case Wait.Kind.FixedStep:
                return phase == RoutinePhase.FixedStep && Take();
            case Wait.Kind.Until:
                return phase == RoutinePhase.Frame && laterFrame && ConditionHolds() && Take();
            case Wait.Kind.Routine:
                return phase == RoutinePhase.Frame && (Current.Other is null || Current.Other.IsFinished) && Take();
            default:
                return false;
        }
    }

    /// <summary>A condition that throws ends the routine, like a step that throws.</summary>
    private bool ConditionHolds()
    {
        if (Current.Condition is null)
            return true;
        try
        {
            return Current.Condition();
        }
        catch (Exception e)
        {
            Stop();
            if (!Faults.CatchInCurrent(e, Host, Faults.WaitCondition))
                throw;
            return false;
        }
    }

    /// <summary>Moves both cursors to now (the routine resumes from a wait that is not timed).</summary>
    private bool Take()
    {
        ScaledCursor = Time.Now;
        RealCursor = Time.RealNow;
        return true;
    }
}

internal enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}
