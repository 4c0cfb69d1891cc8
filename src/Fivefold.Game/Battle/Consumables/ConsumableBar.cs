using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>The battle bar: its slots in order. On the desktop the number keys 1 to 8 use the slot of that
/// number, as a tap on it would.</summary>
public sealed class ConsumableBar : Component
{
    public ConsumableBarSlot[] slots = [];

    protected override void Update()
    {
        var typed = Input.TypedText;
        foreach (var c in typed)
        {
            var index = c - '1';
            if (index >= 0 && index < slots.Length && slots[index] is { IsDestroyed: false } slot && slot.button?.IsInteractable() != false)
                slot.MouseClick();
        }
    }

    /// <summary>The slot that applies <paramref name="type"/>, or null when the bar has none.</summary>
    public ConsumableBarSlot? GetSlot(ConsumableBarSlot.ConsumableType type) => Array.Find(slots, s => s.type == type);
}
