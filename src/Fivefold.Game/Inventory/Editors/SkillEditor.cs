/*
 * Refreshes the skill slots for one hero: each child slot, hidden ones included, takes the
 * player's class and then reloads its own skill from the store.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Inventory;

/// <summary>The selected hero's eight skill slots, its children.</summary>
public sealed class SkillEditor : Component
{
    public List<SkillSlot> Slots => GameObject.GetComponentsInChildren<SkillSlot>(includeInactive: true);

    public void LoadEquippedSkills(Player player)
    {
        foreach (var slot in Slots)
        {
            slot.classType = player.classType;
            slot.EquipSkills(player);
        }
    }
}
