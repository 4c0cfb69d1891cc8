using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class BossHealthBar
{
    /// <summary>Reference pixels of the bars inside the frame.</summary>
    private static readonly Vector2 BarSize = new(900f, 36f);
    private static readonly Vector2 FrameSize = new(944f, 60f);

    private static readonly Color HardColor = Color.FromHex("#ff4a3a");

    /// <summary>Reference pixels "Hard" and the gap before it take at the right end of the bar.</summary>
    private const float HardWidth = 78f;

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
        // The two numbers meet at the bar's centre one space apart, so "1200 / 1200" reads as one text while
        // the slash keeps still as the health changes.
        var halfSpace = TextMetrics.Width(" ", NumberSize) / 2f;
        bar.currentHealth = Number(mask.Transform, "Current Health", TextAlign.Right, new Vector2(-halfSpace, 0f), new Vector2(1f, 0.5f));
        bar.maxHealth = Number(mask.Transform, "Max Health", TextAlign.Left, new Vector2(halfSpace, 0f), new Vector2(0f, 0.5f));
        bar.bossName = Number(mask.Transform, "Boss Name", TextAlign.Left, new Vector2(BarSize.X / -2f + 16f, 0f), new Vector2(0f, 0.5f));
        bar.tierText = Number(mask.Transform, "Tier", TextAlign.Right, new Vector2(BarSize.X / 2f - 16f, 0f), new Vector2(1f, 0.5f));
        bar.hardText = Number(mask.Transform, "Hard", TextAlign.Right, new Vector2(BarSize.X / 2f - 16f, 0f), new Vector2(1f, 0.5f));
        bar.hardText.Value = "Hard";
        bar.hardText.Color = HardColor;
        bar.hardText.GameObject.SetActive(false);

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

    /// <summary>Names the boss on its bar, with its tier and, in hard mode, "Hard" in red after it.</summary>
    public void SetNamePlate(string name, int tier, bool hardMode)
    {
        if (bossName is not null)
            bossName.Value = name;
        if (tierText is not null)
        {
            tierText.Value = $"Tier {tier}";
            tierText.RectTransform.AnchoredPosition = new Vector2(BarSize.X / 2f - 16f - (hardMode ? HardWidth : 0f), 0f);
        }
        hardText?.GameObject.SetActive(hardMode);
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

    private const float NumberSize = 26f;

    private static Text Number(Transform parent, string name, TextAlign align, Vector2 offset, Vector2 pivot)
    {
        var text = Text.Create(name, parent, "", NumberSize, align);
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
