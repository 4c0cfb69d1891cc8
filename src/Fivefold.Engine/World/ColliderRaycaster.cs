using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Finds the world area under a screen point through the main camera, asked after the user interface.
/// Among several areas under the point the one whose object is drawn on top wins: the renderer on the area's
/// object (or the nearest one above it) is compared by its drawing place; areas without any renderer rank
/// below those with one, and among themselves the later-created area is on top.</summary>
internal sealed class ColliderRaycaster : IPointerRaycaster
{
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera is null)
            return null;
        var world = camera.View.ToWorld(screenPoint);
        var colliders = WorldRegistry.Colliders;
        Collider2D? best = null;
        Renderer? bestLook = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Shape.Contains(world))
                continue;
            var look = LookOf(c.GameObject);
            if (best is null || IsAbove(c, look, best, bestLook))
            {
                best = c;
                bestLook = look;
            }
        }
        return best?.GameObject;
    }

    private static bool IsAbove(Collider2D c, Renderer? look, Collider2D other, Renderer? otherLook)
    {
        if (look is not null && otherLook is not null && look != otherLook)
            return DrawOrder.Compare(look, otherLook) > 0;
        if ((look is null) != (otherLook is null))
            return look is not null;
        return c.Serial > other.Serial;
    }

    private static Renderer? LookOf(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Renderer { IsActiveAndEnabled: true } r)
                    return r;
            }
        }
        return null;
    }
}
