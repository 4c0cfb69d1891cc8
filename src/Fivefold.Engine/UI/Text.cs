namespace Fivefold.Engine;

/// <summary>A text laid out in its rectangle in the desktop's font.</summary>
public sealed class Text : Graphic
{
    private string content = string.Empty;
    private int caretIndex = -1;
    private string? withCaret;

    /// <summary>The words shown (never null; null is taken as empty).</summary>
    public string Value
    {
        get => content;
        set
        {
            var v = value ?? string.Empty;
            if (v == content)
                return;
            content = v;
            withCaret = null;
        }
    }

    /// <summary>Letter height in reference-screen pixels, before scale.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Breaks lines at the rectangle's width; off lets a line run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Texts let the pointer through by default, so a label does not hide its button.</summary>
    public override bool RaycastTarget { get; set; }

    /// <summary>Creates an object with a text under <paramref name="parent"/>.</summary>
    public static Text Create(string name, Transform parent, string value, float fontSize = 24f, TextAlign align = TextAlign.Center)
    {
        var text = RectTransform.Create(name, parent).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        return text;
    }

    /// <summary>Where a text input's caret is drawn, as a character index, or -1 for none.</summary>
    internal int CaretIndex
    {
        get => caretIndex;
        set
        {
            if (caretIndex == value)
                return;
            caretIndex = value;
            withCaret = null;
        }
    }

    private protected override void Emit(DrawList list, Rect rect, Color color, bool lit)
    {
        if (lit)
            color = Lit(color);
        var shown = content;
        if (caretIndex >= 0)
            shown = withCaret ??= content.Insert(Math.Min(caretIndex, content.Length), "|");
        if (shown.Length == 0)
            return;
        list.AddText(shown, rect, FontSize * RectTransform.ScreenScale.Y, color, Align, Wrap);
    }
}
