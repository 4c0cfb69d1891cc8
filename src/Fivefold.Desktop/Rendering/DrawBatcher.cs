using System.Numerics;

namespace Fivefold.Desktop;

/// <summary>Orders a run of drawings so that drawings from one texture follow each other, which lets the
/// graphics driver draw them in one call instead of one call each. A drawing only moves ahead of drawings it
/// does not touch, so every pixel still sees the drawings that cover it in their original order and the picture
/// stays the same to the byte. Reused from frame to frame: it allocates nothing once grown to the scene.</summary>
internal sealed class DrawBatcher
{
    /// <summary>How many earlier drawings one drawing is tested against before it gives up looking for its
    /// texture's batch: bounds the work on a crowded screen, where a match far back rarely pays.</summary>
    private const int LookBack = 256;

    private Item[] items = new Item[256];
    private Batch[] batches = new Batch[64];
    private int itemCount;
    private int batchCount;

    private struct Item
    {
        public int Drawing;
        public Bounds Bounds;
        public int Next;
    }

    private struct Batch
    {
        public uint Texture;
        public int First;
        public int Last;
        public int Count;
        public Bounds Union;
    }

    /// <summary>An axis-aligned box in screen pixels that holds every pixel a drawing may touch.</summary>
    public readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
    {
        public bool Overlaps(in Bounds o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

        /// <summary>The box around a quad of <paramref name="size"/> (negative to mirror) turned clockwise by
        /// <paramref name="rotation"/> degrees about its pivot at <paramref name="position"/>, a pixel wider on every
        /// side than its corners: the rasteriser's rounding and the texture filter never reach further.</summary>
        public static Bounds OfQuad(Vector2 position, Vector2 size, Vector2 pivot, float rotation)
        {
            var left = -pivot.X * size.X;
            var top = -pivot.Y * size.Y;
            var right = left + size.X;
            var bottom = top + size.Y;
            if (rotation == 0f)
            {
                return new Bounds(position.X + MathF.Min(left, right) - 1f, position.Y + MathF.Min(top, bottom) - 1f,
                    position.X + MathF.Max(left, right) + 1f, position.Y + MathF.Max(top, bottom) + 1f);
            }
            var radians = rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(radians);
            // The centre turns about the pivot; the box around the turned quad reaches this far from it.
            var centreX = (left + right) / 2f;
            var centreY = (top + bottom) / 2f;
            var x = position.X + centreX * cos - centreY * sin;
            var y = position.Y + centreX * sin + centreY * cos;
            var halfWidth = MathF.Abs(size.X) / 2f;
            var halfHeight = MathF.Abs(size.Y) / 2f;
            var reachX = halfWidth * MathF.Abs(cos) + halfHeight * MathF.Abs(sin) + 1f;
            var reachY = halfWidth * MathF.Abs(sin) + halfHeight * MathF.Abs(cos) + 1f;
            return new Bounds(x - reachX, y - reachY, x + reachX, y + reachY);
        }

        public Bounds Union(in Bounds o) =>
            new(MathF.Min(Left, o.Left), MathF.Min(Top, o.Top), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));
    }

    /// <summary>Starts a new run: what was added before is forgotten.</summary>
    public void Clear()
    {
        itemCount = 0;
        batchCount = 0;
    }

    /// <summary>Adds drawing number <paramref name="drawing"/>, which samples <paramref name="texture"/> inside
    /// <paramref name="bounds"/>. It joins the latest batch of its texture that no drawing in between touches.</summary>
    public void Add(int drawing, uint texture, Bounds bounds)
    {
        if (itemCount == items.Length)
            Array.Resize(ref items, items.Length * 2);
        var item = itemCount++;
        items[item] = new Item { Drawing = drawing, Bounds = bounds, Next = -1 };
        var tested = 0;
        for (var b = batchCount - 1; b >= 0 && tested < LookBack; b--)
        {
            ref var batch = ref batches[b];
            if (batch.Texture == texture)
            {
                items[batch.Last].Next = item;
                batch.Last = item;
                batch.Count++;
                batch.Union = batch.Union.Union(bounds);
                return;
            }
            if (!batch.Union.Overlaps(bounds))
            {
                tested++;
                continue;
            }
            if (Touches(batch, bounds, ref tested))
                break;
        }
        if (batchCount == batches.Length)
            Array.Resize(ref batches, batches.Length * 2);
        batches[batchCount++] = new Batch { Texture = texture, First = item, Last = item, Count = 1, Union = bounds };
    }

    /// <summary>Whether any drawing of <paramref name="batch"/> touches <paramref name="bounds"/>; running out of
    /// look-back counts as touching.</summary>
    private bool Touches(in Batch batch, in Bounds bounds, ref int tested)
    {
        for (var i = batch.First; i >= 0; i = items[i].Next)
        {
            if (++tested > LookBack || items[i].Bounds.Overlaps(bounds))
                return true;
        }
        return false;
    }

    /// <summary>The drawings in the order to draw them, written to <paramref name="order"/> (at least as long
    /// as the drawings added); returns how many.</summary>
    public int Order(Span<int> order)
    {
        var n = 0;
        for (var b = 0; b < batchCount; b++)
        {
            for (var i = batches[b].First; i >= 0; i = items[i].Next)
                order[n++] = items[i].Drawing;
        }
        return n;
    }

    /// <summary>Drawings added since <see cref="Clear"/>.</summary>
    public int Count => itemCount;

    /// <summary>Texture changes the current order costs: one per batch.</summary>
    public int BatchCount => batchCount;
}
