using Fivefold.Engine;
using Fivefold.Game.Inventory;

namespace Fivefold.Game.Tutorial;

/// <summary>Finds what a task names in the loaded scene: an object path from a root ("Canvas/Panel/Button"),
/// shown or not, and the bag cell a drag task hooks.</summary>
public static class TutorialTargets
{
    public static GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Scenes.ActiveScene.GetRootObjects())
        {
            if (root.IsDestroyed || root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            if (root.Transform.Find(path[(slash + 1)..]) is { } found)
                return found.GameObject;
        }
        return null;
    }

    /// <summary>The first bag cell in sight whose piece or skill the selected hero can take, else the first cell
    /// holding anything, so a drag task never frames a piece that no slot would accept.</summary>
    public static ItemSlot? FirstFittingSlot()
    {
        if (InventoryManager.instance is not { } manager)
            return null;
        var gearSlots = GameObject.FindObjectsOfType<GearSlot>();
        var skillSlots = GameObject.FindObjectsOfType<SkillSlot>();
        ItemSlot? any = null;
        foreach (var slot in manager.sortedItemSlots)
        {
            if (!slot.GameObject.ActiveInHierarchy)
                continue;
            if (slot.gear is { gearType: not State.Gear.Type.NONE } gear)
            {
                any ??= slot;
                if (gearSlots.Any(s => s.Takes(gear)))
                    return slot;
            }
            else if (slot.skill is { } skill)
            {
                any ??= slot;
                if (skillSlots.Any(s => s.GameObject.ActiveInHierarchy && s.Takes(skill)))
                    return slot;
            }
        }
        return any;
    }
}
