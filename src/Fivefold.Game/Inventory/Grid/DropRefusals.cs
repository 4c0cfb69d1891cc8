/*
 * Words the notice for a failed drop. ItemSlot asks for it only after a slot's Takes has returned
 * false, so each message tests the type or kind first and otherwise puts the refusal down to the
 * hero's class.
 */
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>Why a slot refused what was dropped on it, in the player's words.</summary>
public static class DropRefusals
{
    public static string Gear(GearData piece, GearSlot slot) =>
        !slot.Matches(piece.gearType) ? $"{piece.name} does not go in the {SlotName(slot.gearType)} slot"
        : $"{Article(slot.classType.ToString())} {slot.classType} cannot wear {piece.name}";

    public static string Skill(Skill skill, SkillSlot slot) =>
        skill.isActive != slot.isActive ? (skill.isActive ? "Active skills go in the upper row" : "Passive skills go in the lower row")
        : $"{Article(slot.classType.ToString())} {slot.classType} cannot use {skill.name}";

    public static string SlotName(GearSlot.Type type) => type switch
    {
        GearSlot.Type.LeftRing => "left ring",
        GearSlot.Type.RightRing => "right ring",
        _ => type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Only a capital first letter counts as a vowel, and an empty word would throw.
    /// </summary>
    private static string Article(string word) => "AEIOU".Contains(word[0]) ? "An" : "A";
}
