using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>Saving a hero's gear and skills as a loadout and putting a loadout back on. Pieces are taken from the
/// hero or the bag through the same swap a drop makes (what a slot held goes back into the bag); a piece worn by
/// another hero or gone (melted) is skipped and named.</summary>
public static class LoadoutPresets
{
    /// <summary>Remembers what <paramref name="hero"/> wears and uses as loadout <paramref name="index"/>.</summary>
    public static Loadout Save(LoadoutFile file, Player hero, int index)
    {
        var loadout = new Loadout
        {
            gear = [.. hero.GetEquippedGear().Where(piece => piece is { gearType: not Gear.Type.NONE }).Select(SavedPiece.Of)],
        };
        var skills = DataCollector.GetActiveSkills(hero.classType)!.Concat(DataCollector.GetPassiveSkills(hero.classType)!).ToList();
        for (var i = 0; i < loadout.skills.Length && i < skills.Count; i++)
            loadout.skills[i] = skills[i]?.listIndex ?? -1;
        file.Of(hero.classType)[index] = loadout;
        file.Save();
        return loadout;
    }

    /// <summary>Puts loadout <paramref name="index"/> on <paramref name="hero"/> and says what it could not.</summary>
    public static string Equip(LoadoutFile file, Player hero, int index)
    {
        if (file.Of(hero.classType)[index] is not { } loadout)
            return "Loadout " + (index + 1) + " is empty";
        var notes = new List<string>();
        var gone = 0;
        foreach (var saved in loadout.gear)
        {
            if (hero.GetEquippedGear().Any(saved.Is))
                continue;
            if (DataCollector.GetGearInInv().FirstOrDefault(saved.Is) is { } inBag)
            {
                Wear(hero, inBag, saved.ringSlot);
                continue;
            }
            if (WornByOther(hero, saved) is { } other)
                notes.Add($"{saved.name} is worn by {other.GetRaiderName()}");
            else
                gone++;
        }
        var skillsGone = 0;
        for (var slot = 0; slot < loadout.skills.Length; slot++)
        {
            var wanted = loadout.skills[slot];
            if (wanted < 0 || SkillAt(hero, slot)?.listIndex == wanted)
                continue;
            var inBag = DataCollector.GetSkillsInInv().FirstOrDefault(skill => skill.listIndex == wanted);
            if (inBag is null)
            {
                skillsGone++;
                continue;
            }
            var previous = SkillAt(hero, slot);
            DataCollector.AddPlayerSkill(hero.classType, inBag, slot);
            DataCollector.RemoveSkill(inBag);
            if (previous is not null)
                DataCollector.AddSkill(previous);
        }
        if (gone > 0)
            notes.Add(gone == 1 ? "1 piece is gone" : gone + " pieces are gone");
        if (skillsGone > 0)
            notes.Add(skillsGone == 1 ? "1 skill is gone" : skillsGone + " skills are gone");
        return notes.Count == 0 ? "Loadout " + (index + 1) + " equipped" : string.Join(". ", notes);
    }

    // The swap a drop makes: what the piece's slot holds goes back to the bag, the piece comes out of it.
    private static void Wear(Player hero, GearData piece, GearData.RingSlot side)
    {
        var worn = hero.GetEquippedGear();
        GearData? previous;
        if (piece.gearType == Gear.Type.Ring)
        {
            var ringSide = side == GearData.RingSlot.RIGHT ? GearData.RingSlot.RIGHT : GearData.RingSlot.LEFT;
            previous = worn.FirstOrDefault(ring => ring.gearType == Gear.Type.Ring && ring.ringSlot == ringSide);
            piece.ringSlot = ringSide;
        }
        else
            previous = worn.FirstOrDefault(other => other.gearType == piece.gearType);
        ItemSlot.ReplaceGearIfExists(piece, previous);
    }

    private static Player? WornByOther(Player hero, SavedPiece saved)
    {
        foreach (var other in PersistentPlayers.Current?.GetPlayers() ?? [])
        {
            if (other != hero && other.GetEquippedGear().Any(saved.Is))
                return other;
        }
        return null;
    }

    private static Skill? SkillAt(Player hero, int slot) =>
        slot < 4 ? DataCollector.GetActiveSkills(hero.classType)?[slot] : DataCollector.GetPassiveSkills(hero.classType)?[slot - 4];
}
