using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>A picture drawn once per run: on the game thread the first time it is asked for, or earlier on another
/// core when it is queued with <see cref="PicturesAhead"/>. Drawing is deterministic, so either way gives the same
/// pixels. The sprite is only ever stored on the game thread: a drawing finished elsewhere arrives through
/// <see cref="MainThreadQueue"/>, and one asked for before it arrives is drawn at once on the game thread (the
/// later arrival is dropped). <paramref name="delivered"/> runs on the game thread with the sprite once it is
/// stored, to hand it on (a template's picture field). Its pixels leave memory once it is on the graphics card
/// (<see cref="Sprite.LetPixelsGoWhenShown"/>), so nothing may read them again.</summary>
public sealed class LazyPicture(Func<Sprite> draw, Action<Sprite>? delivered = null)
{
    private Sprite? sprite;
    private int claimed;

    /// <summary>The picture; drawn now when it has not arrived yet. Game thread only.</summary>
    public Sprite Sprite
    {
        get
        {
            if (sprite is null)
            {
                Interlocked.Exchange(ref claimed, 1);
                Store(draw());
            }
            return sprite!;
        }
    }

    /// <summary>Whether the sprite is stored (drawn here, or arrived from another core). Game thread only.</summary>
    public bool IsReady => sprite is not null;

    /// <summary>Takes the drawing for one thread: false when another thread, or the game thread, has it already.</summary>
    internal bool Claim() => Interlocked.CompareExchange(ref claimed, 1, 0) == 0;

    /// <summary>Draws the picture on the calling thread without storing it.</summary>
    internal Sprite Draw() => draw();

    /// <summary>Stores a drawing unless one is stored already. Game thread only.</summary>
    internal void Store(Sprite drawn)
    {
        if (sprite is not null)
            return;
        // Nothing reads these pictures' pixels again, so they leave memory once they are on the graphics card.
        sprite = drawn.LetPixelsGoWhenShown();
        delivered?.Invoke(drawn);
    }

    /// <summary>Makes sure every one of <paramref name="pictures"/> is stored, drawing the missing ones at once on
    /// the game thread.</summary>
    public static void Complete(IEnumerable<LazyPicture> pictures)
    {
        foreach (var picture in pictures)
            _ = picture.Sprite;
    }
}
