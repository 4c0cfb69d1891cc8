using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The game without a window: steps frames with a fixed delta and injects input through the real
/// routing. Every game test stands on it, so a fault of game code goes on to the caller of Step unless
/// <see cref="Faults.Rethrow"/> is turned off (the battle simulator counts them instead).</summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost() => Faults.Rethrow = true;

    /// <summary>Real seconds each stepped frame takes (60 frames a second by default).</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Step(FrameDelta);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Time.RealNow + seconds - FrameDelta * 0.001f;
        while (Time.RealNow < end)
            Step(FrameDelta);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds (checked after each frame) or
    /// <paramref name="timeLimit"/> real seconds have passed. Returns whether the condition came true.</summary>
    public bool RunUntil(Func<bool> condition, float timeLimit)
    {
        var end = Time.RealNow + timeLimit;
        while (!condition())
        {
            if (Time.RealNow >= end)
                return false;
            Step(FrameDelta);
        }
        return true;
    }

    /// <summary>Presses and releases the pointer at a reference-screen point, one frame each.</summary>
    public void Tap(Vector2 point)
    {
        Enqueue(InputEvent.Down(point));
        Step(FrameDelta);
        Enqueue(InputEvent.Up(point));
        Step(FrameDelta);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to
    /// <paramref name="to"/> and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Enqueue(InputEvent.Down(from));
        Step(FrameDelta);
        for (var i = 1; i <= steps; i++)
        {
            Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            Step(FrameDelta);
        }
        Enqueue(InputEvent.Up(to));
        Step(FrameDelta);
    }

    /// <summary>Presses the back key (Escape) for one frame.</summary>
    public void PressBack()
    {
        Enqueue(InputEvent.Press(Key.Back));
        Step(FrameDelta);
    }

    /// <summary>The window loses (false) or regains (true) focus, taking one frame.</summary>
    public void SetFocus(bool focused)
    {
        Enqueue(InputEvent.FocusChanged(focused));
        Step(FrameDelta);
    }
}
