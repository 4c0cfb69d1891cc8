using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

/// <summary>On a panel shown over the whole screen: hides the screen beneath while the panel shows, so nothing
/// of it peeks out around the panel, and shows it again when the panel goes.</summary>
public sealed class HidesWhileShown : Component
{
    public GameObject? hidden;

    protected override void OnEnable()
    {
        if (hidden is { IsDestroyed: false })
            hidden.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (hidden is { IsDestroyed: false } && !Scenes.IsLoading)
            hidden.SetActive(true);
    }
}
