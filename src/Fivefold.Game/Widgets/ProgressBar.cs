using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Widgets;

/// <summary>A bar filled by how much of something is done, with "n / m" over it: quest counts, research,
/// collections.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>Pixels between the track's edge and the fill.</summary>
    public const float Inset = 6f;

    public Image? fill;
    public Text? label;

    /// <summary>The fill's width when full.</summary>
    public float fullWidth;

    public int Done { get; private set; }
    public int Total { get; private set; }

    /// <summary>"3 / 10"; the fill is empty for nothing to do and full once done reaches the total.</summary>
    public void Set(int done, int total)
    {
        Done = done;
        Total = total;
        if (label is not null)
            label.Value = string.Create(CultureInfo.InvariantCulture, $"{done} / {total}");
        var share = total <= 0 ? 0f : Math.Clamp(done / (float)total, 0f, 1f);
        if (fill is not null)
        {
            fill.RectTransform.SizeDelta = new Vector2(fullWidth * share, fill.RectTransform.SizeDelta.Y);
            fill.GameObject.SetActive(share > 0f);
        }
    }

    /// <summary>A bar of <paramref name="size"/> pixels under <paramref name="parent"/> (place it like any
    /// rectangle), filled in <paramref name="color"/>, at 0 / 0.</summary>
    public static ProgressBar Create(string name, Transform parent, Vector2 size, Color? color = null)
    {
        var track = SlotFrame(name, parent);
        track.RectTransform.SizeDelta = size;
        track.RaycastTarget = false;
        var fillImage = Place(Image.Create(name + " Fill", track.Transform, color ?? Palette.Gold.Darken(0.1f), Sprite.White), new(0f, 0.5f), new(Inset, 0f), new(0f, size.Y - 2f * Inset), new(0f, 0.5f));
        fillImage.RaycastTarget = false;
        var text = Shade(Label(name + " Text", track.Transform, "", Math.Min(30f, size.Y * 0.62f), color: Color.White));
        text.RectTransform.Stretch();
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.fill = fillImage;
        bar.label = text;
        bar.fullWidth = size.X - 2f * Inset;
        bar.Set(0, 0);
        return bar;
    }
}
