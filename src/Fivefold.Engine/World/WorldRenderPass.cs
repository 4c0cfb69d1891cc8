namespace Fivefold.Engine;

/// <summary>Draws the world through the main camera, before the canvases: the camera's background, then every
/// renderer back to front (sorting layer, order in layer, creation), sorting groups as units. Builds its lists
/// in buffers it keeps, so a steady scene draws without allocating.</summary>
internal sealed class WorldRenderPass : IRenderPass
{
    private readonly DrawBuffer top = new();
    private readonly WorldDrawContext context = new();
    private readonly List<Renderer> drawOrder = [];
    private int frame;

    public void Render(DrawList list)
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        // Follow targets may have moved after the rig's own late update; look again before drawing.
        camera.GetComponent<CameraBrain>()?.Apply();
        var background = camera.BackgroundColor;
        if (background.A > 0f)
            list.AddRectangle(new Rect(0f, 0f, Screen.Width, Screen.Height), background);

        frame++;
        Collect();
        context.Begin(list, camera.View);
        Emit(top);
        top.Clear();
        KeepDrawOrder();
    }

    private void Collect()
    {
        var renderers = WorldRegistry.Renderers;
        var grouping = WorldRegistry.Groups.Count > 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.HasSomethingToDraw)
                continue;
            var group = grouping ? SortingGroup.Around(r.GameObject) : null;
            if (group is null)
                top.Add(r.Key, r);
            else
            {
                group.Members.Add(r.Key, r);
                Enlist(group);
            }
        }
    }

    /// <summary>Puts a group with members into its own container (the next group out, or the top level), once
    /// per frame, and does the same for that container.</summary>
    private void Enlist(SortingGroup group)
    {
        while (group.ListedInFrame != frame)
        {
            group.ListedInFrame = frame;
            var outer = group.Transform.Parent is { } parent ? SortingGroup.Around(parent.GameObject) : null;
            if (outer is null)
            {
                top.Add(group.Key, group);
                return;
            }
            outer.Members.Add(group.Key, group);
            group = outer;
        }
    }

    private void Emit(DrawBuffer buffer)
    {
        buffer.Sort();
        for (var i = 0; i < buffer.Count; i++)
        {
            if (buffer[i] is Renderer r)
            {
                r.Draw(context);
                r.DrawnInFrame = frame;
                drawOrder.Add(r);
            }
            else
            {
                var group = (SortingGroup)buffer[i];
                Emit(group.Members);
                group.Members.Clear();
            }
        }
    }

    /// <summary>Leaves the renderers listed in this frame's drawing order (those with nothing to draw after
    /// them), so that next frame's lists arrive nearly sorted.</summary>
    private void KeepDrawOrder()
    {
        var renderers = WorldRegistry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].DrawnInFrame != frame)
                drawOrder.Add(renderers[i]);
        }
        renderers.Reorder(drawOrder);
        drawOrder.Clear();
    }
}
