using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A sprite, or a plain colour when it has none, drawn in its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <inheritdoc/>
    public override bool RaycastTarget { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>The part shown, 0–1, with a fill method other than <see cref="FillMethod.None"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills grow clockwise (the default) or counter-clockwise.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>The part of the sprite drawn, 0–1 of its size from its top-left corner (a texture cut): a
    /// width of 0.5 draws the left half of the picture across the whole rectangle.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Creates an object with an image under <paramref name="parent"/>.</summary>
    public static Image Create(string name, Transform parent, Color color, Sprite? sprite = null)
    {
        var image = RectTransform.Create(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    private protected override void Emit(DrawList list, Rect rect, Color color, bool lit)
    {
        var sprite = Sprite ?? Sprite.White;
        if (lit && Sprite is not null)
            sprite = Sprite.Lit;
        else if (lit)
            color = Lit(color);
        var uv = UvRect;
        var source = new Rect(uv.X * sprite.Width, uv.Y * sprite.Height, uv.Width * sprite.Width, uv.Height * sprite.Height);
        if (PreserveAspect && Sprite is not null && source.Height != 0f)
            rect = Fit(rect, MathF.Abs(source.Width / source.Height));
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (fillAmount <= 0f)
                    return;
                var w = rect.Width * fillAmount;
                var sw = source.Width * fillAmount;
                if (FillOrigin == FillOrigin.Right)
                {
                    rect = rect with { X = rect.XMax - w, Width = w };
                    source = source with { X = source.XMax - sw, Width = sw };
                }
                else
                {
                    rect = rect with { Width = w };
                    source = source with { Width = sw };
                }
                list.AddSprite(sprite, source, new Vector2(rect.X, rect.Y), rect.Size, Vector2.Zero, 0f, color);
                break;
            case FillMethod.Radial360:
                if (fillAmount <= 0f)
                    return;
                list.Add(new DrawCommand
                {
                    Kind = DrawKind.RadialSprite,
                    Sprite = sprite,
                    Source = source,
                    Position = new Vector2(rect.X, rect.Y),
                    Size = rect.Size,
                    Box = rect,
                    Color = color,
                    Fill = fillAmount,
                    FillOrigin = OriginDegrees(FillOrigin),
                    Clockwise = Clockwise,
                });
                break;
            default:
                list.AddSprite(sprite, source, new Vector2(rect.X, rect.Y), rect.Size, Vector2.Zero, 0f, color);
                break;
        }
    }

    private static float OriginDegrees(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        FillOrigin.Left => 270f,
        _ => 0f,
    };

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.Height == 0f || aspect == 0f)
            return r;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return r with { X = r.X + (r.Width - w) / 2f, Width = w };
        }
        var h = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - h) / 2f, Height = h };
    }
}
