using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Heroes;

/// <summary>Builds a hero portrait for a scene: a panel with the class's emblem tile, the name, the health and
/// mana bars, and the buff icon area above it. Scenes place the returned portrait themselves.</summary>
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

        var emblem = Image.Create("Portrait", root, ClassColour(classType));
        emblem.RaycastTarget = false;
        Place(emblem.RectTransform, new Vector2(12f, -12f), new Vector2(88f, 88f));
        var initial = Text.Create("Initial", emblem.RectTransform, classType.ToString()[..1], 52f);
        initial.Color = Palette.Parchment;
        initial.RectTransform.Stretch();

        avatar.nameText = Text.Create("Name", root, "", 24f, TextAlign.Left);
        avatar.nameText.Color = Palette.Parchment;
        Place(avatar.nameText.RectTransform, new Vector2(BarLeft, -6f), new Vector2(256f, 30f));

        var health = Bar(root, "Health Bar", HealthFill, -40f);
        avatar.healthBar = health.Frame.GameObject.AddComponent<HealthBar>();
        avatar.healthBar.bar = health.Fill;
        avatar.healthBar.healthText = health.Text;

        var mana = Bar(root, "Mana Bar", ManaFill, -74f);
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

    public static Color ClassColour(Player.ClassType classType) =>
        (int)classType is >= 0 and < 5 ? Palette.Classes[(int)classType] : Palette.PanelRaised;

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
        var text = Text.Create("Text", frame.RectTransform, "", 20f);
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
