using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A value moved smoothly over a duration: a rectangle's anchored position, an object's scale, or a
/// group's or graphic's alpha. A tween starts from the current value when it is made, advances every frame by
/// scaled time (frozen at time scale 0) or, after <see cref="InRealTime"/>, by real time, and lands exactly
/// on its end value. It is a timed routine of its target's object: hiding or destroying the object ends it,
/// and a newer tween of the same value on the same target replaces an older one.</summary>
public sealed class Tween
{
    private enum Kind : byte
    {
        Move,
        Scale,
        GroupAlpha,
        GraphicAlpha,
    }

    /// <summary>Tolerance for the accumulated frame times, so that a 0.5 s tween at 60 frames a second ends on
    /// its 30th frame despite rounding.</summary>
    private const float EndTolerance = 1e-4f;

    private readonly Kind kind;
    private readonly object target;
    private readonly Vector3 from;
    private readonly Vector3 to;
    private readonly Ease ease;
    private Action? onComplete;
    private Routine? routine;

    private Tween(Kind kind, object target, GameObject host, Vector3 from, Vector3 to, float duration, Ease ease)
    {
        this.kind = kind;
        this.target = target;
        this.from = from;
        this.to = to;
        this.ease = ease;
        Duration = duration;
        var runner = host.GetComponent<TweenRunner>() ?? host.AddComponent<TweenRunner>();
        runner.Replace(this);
        routine = runner.StartRoutine(Run());
    }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; }

    /// <summary>Seconds advanced so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whether the tween counts real seconds instead of scaled game seconds.</summary>
    public bool UsesRealTime { get; private set; }

    /// <summary>True until the tween has ended or been stopped.</summary>
    public bool IsPlaying => routine is { IsFinished: false };

    /// <summary>Moves a rectangle's anchored position (pixels, y up) to <paramref name="to"/>.</summary>
    public static Tween Move(RectTransform target, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        new(Kind.Move, target, target.GameObject, new Vector3(target.AnchoredPosition, 0f), new Vector3(to, 0f), duration, ease);

    /// <summary>Scales an object to <paramref name="to"/> (panels opening from zero).</summary>
    public static Tween Scale(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        new(Kind.Scale, target, target.GameObject, target.LocalScale, to, duration, ease);

    /// <summary>Fades a group to <paramref name="alpha"/> (0–1).</summary>
    public static Tween Fade(CanvasGroup target, float alpha, float duration, Ease ease = Ease.Linear) =>
        new(Kind.GroupAlpha, target, target.GameObject, new Vector3(target.Alpha, 0f, 0f), new Vector3(alpha, 0f, 0f), duration, ease);

    /// <summary>Fades a graphic's colour alpha to <paramref name="alpha"/> (0–1).</summary>
    public static Tween Fade(Graphic target, float alpha, float duration, Ease ease = Ease.Linear) =>
        new(Kind.GraphicAlpha, target, target.GameObject, new Vector3(target.Color.A, 0f, 0f), new Vector3(alpha, 0f, 0f), duration, ease);

    /// <summary>Counts real seconds, so the tween runs while game time is stopped (pause menus, tutorials).</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Calls <paramref name="call"/> once the tween has reached its end (not when it is stopped).</summary>
    public Tween OnComplete(Action call)
    {
        onComplete += call;
        return this;
    }

    /// <summary>Ends the tween where it is, without its completion call. Harmless once it has ended.</summary>
    public void Stop() => routine?.Stop();

    internal bool SameValueAs(Tween other) => other.kind == kind && ReferenceEquals(other.target, target);

    private IEnumerator<Wait> Run()
    {
        while (true)
        {
            // Even a zero-length tween lands on the next frame, after the caller has set its options.
            yield return Wait.NextFrame;
            Elapsed += UsesRealTime ? Time.RealDelta : Time.Delta;
            if (Elapsed + EndTolerance >= Duration)
                break;
            Apply(Vector3.Lerp(from, to, Easing.Evaluate(ease, Elapsed / Duration)));
        }
        Elapsed = Duration;
        Apply(to);
        onComplete?.Invoke();
    }

    private void Apply(Vector3 value)
    {
        switch (kind)
        {
            case Kind.Move:
                ((RectTransform)target).AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case Kind.Scale:
                ((Transform)target).LocalScale = value;
                break;
            case Kind.GroupAlpha:
                ((CanvasGroup)target).Alpha = value.X;
                break;
            case Kind.GraphicAlpha:
                var graphic = (Graphic)target;
                graphic.Color = graphic.Color.WithAlpha(Math.Clamp(value.X, 0f, 1f));
                break;
        }
    }
}
