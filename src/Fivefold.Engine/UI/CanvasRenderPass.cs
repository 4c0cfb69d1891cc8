namespace Fivefold.Engine;

/// <summary>Draws the canvases in their sort order, each one's objects in hierarchy order: an object's own
/// graphics (outline copies beneath), then its children. A mask cuts its children with a clip command; clips
/// never nest in the list (an inner mask closes the outer clip and reopens it afterwards), so the renderer
/// only ever has one open clip. Builds its commands without allocating.</summary>
internal sealed class CanvasRenderPass : IRenderPass
{
    public void Render(DrawList list)
    {
        Selectable.Hovered = ControlAt(Input.PointerPosition);
        var canvases = CanvasRegistry.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot && !canvas.IsDestroyed)
                DrawTree(canvas.Transform, UiState.Open, list);
        }
    }

    private static Selectable? ControlAt(System.Numerics.Vector2 point)
    {
        for (var t = CanvasRaycaster.Find(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } control)
                return control;
        }
        return null;
    }

    private static void DrawTree(Transform t, UiState state, DrawList list)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        var components = obj.Components;
        CanvasGroup? group = null;
        Mask? mask = null;
        var sunk = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case CanvasGroup { Enabled: true } g:
                    group = g;
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
                case Selectable { Enabled: true, IsSunk: true }:
                    sunk = true;
                    break;
            }
        }
        state.Apply(group, null, null);
        if (state.Alpha <= 0f)
            return;
        var rect = t as RectTransform;
        if (sunk && rect is not null)
            state.Sink += Selectable.SinkPixels * rect.ScreenScale.Y;
        if (rect is not null && (mask is null || mask.ShowMaskGraphic))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                    graphic.Draw(list, state);
            }
        }
        var children = t.Children;
        if (children.Count == 0)
            return;
        if (mask is null || rect is null)
        {
            for (var i = 0; i < children.Count; i++)
                DrawTree(children[i], state, list);
            return;
        }
        var outer = state;
        state.Apply(null, mask, rect);
        if (state.Clip.Width <= 0f || state.Clip.Height <= 0f)
            return;
        if (outer.Clipped)
            list.EndClip();
        list.BeginClip(state.Clip);
        for (var i = 0; i < children.Count; i++)
            DrawTree(children[i], state, list);
        list.EndClip();
        if (outer.Clipped)
            list.BeginClip(outer.Clip);
    }
}
