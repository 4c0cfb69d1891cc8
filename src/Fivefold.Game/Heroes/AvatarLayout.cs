using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Heroes;

/// <summary>Builds a hero portrait for a scene: a panel with the hero's face, the name over the class, the health
/// and mana bars, and the buff icon area above it. Scenes place the returned portrait themselves.</summary>
public static class AvatarLayout
{
    /// <summary>The panel's size in reference pixels (the buff icons rise above it).</summary>
    public static readonly Vector2 Size = new(380f, 112f);

    private const float BarLeft = 116f;

    private static readonly Color HealthFill = Color.FromHex("#c0392b");
    private static readonly Color ManaFill = Color.FromHex("#2e6fd8");
    private static readonly Color BarBack = Color.FromHex("#15121c");

    /// <summary>A portrait named "Avatar " plus the class under <paramref name="parent"/>, showing the hero
    /// object "Player " plus the class.</summary>
    public static Avatar Create(Transform parent, Player.ClassType classType)
    {
        var root = RectTransform.Create(Player.AvatarName(classType), parent);
        root.SetSize(Size);
        var panel = root.GameObject.AddComponent<Image>();
        panel.Color = Palette.PanelFill;
        root.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;

        var avatar = root.GameObject.AddComponent<Avatar>();
        avatar.findPlayerBy = PersistentPlayers.PlayerName(classType);

        var face = PortraitFace.Create(root, classType, new Vector2(12f, -12f), PortraitPictures.TileSize);

        avatar.nameText = ShellLayout.Shade(Text.Create("Name", root, "", 24f, TextAlign.Left));
        avatar.nameText.Color = Palette.Parchment;
        Place(avatar.nameText.RectTransform, new Vector2(BarLeft, -4f), new Vector2(256f, 28f));
        var className = Text.Create("Class", root, classType.ToString(), 17f, TextAlign.Left);
        className.Color = ShellLayout.Muted;
        Place(className.RectTransform, new Vector2(BarLeft, -30f), new Vector2(256f, 20f));

        var health = Bar(root, "Health Bar", HealthFill, -53f);
        avatar.healthBar = health.Frame.GameObject.AddComponent<HealthBar>();
        avatar.healthBar.bar = health.Fill;
        avatar.healthBar.healthText = health.Text;
        avatar.healthBar.face = face;

        var mana = Bar(root, "Mana Bar", ManaFill, -83f);
        avatar.manaBar = mana.Frame.GameObject.AddComponent<ManaBar>();
        avatar.manaBar.bar = mana.Fill;
        avatar.manaBar.manaText = mana.Text;

        var icons = RectTransform.Create("Buff Icons", root);
        icons.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        icons.Pivot = Vector2.Zero;
        icons.SizeDelta = new Vector2(Avatar.SlotSpacing * Avatar.IconsPerRow, Avatar.SlotSpacing * 2f);
        icons.AnchoredPosition = new Vector2(0f, 8f);
        avatar.buffIcons = icons;
        avatar.iconTemplate = BuffIconLayout.Icon;
        return avatar;
    }

    // A bar's frame at its full size, the fill anchored at the left edge, and its centred text.
    private static (Image Frame, Image Fill, Text Text) Bar(RectTransform root, string name, Color fillColour, float top)
    {
        var frame = Image.Create(name, root, BarBack);
        frame.RaycastTarget = false;
        Place(frame.RectTransform, new Vector2(BarLeft, top), new Vector2(HeroBar.maxBarWidth, HeroBar.barHeight));
        var fill = Image.Create("Fill", frame.RectTransform, fillColour);
        fill.RaycastTarget = false;
        fill.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        fill.RectTransform.SizeDelta = new Vector2(HeroBar.maxBarWidth, HeroBar.barHeight);
        var text = ShellLayout.Shade(Text.Create("Text", frame.RectTransform, "", 18f));
        text.Color = Color.White;
        text.RectTransform.Stretch();
        return (frame, fill, text);
    }

    // Top-left placement inside the panel, y down from its top edge.
    private static void Place(RectTransform rect, Vector2 topLeft, Vector2 size)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = topLeft;
    }
}
