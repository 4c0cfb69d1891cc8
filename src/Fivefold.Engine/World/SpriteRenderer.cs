using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Draws a sprite at its object's world position, rotation and scale (a negative scale mirrors it),
/// with the sprite's pivot on the object's position and one world unit per <see cref="Sprite.PixelsPerUnit"/>
/// pixels of the picture.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the picture left to right about its pivot, as a negative x scale would.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Draws the picture <see cref="Sprite.Flashed"/> instead: the white flash of a hit.</summary>
    public bool Flash { get; set; }

    internal override bool HasSomethingToDraw => Sprite is not null && Color.A > 0f;

    internal override void Draw(WorldDrawContext context)
    {
        var sprite = Sprite!;
        var m = context.WorldMatrix(Transform);
        var quad = WorldQuad.From(m, sprite.WorldSize, FlipX, FlipY);
        var view = context.View;
        var screen = view.ToScreen(new Vector2(m.M31, m.M32));
        var size = quad.Size * view.PixelsPerUnit;
        // The pivot lies inside the quad, so no corner is further from it than width plus height.
        if (!CameraView.OnScreen(screen, MathF.Abs(size.X) + MathF.Abs(size.Y)))
            return;
        context.AddSprite(Flash ? sprite.Flashed : sprite, screen, size, new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y), -quad.Rotation, Color);
    }
}
