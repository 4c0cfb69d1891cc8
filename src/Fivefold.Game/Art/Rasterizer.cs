namespace Fivefold.Game.Art;

/// <summary>Turns a shape into exact per-pixel coverage, one row at a time. Each pixel row is cut into
/// <see cref="SubRows"/> horizontal sample lines; on each line the inside spans are found from the outline
/// crossings and added with their exact horizontal extent in 1/256 pixel, all in whole numbers. The result is a
/// smooth edge that is the same on every machine, and no rounding residue outside the shape.</summary>
internal sealed class Rasterizer
{
    public const int SubRows = 16;
    private const int FractionBits = 8;
    private const int OnePixel = 1 << FractionBits;

    /// <summary>The coverage of a pixel that lies wholly inside.</summary>
    public const int Full = SubRows * OnePixel;

    private readonly int width;
    private readonly int height;
    private readonly int[] area;
    private readonly int[] cover;
    private readonly int[] coverage;
    private Edge[] edges = new Edge[64];
    private int[] active = new int[64];
    private float[] crossingX = new float[64];
    private int[] crossingWinding = new int[64];
    private int edgeCount;
    private int activeCount;
    private int nextEdge;
    private int row;
    private int rowEnd;
    private FillRule fillRule;

    public Rasterizer(int width, int height)
    {
        this.width = width;
        this.height = height;
        area = new int[width + 2];
        cover = new int[width + 2];
        coverage = new int[width];
    }

    /// <summary>Coverage of the current row's pixels, 0 to <see cref="Full"/>; valid between the columns that
    /// <see cref="NextRow"/> gave.</summary>
    public ReadOnlySpan<int> Coverage => coverage;

    public void Begin(Shape shape)
    {
        fillRule = shape.FillRule;
        edgeCount = 0;
        activeCount = 0;
        nextEdge = 0;
        var top = float.PositiveInfinity;
        var bottom = float.NegativeInfinity;
        foreach (var contour in shape.Contours)
        {
            for (var i = 0; i < contour.Length; i++)
            {
                var p = contour[i];
                var q = contour[(i + 1) % contour.Length];
                if (p.Y == q.Y)
                    continue;
                var edge = p.Y < q.Y
                    ? new Edge(p.X, p.Y, q.Y, (q.X - p.X) / (q.Y - p.Y), 1)
                    : new Edge(q.X, q.Y, p.Y, (p.X - q.X) / (p.Y - q.Y), -1);
                // A rise too small to divide by is far thinner than the gap between sample lines: nothing to see.
                if (!float.IsFinite(edge.Slope))
                    continue;
                if (edgeCount == edges.Length)
                    Array.Resize(ref edges, edgeCount * 2);
                edges[edgeCount++] = edge;
                top = MathF.Min(top, edge.Top);
                bottom = MathF.Max(bottom, edge.Bottom);
            }
        }
        edges.AsSpan(0, edgeCount).Sort(static (a, b) => a.Top.CompareTo(b.Top));
        if (active.Length < edgeCount)
            active = new int[edges.Length];
        if (crossingX.Length < edgeCount)
        {
            crossingX = new float[edges.Length];
            crossingWinding = new int[edges.Length];
        }
        row = edgeCount == 0 ? 0 : (int)Math.Clamp(MathF.Floor(top), 0, height);
        rowEnd = edgeCount == 0 ? 0 : (int)Math.Clamp(MathF.Ceiling(bottom), 0, height);
    }

    /// <summary>Moves to the next row that the shape touches; <see cref="Coverage"/> then holds its pixels
    /// from <paramref name="x0"/> to <paramref name="x1"/> (exclusive).</summary>
    public bool NextRow(out int y, out int x0, out int x1)
    {
        while (row < rowEnd)
        {
            y = row++;
            while (nextEdge < edgeCount && edges[nextEdge].Top < y + 1)
                active[activeCount++] = nextEdge++;
            var kept = 0;
            for (var i = 0; i < activeCount; i++)
            {
                if (edges[active[i]].Bottom > y)
                    active[kept++] = active[i];
            }
            activeCount = kept;
            var minX = int.MaxValue;
            var maxX = -1;
            for (var k = 0; k < SubRows; k++)
                SampleLine(y + (k + 0.5f) / SubRows, ref minX, ref maxX);
            if (maxX < minX)
                continue;
            var sum = 0;
            var last = Math.Min(maxX, width - 1);
            for (var x = minX; x <= maxX; x++)
            {
                sum += cover[x];
                if (x <= last)
                    coverage[x] = Math.Min(area[x] + sum, Full);
                area[x] = 0;
                cover[x] = 0;
            }
            x0 = minX;
            x1 = last + 1;
            return true;
        }
        y = x0 = x1 = 0;
        return false;
    }

    private void SampleLine(float sampleY, ref int minX, ref int maxX)
    {
        var n = 0;
        for (var i = 0; i < activeCount; i++)
        {
            ref readonly var e = ref edges[active[i]];
            if (e.Top <= sampleY && sampleY < e.Bottom)
            {
                crossingX[n] = e.X + (sampleY - e.Top) * e.Slope;
                crossingWinding[n] = e.Winding;
                n++;
            }
        }
        if (n < 2)
            return;
        crossingX.AsSpan(0, n).Sort(crossingWinding.AsSpan(0, n));
        var winding = 0;
        for (var i = 0; i + 1 < n; i++)
        {
            winding += crossingWinding[i];
            var inside = fillRule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
            if (inside)
                AddSpan(crossingX[i], crossingX[i + 1], ref minX, ref maxX);
        }
    }

    private void AddSpan(float from, float to, ref int minX, ref int maxX)
    {
        var a = ToFixed(from);
        var b = ToFixed(to);
        if (b <= a)
            return;
        var ia = a >> FractionBits;
        var ib = b >> FractionBits;
        if (ia == ib)
        {
            area[ia] += b - a;
        }
        else
        {
            area[ia] += OnePixel - (a & (OnePixel - 1));
            cover[ia + 1] += OnePixel;
            cover[ib] -= OnePixel;
            area[ib] += b & (OnePixel - 1);
        }
        minX = Math.Min(minX, ia);
        maxX = Math.Max(maxX, ib);
    }

    private int ToFixed(float x) => (int)MathF.Round(Math.Clamp(x, 0f, width) * OnePixel);

    private readonly record struct Edge(float X, float Top, float Bottom, float Slope, int Winding);
}
