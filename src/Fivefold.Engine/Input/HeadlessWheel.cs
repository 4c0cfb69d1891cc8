using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The mouse wheel for tests on the headless host, through the real routing.</summary>
public static class HeadlessWheel
{
    /// <summary>Turns the wheel by <paramref name="notches"/> (positive up) with the pointer at a reference-screen
    /// point, taking one frame.</summary>
    public static void Wheel(this HeadlessHost host, Vector2 point, float notches)
    {
        host.Enqueue(InputEvent.Wheel(point, notches));
        host.Step(host.FrameDelta);
    }
}
