using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Chooses the scale each shown canvas draws at: the player's <see cref="UiScale.Percent"/>, or the
/// largest smaller choice at which the canvas's layout is still its 100 % layout grown. A canvas passes a
/// scale when every picture and text it holds (shown or hidden, cut to its masks) that lies on the screen at
/// 100 % still does; every two that are apart at 100 % stay apart, and one inside another stays inside — among
/// its own pieces and against the canvases drawn beneath it at their chosen scales. So a screen laid out for
/// the smaller canvas grows, and one whose pieces would run off the screen, into each other or under the
/// top bar of the scene beneath keeps the largest size it has room for.
/// <para>Canvases are chosen bottom first, when the scale changes and whenever a canvas is shown or hidden;
/// at 100 % nothing is measured.</para></summary>
internal static class UiScaleFit
{
    /// <summary>Pixels two rectangles may share, or one may stand out of another, before it counts.</summary>
    private const float Slack = 2f;

    /// <summary>The slack grown with the largest scale: a label standing out of its button by a rounding's
    /// pixel at 100 % stands out by a little more when drawn larger.</summary>
    private static readonly float GrownSlack = Slack * UiScale.Choices[^1] / 100f;

    private readonly record struct Piece(Rect AtFull, Rect AtScale);

    private static readonly List<Piece> Beneath = [];
    private static readonly List<Rect> Full = [];
    private static readonly List<int> Order = [];
    private static bool pending = true;
    private static bool fitting;

    /// <summary>Something shown changed: choose again before the canvases are next drawn or hit.</summary>
    public static void MarkPending() => pending = true;

    /// <summary>Chooses every shown canvas's scale if anything changed since the last time.</summary>
    public static void Ensure(List<Canvas> shown)
    {
        if (!pending || fitting)
            return;
        pending = false;
        fitting = true;
        try
        {
            Beneath.Clear();
            foreach (var canvas in shown)
            {
                if (!canvas.IsRoot || canvas.IsDestroyed)
                    continue;
                canvas.ScalePercent = Choose(canvas);
            }
        }
        finally
        {
            fitting = false;
        }
    }

    private static int Choose(Canvas canvas)
    {
        var player = UiScale.Percent;
        if (player == UiScale.Choices[0])
            return player;
        Full.Clear();
        Measure(canvas.RectTransform, 1f, Full);
        var choice = UiScale.Choices[0];
        for (var i = UiScale.Choices.Count - 1; i > 0; i--)
        {
            var percent = UiScale.Choices[i];
            if (percent > player)
                continue;
            var atScale = new List<Rect>(Full.Count);
            Measure(canvas.RectTransform, percent / 100f, atScale);
            if (Keeps(atScale))
            {
                choice = percent;
                AddBeneath(atScale);
                return choice;
            }
        }
        AddBeneath(Full);
        return choice;
    }

    private static void AddBeneath(List<Rect> atScale)
    {
        for (var i = 0; i < Full.Count; i++)
        {
            if (Full[i].Width > 0f && Full[i].Height > 0f)
                Beneath.Add(new Piece(Full[i], atScale[i]));
        }
    }

    private static bool Keeps(List<Rect> atScale)
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        Order.Clear();
        for (var i = 0; i < Full.Count; i++)
        {
            if (Full[i].Width <= 0f || Full[i].Height <= 0f)
                continue;
            if (Inside(screen, Full[i], Slack) && !Inside(screen, atScale[i], GrownSlack))
                return false;
            Order.Add(i);
        }
        // Pairs that meet at 100 % (by the full layout) and pairs that meet at this scale: either kind must keep
        // its relation. Sorting by the left edge lets each piece look only at those that start before it ends.
        if (!PairsKeep(atScale, byFull: true) || !PairsKeep(atScale, byFull: false))
            return false;
        for (var bi = 0; bi < Beneath.Count; bi++)
        {
            var below = Beneath[bi];
            foreach (var i in Order)
            {
                if (!Keeps(Full[i], below.AtFull, atScale[i], below.AtScale))
                    return false;
            }
        }
        return true;
    }

    private static bool PairsKeep(List<Rect> atScale, bool byFull)
    {
        var rects = byFull ? Full : atScale;
        Order.Sort((a, b) => rects[a].X.CompareTo(rects[b].X));
        for (var oi = 0; oi < Order.Count; oi++)
        {
            var a = Order[oi];
            for (var oj = oi + 1; oj < Order.Count; oj++)
            {
                var b = Order[oj];
                if (rects[b].X >= rects[a].XMax - Slack)
                    break;
                if (!Keeps(Full[a], Full[b], atScale[a], atScale[b]))
                    return false;
            }
        }
        return true;
    }

    private static bool Keeps(Rect a, Rect b, Rect scaledA, Rect scaledB)
    {
        if (!Overlap(a, b))
            return !Overlap(scaledA, scaledB);
        if (Inside(a, b, Slack) && !Inside(scaledA, scaledB, GrownSlack))
            return false;
        return !Inside(b, a, Slack) || Inside(scaledB, scaledA, GrownSlack);
    }

    /// <summary>Every graphic's rectangle under <paramref name="root"/> in screen pixels (y up), laid out as if
    /// the canvas were drawn <paramref name="factor"/> times larger, cut to the masks above it (an empty
    /// rectangle when cut away, or transparent).</summary>
    private static void Measure(RectTransform root, float factor, List<Rect> into)
    {
        var size = new Vector2(Screen.Width, Screen.Height) / factor;
        var scale = factor * Flat(root.LocalScale);
        var pivot = root.Pivot * size * factor;
        var screen = new Rect(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);
        Walk(root, size, pivot, scale, screen, into);
    }

    private static void Walk(RectTransform node, Vector2 size, Vector2 worldPivot, Vector2 worldScale, Rect clip, List<Rect> into)
    {
        var scaled = size * worldScale;
        var min = worldPivot - node.Pivot * scaled;
        var rect = new Rect(MathF.Min(min.X, min.X + scaled.X), MathF.Min(min.Y, min.Y + scaled.Y), MathF.Abs(scaled.X), MathF.Abs(scaled.Y));
        var components = node.GameObject.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { Enabled: true })
                masked = true;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsDestroyed: false } graphic)
                into.Add(graphic.Color.A <= 0f ? default : Rect.Intersect(clip, rect));
        }
        var childClip = masked ? Rect.Intersect(clip, rect) : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || child.GameObject.IsDestroyed)
                continue;
            var lo = -node.Pivot * size + child.AnchorMin * size;
            var hi = -node.Pivot * size + child.AnchorMax * size;
            var childSize = hi - lo + child.SizeDelta;
            var own = child.GameObject.GetComponent<ScaleToFit>() is { } fit ? new Vector2(fit.FactorFor(childSize, size)) : Flat(child.LocalScale);
            var childScale = worldScale * own;
            var childPivot = child.GameObject.GetComponent<WorldPin>() is { } pin && Camera.Main is { } camera
                ? FromScreen(camera.WorldToScreen(pin.Point))
                : worldPivot + worldScale * (lo + (hi - lo) * child.Pivot + child.AnchoredPosition);
            Walk(child, childSize, childPivot, childScale, childClip, into);
        }
    }

    private static Vector2 FromScreen(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Slack;

    private static bool Inside(Rect outer, Rect inner, float slack) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;
}
