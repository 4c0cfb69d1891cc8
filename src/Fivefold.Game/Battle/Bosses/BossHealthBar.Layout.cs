using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class BossHealthBar
{
    /// <summary>Reference pixels of the bars inside the frame.</summary>
    private static readonly Vector2 BarSize = new(900f, 36f);
    private static readonly Vector2 FrameSize = new(944f, 60f);

    /// <summary>Builds the boss health bar at the top centre of <paramref name="canvas"/>, hidden until
    /// <see cref="ShowHealthBar"/>; the buff icons (the shared buff icon unless another template is given) line
    /// up under its right end.</summary>
    public static BossHealthBar Create(Transform canvas, Template? buffIconTemplate = null)
    {
        var root = RectTransform.Create("Boss Health Bar", canvas);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.Pivot = new Vector2(0.5f, 1f);
        root.SizeDelta = FrameSize;
        root.AnchoredPosition = new Vector2(0f, -24f);
        var bar = root.GameObject.AddComponent<BossHealthBar>();

        var mask = Image.Create("Mask", root, Color.Clear, BossBarPictures.Frame);
        ((RectTransform)mask.Transform).Stretch();
        mask.RaycastTarget = false;
        mask.GameObject.AddComponent<Mask>();
        mask.GameObject.SetActive(false);
        bar.maskImage = mask;

        bar.redBar = Strip(mask.Transform, "Red Bar", BossBarPictures.Red);
        bar.orangeBar = Strip(mask.Transform, "Orange Bar", BossBarPictures.Orange);
        bar.greenBar = Strip(mask.Transform, "Green Bar", BossBarPictures.Green);
        bar.currentHealth = Number(mask.Transform, "Current Health", TextAlign.Right, new Vector2(-8f, 0f), new Vector2(1f, 0.5f));
        bar.maxHealth = Number(mask.Transform, "Max Health", TextAlign.Left, new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        bar.bossName = Number(mask.Transform, "Boss Name", TextAlign.Left, new Vector2(BarSize.X / -2f + 16f, 0f), new Vector2(0f, 0.5f));

        // Icons hang from their lower-left corner: the first slot's corner sits one icon in from the bar's right
        // end, one icon and a small gap below it.
        var icons = RectTransform.Create("Buff Icons", root);
        icons.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        icons.SizeDelta = Vector2.Zero;
        icons.AnchoredPosition = new Vector2(-(FrameSize.X - BarSize.X) / 2f - BuffIconLayout.IconSize, -8f - BuffIconLayout.IconSize);
        bar.buffIcons = icons;
        bar.buffIconTemplate = buffIconTemplate ?? BuffIconLayout.Icon;
        return bar;
    }

    private static Image Strip(Transform parent, string name, Sprite picture)
    {
        var image = Image.Create(name, parent, Color.White, picture);
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = BarSize;
        rect.AnchoredPosition = new Vector2((FrameSize.X - BarSize.X) / 2f, 0f);
        return image;
    }

    private static Text Number(Transform parent, string name, TextAlign align, Vector2 offset, Vector2 pivot)
    {
        var text = Text.Create(name, parent, "", 26f, align);
        text.Color = Palette.Parchment;
        text.Wrap = false;
        var rect = text.RectTransform;
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = pivot;
        rect.SizeDelta = new Vector2(300f, 36f);
        rect.AnchoredPosition = offset;
        return text;
    }
}
