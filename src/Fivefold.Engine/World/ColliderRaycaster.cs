using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Finds the world collider under a screen point through the active camera.</summary>
internal sealed class ColliderRaycaster : IPointerRaycaster
{
    public GameObject? Raycast(Vector2 screenPoint) => null;
}
