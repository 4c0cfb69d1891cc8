using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

public sealed partial class PictureCanvas
{
    /// <summary>Puts a border <paramref name="width"/> pixels wide around everything drawn so far, behind it:
    /// the drawn area grown by that much with a smooth edge, painted with <paramref name="paint"/>. Holes narrower
    /// than twice the width close up. Alpha counts as coverage, so faint parts (a glow, a fade) are bordered as if
    /// solid: outline the figure before adding them. Leave the width free around the figure, or the border is cut
    /// off at the picture's edge.</summary>
    public PictureCanvas Outline(float width, Paint paint)
    {
        if (!(width > 0f) || !float.IsFinite(width))
            throw new ArgumentOutOfRangeException(nameof(width), $"An outline needs a finite width above zero pixels, not {width}.");
        var (offsetX, offsetY, distances) = Disc(width);
        var grown = new float[Pixels.Length];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var alpha = Pixels[y * Width + x].W;
                if (alpha <= 0f)
                    continue;
                // A pixel's coverage tells where the edge crosses it: half covered puts the edge through its
                // centre, fully covered at least half a pixel beyond. So the border reaches
                // width + alpha − 0.5 pixels past this pixel's centre, fading out over one pixel.
                for (var k = 0; k < distances.Length; k++)
                {
                    var tx = x + offsetX[k];
                    var ty = y + offsetY[k];
                    if ((uint)tx >= (uint)Width || (uint)ty >= (uint)Height)
                        continue;
                    ref var target = ref grown[ty * Width + tx];
                    target = MathF.Max(target, Math.Clamp(width + alpha - distances[k], 0f, 1f));
                }
            }
        }
        paint = Through(paint);
        var solid = (paint as SolidPaint)?.Premultiplied;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = y * Width + x;
                if (grown[i] > 0f)
                    Under(ref Pixels[i], (solid ?? paint.Sample(x + 0.5f, y + 0.5f)) * grown[i]);
            }
        }
        return this;
    }

    /// <summary>Puts a soft shadow of everything drawn so far behind it, moved by (<paramref name="offsetX"/>,
    /// <paramref name="offsetY"/>) pixels (positive is right and down) and blurred by <paramref name="blur"/>
    /// pixels, how far the soft edge reaches out (as in a web page's box-shadow: a Gaussian of standard deviation
    /// blur / 2, made of three box blurs). A shadow with no offset in a light colour is a glow. The shadow is cut
    /// off at the picture's edge.</summary>
    public PictureCanvas DropShadow(int offsetX, int offsetY, float blur, Color color)
    {
        if (!(blur >= 0f) || !float.IsFinite(blur))
            throw new ArgumentOutOfRangeException(nameof(blur), $"A shadow's blur is a finite number of pixels, zero or more, not {blur}.");
        var shadow = new int[Pixels.Length];
        for (var y = Math.Max(0, offsetY); y < Math.Min(Height, Height + offsetY); y++)
        {
            for (var x = Math.Max(0, offsetX); x < Math.Min(Width, Width + offsetX); x++)
                shadow[y * Width + x] = (int)MathF.Round(Pixels[(y - offsetY) * Width + x - offsetX].W * Blur.One);
        }
        Blur.Gaussian(shadow, Width, Height, blur / 2f);
        var shade = Paint.Premultiply(color);
        for (var i = 0; i < Pixels.Length; i++)
        {
            if (shadow[i] > 0)
                Under(ref Pixels[i], shade * ((float)shadow[i] / Blur.One));
        }
        return this;
    }

    /// <summary>Source over with the roles turned: the new colour goes behind what is already there.</summary>
    private static void Under(ref Vector4 destination, Vector4 source) =>
        destination += source * (1f - destination.W);

    /// <summary>Pixel offsets a border of this width can reach from a drawn pixel, with their distances.</summary>
    private static (int[] X, int[] Y, float[] Distances) Disc(float width)
    {
        var reach = (int)MathF.Ceiling(width + 1f);
        var xs = new List<int>();
        var ys = new List<int>();
        var distances = new List<float>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                if (distance >= width + 1f)
                    continue;
                xs.Add(dx);
                ys.Add(dy);
                distances.Add(distance);
            }
        }
        return ([.. xs], [.. ys], [.. distances]);
    }
}
