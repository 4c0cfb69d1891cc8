/*
 * Base for the UI tests: it owns the headless host and a canvas, and offers helpers that place
 * elements by their top-left corner. The host is a field initializer, so it exists before the
 * constructor creates the canvas. xUnit makes a new instance for each test and disposes it
 * afterwards, which ends that test's host.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

/// <summary>A fresh headless game with one screen-covering canvas.</summary>
public abstract class UiTest : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly Canvas Canvas;

    protected UiTest() => Canvas = Canvas.Create("Canvas");

    /// <summary>A fixed-size rectangle whose top-left corner is at (x, y) on the screen (y down).</summary>
    protected static RectTransform Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var rect = RectTransform.Create(name, parent);
        // Anchors and pivot sit at the top left, and y is negated because anchored positions grow
        // upwards: (100, 100) becomes (100, -100). Under a nested parent, x and y count from that
        // parent's corner.
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }

    protected static Image BoxImage(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = Box(name, parent, x, y, w, h).GameObject.AddComponent<Image>();
        return image;
    }

    protected static Button BoxButton(string name, Transform parent, float x, float y, float w, float h, List<string> log)
    {
        var button = BoxImage(name, parent, x, y, w, h).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    /// <summary>The texts drawn in the last frame, in order.</summary>
    protected List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var c in Host.DrawList.Commands)
        {
            if (c.Kind == DrawKind.Text)
                texts.Add(c.Text!);
        }
        return texts;
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
