namespace Fivefold.Engine;

/// <summary>Draws the world through the main camera, before the canvases: the camera's background, then every
/// renderer back to front (sorting layer, order in layer, creation), sorting groups as units. Builds its lists
/// in buffers it keeps, so a steady scene draws without allocating.</summary>
internal sealed class WorldRenderPass : IRenderPass
{
    private readonly DrawBuffer top = new();
    private int frame;

    public void Render(DrawList list)
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        var background = camera.BackgroundColor;
        if (background.A > 0f)
            list.AddRectangle(new Rect(0f, 0f, Screen.Width, Screen.Height), background);

        Collect();
        Emit(top, list, camera.View);
        top.Clear();
    }

    private void Collect()
    {
        frame++;
        var renderers = WorldRegistry.Renderers;
        var groups = WorldRegistry.Groups;
        var grouping = groups.Count > 0;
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

    private static void Emit(DrawBuffer buffer, DrawList list, in CameraView view)
    {
        buffer.Sort();
        for (var i = 0; i < buffer.Count; i++)
        {
            if (buffer[i] is Renderer r)
                r.Draw(list, view);
            else
            {
                var group = (SortingGroup)buffer[i];
                Emit(group.Members, list, view);
                group.Members.Clear();
            }
        }
    }
}
