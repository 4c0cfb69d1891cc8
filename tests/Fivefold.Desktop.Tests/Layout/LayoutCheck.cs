using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Desktop.Tests;

/// <summary>Reads a screen as drawn (every shown text and picture of the canvases, in drawing order) and names
/// what a player would see as broken: a text that does not fit its box or the screen, two texts over each other,
/// a text partly hidden under a picture drawn after it, and a picture of one canvas partly covered by a panel
/// of a higher canvas (a ribbon over the top bar, a panel over the portraits). Something covered wholly is
/// hidden by design (a panel over the town) and passes, preview cards and the few seconds' notices may lie over
/// anything, and the battle's floating numbers may pile on each other. Texts are measured with the game's glyph
/// table, which is never narrower than the desktop's font.</summary>
internal static class LayoutCheck
{
    /// <summary>Pixels two rectangles may share before they count as overlapping (outlines, rounding).</summary>
    private const float Slack = 2f;

    /// <summary>Pictures at least this opaque hide what lies beneath them.</summary>
    private const float Opaque = 0.95f;

    private sealed record Item(DrawnGraphic Drawn, int Order, Rect Ink, string Path)
    {
        public bool IsText => Drawn.Graphic is Text;
    }

    /// <summary>Every layout fault of the frame last drawn, each named by the objects' paths.</summary>
    public static List<string> Faults(HeadlessHost host)
    {
        var faults = new List<string>();
        var items = new List<Item>();
        foreach (var drawn in host.Drawn())
        {
            if (drawn.Graphic is Text text)
            {
                var ink = TextInk(text, drawn, faults);
                if (ink.Width > 0f && ink.Height > 0f)
                    items.Add(new Item(drawn, items.Count, ink, PathOf(text)));
            }
            else
            {
                items.Add(new Item(drawn, items.Count, drawn.Visible, PathOf(drawn.Graphic)));
            }
        }
        // A picture shown in nine parts hides what lies under the whole of it.
        var occluders = items.Where(IsOccluder)
            .GroupBy(i => i.Drawn.Graphic.GameObject.Name == "Part" ? (object)i.Drawn.Graphic.Transform.Parent! : i)
            .Select(g => g.Count() == 1 ? g.First() : g.First() with { Ink = g.Select(i => i.Ink).Aggregate(Union) })
            .ToList();
        var texts = items.Where(i => i.IsText).ToList();
        var hidden = texts.Where(t => occluders.Any(o => o.Order > t.Order && Contains(o.Ink, t.Ink))).ToHashSet();

        foreach (var t in texts.Where(t => !hidden.Contains(t)))
        {
            foreach (var o in occluders.Where(o => o.Order > t.Order && Overlap(o.Ink, t.Ink) && !InPreviews(o)))
                faults.Add($"\"{Words(t)}\" ({t.Path}) is partly hidden under {o.Path}");
        }
        for (var a = 0; a < texts.Count; a++)
        {
            for (var b = a + 1; b < texts.Count; b++)
            {
                var (first, second) = (texts[a], texts[b]);
                if (hidden.Contains(first) || hidden.Contains(second) || !Overlap(first.Ink, second.Ink) || InPreviews(second) != InPreviews(first)
                    || (Floats(first) && Floats(second)))
                    continue;
                faults.Add($"\"{Words(first)}\" ({first.Path}) and \"{Words(second)}\" ({second.Path}) overlap");
            }
        }
        foreach (var picture in items.Where(i => !i.IsText && i.Drawn.Alpha >= 0.3f && !CoversScreen(i.Ink)))
        {
            // A screen of a higher canvas that covers everything (the settings) hides the scene beneath it whole.
            var higher = occluders.Where(o => o.Order > picture.Order && o.Drawn.Canvas != picture.Drawn.Canvas && !InPreviews(o)).ToList();
            if (higher.Any(o => Contains(o.Ink, picture.Ink)))
                continue;
            if (higher.FirstOrDefault(o => !CoversScreen(o.Ink) && Overlap(o.Ink, picture.Ink)) is { } above)
                faults.Add($"{picture.Path} is partly covered by {above.Path}");
        }
        return [.. faults.Distinct()];
    }

