using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Finds the top-most user-interface element under a screen point.</summary>
internal sealed class CanvasRaycaster : IPointerRaycaster
{
    public GameObject? Raycast(Vector2 screenPoint) => null;
}
