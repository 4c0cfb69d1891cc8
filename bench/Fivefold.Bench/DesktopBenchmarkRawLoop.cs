/*
 * Draws the benchmark scene with direct Raylib calls, as the baseline for the renderer's frame
 * time. The constructor uploads each picture and works out a texture, or a font and placed lines,
 * for each command of the first frame. RenderTo then looks these up by command index and reads
 * only positions, sizes, rotations and colours from the current list. Lists passed to it must
 * therefore keep the first frame's count, order, pictures and texts. It needs an open Raylib
 * window from construction to Dispose, which frees the textures but leaves the fonts to the
 * FontLibrary they came from.
 */
using System.Numerics;
using Fivefold.Desktop;
using Fivefold.Engine;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Fivefold.Bench;

/// <summary>The yardstick: the same quads and glyphs straight through Raylib with everything prepared in
/// advance for each command of the fixed scene (its texture, its text split into lines and placed in its box),
/// none of the renderer's generality.</summary>
internal sealed unsafe class DesktopBenchmarkRawLoop : IDisposable
{
    /// <summary>
    /// Keyed by sprite Id, so commands that show the same picture share one texture.
    /// </summary>
    private readonly Dictionary<int, Texture2D> textures = [];
    /// <summary>
    /// This array and the two below run parallel to the draw list; a slot that does not suit its
    /// command's kind keeps its default value.
    /// </summary>
    private readonly Texture2D[] commandTextures;
    private readonly Font[] commandFonts;
    private readonly PlacedLine[][] commandLines;

    /// <summary>
    /// Offset is measured from the text box's corner, so the placement stays valid while the box
    /// drifts. DrawTextEx reads up to a zero byte, so Utf8 has to end in one.
    /// </summary>
    private readonly record struct PlacedLine(byte[] Utf8, Vector2 Offset);

    public DesktopBenchmarkRawLoop(DesktopBenchmarkScene scene, DrawList firstFrame, FontLibrary layoutFonts)
    {
        foreach (var sprite in scene.Pictures)
        {
            // The pixels need pinning only until LoadTextureFromImage has uploaded them. The image
            // borrows managed memory, so it must not be passed to UnloadImage.
            fixed (byte* data = sprite.Pixels)
            {
                var image = new Raylib_cs.Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                textures[sprite.Id] = texture;
            }
        }
        var count = firstFrame.Count;
        commandTextures = new Texture2D[count];
        commandFonts = new Font[count];
        commandLines = new PlacedLine[count][];
        // Lay every text out once with the renderer's own rules, so both loops draw the very same glyphs.
        var cache = new TextLayoutCache();
        for (var i = 0; i < count; i++)
        {
            ref readonly var c = ref firstFrame[i];
            if (c.Kind == DrawKind.Sprite)
                commandTextures[i] = textures[c.Sprite!.Id];
            else if (c.Kind == DrawKind.Text)
            {
                var face = layoutFonts.Get(c.FontSize);
                commandFonts[i] = face.Font;
                commandLines[i] = Place(in c, cache.Get(c.Text!, face, c.Box.Width, c.Wrap), face.Size);
            }
        }
    }

    public void RenderTo(RenderTexture2D target, DrawList list)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RayColor.Black);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawKind.Sprite)
            {
                // A negative width means mirrored: the source width is negated to flip the
                // picture, the target width stays positive and the pivot changes sides. With
                // Size.X -60 and pivot 0.25, w is 60, pivotX 0.75 and the origin 45 pixels in.
                var w = MathF.Abs(c.Size.X);
                var source = new Rectangle(c.Source.X, c.Source.Y, c.Size.X < 0 ? -c.Source.Width : c.Source.Width, c.Source.Height);
                var pivotX = c.Size.X < 0 ? 1f - c.Pivot.X : c.Pivot.X;
                Raylib.DrawTexturePro(commandTextures[i], source, new Rectangle(c.Position.X, c.Position.Y, w, c.Size.Y),
                    new Vector2(pivotX * w, c.Pivot.Y * c.Size.Y), c.Rotation, new RayColor(c.Color.R8, c.Color.G8, c.Color.B8, c.Color.A8));
            }
            else if (c.Kind == DrawKind.Text)
            {
                var font = commandFonts[i];
                var tint = new RayColor(c.Color.R8, c.Color.G8, c.Color.B8, c.Color.A8);
                foreach (var line in commandLines[i])
                {
                    // Rounding comes after the offset is added, so lines start on whole pixels
                    // even when the box has drifted by a fraction.
                    fixed (byte* text = line.Utf8)
                        Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(MathF.Round(c.Box.X + line.Offset.X), MathF.Round(c.Box.Y + line.Offset.Y)), c.FontSize, 0f, tint);
                }
            }
        }
        Raylib.EndTextureMode();
    }

    private static PlacedLine[] Place(in DrawCommand c, TextLayout layout, float size)
    {
        var block = TextLayout.BlockHeight(layout.Lines.Length, size);
        // Align counts through a 3×3 grid row by row: 5 gives column 2 and row 1, the right edge
        // at mid-height.
        var column = (int)c.Align % 3;
        var row = (int)c.Align / 3;
        // In a box 80 high, a block of 30 starts at 0, 25 or 50. A block taller than the box gets
        // a negative middle value and spills evenly over both edges.
        var top = row switch { 0 => 0f, 2 => c.Box.Height - block, _ => (c.Box.Height - block) / 2f };
        var placed = new PlacedLine[layout.Lines.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            var width = layout.Widths[i];
            var left = column switch { 0 => 0f, 2 => c.Box.Width - width, _ => (c.Box.Width - width) / 2f };
            placed[i] = new PlacedLine(layout.Lines[i], new Vector2(left, top + i * size * TextLayout.LineSpacing));
        }
        return placed;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            Raylib.UnloadTexture(texture);
    }
}
