using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>Carries the demo's gems round in a wide ellipse about its object, each gem turning slowly the
/// other way.</summary>
internal sealed class DemoOrbit : Component
{
    private const float RadiusX = 4.2f;
    private const float RadiusY = 2.6f;
    private const float DegreesPerSecond = 12f;
    private const float SpinPerSecond = -40f;

    public List<Transform> Gems { get; } = [];

    protected override void Update()
    {
        var t = Time.Now;
        for (var i = 0; i < Gems.Count; i++)
        {
            var angle = (DegreesPerSecond * t + 360f * i / Gems.Count) * (MathF.PI / 180f);
            Gems[i].LocalPosition = new Vector3(MathF.Cos(angle) * RadiusX, MathF.Sin(angle) * RadiusY, 0f);
            Gems[i].LocalRotation = SpinPerSecond * t + 72f * i;
        }
    }
}
