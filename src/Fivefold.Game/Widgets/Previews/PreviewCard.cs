using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>What the four preview cards share: a framed panel that sizes itself to its texts, with the piece's
/// picture beside the title, fading in when it opens. The card's texts stand in <see cref="Texts"/> in the order
/// the card shows them, the title first.</summary>
public abstract class PreviewCard : Component
{
    public const float Padding = 22f;
    public const float IconSize = 72f;
    public const float IconGap = 14f;
    public const float LineGap = 6f;
    public const float MinWidth = 280f;

    /// <summary>Texts are wrapped past this width, so a long description makes the card taller, not wider.</summary>
    public const float MaxTextWidth = 440f;

    public const float FadeSeconds = 0.1f;

    /// <summary>The piece's picture beside the title, hidden when the piece has none.</summary>
    public Image? icon;

    /// <summary>The ring around the frame (shown in nine parts), tinted by the gear card in the rarity's colour.
    /// </summary>
    public Image? edge;

    /// <summary>The card's texts in their order; a missing one is a fault of the card's template.</summary>
    public abstract IReadOnlyList<Text?> Texts { get; }

    /// <summary>The name of the card kind, for the message about a broken template.</summary>
    public abstract string Kind { get; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Throws when the template left one of the card's texts out.</summary>
    public void CheckTexts()
    {
        var texts = Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i] is null)
                throw new InvalidOperationException($"The {Kind} card's template lacks its text number {i + 1} of {texts.Count}; build every text of the card in its template.");
        }
    }

    /// <summary>Colours the ring around the frame.</summary>
    public void Tint(Color color)
    {
        if (edge is null)
            return;
        foreach (var part in edge.GameObject.GetComponentsInChildren<Image>(true))
        {
            if (part != edge)
                part.Color = color;
        }
    }

    /// <summary>Sizes the card to its texts: the title beside the picture, then every non-empty text below in
    /// order, each box just tall enough for its lines.</summary>
    public void Arrange()
    {
        var texts = Texts;
        var hasIcon = icon is { Sprite: not null };
        icon?.GameObject.SetActive(hasIcon);
        var titleIndent = hasIcon ? IconSize + IconGap : 0f;

        var width = MinWidth - 2f * Padding;
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i] is { } text)
                width = Math.Max(width, TextMetrics.Measure(Shown(text), MaxTextWidth, text.FontSize).X + (i == 0 ? titleIndent : 0f));
        }
        width = MathF.Ceiling(width);

        var y = Padding;
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i] is not { } text)
                continue;
            var indent = i == 0 ? titleIndent : 0f;
            var shown = Shown(text);
            var height = shown.Length == 0 ? 0f : TextMetrics.Measure(shown, width - indent, text.FontSize).Y;
            text.GameObject.SetActive(height > 0f);
            if (height <= 0f)
                continue;
            var box = i == 0 ? Math.Max(height, hasIcon ? IconSize : 0f) : height;
            Put(text.RectTransform, new Vector2(Padding + indent, y), new Vector2(width - indent, MathF.Ceiling(box) + 2f));
            if (i == 0 && icon is not null)
                Put(icon.RectTransform, new Vector2(Padding, y), new Vector2(IconSize, IconSize));
            y += MathF.Ceiling(box) + 2f + LineGap;
        }
        RectTransform.SizeDelta = new Vector2(width + 2f * Padding, y - LineGap + Padding);
    }

    /// <summary>Starts the card transparent and brings it in over <see cref="FadeSeconds"/> of real time.</summary>
    public void FadeIn()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Tween.Fade(group, 1f, FadeSeconds).InRealTime();
    }

    /// <summary>The gear's picture, or none when its catalogue is not loaded (a card without a picture).</summary>
    protected static Sprite? PictureOf(GearData gear) =>
        gear.listIndex >= 0 && gear.listIndex < SaveFileLoader.staticGearList.Count ? gear.GetIcon() : null;

    /// <summary>The gem's picture, or none when the gem pictures are not drawn.</summary>
    protected static Sprite? PictureOf(GemData gem) =>
        gem.spriteIndex >= 0 && gem.spriteIndex < SaveFileLoader.staticGemListSprites.Count ? gem.GetIcon() : null;

    // A line break at the very end only leaves an empty line below the last one.
    private static string Shown(Text text) => text.Value.TrimEnd('\n');

    // Places a rectangle by its top-left corner, measured from the card's top-left corner (y down).
    private static void Put(RectTransform rect, Vector2 topLeft, Vector2 size)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        rect.SizeDelta = size;
    }
}