    /// <summary>Where the text's letters land; adds a fault when they do not fit the box or the screen.</summary>
    private static Rect TextInk(Text text, DrawnGraphic drawn, List<string> faults)
    {
        var box = drawn.Box;
        var size = drawn.FontSize;
        var lines = TextMetrics.Lines(text.Value, box.Width, size, text.Wrap, out var cut);
        var last = lines.FindLastIndex(l => l.Length > 0);
        if (last < 0)
            return default;
        var block = TextMetrics.BlockHeight(lines.Count, size);
        var top = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.YMax - block,
            _ => box.Y + (box.Height - block) / 2f,
        };
        float left = float.MaxValue, right = float.MinValue, widest = 0f;
        for (var i = 0; i <= last; i++)
        {
            var width = TextMetrics.Width(lines[i], size);
            if (width <= 0f)
                continue;
            widest = Math.Max(widest, width);
            var x = text.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.XMax - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            left = Math.Min(left, x);
            right = Math.Max(right, x + width);
        }
        var inkTop = top + FirstInked(lines) * size * TextMetrics.LineSpacing;
        var ink = new Rect(left, inkTop, right - left, top + last * size * TextMetrics.LineSpacing + size - inkTop);
        var path = PathOf(text);
        var words = Words(text.Value);
        if (cut)
            faults.Add($"\"{words}\" ({path}) has a word cut in two: its box is {F(box.Width)} px wide at size {F(size)}");
        if (widest > box.Width + Slack)
            faults.Add($"\"{words}\" ({path}) is {F(widest)} px wide in a box of {F(box.Width)} px");
        var height = last * size * TextMetrics.LineSpacing + size;
        if (height > box.Height + Slack)
            faults.Add($"\"{words}\" ({path}) needs {F(height)} px of height in {lines.Count} lines, its box has {F(box.Height)} px");
        if (ink.X < -Slack || ink.Y < -Slack || ink.XMax > Screen.Width + Slack || ink.YMax > Screen.Height + Slack)
            faults.Add($"\"{words}\" ({path}) runs off the screen");
        return drawn.Clip is { } clip ? Rect.Intersect(clip, ink) : ink;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new Rect(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }

    private static int FirstInked(List<string> lines) => Math.Max(0, lines.FindIndex(l => l.Length > 0));

    private static bool IsOccluder(Item i) =>
        i.Drawn.Graphic is Image { FillMethod: FillMethod.None } && i.Drawn.Alpha >= Opaque;

    private static bool InPreviews(Item i) =>
        i.Drawn.Canvas.GetComponentInChildren<PreviewParent>(includeInactive: true) is not null || i.Drawn.Canvas.Name == Fivefold.Game.Shell.Toasts.Toasts.CanvasName;

    // The battle's floating numbers pile up over each other on purpose; they must only stay clear of pictures.
    private static bool Floats(Item i) => i.Drawn.Graphic.GetComponent<FloatingText>() is not null;

    private static bool CoversScreen(Rect r) => r.Width >= Screen.Width - 20f && r.Height >= Screen.Height - 20f;

    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > Slack && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > Slack;

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    // "Raid Selection Canvas/Raid Selection Panel/Title Ribbon": the parts of a sliced picture go by their picture.
    private static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (names.Count == 0 && t.GameObject.Name == "Part")
                continue;
            names.Add(t.GameObject.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Words(Item i) => Words(((Text)i.Drawn.Graphic).Value);

    private static string Words(string value)
    {
        var flat = value.ReplaceLineEndings(" ").Trim();
        return flat.Length > 40 ? flat[..40] + "…" : flat;
    }

    private static string F(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
