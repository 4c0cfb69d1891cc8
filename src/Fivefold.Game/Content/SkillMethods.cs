using Fivefold.Game.Heroes;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Content;

/// <summary>The effects the battle code knows, by <c>methodName</c>, with the classes that can use each: an
/// active skill is called as its name plus the caster's class suffix, so a class without that operation would
/// cast nothing; a passive in a class it does not list does nothing.</summary>
internal static class SkillMethods
{
    public static readonly IReadOnlyDictionary<string, Player.ClassType[]> Active = new Dictionary<string, Player.ClassType[]>
    {
        ["_01Roar"] = [Warrior, Assassin],
        ["_02FireBall"] = [Mage],
        ["_03HeavyBlow"] = [Warrior],
        ["_04ChargedBolt"] = [Mage, Priest],
        ["_05StoneSkin"] = [Warrior, Assassin],
        ["_06AcidRain"] = [Archer],
        ["_07Temper"] = [Priest],
        ["_08TimeBomb"] = [Archer],
        ["_09BloodMissiles"] = [Mage],
        ["_10TripleShot"] = [Archer],
        ["_11Hurricane"] = [Mage, Priest],
        ["_12Hemorrhage"] = [Warrior],
        ["_13DeepWound"] = [Assassin],
        ["_14Flurry"] = [Assassin, Archer],
        ["_15DivinePiercer"] = [Archer],
        ["_16Heal"] = [Priest],
        ["_17MassHeal"] = [Priest],
        ["_18CrossSlash"] = [Assassin],
        ["_19Earthquake"] = [Warrior],
        ["_20Frostbite"] = [Mage],
        ["_21SoulRecovery"] = [Priest],
        ["_22HuntersMark"] = [Archer],
        ["_23Bulwark"] = [Warrior, Priest],
        ["_24FlameArrow"] = [Archer],
        ["_25SuperChargedBolt"] = [Mage, Priest],
        ["_26Silence"] = [Priest],
    };

    public static readonly IReadOnlyDictionary<string, Player.ClassType[]> Passive = new Dictionary<string, Player.ClassType[]>
    {
        ["AlphaRaider"] = [Warrior, Assassin],
        ["Attunement"] = [Warrior, Archer, Assassin],
        ["BlessingOfAgony"] = [Warrior, Assassin, Priest],
        ["BloodPact"] = [Mage],
        ["CombatAnalysis"] = [Assassin, Archer],
        ["CriticalHeal"] = [Priest],
        ["DarkOrbs"] = [Mage],
        ["Energized"] = [Mage, Archer],
        ["EtherAbsorption"] = [Mage, Priest, Archer],
        ["ExecutionersMark"] = [Assassin, Warrior],
        ["MagicArrow"] = [Archer],
        ["ManaMastery"] = [Mage, Priest],
        ["MaximumPower"] = [Warrior, Assassin, Archer],
        ["Pyromancy"] = [Mage],
        ["SavingGrace"] = [Mage, Warrior],
        ["WeaknessExploit"] = [Assassin],
    };
}
