using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>A picture being drawn: shapes are painted one over the other ("source over"), smooth-edged, and the
/// result becomes a <see cref="Sprite"/>. Coordinates are pixels, x to the right and y down from the top-left
/// corner (see <see cref="Shape"/>). Pixels are kept as premultiplied floating-point colour; every step is plain
/// arithmetic, so the same drawing gives the same bytes on every machine. A canvas also serves as a layer: draw
/// a figure on <see cref="NewLayer"/>, give it an <see cref="Outline"/> or a <see cref="DropShadow"/>, then
/// <see cref="Draw"/> it onto the picture. A turned, scaled or moved view (<see cref="Rotated"/>) draws into the
/// same pixels with every shape and gradient transformed. Every drawing method returns the canvas it was called
/// on, so calls chain.</summary>
/// <example>
/// <code>
/// var canvas = new PictureCanvas(64, 64);
/// canvas.Fill(Shape.Circle(new(32, 32), 24), Paint.Radial(new(26, 24), 30, Palette.Gold.Lighten(0.4f), Palette.Gold))
///       .Stroke(Shape.Circle(new(32, 32), 24), 2, Palette.Ink)
///       .DropShadow(2, 3, 4, Palette.Shadow);
/// var coin = canvas.ToSprite("icon_coin");
/// </code>
/// </example>
public sealed partial class PictureCanvas
{
    private readonly Surface surface;
    private readonly Affine transform;

    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture needs a positive size, not {width}×{height}.");
        surface = new Surface(width, height);
        transform = Affine.Identity;
    }

    private PictureCanvas(Surface surface, Affine transform)
    {
        this.surface = surface;
        this.transform = transform;
    }

    public int Width => surface.Width;
    public int Height => surface.Height;

    private Vector4[] Pixels => surface.Pixels;

    /// <summary>A new empty canvas of the same size, to draw a figure on before compositing it; it starts
    /// untransformed.</summary>
    public PictureCanvas NewLayer() => new(Width, Height);

    /// <summary>A new untransformed canvas holding a copy of these pixels: a background painted once can start
    /// many pictures.</summary>
    public PictureCanvas Copy()
    {
        var copy = new PictureCanvas(Width, Height);
        Pixels.AsSpan().CopyTo(copy.Pixels);
        return copy;
    }

    /// <summary>A view of the same pixels through which every shape and gradient is turned by
    /// <paramref name="degrees"/> clockwise around <paramref name="pivot"/>: draw a figure upright and it lands
    /// tilted, shading included. Views nest. The sizes of effects and the place given to <see cref="Draw"/> stay
    /// in plain pixels; only the colours of an effect's gradient follow the view.</summary>
    public PictureCanvas Rotated(float degrees, Vector2 pivot) => View(Affine.Rotation(degrees, pivot));

    /// <summary>A view of the same pixels through which everything is stretched away from
    /// <paramref name="pivot"/>; a negative factor mirrors.</summary>
    public PictureCanvas Scaled(float factorX, float factorY, Vector2 pivot) => View(Affine.Scaling(factorX, factorY, pivot));

    /// <summary>A view of the same pixels through which everything is moved by (dx, dy) pixels.</summary>
    public PictureCanvas Translated(float dx, float dy) => View(Affine.Translation(dx, dy));

    public PictureCanvas Fill(Shape shape, Paint paint)
    {
        if (transform.IsFlat)
            return this;
        paint = Through(paint);
        var raster = Raster(shape);
        var solid = (paint as SolidPaint)?.Premultiplied;
        while (raster.NextRow(out var y, out var x0, out var x1))
        {
            var coverage = raster.Coverage;
            var rowStart = y * Width;
            for (var x = x0; x < x1; x++)
            {
                var c = coverage[x];
                if (c == 0)
                    continue;
                var colour = solid ?? paint.Sample(x + 0.5f, y + 0.5f);
                if (c < Rasterizer.Full)
                    colour *= (float)c / Rasterizer.Full;
                Over(ref Pixels[rowStart + x], colour);
            }
        }
        return this;
    }

    /// <summary>Paints the band <paramref name="width"/> pixels wide centred on the shape's outlines (see
    /// <see cref="Shape.Stroke"/>).</summary>
    public PictureCanvas Stroke(Shape shape, float width, Paint paint) => Fill(shape.Stroke(width), paint);

    /// <summary>Wipes the shape out of what is drawn, leaving transparency with a smooth edge: the way to cut a
    /// notch or a hole into a figure.</summary>
    public PictureCanvas Erase(Shape shape)
    {
        if (transform.IsFlat)
            return this;
        var raster = Raster(shape);
        while (raster.NextRow(out var y, out var x0, out var x1))
        {
            var coverage = raster.Coverage;
            var rowStart = y * Width;
            for (var x = x0; x < x1; x++)
                Pixels[rowStart + x] *= 1f - (float)coverage[x] / Rasterizer.Full;
        }
        return this;
    }

    /// <summary>Composites another canvas over this one with its top-left corner at pixel (x, y), untouched by
    /// any view's transform; the parts that fall outside are cut off. <paramref name="opacity"/> runs from 0
    /// (invisible) to 1.</summary>
    public PictureCanvas Draw(PictureCanvas layer, int x = 0, int y = 0, float opacity = 1f)
    {
        if (!(opacity >= 0f && opacity <= 1f))
            throw new ArgumentOutOfRangeException(nameof(opacity), $"Opacity runs from 0 to 1, not {opacity}.");
        var source = layer.surface == surface ? (Vector4[])Pixels.Clone() : layer.Pixels;
        var fromX = Math.Max(0, -x);
        var toX = Math.Min(layer.Width, Width - x);
        var fromY = Math.Max(0, -y);
        var toY = Math.Min(layer.Height, Height - y);
        for (var sy = fromY; sy < toY; sy++)
        {
            for (var sx = fromX; sx < toX; sx++)
            {
                var colour = source[sy * layer.Width + sx];
                if (colour.W > 0f)
                    Over(ref Pixels[(sy + y) * Width + sx + x], opacity < 1f ? colour * opacity : colour);
            }
        }
        return this;
    }

    /// <summary>The colour of pixel (x, y), straight (not premultiplied); transparent black where nothing is.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {Width}×{Height} picture.");
        var p = Pixels[y * Width + x];
        return p.W > 0f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.Clear;
    }

    /// <summary>The picture as a sprite: RGBA bytes with straight alpha, row 0 at the top.
    /// <paramref name="pixelsPerUnit"/> sets its size in the world; <paramref name="pivot"/> is 0–1 from the
    /// lower-left corner and defaults to the centre.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var bytes = new byte[Pixels.Length * 4];
        for (var i = 0; i < Pixels.Length; i++)
        {
            var p = Pixels[i];
            var alpha = ToByte(p.W);
            if (alpha == 0)
                continue;
            var o = i * 4;
            bytes[o] = ToByte(p.X / p.W);
            bytes[o + 1] = ToByte(p.Y / p.W);
            bytes[o + 2] = ToByte(p.Z / p.W);
            bytes[o + 3] = alpha;
        }
        return new Sprite(name, Width, Height, bytes, pixelsPerUnit, pivot);
    }

    /// <summary>Source over, premultiplied: what is beneath shows through as much as the new colour lets it.</summary>
    private static void Over(ref Vector4 destination, Vector4 source) =>
        destination = source + destination * (1f - source.W);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private Rasterizer Raster(Shape shape)
    {
        var raster = surface.Rasterizer ??= new Rasterizer(Width, Height);
        raster.Begin(transform == Affine.Identity ? shape : shape.Transform(transform));
        return raster;
    }

    /// <summary>The paint as seen through this view; a view that squashes everything flat draws nothing, so its
    /// paint stays as given.</summary>
    private Paint Through(Paint paint) => transform == Affine.Identity || transform.IsFlat ? paint : paint.Transform(transform);

    private PictureCanvas View(Affine local) => new(surface, local.Then(transform));

    /// <summary>The pixels a canvas and all its views share.</summary>
    private sealed class Surface(int width, int height)
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        public Vector4[] Pixels { get; } = new Vector4[checked(width * height)];
        public Rasterizer? Rasterizer { get; set; }
    }
}
