using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>The selected hero's eight equipment slots.</summary>
public sealed class GearEditor : Component
{
    public List<GearSlot> gearSlots = [];

    /// <summary>Clears every slot, serves the hero's class, then shows each worn piece in the first slot that
    /// takes it: rings by their recorded side, a ring without a side in the first free ring slot (its side is
    /// recorded then), every other piece by its type.</summary>
    public void LoadEquippedGearsToSlots(Player player)
    {
        foreach (var slot in gearSlots)
        {
            slot.EquipGearToSlot(null);
            slot.classType = player.classType;
        }
        var sideless = new List<GearData>();
        foreach (var piece in player.GetEquippedGear())
        {
            if (piece is null || piece.gearType == Gear.Type.NONE)
                continue;
            if (piece.gearType == Gear.Type.Ring)
            {
                if (piece.ringSlot == GearData.RingSlot.NONE)
                    sideless.Add(piece);
                else
                    SlotOf(piece.ringSlot == GearData.RingSlot.RIGHT ? GearSlot.Type.RightRing : GearSlot.Type.LeftRing)?.EquipGearToSlot(piece);
                continue;
            }
            gearSlots.FirstOrDefault(slot => slot.Matches(piece.gearType))?.EquipGearToSlot(piece);
        }
        foreach (var ring in sideless)
        {
            var free = gearSlots.FirstOrDefault(slot => slot.gearType is GearSlot.Type.LeftRing or GearSlot.Type.RightRing && slot.gear is null);
            if (free is null)
                continue;
            ring.ringSlot = free.gearType == GearSlot.Type.RightRing ? GearData.RingSlot.RIGHT : GearData.RingSlot.LEFT;
            free.EquipGearToSlot(ring);
        }
    }

    public GearSlot? SlotOf(GearSlot.Type type) => gearSlots.FirstOrDefault(slot => slot.gearType == type);
}
