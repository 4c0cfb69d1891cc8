namespace Fivefold.Engine;

/// <summary>One graphic as the player sees it this frame: its box on the reference screen, the cut of the masks
/// above it (or null), how opaque it is after the groups above it, its font size on screen (texts), and which
/// root canvas draws it.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, Canvas Canvas, Rect Box, Rect? Clip, float Alpha, float FontSize)
{
    /// <summary>The part of the box that can show: the box cut by the masks.</summary>
    public Rect Visible => Clip is { } clip ? Rect.Intersect(clip, Box) : Box;
}

/// <summary>Lets headless tests check a screen's layout: every graphic that draws this frame, in drawing order,
/// walked the way the canvases are drawn.</summary>
public static class DrawnGraphics
{
    /// <summary>The shown graphics of every root canvas, bottom first. Texts without words, graphics faded to
    /// nothing and graphics cut away entirely by masks are left out.</summary>
    public static List<DrawnGraphic> Drawn(this HeadlessHost host)
    {
        var found = new List<DrawnGraphic>();
        foreach (var canvas in CanvasRegistry.Canvases)
        {
            if (canvas.IsRoot && !canvas.IsDestroyed)
                Walk(canvas, canvas.Transform, UiState.Open, found);
        }
        return found;
    }

    private static void Walk(Canvas canvas, Transform t, UiState state, List<DrawnGraphic> found)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.GetComponent<Canvas>() is { Enabled: false })
            return;
        var mask = obj.GetComponent<Mask>() is { Enabled: true } m ? m : null;
        state.Apply(obj.GetComponent<CanvasGroup>() is { Enabled: true } g ? g : null, null, null);
        if (state.Alpha <= 0f)
            return;
        if (t is RectTransform rect)
        {
            var area = state.Clipped ? Rect.Intersect(state.Clip, rect.ScreenRect) : rect.ScreenRect;
            if (mask is null || mask.ShowMaskGraphic)
            {
                foreach (var c in obj.Components)
                {
                    if (c is not Graphic { Enabled: true, IsDestroyed: false } graphic || graphic.Color.A <= 0f || area.Width <= 0f || area.Height <= 0f)
                        continue;
                    if (graphic is Text text && text.Value.Length == 0)
                        continue;
                    var size = graphic is Text t2 ? t2.FontSize * rect.ScreenScale.Y : 0f;
                    found.Add(new DrawnGraphic(graphic, canvas, rect.ScreenRect, state.Clipped ? state.Clip : null, state.Alpha * graphic.Color.A, size));
                }
            }
            state.Apply(null, mask, rect);
        }
        foreach (var child in t.Children)
            Walk(canvas, child, state, found);
    }
}
