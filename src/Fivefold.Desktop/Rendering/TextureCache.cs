using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>Each sprite's pixels become a texture once, the first time the sprite is drawn; a sprite that lets its
/// pixels go (<see cref="Sprite.LetPixelsGoWhenShown"/>) drops them then. Textures of sprites that the game has let
/// go of are released by a periodic sweep.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int SweepInterval = 600;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> dead = [];
    private int lastId = -1;
    private Texture2D lastTexture;
    private int framesToSweep = SweepInterval;

    private readonly record struct Entry(Texture2D Texture, WeakReference<Sprite> Sprite);

    public Texture2D Get(Sprite sprite)
    {
        // Consecutive draws of one sprite (tiles, particles, text backgrounds) skip the lookup.
        if (sprite.Id == lastId)
            return lastTexture;
        if (!entries.TryGetValue(sprite.Id, out var entry))
        {
            entry = new Entry(Upload(sprite), new WeakReference<Sprite>(sprite));
            entries.Add(sprite.Id, entry);
            sprite.LetPixelsGo();
        }
        lastId = sprite.Id;
        lastTexture = entry.Texture;
        return entry.Texture;
    }

    /// <summary>Called once a frame; now and then releases the textures of collected sprites.</summary>
    public void EndFrame()
    {
        if (--framesToSweep > 0)
            return;
        framesToSweep = SweepInterval;
        foreach (var (id, entry) in entries)
        {
            if (!entry.Sprite.TryGetTarget(out _))
                dead.Add(id);
        }
        foreach (var id in dead)
        {
            Raylib.UnloadTexture(entries[id].Texture);
            entries.Remove(id);
        }
        dead.Clear();
        lastId = -1;
    }

    private static Texture2D Upload(Sprite sprite)
    {
        var pixels = EdgeBleed.Apply(sprite.Pixels, sprite.Width, sprite.Height);
        // The image only borrows the pinned managed pixels for the upload; raylib must never free them.
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
        lastId = -1;
    }
}
