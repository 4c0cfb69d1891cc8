using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Finds the top-most user-interface element under a screen point: the highest canvas first, and in a
/// canvas the element drawn last. Only shown, enabled graphics with <see cref="Graphic.RaycastTarget"/> count;
/// groups that let the pointer through and the parts of a canvas that masks cut away are skipped.</summary>
internal sealed class CanvasRaycaster : IPointerRaycaster
{
    public GameObject? Raycast(Vector2 screenPoint) => Find(screenPoint);

    public static GameObject? Find(Vector2 point)
    {
        var canvases = CanvasRegistry.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot || canvas.IsDestroyed)
                continue;
            var hit = HitTree(canvas.Transform, UiState.Open, point, null);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    public static void FindAll(Vector2 point, List<GameObject> results)
    {
        results.Clear();
        var canvases = CanvasRegistry.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot && !canvas.IsDestroyed)
                HitTree(canvas.Transform, UiState.Open, point, results);
        }
    }

    /// <summary>Walks the tree in reverse drawing order. Returns the first hit, or with <paramref name="all"/>
    /// adds every hit to it and returns null.</summary>
    private static GameObject? HitTree(Transform t, UiState state, Vector2 point, List<GameObject>? all)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return null;
        var components = obj.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        var rect = t as RectTransform;
        if (mask is not null && rect is not null)
        {
            state.Apply(null, mask, rect);
            if (!state.Admits(point))
                return null;
        }
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i], state, point, all);
            if (hit is not null)
                return hit;
        }
        if (rect is null || !state.Admits(point) || !rect.Contains(point))
            return null;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true })
            {
                if (all is null)
                    return obj;
                all.Add(obj);
                break;
            }
        }
        return null;
    }
}
