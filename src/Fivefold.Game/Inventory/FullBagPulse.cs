using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

/// <summary>The "InventoryFull" state of a tab button: while set, the button's face pulses red once a second,
/// so a bag that shows no more than fits is noticed.</summary>
public sealed class FullBagPulse : Component
{
    /// <summary>The state's name, as the tabs of the bag and the melting panel call it.</summary>
    public const string FlagName = "InventoryFull";

    public Image? face;

    /// <summary>Whether the bag this tab lists holds as much as the grid can show.</summary>
    public bool InventoryFull { get; private set; }

    public void SetFull(bool full)
    {
        InventoryFull = full;
        if (!full && face is not null)
            face.Color = Color.White;
    }

    protected override void Update()
    {
        if (!InventoryFull || face is null)
            return;
        var beat = 0.5f + 0.5f * MathF.Sin(Time.RealNow * MathF.Tau);
        face.Color = Color.Lerp(Color.White, new Color(1f, 0.35f, 0.3f), beat);
    }
}
