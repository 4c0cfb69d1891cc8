namespace Fivefold.Desktop;

/// <summary>Gives fully transparent pixels next to visible ones the average colour of those neighbours. The
/// pictures stay the same, but a smoothly scaled sprite no longer blends its edges towards the black of the
/// invisible pixels around it (dark fringes).</summary>
internal static class EdgeBleed
{
    /// <summary>RGBA pixels, row 0 at the top. Returns the input itself when no pixel needs a colour.</summary>
    public static byte[] Apply(byte[] pixels, int width, int height)
    {
        byte[]? result = null;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (pixels[i + 3] != 0)
                    continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    var ny = y + dy;
                    if (ny < 0 || ny >= height)
                        continue;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        if (nx < 0 || nx >= width)
                            continue;
                        var j = (ny * width + nx) * 4;
                        if (pixels[j + 3] == 0)
                            continue;
                        r += pixels[j];
                        g += pixels[j + 1];
                        b += pixels[j + 2];
                        n++;
                    }
                }
                if (n == 0)
                    continue;
                result ??= (byte[])pixels.Clone();
                result[i] = (byte)(r / n);
                result[i + 1] = (byte)(g / n);
                result[i + 2] = (byte)(b / n);
            }
        }
        return result ?? pixels;
    }
}
