/*
 * Keeps the per-hero part of the store: names, soul upgrade levels with their multipliers, worn
 * gear and skill loadouts. Operations that take a class go through GearOf or SkillsOf, which pick
 * the hero's list or give null, and that null turns the call into a no-op or a null result. Gear
 * getters hand out the stored list itself, while skill getters hand out copies of half a loadout.
 * Nothing here saves, so a change reaches the file only with a later SaveToFile.
 */
using Fivefold.Game.Heroes;

namespace Fivefold.Game.State;

// Names, soul upgrades, and what each hero wears. Operations that take a class do nothing for Any or any other
// value that is not one of the five heroes.
public static partial class DataCollector
{
    public static string GetWarriorName() => warriorName;

    public static string GetArcherName() => archerName;

    public static string GetMageName() => mageName;

    public static string GetPriestName() => priestName;

    public static string GetAssassinName() => assassinName;

    public static void SetWarriorName(string newName) => warriorName = newName;

    public static void SetArcherName(string newName) => archerName = newName;

    public static void SetMageName(string newName) => mageName = newName;

    public static void SetPriestName(string newName) => priestName = newName;

    public static void SetAssassinName(string newName) => assassinName = newName;

    public static int GetSoulLevel(int index) => soulUpgradeLevels[index];

    /// <summary>
    /// Raises only the level; the multiplier stays as it is until SetSoulMultiplier is called for
    /// the same index (0 to 5). Levels start at 1, so achievement 3 subtracts SoulUpgradeCount from
    /// their sum: after three upgrades the sum is 9, and 9 - 6 = 3.
    /// </summary>
    public static void UpgradeSoulLevel(int index) => soulUpgradeLevels[index]++;

    public static void SetSoulMultiplier(int index, double multiplier) => soulMultipliers[index] = multiplier;

    /// <summary>
    /// AddExp adds its amount as given, without this factor.
    /// </summary>
    public static double GetExpBoost() => soulMultipliers[0];

    public static double GetHPBoost() => soulMultipliers[1];

    public static double GetAtkBoost() => soulMultipliers[2];

    public static double GetMoveSpeedBoost() => soulMultipliers[3];

    public static double GetDropRateBoost() => soulMultipliers[4];

    public static double GetSandbagTimerBoost() => soulMultipliers[5];

    public static void AddPlayerGear(Player.ClassType classType, GearData gear) => GearOf(classType)?.Add(gear);

    public static void RemovePlayerGear(Player.ClassType classType, GearData gear)
    {
        if (GearOf(classType) is { } list)
            RemoveByIdentity(list, gear);
    }

    /// <summary>
    /// This is the live list, so edits to it change what the hero wears. Loading and resetting put
    /// another list in the field, so a reference kept across either no longer follows the store.
    /// </summary>
    public static List<GearData> GetWarriorGear() => warriorGear;

    public static List<GearData> GetArcherGear() => archerGear;

    public static List<GearData> GetAssassinGear() => assassinGear;

    public static List<GearData> GetMageGear() => mageGear;

    public static List<GearData> GetPriestGear() => priestGear;

    /// <summary>Puts <paramref name="skill"/> into slot <paramref name="listIndex"/> (0 to 7) of the hero's
    /// loadout, replacing what was there; null empties the slot.</summary>
    public static void AddPlayerSkill(Player.ClassType classType, Skill? skill, int listIndex)
    {
        // Only a hero's loadout is indexed: slot 8 throws for a hero but is ignored for Any.
        if (SkillsOf(classType) is { } loadout)
            loadout[listIndex] = skill;
    }

    /// <summary>A new list of the hero's slots 0 to 3, empty slots included; null for a class that is not a
    /// hero.</summary>
    public static List<Skill?>? GetActiveSkills(Player.ClassType classType) => SkillsOf(classType)?.GetRange(0, 4);

    /// <summary>A new list of the hero's slots 4 to 7, empty slots included; null for a class that is not a
    /// hero.</summary>
    public static List<Skill?>? GetPassiveSkills(Player.ClassType classType) => SkillsOf(classType)?.GetRange(4, 4);

    /// <summary>
    /// Copies the slots, so writing to the result leaves the loadout alone; AddPlayerSkill is the
    /// way to change a slot.
    /// </summary>
    public static List<Skill?> GetWarriorActiveSkills() => warriorSkills.GetRange(0, 4);

    public static List<Skill?> GetAssassinActiveSkills() => assassinSkills.GetRange(0, 4);

    public static List<Skill?> GetMageActiveSkills() => mageSkills.GetRange(0, 4);

    public static List<Skill?> GetArcherActiveSkills() => archerSkills.GetRange(0, 4);

    public static List<Skill?> GetPriestActiveSkills() => priestSkills.GetRange(0, 4);

    /// <summary>
    /// The second argument of GetRange is a count, not an end index: four entries from 4 are slots
    /// 4 to 7.
    /// </summary>
    public static List<Skill?> GetWarriorPassiveSkills() => warriorSkills.GetRange(4, 4);

    public static List<Skill?> GetAssassinPassiveSkills() => assassinSkills.GetRange(4, 4);

    public static List<Skill?> GetMagePassiveSkills() => mageSkills.GetRange(4, 4);

    public static List<Skill?> GetArcherPassiveSkills() => archerSkills.GetRange(4, 4);

    public static List<Skill?> GetPriestPassiveSkills() => priestSkills.GetRange(4, 4);

    private static List<GearData>? GearOf(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => warriorGear,
        Player.ClassType.Assassin => assassinGear,
        Player.ClassType.Mage => mageGear,
        Player.ClassType.Priest => priestGear,
        Player.ClassType.Archer => archerGear,
        _ => null,
    };

    private static List<Skill?>? SkillsOf(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => warriorSkills,
        Player.ClassType.Assassin => assassinSkills,
        Player.ClassType.Mage => mageSkills,
        Player.ClassType.Priest => priestSkills,
        Player.ClassType.Archer => archerSkills,
        _ => null,
    };

    private static void RemoveByIdentity<T>(List<T> list, T record)
        where T : class
    {
        // Compares references, so an equal-looking copy does not match and the caller must pass
        // the stored object. No match gives -1 and leaves the list unchanged.
        var index = list.FindIndex(entry => ReferenceEquals(entry, record));
        if (index >= 0)
            list.RemoveAt(index);
    }
}
