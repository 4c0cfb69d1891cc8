/*
 * Makes the fixed scene that both drawing loops of the desktop benchmark are timed on. The
 * constructor draws the pictures and prepares one command per sprite and text from a seeded random
 * source. Build then refills a draw list for a given frame, moving those commands by an offset
 * worked out from the frame number alone. Sprites come first and texts after, in the same order
 * each frame, and the raw loop relies on this because it looks up its prepared data by index.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Bench;

/// <summary>The measured drawing: 2,000 sprites from 16 pictures (turned, mirrored, tinted, of many sizes) and
/// 200 texts in three sizes, some wrapped, in every alignment. Everything drifts a little from frame to frame,
/// as a living scene would.</summary>
internal sealed class DesktopBenchmarkScene
{
    public const int SpriteCount = 2000;
    public const int TextCount = 200;

    private readonly DrawCommand[] sprites = new DrawCommand[SpriteCount];
    private readonly DrawCommand[] texts = new DrawCommand[TextCount];

    public DesktopBenchmarkScene()
    {
        // The fixed seed gives the same scene on each run. The values come from one sequence, so
        // adding or moving a random call changes those after it.
        var random = new Random(1234);
        // The discs grow in steps of 6, from 24 pixels across to 114.
        for (var i = 0; i < Pictures.Length; i++)
            Pictures[i] = Disc($"bench_{i}", 24 + 6 * i, random);
        for (var i = 0; i < SpriteCount; i++)
        {
            var sprite = Pictures[random.Next(Pictures.Length)];
            var scale = 0.5f + (float)random.NextDouble() * 1.5f;
            // About one sprite in four gets a negative width, which marks it as mirrored.
            var mirrored = random.Next(4) == 0 ? -1f : 1f;
            sprites[i] = new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Sprite = sprite,
                Source = new Rect(0, 0, sprite.Width, sprite.Height),
                Position = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height)),
                Size = new Vector2(sprite.Width * scale * mirrored, sprite.Height * scale),
                Pivot = new Vector2(0.5f, 0.5f),
                Rotation = random.Next(3) == 0 ? (float)random.NextDouble() * 360f : 0f,
                Color = new Color(0.6f + (float)random.NextDouble() * 0.4f, 0.6f + (float)random.NextDouble() * 0.4f, 1f, 0.7f + (float)random.NextDouble() * 0.3f),
            };
        }
        for (var i = 0; i < TextCount; i++)
        {
            // Each fifth text wraps in a narrower box. As 5 and 9 share no factor, each alignment
            // occurs both wrapped and unwrapped within 45 texts.
            var wrap = i % 5 == 0;
            var text = wrap ? $"Quest {i}: defeat the boss of raid {i % 12} and collect its reward" : $"Damage {random.Next(100000)}";
            texts[i] = new DrawCommand
            {
                Kind = DrawKind.Text,
                Text = text,
                Box = new Rect(random.Next(Screen.Width - 300), random.Next(Screen.Height - 80), wrap ? 260 : 300, 80),
                FontSize = FontSizes[i % FontSizes.Count],
                Color = Color.White,
                Align = (TextAlign)(i % 9),
                Wrap = wrap,
            };
        }
    }

    /// <summary>
    /// The initializer runs before the constructor's body, which fills the slots.
    /// </summary>
    public Sprite[] Pictures { get; } = new Sprite[16];

    /// <summary>The font sizes the texts use.</summary>
    public static IReadOnlyList<float> FontSizes { get; } = [20f, 24f, 32f];

    /// <summary>Rebuilds <paramref name="list"/> as frame <paramref name="frame"/> of the scene.</summary>
    public void Build(DrawList list, int frame)
    {
        list.Clear();
        // Moves round a circle of radius 4, starting at (0, 4) on frame 0 and taking about 126
        // frames for a turn.
        var drift = new Vector2(MathF.Sin(frame * 0.05f), MathF.Cos(frame * 0.05f)) * 4f;
        for (var i = 0; i < sprites.Length; i++)
        {
            var c = sprites[i];
            c.Position += drift;
            // Turned sprites gain one degree per frame, so 90 becomes 100 on frame 10; those at
            // exactly 0 stay upright.
            c.Rotation += c.Rotation == 0f ? 0f : frame;
            list.Add(c);
        }
        for (var i = 0; i < texts.Length; i++)
        {
            var c = texts[i];
            // Only the corner moves. The width must stay the same, since the raw loop's line
            // breaks were worked out once.
            c.Box = c.Box with { X = c.Box.X + drift.X, Y = c.Box.Y + drift.Y };
            list.Add(c);
        }
    }

    /// <summary>A soft-edged disc with a highlight, straight alpha, transparent around it.</summary>
    private static Sprite Disc(string name, int size, Random random)
    {
        var pixels = new byte[size * size * 4];
        var (r, g, b) = ((byte)random.Next(80, 256), (byte)random.Next(80, 256), (byte)random.Next(80, 256));
        var radius = size / 2f - 1f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                // Fades the rim over one pixel. At size 24 the radius is 11, so coverage is 1 up
                // to a distance of 10.5, 0.5 at 11 and 0 from 11.5.
                var coverage = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                // Skipped pixels keep the new array's zeros and so stay transparent.
                if (coverage <= 0f)
                    continue;
                // Falls from nearly 1 at the centre to about a half at the rim, so the products
                // below fit in a byte.
                var light = 1f - d / radius * 0.5f;
                // Rows follow one another at four bytes a pixel: x 3, y 2 at size 24 starts at
                // byte 204.
                var o = (y * size + x) * 4;
                pixels[o] = (byte)(r * light);
                pixels[o + 1] = (byte)(g * light);
                pixels[o + 2] = (byte)(b * light);
                pixels[o + 3] = (byte)(coverage * 255f);
            }
        }
        return new Sprite(name, size, size, pixels);
    }
}
