using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Shell;

/// <summary>Small helpers the shell's scene builders lay their user interface out with.</summary>
internal static class ShellLayout
{
    public static readonly Color Backdrop = Color.FromHex("#1c1f29");
    public static readonly Color TextColor = Color.FromHex("#eadbb4");
    public static readonly Color Muted = Color.FromHex("#a99f88");

    /// <summary>Places a rectangle of <paramref name="size"/> pixels with its pivot at <paramref name="position"/>
    /// pixels (y up) from the point <paramref name="anchor"/> (0–1) of its parent.</summary>
    public static T Place<T>(T graphic, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        where T : Component
    {
        var rect = (RectTransform)graphic.Transform;
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return graphic;
    }

    /// <summary>A full-screen picture or colour that also keeps taps from reaching what lies below.</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        var image = Image.Create(name, parent, color);
        image.RectTransform.Stretch();
        return image;
    }

    public static Text Label(string name, Transform parent, string value, float size, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var text = Text.Create(name, parent, value, size, align);
        text.Color = color ?? TextColor;
        return text;
    }
}
