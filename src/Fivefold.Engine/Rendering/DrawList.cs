using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The frame's drawing, in order. Reused from frame to frame: building it allocates nothing once it
/// has grown to the scene's size.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command) => Append() = command;

    /// <summary>Adds a sprite quad, written in place (thousands of sprites a frame make the copy count).</summary>
    public void AddSprite(Sprite sprite, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color)
    {
        ref var c = ref Append();
        c.Kind = DrawKind.Sprite;
        c.Sprite = sprite;
        c.Source = source;
        c.Position = position;
        c.Size = size;
        c.Pivot = pivot;
        c.Rotation = rotation;
        c.Color = color;
        c.Text = null;
    }

    /// <summary>A new command at the end of the list, with whatever the slot last held: set every field the
    /// command's kind reads.</summary>
    private ref DrawCommand Append()
    {
        if (Count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        return ref commands[Count++];
    }

    /// <summary>A plain rectangle (top-left corner and size in screen pixels).</summary>
    public void AddRectangle(Rect box, Color color) =>
        AddSprite(Sprite.White, new Rect(0, 0, 1, 1), new Vector2(box.X, box.Y), box.Size, Vector2.Zero, 0f, color);

    public void AddText(string text, Rect box, float fontSize, Color color, TextAlign align, bool wrap) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            Box = box,
            FontSize = fontSize,
            Color = color,
            Align = align,
            Wrap = wrap,
        });

    public void BeginClip(Rect box) => Add(new DrawCommand { Kind = DrawKind.ClipBegin, Box = box });

    public void EndClip() => Add(new DrawCommand { Kind = DrawKind.ClipEnd });
}
