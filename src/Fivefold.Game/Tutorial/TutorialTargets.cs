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

    /// <summary>Each task of <paramref name="scene"/> whose target path finds nothing in the loaded scene, named by
    /// its part and place.</summary>
    public static List<string> Unresolved(IEnumerable<TutorialTaskList> parts, string scene)
    {
        var problems = new List<string>();
        foreach (var part in parts)
        {
            for (var i = 0; i < part.tutorialTasks.Count; i++)
            {
                var target = part.tutorialTasks[i].clickTarget;
                if (target.Length > 0 && target is not TutorialTask.KnightTarget and not TutorialTask.ItemSlotTarget && Find(target) is null)
                    problems.Add($"{TutorialScript.FileName}: \"{scene}\" part {part.tutorialPartNumber} task {i}: target \"{target}\" is not in the scene");
            }
        }
        return problems;
    }

    /// <summary>The selected hero's slot that would take what <paramref name="cell"/> holds, where the drop goes.
    /// </summary>
    public static GameObject? SlotTaking(ItemSlot? cell)
    {
        if (cell?.gear is { gearType: not State.Gear.Type.NONE } gear)
            return GameObject.FindObjectsOfType<GearSlot>().FirstOrDefault(s => s.Takes(gear))?.GameObject;
        if (cell?.skill is { } skill)
            return GameObject.FindObjectsOfType<SkillSlot>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy && s.Takes(skill))?.GameObject;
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
