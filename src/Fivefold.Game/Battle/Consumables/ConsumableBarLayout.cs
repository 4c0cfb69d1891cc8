using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>Builds the battle bar for a raid scene: one slot per consumable kind, two rows of four in the top
/// left corner, where the sky is and no fighter stands. Each slot shows the consumable's picture dimmed, the bright picture filling back
/// clockwise while it cools down, the amount owned, its number key, and a golden outline while it can be used.</summary>
public static class ConsumableBarLayout
{
    public const float SlotSize = 84f;
    public const float Gap = 10f;
    public const float Padding = 10f;
    public const int Columns = 4;

    private static readonly Color ShadeColour = new(0.32f, 0.32f, 0.36f, 1f);
    private static readonly Color ReadyOutline = Palette.Gold;

    /// <summary>The bar under <paramref name="canvas"/>, its slots taking the consumables' kinds from their
    /// positions in <paramref name="consumables"/> (the catalogue's battle-bar order: healing potion first,
    /// scroll of resentment last). Entries past the eighth are left out. The scene may move the returned bar.</summary>
    public static ConsumableBar Create(Transform canvas, IReadOnlyList<Consumable> consumables)
    {
        var kinds = Enum.GetValues<ConsumableBarSlot.ConsumableType>();
        var slots = new (Consumable, ConsumableBarSlot.ConsumableType)[Math.Min(consumables.Count, kinds.Length)];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = (consumables[i], kinds[i]);
        return Create(canvas, slots);
    }

    /// <summary>The bar under <paramref name="canvas"/> with one slot per entry, in order: the template it uses
    /// and the effect it applies.</summary>
    public static ConsumableBar Create(Transform canvas, IReadOnlyList<(Consumable Template, ConsumableBarSlot.ConsumableType Type)> slots)
    {
        var template = new Template("Consumable Bar", parent => Build(parent, slots));
        return template.Instantiate<ConsumableBar>(canvas);
    }

    /// <summary>The bar's size in reference pixels for <paramref name="slotCount"/> slots.</summary>
    public static Vector2 BarSize(int slotCount)
    {
        var rows = (slotCount + Columns - 1) / Columns;
        var columns = Math.Min(slotCount, Columns);
        return new Vector2(
            2f * Padding + columns * SlotSize + Math.Max(0, columns - 1) * Gap,
            2f * Padding + rows * SlotSize + Math.Max(0, rows - 1) * Gap);
    }

    private static GameObject Build(Transform? parent, IReadOnlyList<(Consumable Template, ConsumableBarSlot.ConsumableType Type)> entries)
    {
        var count = entries.Count;
        var root = RectTransform.Create("Consumable Bar", parent);
        root.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        root.Pivot = new Vector2(0f, 1f);
        root.SizeDelta = BarSize(count);
        root.AnchoredPosition = new Vector2(24f, -24f);
        var panel = root.GameObject.AddComponent<Image>();
        panel.Color = Palette.PanelFill.WithAlpha(0.85f);
        root.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;

        var bar = root.GameObject.AddComponent<ConsumableBar>();
        var slots = new ConsumableBarSlot[count];
        for (var i = 0; i < count; i++)
            slots[i] = Slot(root, entries[i].Template, entries[i].Type, i);
        bar.slots = slots;
        return root.GameObject;
    }

    private static ConsumableBarSlot Slot(RectTransform bar, Consumable consumable, ConsumableBarSlot.ConsumableType type, int index)
    {
        var frame = Image.Create("Slot " + consumable.name, bar, Palette.PanelRaised);
        var rect = frame.RectTransform;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(SlotSize, SlotSize);
        rect.AnchoredPosition = new Vector2(
            Padding + index % Columns * (SlotSize + Gap),
            -(Padding + index / Columns * (SlotSize + Gap)));
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var outline = frame.GameObject.AddComponent<Outline>();
        outline.EffectColor = ReadyOutline;
        outline.EffectDistance = new Vector2(3f, 3f);

        var shade = Image.Create("Shade", rect, ShadeColour, consumable.sprite);
        shade.RaycastTarget = false;
        shade.PreserveAspect = true;
        shade.RectTransform.Stretch(6f);

        var overlay = Image.Create("Cooldown", rect, Color.White, consumable.sprite);
        overlay.RaycastTarget = false;
        overlay.PreserveAspect = true;
        overlay.FillMethod = FillMethod.Radial360;
        overlay.FillOrigin = FillOrigin.Top;
        overlay.RectTransform.Stretch(6f);

        var amount = Text.Create("Amount", rect, "", 26f, TextAlign.Right);
        amount.Color = Palette.Parchment;
        amount.Wrap = false;
        Corner(amount.RectTransform, new Vector2(1f, 0f), new Vector2(-6f, 4f));
        amount.GameObject.AddComponent<Outline>().EffectColor = Palette.Ink;

        var key = Text.Create("Key", rect, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 18f, TextAlign.Left);
        key.Color = Palette.Parchment.WithAlpha(0.7f);
        key.Wrap = false;
        Corner(key.RectTransform, new Vector2(0f, 1f), new Vector2(6f, -2f));

        var slot = frame.GameObject.AddComponent<ConsumableBarSlot>();
        slot.consumable = consumable;
        slot.type = type;
        slot.image = overlay;
        slot.amountText = amount;
        slot.button = button;
        slot.outline = outline;
        return slot;
    }

    // A small text box hanging from one corner of the slot.
    private static void Corner(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        rect.SetAnchors(corner, corner);
        rect.Pivot = corner;
        rect.SizeDelta = new Vector2(SlotSize - 12f, 28f);
        rect.AnchoredPosition = offset;
    }
}
