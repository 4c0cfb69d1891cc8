using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The look of the game's panels and controls, drawn once per size and kept for the run: framed panels,
/// recessed slots, title ribbons, buttons in three colours, page arrows, the close cross and the check mark.
/// Every picture is drawn at the size it is shown at, so edges stay crisp.</summary>
public static class UiPictures
{
    public enum ButtonStyle
    {
        /// <summary>Gold: the main action of a panel.</summary>
        Gold,

        /// <summary>Blue steel: a choice among equals, a secondary action.</summary>
        Steel,

        /// <summary>Red: leaving, quitting.</summary>
        Red,
    }

    private static readonly Dictionary<string, Sprite> Cache = [];

    private static readonly Color FrameGold = Color.FromHex("#c9a15a");
    private static readonly Color FrameDark = Color.FromHex("#5d4526");
    private static readonly Color PanelTop = Color.FromHex("#39405a");
    private static readonly Color PanelBottom = Color.FromHex("#1f2333");

    /// <summary>Corner size in pixels of <see cref="Panel"/> and of <see cref="Slot"/> when they are cut into
    /// nine parts: the corners keep their size, the edges and the middle stretch.</summary>
    public const int PanelBorder = 40;
    public const int SlotBorder = 16;

    /// <summary>A framed panel, 3 × <see cref="PanelBorder"/> square, to be shown cut into nine parts: a dark
    /// blue field in a gilded double frame with rounded corners.</summary>
    public static Sprite Panel() => Cached("ui_panel", () =>
    {
        const int size = 3 * PanelBorder;
        var canvas = new PictureCanvas(size, size);
        const float r = 30f;
        canvas.Fill(Shape.RoundedRectangle(1, 1, size - 2, size - 2, r), Paint.Linear(new(0, 0), new(0, size), FrameGold.Lighten(0.25f), FrameDark))
            .Fill(Shape.RoundedRectangle(9, 9, size - 18, size - 18, r - 8), Paint.Linear(new(0, 0), new(0, size), PanelTop, PanelBottom))
            .Stroke(Shape.RoundedRectangle(16, 16, size - 32, size - 32, r - 14), 2f, FrameGold.WithAlpha(0.55f))
            .Stroke(Shape.RoundedRectangle(1, 1, size - 2, size - 2, r), 2f, Palette.Ink);
        return canvas;
    });

    /// <summary>A recessed slot for rows, bars and values, 3 × <see cref="SlotBorder"/> square, to be shown cut
    /// into nine parts.</summary>
    public static Sprite Slot() => Cached("ui_slot", () =>
    {
        const int size = 3 * SlotBorder;
        var canvas = new PictureCanvas(size, size);
        const float r = 14f;
        canvas.Fill(Shape.RoundedRectangle(1, 1, size - 2, size - 2, r), Paint.Linear(new(0, 0), new(0, size), Color.FromHex("#141724"), Color.FromHex("#262b3d")))
            .Stroke(Shape.RoundedRectangle(1, 1, size - 2, size - 2, r), 2f, Color.FromHex("#0b0d14"))
            .Stroke(Shape.RoundedRectangle(3, 3, size - 6, size - 6, r - 2), 1f, Color.White.WithAlpha(0.06f));
        return canvas;
    });

    /// <summary>A red cloth ribbon with gilded edges for a panel's title.</summary>
    public static Sprite Ribbon(int width, int height) => Cached($"ui_ribbon_{width}x{height}", () =>
    {
        var canvas = new PictureCanvas(width, height);
        var layer = canvas.NewLayer();
        float w = width, h = height, tail = h * 0.45f, inset = h * 0.18f;
        // The two tails behind, folded under the band.
        layer.Fill(Shape.Polygon(new(2, inset + 6), new(tail + 10, inset + 6), new(tail + 10, h - 4), new(2, h - 4), new(tail * 0.55f, (inset + h) / 2f + 1)), Color.FromHex("#7d1f22"))
            .Fill(Shape.Polygon(new(w - 2, inset + 6), new(w - tail - 10, inset + 6), new(w - tail - 10, h - 4), new(w - 2, h - 4), new(w - tail * 0.55f, (inset + h) / 2f + 1)), Color.FromHex("#7d1f22"))
            .Fill(Shape.RoundedRectangle(tail, 3, w - 2 * tail, h - inset - 4, 6f), Paint.Linear(new(0, 0), new(0, h), Color.FromHex("#d2473f"), Color.FromHex("#8f2529")))
            .Stroke(Shape.RoundedRectangle(tail + 5, 8, w - 2 * tail - 10, h - inset - 14, 4f), 2f, FrameGold.WithAlpha(0.9f));
        layer.Outline(2f, Palette.Ink);
        return canvas.Draw(layer);
    });

