namespace Fivefold.Engine;

/// <summary>Reads what the player would see on the headless host's screen, and taps user-interface objects
/// through the real pointer routing. "Visible" means: on an object shown in the hierarchy under an enabled
/// canvas, not faded to nothing by groups or its colour, and not cut away entirely by masks.</summary>
public static class ScreenReader
{
    /// <summary>The words of every visible, non-empty <see cref="Text"/>, in drawing order (bottom first).</summary>
    public static List<string> VisibleTexts(this HeadlessHost host)
    {
        var found = new List<Text>();
        CollectTexts(found);
        var words = new List<string>(found.Count);
        foreach (var t in found)
            words.Add(t.Value);
        return words;
    }

    /// <summary>The first visible text (in drawing order) that contains <paramref name="fragment"/>, or null.</summary>
    public static Text? FindText(this HeadlessHost host, string fragment)
    {
        var found = new List<Text>();
        CollectTexts(found);
        return found.Find(t => t.Value.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>True when the object is on screen: shown, under an enabled canvas, not faded out by a group
    /// and not cut away by a mask.</summary>
    public static bool IsShown(this HeadlessHost host, GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.Transform is not RectTransform rect)
            return false;
        Canvas? top = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<Canvas>() is { } canvas)
            {
                if (!canvas.Enabled)
                    return false;
                top = canvas;
            }
            if (go.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f })
                return false;
            if (t != obj.Transform && go.GetComponent<Mask>() is { Enabled: true } && t is RectTransform maskRect
                && !maskRect.ScreenRect.Overlaps(rect.ScreenRect))
                return false;
        }
        return top is not null && CanvasRegistry.Canvases.Contains(top);
    }

    /// <summary>True when an object of this name is shown (<see cref="IsShown(HeadlessHost, GameObject)"/>).</summary>
    public static bool IsShown(this HeadlessHost host, string name) =>
        GameObject.Find(name) is { } obj && host.IsShown(obj);

    /// <summary>Taps the centre of a shown user-interface object (press and release, one frame each).</summary>
    public static void TapOn(this HeadlessHost host, GameObject obj)
    {
        if (obj.Transform is not RectTransform rect)
            throw new InvalidOperationException($"\"{obj.Name}\" is not a user-interface object; tap world objects with Tap at their screen point.");
        if (!host.IsShown(obj))
            throw new InvalidOperationException($"\"{obj.Name}\" is not shown, so the player could not tap it; show its panel first.");
        host.Tap(rect.ScreenRect.Center);
    }

    /// <summary>Taps the centre of the shown user-interface object of this name.</summary>
    public static void TapOn(this HeadlessHost host, string name) =>
        host.TapOn(GameObject.Find(name) ?? throw new InvalidOperationException($"No shown object is named \"{name}\"."));

    private static void CollectTexts(List<Text> found)
    {
        var canvases = CanvasRegistry.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsRoot)
                CollectTexts(canvases[i].Transform, UiState.Open, found);
        }
    }

    private static void CollectTexts(Transform t, UiState state, List<Text> found)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        if (obj.GetComponent<Canvas>() is { Enabled: false })
            return;
        state.Apply(obj.GetComponent<CanvasGroup>() is { Enabled: true } g ? g : null, null, null);
        if (state.Alpha <= 0f)
            return;
        var rect = t as RectTransform;
        if (rect is not null)
        {
            var mask = obj.GetComponent<Mask>() is { Enabled: true } m ? m : null;
            foreach (var c in obj.Components)
            {
                if (c is Text { Enabled: true, IsDestroyed: false } text && text.Value.Length > 0 && text.Color.A > 0f
                    && (mask is null || mask.ShowMaskGraphic) && state.Shows(rect.ScreenRect))
                    found.Add(text);
            }
            state.Apply(null, mask, rect);
        }
        foreach (var child in t.ChildList)
            CollectTexts(child, state, found);
    }
}
