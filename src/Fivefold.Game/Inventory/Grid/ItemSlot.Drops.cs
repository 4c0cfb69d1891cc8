using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

// Where a released picture goes: the first slot of the selected hero closer than DropDistance that takes it.
public sealed partial class ItemSlot
{
    /// <summary>How near (reference pixels) a released picture must lie to a slot's centre.</summary>
    public const float DropDistance = 100f;

    private static List<GearSlot> gearSlots = [];
    private static List<SkillSlot> skillSlots = [];

    /// <summary>Forgets the slots, manager and preview area found in an earlier scene.</summary>
    public static void ForgetScene()
    {
        gearSlots = [];
        skillSlots = [];
        inventoryManager = null;
        previewParent = null;
    }

    /// <summary>Offers the dragged piece to the hero's equipment slots; true when one took it.</summary>
    public bool CheckForGearSlot()
    {
        if (!beingDragged || dragged is null || gear is null)
            return false;
        if (gearSlots.Count == 0 || gearSlots[0].IsDestroyed)
            gearSlots = GameObject.FindObjectsOfType<GearSlot>();
        string? refusal = null;
        foreach (var slot in gearSlots)
        {
            if (System.Numerics.Vector2.Distance(slot.RectTransform.ScreenRect.Center, DropPoint) >= DropDistance)
                continue;
            if (slot.Takes(gear))
            {
                EquipGear(slot);
                return true;
            }
            refusal ??= DropRefusals.Gear(gear, slot);
        }
        if (refusal is not null)
            Manager()?.Notice(refusal);
        return false;
    }

    /// <summary>Offers the dragged skill to the hero's skill slots; true when one took it.</summary>
    public bool CheckForSkillSlot()
    {
        if (!beingDragged || dragged is null || skill is null)
            return false;
        if (skillSlots.Count == 0 || skillSlots[0].IsDestroyed)
            skillSlots = GameObject.FindObjectsOfType<SkillSlot>();
        string? refusal = null;
        foreach (var slot in skillSlots)
        {
            if (System.Numerics.Vector2.Distance(slot.RectTransform.ScreenRect.Center, DropPoint) >= DropDistance)
                continue;
            if (slot.Takes(skill))
            {
                EquipSkill(slot);
                return true;
            }
            refusal ??= DropRefusals.Skill(skill, slot);
        }
        if (refusal is not null)
            Manager()?.Notice(refusal);
        return false;
    }

    /// <summary>Puts the dragged piece on the selected hero in <paramref name="slot"/>; what the slot held goes
    /// back into the bag.</summary>
    public void EquipGear(GearSlot slot)
    {
        OnDragFailed = null;
        var hook = GearEquipped;
        GearEquipped = null;
        hook?.Invoke();
        var piece = gear!;
        var previous = slot.gear;
        slot.EquipGearToSlot(piece);
        if (piece.gearType == Gear.Type.Ring)
            piece.ringSlot = slot.gearType == GearSlot.Type.RightRing ? GearData.RingSlot.RIGHT : GearData.RingSlot.LEFT;
        EndDrag();
        ReplaceGearIfExists(piece, previous);
        if (Selected is { } hero)
            Avatar.RefreshBodyOf(hero);
    }

    /// <summary>Swaps <paramref name="previous"/> for <paramref name="piece"/> on the selected hero: the old piece
    /// back into the bag, the new one out of it, the gear tab refilled.</summary>
    public static void ReplaceGearIfExists(GearData piece, GearData? previous)
    {
        Selected?.EquipAndReplaceGear(piece, previous);
        if (previous is { gearType: not Gear.Type.NONE })
        {
            previous.ringSlot = GearData.RingSlot.NONE;
            DataCollector.AddGear(previous);
        }
        if (Manager() is { } manager)
            manager.RemoveGearFromList(piece);
        else
            DataCollector.RemoveGear(piece);
    }

    /// <summary>Puts the dragged skill in <paramref name="slot"/>; what it held goes back into the bag.</summary>
    public void EquipSkill(SkillSlot slot)
    {
        OnDragFailed = null;
        var hook = SkillEquipped;
        SkillEquipped = null;
        hook?.Invoke();
        ReplaceSkillIfExists(slot, skill!);
        EndDrag();
    }

    public static void ReplaceSkillIfExists(SkillSlot slot, Skill skill)
    {
        var previous = slot.skill;
        slot.Show(skill);
        if (Selected is { } hero)
            DataCollector.AddPlayerSkill(hero.classType, skill, slot.slotNumber);
        if (previous is not null)
            DataCollector.AddSkill(previous);
        if (Manager() is { } manager)
            manager.RemoveSkillFromList(skill);
        else
            DataCollector.RemoveSkill(skill);
    }
}