    /// <summary>A rounded button face with a bevel and a glossy top.</summary>
    public static Sprite Button(int width, int height, ButtonStyle style) => Cached($"ui_button_{style}_{width}x{height}", () =>
    {
        var (light, dark) = style switch
        {
            ButtonStyle.Gold => (Color.FromHex("#ffd979"), Color.FromHex("#c98a1f")),
            ButtonStyle.Steel => (Color.FromHex("#7fa6d8"), Color.FromHex("#34507e")),
            _ => (Color.FromHex("#f07563"), Color.FromHex("#9c2a24")),
        };
        var canvas = new PictureCanvas(width, height);
        var r = Math.Min(height * 0.38f, 26f);
        canvas.Fill(Shape.RoundedRectangle(1, 1, width - 2, height - 2, r), dark.Darken(0.45f))
            .Fill(Shape.RoundedRectangle(3, 3, width - 6, height - 8, r - 2), Paint.Linear(new(0, 3), new(0, height - 5), light, dark))
            .Fill(Shape.RoundedRectangle(8, 6, width - 16, (height - 8) * 0.42f, new CornerRadii(r - 6, r - 6, 6, 6)), Color.White.WithAlpha(0.22f))
            .Stroke(Shape.RoundedRectangle(1, 1, width - 2, height - 2, r), 2f, Palette.Ink);
        return canvas;
    });

    /// <summary>A round button with an arrow head pointing left or right, for turning pages.</summary>
    public static Sprite PageArrow(int size, bool right) => Cached($"ui_arrow_{(right ? "right" : "left")}_{size}", () =>
    {
        var canvas = new PictureCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f);
        var r = size / 2f - 2f;
        canvas.Fill(Shape.Circle(c, r), Paint.Linear(new(0, 0), new(0, size), Color.FromHex("#ffd979"), Color.FromHex("#c98a1f")))
            .Stroke(Shape.Circle(c, r), 2.5f, Palette.Ink);
        var d = right ? 1f : -1f;
        var head = Shape.Polygon(new(c.X + d * r * 0.45f, c.Y), new(c.X - d * r * 0.25f, c.Y - r * 0.45f), new(c.X - d * r * 0.25f, c.Y + r * 0.45f));
        canvas.Fill(head, Color.FromHex("#3a2410")).Stroke(head, 1.5f, Color.FromHex("#3a2410"));
        return canvas;
    });

    /// <summary>A round red button with a white cross.</summary>
    public static Sprite Close(int size) => Cached($"ui_close_{size}", () =>
    {
        var canvas = new PictureCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f);
        var r = size / 2f - 2f;
        var arm = r * 0.42f;
        canvas.Fill(Shape.Circle(c, r), Paint.Linear(new(0, 0), new(0, size), Color.FromHex("#f07563"), Color.FromHex("#9c2a24")))
            .Stroke(Shape.Circle(c, r), 2.5f, Palette.Ink)
            .Fill(Shape.Line(c - new Vector2(arm, arm), c + new Vector2(arm, arm), size * 0.11f), Palette.Parchment)
            .Fill(Shape.Line(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), size * 0.11f), Palette.Parchment);
        return canvas;
    });

    /// <summary>A round blue button with the two bars of "pause".</summary>
    public static Sprite Pause(int size) => Cached($"ui_pause_{size}", () =>
    {
        var canvas = new PictureCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f);
        var r = size / 2f - 2f;
        canvas.Fill(Shape.Circle(c, r), Paint.Linear(new(0, 0), new(0, size), Color.FromHex("#7fa6d8"), Color.FromHex("#34507e")))
            .Stroke(Shape.Circle(c, r), 2.5f, Palette.Ink);
        foreach (var dx in new[] { -r * 0.24f, r * 0.24f })
            canvas.Fill(Shape.RoundedRectangle(c.X + dx - r * 0.12f, c.Y - r * 0.42f, r * 0.24f, r * 0.84f, 3f), Palette.Parchment);
        return canvas;
    });

    /// <summary>A green check mark with a dark edge.</summary>
    public static Sprite Check(int size) => Cached($"ui_check_{size}", () =>
    {
        var canvas = new PictureCanvas(size, size);
        var layer = canvas.NewLayer();
        float s = size;
        layer.Fill(Shape.Polyline(s * 0.16f, new(s * 0.16f, s * 0.52f), new(s * 0.42f, s * 0.78f), new(s * 0.86f, s * 0.22f)), Color.FromHex("#7be36b"))
            .Outline(2f, Palette.Ink);
        return canvas.Draw(layer);
    });

    /// <summary>A thick arrow pointing down, to show the player where to go.</summary>
    public static Sprite PointerArrow(int size) => Cached($"ui_pointer_{size}", () =>
    {
        var canvas = new PictureCanvas(size, size);
        var layer = canvas.NewLayer();
        float s = size;
        layer.Fill(Shape.Polygon(new(s * 0.34f, s * 0.06f), new(s * 0.66f, s * 0.06f), new(s * 0.66f, s * 0.5f), new(s * 0.9f, s * 0.5f), new(s * 0.5f, s * 0.94f), new(s * 0.1f, s * 0.5f), new(s * 0.34f, s * 0.5f)),
                Paint.Linear(new(0, 0), new(0, s), Color.FromHex("#fff1a8"), Color.FromHex("#f0a323")))
            .Outline(2.5f, Palette.Ink);
        return canvas.Draw(layer);
    });

    private static Sprite Cached(string name, Func<PictureCanvas> draw)
    {
        if (!Cache.TryGetValue(name, out var sprite))
        {
            sprite = draw().ToSprite(name, 1f);
            Cache[name] = sprite;
        }
        return sprite;
    }
}
