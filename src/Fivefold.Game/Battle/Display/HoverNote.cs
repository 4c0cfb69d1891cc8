using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Battle;

/// <summary>A short note beside a control while the pointer is over it: what an unlabelled button is called,
/// or why a button cannot be pressed. The note is asked for its words as the pointer comes, so it can speak
/// only while the control is disabled; it hangs over the control, or under it near the top of the screen,
/// on the control's canvas above everything else.</summary>
public sealed class HoverNote : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float FontSize = 24f;
    private const float Padding = 12f;
    private const float Gap = 8f;
    private const float MaxWidth = 640f;

    /// <summary>The note's words as the pointer comes; null or empty shows nothing.</summary>
    public Func<string?>? words;

    private RectTransform? plate;

    /// <summary>The note shown now, if any.</summary>
    public GameObject? Shown => plate is { GameObject.IsDestroyed: false } p ? p.GameObject : null;

    /// <summary>Gives <paramref name="control"/> a note of <paramref name="words"/>.</summary>
    public static HoverNote Add(Component control, Func<string?> words)
    {
        var note = control.GameObject.GetComponent<HoverNote>() ?? control.GameObject.AddComponent<HoverNote>();
        note.words = words;
        return note;
    }

    public void OnPointerEnter(PointerEventData e) => Show();

    public void OnPointerExit(PointerEventData e) => Hide();

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    private void Show()
    {
        Hide();
        var value = words?.Invoke();
        var canvas = GetComponentInParent<Canvas>();
        if (string.IsNullOrEmpty(value) || canvas is null || Transform is not RectTransform rect)
            return;
        var size = TextMetrics.Measure(value, MaxWidth, FontSize) + new Vector2(2f * Padding, 2f * Padding);
        var frame = Image.Create("Hover Note", canvas.Transform, Palette.PanelFill.WithAlpha(0.96f));
        frame.RaycastTarget = false;
        frame.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;
        var text = Text.Create("Note", frame.RectTransform, value, FontSize);
        text.Color = Palette.Parchment;
        text.RectTransform.Stretch(Padding);

        // Reference pixels of the canvas, y up from its lower-left corner.
        var area = canvas.RectTransform.ScreenRect;
        var control = rect.ScreenRect;
        var scale = area.Width > 0f ? Screen.Width / area.Width : 1f;
        var centreX = (control.Center.X - area.X) * scale;
        var top = (area.YMax - control.Y) * scale;
        var bottom = (area.YMax - control.YMax) * scale;
        var above = top + Gap + size.Y <= Screen.Height;
        var x = Math.Clamp(centreX, size.X / 2f, Screen.Width - size.X / 2f);
        var y = above ? top + Gap + size.Y / 2f : bottom - Gap - size.Y / 2f;
        plate = frame.RectTransform;
        plate.SetAnchors(Vector2.Zero, Vector2.Zero);
        plate.SizeDelta = size;
        plate.AnchoredPosition = new Vector2(x, y);
        plate.SetAsLastSibling();
    }

    private void Hide()
    {
        if (plate is { GameObject.IsDestroyed: false })
            GameObject.Destroy(plate.GameObject);
        plate = null;
    }
}
