using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Keeps a user-interface rectangle on a point of the world as the main camera shows it: a building's
/// sign, a label over a well. The pivot stands on the point's place on the screen, so the mark follows the world
/// whatever the user interface's scale while it grows about its pivot with the canvas. Placed again every frame
/// after the cameras have moved; allocates nothing.</summary>
public sealed class WorldPin : Component
{
    /// <summary>The point of the world to stand on.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Pins <paramref name="rect"/> to <paramref name="point"/> at once and from now on.</summary>
    public static WorldPin Pin(RectTransform rect, Vector3 point)
    {
        var pin = rect.GameObject.GetComponent<WorldPin>() ?? rect.GameObject.AddComponent<WorldPin>();
        pin.Point = point;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        pin.Place();
        return pin;
    }

    protected internal override void LateUpdate() => Place();

    private void Place()
    {
        if (Camera.Main is not { } camera || Transform is not RectTransform rect)
            return;
        var at = rect.ScreenToParent(camera.WorldToScreen(Point));
        if (rect.AnchoredPosition != at)
            rect.AnchoredPosition = at;
    }
}
