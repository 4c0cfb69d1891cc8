namespace Fivefold.Engine;

/// <summary>The player's user-interface scale. Canvases lay out on a reference of
/// <see cref="Screen.Width"/>/s × <see cref="Screen.Height"/>/s pixels that is drawn s times larger, so a layout
/// anchored to an edge keeps to that edge and everything grows about its anchor; the world view is not touched.
/// Layout values (anchored positions, sizes, font sizes) are always canvas pixels; screen rectangles, pointer
/// positions and the camera's screen points are reference-screen pixels. Cross between them only through
/// <see cref="RectTransform.ScreenToParent"/>.</summary>
public static class UiScale
{
    /// <summary>The scales the player can choose, in percent; the first is the default.</summary>
    public static readonly IReadOnlyList<int> Choices = [100, 110, 125];

    private static int percent = 100;

    /// <summary>Counts the changes of scale; a rectangle laid out under another count lays itself out again.</summary>
    internal static int Generation { get; private set; }

    /// <summary>The scale the player chose, in percent, one of <see cref="Choices"/>. Setting it lays the shown
    /// canvases out again at once (hidden ones when they are next shown); each canvas draws at it unless its layout
    /// has no room (<see cref="Canvas.ScalePercent"/>).</summary>
    public static int Percent
    {
        get => percent;
        set
        {
            if (!Choices.Contains(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The user-interface scale must be one of " + string.Join(", ", Choices) + " percent.");
            if (percent == value)
                return;
            percent = value;
            Generation++;
            UiScaleFit.MarkPending();
            _ = CanvasRegistry.Canvases;
        }
    }

    /// <summary>A canvas took another scale: rectangles laid out before are laid out again when next read.</summary>
    internal static void Relaid() => Generation++;

    /// <summary>A new game host starts at the default scale.</summary>
    internal static void Reset()
    {
        percent = Choices[0];
        Generation++;
        UiScaleFit.MarkPending();
    }
}
