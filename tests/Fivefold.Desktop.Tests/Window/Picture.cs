using Raylib_cs;

namespace Fivefold.Desktop.Tests;

/// <summary>A screenshot read back as RGBA bytes, with the measures the window tests judge it by. Reading a
/// picture file is plain image code of the window library; it opens no window.</summary>
internal sealed unsafe class Picture
{
    private Picture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public static Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable picture");
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Mean red, green and blue (0–255) over a rectangle.</summary>
    public (double R, double G, double B) Mean(int x, int y, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var p = At(i, j);
                r += p.R;
                g += p.G;
                b += p.B;
            }
        }
        var n = (double)width * height;
        return (r / n, g / n, b / n);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Pixels.Length; i += 4)
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels in a rectangle that differ from <paramref name="other"/> by more than a faint shade.</summary>
    public int ChangedPixels(Picture other, int x, int y, int width, int height)
    {
        var changed = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var a = At(i, j);
                var b = other.At(i, j);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24)
                    changed++;
            }
        }
        return changed;
    }

    /// <summary>Pixels in a rectangle brighter than <paramref name="threshold"/> (0–255, by their mean channel).</summary>
    public int BrightPixels(int x, int y, int width, int height, int threshold)
    {
        var bright = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var p = At(i, j);
                if ((p.R + p.G + p.B) / 3 > threshold)
                    bright++;
            }
        }
        return bright;
    }
}
