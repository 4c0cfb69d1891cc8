namespace Fivefold.Engine;

/// <summary>The play head of one layer of one animator. A frame's time is spent in pieces: up to the next
/// event or exit point, where events fire and transitions are tried again, so the outcome does not depend on
/// how the time was cut into frames.</summary>
internal sealed class LayerPlayback
{
    /// <summary>More transitions than this at one instant means the states hand over to each other forever.</summary>
    private const int MaxInstantTransitions = 64;

    private readonly Animator animator;
    private bool entryPending;
    private int version;

    public LayerPlayback(Animator animator, AnimatorLayer layer)
    {
        this.animator = animator;
        Layer = layer;
        Weight = layer.DefaultWeight;
        State = layer.DefaultState!;
        Enter(State, 0f);
    }

    public AnimatorLayer Layer { get; }
    public AnimatorState State { get; private set; }
    public PlayHead Head { get; private set; }
    public float Weight { get; set; }

    /// <summary>The state being faded out after a blended transition, or null.</summary>
    public AnimatorState? From { get; private set; }
    public PlayHead FromHead { get; private set; }
    private float fadeElapsed;
    private float fadeSeconds;

    /// <summary>How far the fade into <see cref="State"/> has come, 0 to 1 (1 without a fade).</summary>
    public float FadeProgress => From is null ? 1f : Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f);

    /// <summary>Starts <paramref name="state"/> from its beginning; its events at time 0 fire on the next update.</summary>
    public void Enter(AnimatorState state, float blendSeconds)
    {
        if (blendSeconds > 0f)
        {
            From = State;
            FromHead = Head;
            fadeElapsed = 0f;
            fadeSeconds = blendSeconds;
        }
        else
            From = null;
        State = state;
        Head = default;
        entryPending = true;
        version++;
    }

    /// <summary>Plays <paramref name="seconds"/> of scaled time. Returns false when an event handler changed
    /// the animator (new controller, Play, hidden) and the rest of the frame was dropped.</summary>
    public bool Advance(float seconds)
    {
        var budget = (double)seconds;
        var arrived = false;
        var instant = 0;
        while (true)
        {
            if (entryPending)
            {
                entryPending = false;
                arrived = true;
                if (!FireAt(Head))
                    return false;
            }
            var next = FindReady(arrived);
            if (next is not null)
            {
                if (++instant > MaxInstantTransitions)
                    throw new InvalidOperationException($"Layer \"{Layer.Name}\" of \"{animator.Name}\" went through {MaxInstantTransitions} transitions without time passing (last {next}); give one of them a condition or an exit time.");
                animator.Consume(next);
                Enter(next.Destination, next.BlendSeconds);
                continue;
            }
            if (budget <= 0.0)
                return true;
            var rate = animator.RateOf(State);
            if (rate <= 0f)
            {
                AdvanceFade(budget);
                return true;
            }
            var clip = State.Clip;
            if (!clip.Loop && Head.Time >= clip.Length)
            {
                // Held on the last frame until a transition takes the layer elsewhere.
                AdvanceFade(budget);
                return true;
            }
            var clipBudget = budget * rate;
            var target = Head.After(clipBudget, clip);
            var stop = target;
            if (NextExitPoint(target) is { } exit && exit < stop)
                stop = exit;
            if (NextEventPoint() is { } ev && ev < stop)
                stop = ev;
            // Time beyond the end of a clip that does not loop is left for the state that follows it.
            var all = stop == target && (clip.Loop || Head.Time + clipBudget <= clip.Length);
            var spent = all ? budget : Math.Min(budget, PlayHead.Distance(Head, stop, clip.Length) / rate);
            budget = all ? 0.0 : budget - spent;
            AdvanceFade(spent);
            arrived = stop != Head;
            if (!arrived)
                continue;
            instant = 0;
            Head = stop;
            if (!FireAt(stop))
                return false;
        }
    }

    private void AdvanceFade(double seconds)
    {
        if (From is null)
            return;
        var rate = animator.RateOf(From);
        if (rate > 0f)
            FromHead = FromHead.After(seconds * rate, From.Clip);
        fadeElapsed += (float)seconds;
        if (fadeElapsed >= fadeSeconds)
            From = null;
    }

    /// <summary>The first transition that may be taken right now, transitions from any state first.</summary>
    private AnimatorTransition? FindReady(bool arrived)
    {
        // Indexed loops: this runs every frame and must not allocate enumerators.
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.Destination != State || t.CanTransitionToSelf) && IsReady(t, arrived))
                return t;
        }
        var own = State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (IsReady(own[i], arrived))
                return own[i];
        }
        return null;
    }

    private bool IsReady(AnimatorTransition t, bool arrived)
    {
        if (!animator.Holds(t))
            return false;
        if (t.ExitTime is not { } exitTime)
            return true;
        var point = PlayHead.ExitPoint(exitTime, State.Clip);
        if (!State.Clip.Loop)
            return Head.Time >= point.Time;
        // A looping state passes its exit point once per loop; it counts only in the instant it is reached.
        return arrived && Head.Time == point.Time && Head.Loops >= point.Loops;
    }

    /// <summary>The nearest exit point ahead, up to <paramref name="limit"/>, of a transition whose conditions hold.</summary>
    private PlayHead? NextExitPoint(PlayHead limit)
    {
        PlayHead? best = null;
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].Destination != State || any[i].CanTransitionToSelf)
                Consider(any[i], limit, ref best);
        }
        var own = State.Transitions;
        for (var i = 0; i < own.Count; i++)
            Consider(own[i], limit, ref best);
        return best;
    }

    private void Consider(AnimatorTransition t, PlayHead limit, ref PlayHead? best)
    {
        if (t.ExitTime is not { } exitTime || !animator.Holds(t))
            return;
        var first = PlayHead.ExitPoint(exitTime, State.Clip);
        PlayHead point;
        if (first > Head)
            point = first;
        else if (!State.Clip.Loop)
            return;
        else
            point = first.Time > Head.Time ? new PlayHead(Head.Loops, first.Time) : new PlayHead(Head.Loops + 1, first.Time);
        if (point <= limit && (best is null || point < best.Value))
            best = point;
    }

    /// <summary>The next point ahead at which the current clip has an event.</summary>
    private PlayHead? NextEventPoint()
    {
        var clip = State.Clip;
        var events = clip.Events;
        if (events.Count == 0)
            return null;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            if (t > Head.Time && (t < clip.Length || !clip.Loop))
                return new PlayHead(Head.Loops, t);
        }
        if (!clip.Loop)
            return null;
        // The loop's end and the next loop's start are one point; events at either fire there.
        var wrapHasEvent = events[0].Time == 0f || events[^1].Time == clip.Length;
        return new PlayHead(Head.Loops + 1, wrapHasEvent ? 0f : events[0].Time);
    }

    /// <summary>Raises the clip's events at exactly <paramref name="point"/>; false when a handler changed the
    /// animator so that this update must end.</summary>
    private bool FireAt(PlayHead point)
    {
        var clip = State.Clip;
        var events = clip.Events;
        if (events.Count == 0)
            return true;
        var v = version;
        if (clip.Loop && point.Time == 0f && point.Loops > 0)
        {
            // Handlers of the loop's end see the end of that loop, those of the next start see its start.
            Head = new PlayHead(point.Loops - 1, clip.Length);
            var done = FireEqual(events, clip.Length, v);
            if (version != v)
                return false;
            Head = point;
            if (!done)
                return false;
        }
        return FireEqual(events, point.Time, v);
    }

    private bool FireEqual(IReadOnlyList<AnimationEvent> events, float time, int v)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time != time)
                continue;
            if (!animator.Raise(this, e) || version != v)
                return false;
        }
        return true;
    }
}
