using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

/// <summary>The melting pot: a piece released within <see cref="Reach"/> screen fractions of its centre melts.
/// While a piece is carried that close, the sink says what it would pay.</summary>
public sealed class GearSink : Component
{
    /// <summary>How near (fractions of the screen) a released picture must lie to the sink's centre.</summary>
    public const float Reach = 0.2f;

    /// <summary>"+50 crystals" over the sink, shown only while a carried piece would melt.</summary>
    public Text? gainText;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether a picture centred at <paramref name="screenPoint"/> lies close enough to melt.</summary>
    public bool InReach(System.Numerics.Vector2 screenPoint) =>
        System.Numerics.Vector2.Distance(Widgets.UiDrag.Viewport(screenPoint), Widgets.UiDrag.Viewport(RectTransform.ScreenRect.Center)) < Reach;

    /// <summary>Shows what a release now would pay, or nothing when <paramref name="crystals"/> is null.</summary>
    public void ShowGain(string? crystals)
    {
        if (gainText is null)
            return;
        gainText.Value = crystals ?? "";
        gainText.GameObject.SetActive(crystals is not null);
    }
}
