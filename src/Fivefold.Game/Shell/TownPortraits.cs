using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The party's portraits in the town's bottom left corner, below the buildings, clear of the clock line
/// and below the panels that open over the town: each shows its hero's picture, and a tap opens its bars and name above it (<see cref="HideWhenHome"/>),
/// whose name button leads to the rename panel.</summary>
internal static class TownPortraits
{
    /// <summary>A portrait's tile: the portrait's picture part, shown smaller than in battle.</summary>
    public const float TileSize = 112f;
    public const float Scale = 0.75f;
    public const float Gap = 12f;
    public const float Left = 32f;
    public const float Bottom = 8f;

    public const string RenameHint = "Rename";

    private const float PanelWidth = 280f;
    // The name button, the class under it and the two bars, one above the other.
    private const float PanelHeight = 126f;
    private const float Inset = 20f;

    /// <summary>The middle of portrait <paramref name="index"/> (in the party's order) on the reference screen
    /// (1920×1080, y down): where to tap it.</summary>
    public static Vector2 TapPoint(int index)
    {
        var size = TileSize * Scale;
        return new(Left + index * (size + Gap) + size / 2f, Screen.Height - Bottom - size / 2f);
    }

    /// <summary>The middle of portrait <paramref name="index"/>'s name button on the reference screen, while its
    /// panel shows.</summary>
    public static Vector2 NameButtonPoint(int index)
    {
        var size = TileSize * Scale;
        var panelTop = Screen.Height - Bottom - size - PanelGap * Scale - PanelHeight;
        return new(Left + index * (size + Gap) + PanelWidth / 2f, panelTop + 6f + 16f);
    }

    private const float PanelGap = 10f;

    public static void Build(Transform parent)
    {
        var rename = InventoryScene.BuildRenamePanel(null);
        var party = PersistentPlayers.PartyOrder;
        for (var i = 0; i < party.Length; i++)
        {
            var avatar = AvatarLayout.Create(parent, party[i]);
            var root = avatar.RectTransform;
            root.SetAnchors(Vector2.Zero, Vector2.Zero);
            root.Pivot = Vector2.Zero;
            root.SizeDelta = new Vector2(TileSize, TileSize);
            root.AnchoredPosition = new Vector2(Left + i * (TileSize * Scale + Gap), Bottom);
            root.LocalScale = new Vector3(Scale, Scale, 1f);
            BarsAndName(avatar, rename);
        }
    }

    // The portrait's name and bars move onto a panel that rises above the tile at full size.
    private static void BarsAndName(Avatar avatar, InputFieldProcessor rename)
    {
        var panel = Sliced("Bars And Name", avatar.Transform, UiPictures.Panel(), UiPictures.PanelBorder);
        var rect = panel.RectTransform;
        rect.SetAnchors(new(0f, 1f), new(0f, 1f));
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(0f, PanelGap);
        rect.SizeDelta = new Vector2(PanelWidth, PanelHeight);
        rect.LocalScale = new Vector3(1f / Scale, 1f / Scale, 1f);

        var name = Place(SlotFrame("Name Button", rect), new(0f, 1f), new(Inset - 6f, -6f), new(PanelWidth - 2f * Inset + 12f, 32f), new(0f, 1f));
        var button = Clicking(name.GameObject.AddComponent<Button>());
        button.TargetGraphic = name;
        button.Interactable = false;
        if (avatar.nameText is { } text)
        {
            text.Transform.SetParent(name.Transform);
            Place(text, new(0f, 0.5f), new(8f, 0f), new(160f, 30f), new(0f, 0.5f));
            text.FontSize = 22f;
            text.RaycastTarget = false;
        }
        var hint = Place(Label("Rename Hint", name.Transform, RenameHint, 18f, TextAlign.Right, Muted), new(1f, 0.5f), new(-8f, 0f), new(70f, 28f), new(1f, 0.5f));
        hint.RaycastTarget = false;

        if (avatar.Transform.Find("Class")?.GameObject.GetComponent<Text>() is { } className)
        {
            className.Transform.SetParent(rect);
            Place(className, new(0f, 1f), new(Inset, -42f), new(PanelWidth - 2f * Inset, 20f), new(0f, 1f));
        }

        foreach (var (bar, top) in new[] { (avatar.healthBar?.GameObject, -66f), (avatar.manaBar?.GameObject, -94f) })
        {
            if (bar?.Transform is not RectTransform barRect)
                continue;
            barRect.SetParent(rect);
            barRect.SetAnchors(new(0f, 1f), new(0f, 1f));
            barRect.Pivot = new(0f, 1f);
            barRect.AnchoredPosition = new Vector2(Inset, top);
        }

        var display = panel.GameObject.AddComponent<HideWhenHome>();
        display.nameButton = button;
        display.inputFieldProcessor = rename;
    }
}
