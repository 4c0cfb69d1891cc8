using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;

namespace Fivefold.Game.Heroes;

/// <summary>The templates of a buff icon and of its tooltip, shared by the portraits and the boss health bar.</summary>
public static class BuffIconLayout
{
    /// <summary>An icon's size in reference pixels; slots are 60 apart.</summary>
    public const float IconSize = 56f;

    /// <summary>A 56 × 56 icon anchored and pivoted at its lower-left corner: a dimmed picture, the same
    /// picture filled clockwise from the top as the countdown, and the stack count in the lower-right corner.</summary>
    public static readonly Template Icon = new("Buff Icon", BuildIcon);

    /// <summary>A tooltip: a 200-wide frame with its text.</summary>
    public static readonly Template Preview = new("Buff Preview", BuildPreview);

    private static GameObject BuildIcon(Transform? parent)
    {
        var root = RectTransform.Create("Buff Icon", parent);
        root.SetAnchors(Vector2.Zero, Vector2.Zero);
        root.Pivot = Vector2.Zero;
        root.SizeDelta = new Vector2(IconSize, IconSize);
        root.AnchoredPosition = Vector2.Zero;
        var buff = root.GameObject.AddComponent<BuffIcon>();

        buff.background = Image.Create("Background", root, Color.White);
        buff.background.RectTransform.Stretch();
        buff.background.GameObject.AddComponent<Outline>().EffectColor = Palette.Ink;

        buff.icon = Image.Create("Icon", root, Color.White);
        buff.icon.RectTransform.Stretch();
        buff.icon.FillMethod = FillMethod.Radial360;
        buff.icon.FillOrigin = FillOrigin.Top;
        buff.icon.RaycastTarget = false;

        var stacks = Text.Create("Stacks", root, "", 22f, TextAlign.BottomRight);
        stacks.RectTransform.Stretch(3f);
        stacks.GameObject.AddComponent<BuffText>();
        stacks.GameObject.AddComponent<Outline>().EffectColor = Palette.Ink;
        buff.stackText = stacks;

        buff.buffPreview = Preview;
        HoverNote.Add(buff, () => buff.GetSkill()?.name ?? FirstLine(buff.GetDisplayText()));
        return root.GameObject;
    }

    private static string FirstLine(string text) => text.Split('\n')[0];

    private static GameObject BuildPreview(Transform? parent)
    {
        var root = RectTransform.Create("Buff Preview", parent);
        root.SizeDelta = new Vector2(BuffPreview.Width, 45f);
        var frame = root.GameObject.AddComponent<Image>();
        frame.Color = Palette.PanelFill.WithAlpha(0.95f);
        root.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;
        var preview = root.GameObject.AddComponent<BuffPreview>();
        preview.background = root;
        var text = Text.Create("Text", root, "", 18f, TextAlign.Left);
        text.Color = Palette.Parchment;
        text.RectTransform.Stretch(8f);
        preview.textElement = text;
        return root.GameObject;
    }
}
