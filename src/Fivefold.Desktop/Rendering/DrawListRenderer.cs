using System.Numerics;
using Fivefold.Engine;
using Raylib_cs;
using EngineColor = Fivefold.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Fivefold.Desktop;

/// <summary>Executes the engine's drawing into the reference-screen render texture, with the drawings of one
/// texture drawn together wherever no overlap makes their order visible (<see cref="DrawBatcher"/>).
/// Coordinates need no conversion: the render texture is the 1920×1080 reference screen.</summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    // Blending that keeps the render texture opaque: colour blends "over", alpha only ever adds coverage.
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly TextureCache textures = new();
    private readonly TextLayoutCache layouts = new();
    private readonly List<Rect> clips = [];
    private readonly DrawBatcher batcher = new();
    private Prepared[] prepared = [];
    private int[] order = [];

    /// <summary>What a drawing needs, looked up before the frame's drawings are grouped.</summary>
    private struct Prepared
    {
        public bool Visible;
        public Texture2D Texture;
        public FontFace Face;
        public TextLayout? Layout;
        public DrawBatcher.Bounds Bounds;
    }

    public DrawListRenderer(FontLibrary fonts) => Fonts = fonts;

    public FontLibrary Fonts { get; }

    /// <summary>Clears <paramref name="target"/> and draws the list into it.</summary>
    public void RenderTo(RenderTexture2D target, DrawList list, EngineColor background)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ToRay(background with { A = 1f }));
        Draw(list);
        Raylib.EndTextureMode();
        textures.EndFrame();
        Fonts.EndFrame();
    }

    /// <summary>Draws the list over what <paramref name="target"/> already shows (an overlay over the game).</summary>
    public void DrawOver(RenderTexture2D target, DrawList list)
    {
        Raylib.BeginTextureMode(target);
        Draw(list);
        Raylib.EndTextureMode();
    }

    private void Draw(DrawList list)
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var commands = list.Commands;
        Prepare(commands);
        // A clip change ends the driver's batch anyway: drawings are regrouped only between clip changes.
        var start = 0;
        for (var i = 0; i <= commands.Length; i++)
        {
            if (i < commands.Length && commands[i].Kind is not (DrawKind.ClipBegin or DrawKind.ClipEnd))
                continue;
            DrawGrouped(commands, start, i);
            if (i < commands.Length && commands[i].Kind == DrawKind.ClipBegin)
                PushClip(commands[i].Box);
            else if (i < commands.Length)
                PopClip();
            start = i + 1;
        }
        if (clips.Count > 0)
        {
            // A clip the drawing forgot to close must not cut the next frame.
            clips.Clear();
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
    }

    /// <summary>Looks up every drawing's texture, font and text layout, in the list's order (a font size is
    /// rasterised the first time a frame asks for it), and drops the drawings that would show nothing.</summary>
    private void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        if (prepared.Length < commands.Length)
        {
            prepared = new Prepared[Math.Max(commands.Length, prepared.Length * 2)];
            order = new int[prepared.Length];
        }
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            ref var p = ref prepared[i];
            p.Layout = null;
            p.Visible = c.Kind switch
            {
                DrawKind.Sprite => c.Sprite is not null && c.Color.A > 0f && c.Size.X != 0f && c.Size.Y != 0f,
                DrawKind.RadialSprite => c.Sprite is not null && c.Color.A > 0f,
                DrawKind.Text => !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f && c.FontSize > 0f,
                _ => false,
            };
            if (!p.Visible)
                continue;
            if (c.Kind == DrawKind.Text)
            {
                p.Face = Fonts.Get(c.FontSize);
                p.Layout = layouts.Get(c.Text!, p.Face, c.Box.Width, c.Wrap);
                p.Texture = p.Face.Font.Texture;
                p.Bounds = TextBounds(in c, p.Face, p.Layout);
            }
            else
            {
                p.Texture = textures.Get(c.Sprite!);
                p.Bounds = DrawBatcher.Bounds.OfQuad(c.Position, c.Size, c.Pivot, c.Rotation);
            }
        }
    }

    /// <summary>Draws commands <paramref name="start"/> to <paramref name="end"/> (none of them a clip), grouped
    /// by texture where no overlap forbids it.</summary>
    private void DrawGrouped(ReadOnlySpan<DrawCommand> commands, int start, int end)
    {
        batcher.Clear();
        for (var i = start; i < end; i++)
        {
            if (prepared[i].Visible)
                batcher.Add(i, prepared[i].Texture.Id, prepared[i].Bounds);
        }
        var n = batcher.Order(order);
        for (var k = 0; k < n; k++)
        {
            var i = order[k];
            ref readonly var c = ref commands[i];
            ref readonly var p = ref prepared[i];
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(in c, p.Texture);
                    break;
                case DrawKind.RadialSprite:
                    DrawRadial(in c, p.Texture);
                    break;
                case DrawKind.Text:
                    DrawText(in c, p.Face, p.Layout!);
                    break;
            }
        }
    }

    /// <summary>The box around a text's lines, with half a font size to spare on every side for glyphs that
    /// reach past their advance or below the line.</summary>
    private static DrawBatcher.Bounds TextBounds(in DrawCommand c, FontFace face, TextLayout layout)
    {
        var top = LinesTop(in c, face, layout);
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var x = LineLeft(in c, layout.Widths[i]);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + layout.Widths[i]);
        }
        var spare = face.Size / 2f + 2f;
        var bottom = top + TextLayout.BlockHeight(layout.Lines.Length, face.Size);
        return new DrawBatcher.Bounds(left - spare, top - spare, right + spare, bottom + spare);
    }

    private static float LinesTop(in DrawCommand c, FontFace face, TextLayout layout)
    {
        var block = TextLayout.BlockHeight(layout.Lines.Length, face.Size);
        var box = c.Box;
        return c.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.YMax - block,
            _ => box.Y + (box.Height - block) / 2f,
        };
    }

    private static float LineLeft(in DrawCommand c, float width)
    {
        var box = c.Box;
        return c.Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.XMax - width,
            _ => box.X + (box.Width - width) / 2f,
        };
    }

    private static void DrawSprite(in DrawCommand c, Texture2D texture)
    {
        var source = new Rectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height);
        var width = c.Size.X;
        var height = c.Size.Y;
        var pivot = c.Pivot;
        // A mirrored quad turns about its pivot: the picture flips, the pivot stays where it is.
        if (width < 0f)
        {
            width = -width;
            source.Width = -source.Width;
            pivot.X = 1f - pivot.X;
        }
        if (height < 0f)
        {
            height = -height;
            source.Height = -source.Height;
            pivot.Y = 1f - pivot.Y;
        }
        var destination = new Rectangle(c.Position.X, c.Position.Y, width, height);
        Raylib.DrawTexturePro(texture, source, destination, new Vector2(pivot.X * width, pivot.Y * height), c.Rotation, ToRay(c.Color));
    }

    private static void DrawRadial(in DrawCommand c, Texture2D texture)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Outline(c.Fill, c.FillOrigin, c.Clockwise, outline);
        if (n < 2)
            return;
        var radians = c.Rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var color = ToRay(c.Color);

        Rlgl.CheckRenderBatchLimit(4 * (n - 1));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        var centre = ToScreen(in c, RadialFill.Center, cos, sin);
        for (var i = 0; i < n - 1; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            var sa = ToScreen(in c, a, cos, sin);
            var sb = ToScreen(in c, b, cos, sin);
            // Raylib culls back faces: keep every triangle in its front-facing turn, mirrored or not.
            if (Cross(sa - centre, sb - centre) > 0f)
            {
                (a, b) = (b, a);
                (sa, sb) = (sb, sa);
            }
            Vertex(in c, texture, RadialFill.Center, centre);
            Vertex(in c, texture, a, sa);
            Vertex(in c, texture, b, sb);
            Vertex(in c, texture, b, sb);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A point of the quad's 0–1 space on screen: scaled about the pivot (a negative size mirrors),
    /// turned clockwise, moved to the position.</summary>
    private static Vector2 ToScreen(in DrawCommand c, Vector2 unit, float cos, float sin)
    {
        var x = (unit.X - c.Pivot.X) * c.Size.X;
        var y = (unit.Y - c.Pivot.Y) * c.Size.Y;
        return new Vector2(c.Position.X + x * cos - y * sin, c.Position.Y + x * sin + y * cos);
    }

    private static void Vertex(in DrawCommand c, Texture2D texture, Vector2 unit, Vector2 screen)
    {
        Rlgl.TexCoord2f((c.Source.X + unit.X * c.Source.Width) / texture.Width, (c.Source.Y + unit.Y * c.Source.Height) / texture.Height);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private static void DrawText(in DrawCommand c, FontFace face, TextLayout layout)
    {
        var lineHeight = face.Size * TextLayout.LineSpacing;
        var y = LinesTop(in c, face, layout);
        var color = ToRay(c.Color);
        for (var i = 0; i < layout.Lines.Length; i++, y += lineHeight)
        {
            var x = LineLeft(in c, layout.Widths[i]);
            // Whole pixels keep the glyphs, rasterised at this very size, sharp.
            fixed (byte* line = layout.Lines[i])
                Raylib.DrawTextEx(face.Font, (sbyte*)line, new Vector2(MathF.Round(x), MathF.Round(y)), face.Size, face.Spacing, color);
        }
    }

    private void PushClip(Rect box)
    {
        var clip = clips.Count > 0 ? Rect.Intersect(clips[^1], box) : box;
        clips.Add(clip);
        Scissor(clip);
    }

    private void PopClip()
    {
        if (clips.Count == 0)
            return;
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
            Scissor(clips[^1]);
        else
            Raylib.EndScissorMode();
    }

    /// <summary>In texture mode raylib takes the scissor box in the render texture's own top-left pixels.</summary>
    private static void Scissor(Rect r)
    {
        var x0 = Math.Clamp((int)MathF.Floor(r.X), 0, Screen.Width);
        var y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, Screen.Height);
        var x1 = Math.Clamp((int)MathF.Ceiling(r.XMax), x0, Screen.Width);
        var y1 = Math.Clamp((int)MathF.Ceiling(r.YMax), y0, Screen.Height);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }

    private static RayColor ToRay(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => textures.Dispose();
}
