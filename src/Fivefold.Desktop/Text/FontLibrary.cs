using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>The TrueType font, rasterised once for every pixel size that is drawn (a font scaled from another
/// size looks thin or blurred), with Latin-1 and the common typographic marks. Rasterising takes a few
/// milliseconds, so at most one new size is made per frame: a text that grows through many sizes at once (a
/// panel popping open) borrows the nearest size already made until its own is ready. When no font file loads,
/// the built-in bitmap font stands in, chosen on purpose rather than by accident: raylib hands back its
/// built-in font silently for a missing or broken file, which is recognised by its texture.</summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Sizes are whole pixels; anything smaller is unreadable anyway.</summary>
    public const int MinSize = 6;

    /// <summary>Larger texts are drawn from this size scaled up: the glyph atlas of a much larger size would
    /// take tens of megabytes.</summary>
    public const int MaxSize = 160;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<int, FontFace> faces = [];
    private readonly uint builtInTexture;
    private string? file;
    private bool rasterisedThisFrame;

    public FontLibrary(string? fontFile)
    {
        file = fontFile;
        builtInTexture = Raylib.GetFontDefault().Texture.Id;
        if (file is null)
            Console.Error.WriteLine("Fivefold: no TrueType font was found on this system; texts use the built-in font.");
        else if (!FontFileCheck.LooksLikeFont(file))
        {
            Console.Error.WriteLine($"Fivefold: \"{file}\" is not a TrueType or OpenType font; texts use the built-in font.");
            file = null;
        }
    }

    /// <summary>The font file in use, or null once the built-in font has taken over.</summary>
    public string? File => file;

    public FontFace Get(float fontSize)
    {
        var size = Math.Max((int)MathF.Round(fontSize), MinSize);
        if (size > MaxSize)
            return Scaled(Get(MaxSize), size);
        if (faces.TryGetValue(size, out var face))
            return face;
        if (file is not null && rasterisedThisFrame && faces.Count > 0)
            return Borrow(size);
        rasterisedThisFrame = file is not null;
        face = Load(size);
        faces[size] = face;
        return face;
    }

    /// <summary>Called once a frame by the renderer: the next frame may rasterise a size again.</summary>
    public void EndFrame() => rasterisedThisFrame = false;

    /// <summary>The nearest size already made, drawn scaled to <paramref name="size"/>; larger sizes first,
    /// since they scale down more cleanly.</summary>
    private FontFace Borrow(int size)
    {
        FontFace best = default;
        var bestDistance = int.MaxValue;
        foreach (var face in faces.Values)
        {
            var distance = face.Size >= size ? face.Size - size : 2 * (size - face.Size);
            if (distance < bestDistance)
                (best, bestDistance) = (face, distance);
        }
        return Scaled(best, size);
    }

    private static FontFace Scaled(FontFace face, int size) => face with { Size = size, Spacing = face.Spacing * size / face.Size };

    private FontFace Load(int size)
    {
        if (file is not null)
        {
            var font = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
            if (font.Texture.Id != 0 && font.Texture.Id != builtInTexture && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontFace(font, size, 0f, false);
            }
            Console.Error.WriteLine($"Fivefold: the font \"{file}\" could not be loaded; texts use the built-in font.");
            file = null;
        }
        // The built-in font is a 10-pixel bitmap; raylib's own texts space it by a tenth of the size.
        return new FontFace(Raylib.GetFontDefault(), size, size / 10f, true);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
            list.Add(c);
        for (var c = 160; c <= 255; c++)
            list.Add(c);
        // The marks of the Windows Latin-1 page that texts use: € ‚ „ … † ‡ ‰ ‹ › ‘ ’ “ ” • – — ™ and friends.
        list.AddRange([0x20AC, 0x201A, 0x0192, 0x201E, 0x2026, 0x2020, 0x2021, 0x02C6, 0x2030, 0x0160, 0x2039, 0x0152,
            0x017D, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2013, 0x2014, 0x02DC, 0x2122, 0x0161, 0x203A, 0x0153,
            0x017E, 0x0178]);
        return [.. list];
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            if (!face.IsBuiltIn)
                Raylib.UnloadFont(face.Font);
        }
        faces.Clear();
    }
}
