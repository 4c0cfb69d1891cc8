using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A picture made of RGBA pixels (row 0 at the top, 4 bytes a pixel, straight alpha). Immutable once
/// built: the desktop uploads each sprite's pixels as a texture once and keys it by <see cref="Id"/>; a sprite
/// marked <see cref="LetPixelsGoWhenShown"/> then lets its pixels go.</summary>
public sealed class Sprite
{
    private static int nextId;
    private byte[]? pixels;

    public Sprite(string name, int width, int height, byte[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite \"{name}\" needs a positive size, not {width}×{height}.");
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite \"{name}\" of {width}×{height} needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique for the run; the renderer's texture cache key.</summary>
    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The RGBA bytes; gone once a sprite marked <see cref="LetPixelsGoWhenShown"/> is on the graphics card.</summary>
    public byte[] Pixels => pixels ?? throw new InvalidOperationException(
        $"{this} let its pixels go once it was on the graphics card; a picture whose pixels are read again must not be marked to let them go.");

    /// <summary>Whether <see cref="Pixels"/> may be let go once the picture is on the graphics card.</summary>
    public bool LetsPixelsGo { get; private set; }

    /// <summary>Whether the pixels are still held.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Marks a picture that is only ever shown, never read again, so that its pixels leave memory once
    /// it is on the graphics card (<see cref="LetPixelsGo"/>). Returns the sprite.</summary>
    public Sprite LetPixelsGoWhenShown()
    {
        LetsPixelsGo = true;
        return this;
    }

    /// <summary>Called by the renderer once the picture is on the graphics card; only a sprite marked with
    /// <see cref="LetPixelsGoWhenShown"/> lets its pixels go.</summary>
    public void LetPixelsGo()
    {
        if (LetsPixelsGo)
            pixels = null;
    }

    /// <summary>How many pixels make one world unit when drawn in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite turns and is placed around, 0–1 from its lower-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>How far toward white a hit's flash takes a picture, 0–1: far enough to read as white, not so
    /// far that the picture's shapes are lost.</summary>
    public const float FlashShare = 0.7f;

    private Sprite? lit;
    private Sprite? flashed;

    /// <summary>This picture a share of the way to white (<see cref="Selectable.LitShare"/>), alpha kept: what a
    /// control under the mouse shows. Made the first time it is asked for and kept.</summary>
    public Sprite Lit => lit ??= Whitened(" lit", Selectable.LitShare);

    /// <summary>This picture <see cref="FlashShare"/> of the way to white, alpha kept: a body flashing as it is
    /// hit. Made the first time it is asked for and kept.</summary>
    public Sprite Flashed => flashed ??= Whitened(" flashed", FlashShare);

    private Sprite Whitened(string suffix, float share)
    {
        var pixels = new byte[Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (i & 3) == 3 ? Pixels[i] : (byte)(Pixels[i] + (int)MathF.Round((255 - Pixels[i]) * share));
        return new Sprite(Name + suffix, Width, Height, pixels, PixelsPerUnit, Pivot);
    }

    /// <summary>A one-pixel white sprite, the picture behind plain coloured shapes.</summary>
    public static Sprite White { get; } = new("white", 1, 1, [255, 255, 255, 255]);

    public override string ToString() => $"Sprite \"{Name}\" {Width}×{Height}";
}
