using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Economy.Sockets;

/// <summary>A slow pulse of the glow behind an empty slot, asking to be tapped; hidden once the slot is filled.
/// </summary>
public sealed class SlotHint : Component
{
    /// <summary>Seconds of one pulse.</summary>
    public const float Period = 1.8f;

    public Image? glow;

    public void SetHint(bool on) => GameObject.SetActive(on);

    protected override void Update()
    {
        var wave = 0.5f + 0.5f * MathF.Sin(Time.Now * MathF.Tau / Period);
        if (glow is not null)
            glow.Color = glow.Color.WithAlpha(0.25f + 0.45f * wave);
        var scale = 1f + 0.06f * wave;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
