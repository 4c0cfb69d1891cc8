using System.Globalization;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The words on the preview cards, exactly as the cards show them. Numbers are written in the invariant
/// culture, so a player's decimal comma never changes "1.5s".</summary>
public static class PreviewTexts
{
    public const string Active = "Active";
    public const string Passive = "Passive";
    public const string Socket = "<Socket>";

    /// <summary>"T3 Iron Ring".</summary>
    public static string GearTitle(GearData gear) =>
        string.Create(CultureInfo.InvariantCulture, $"T{gear.tier} {gear.name}");

    /// <summary>The title's colour for a rarity; white for anything unknown.</summary>
    public static Color RarityColor(Gear.Rarity rarity) => rarity switch
    {
        Gear.Rarity.Common => Palette.Common,
        Gear.Rarity.Uncommon => Palette.Uncommon,
        Gear.Rarity.Rare => Palette.Rare,
        Gear.Rarity.Legendary => Palette.Legendary,
        Gear.Rarity.Mythical => Palette.Mythical,
        _ => Color.White,
    };

    /// <summary>"Warrior, Mage".</summary>
    public static string Classes(IEnumerable<Player.ClassType> classes) => string.Join(", ", classes);

    /// <summary>One line per statistic that is not 0, in the card's order, each ending in a line break.</summary>
    public static string Statistics(GearData gear)
    {
        var text = new StringBuilder();
        Line(text, gear.physicalAttack, " P. ATK \n");
        Line(text, gear.magicalAttack, " M. ATK \n");
        Line(text, gear.critChance, "% CRIT \n");
        Line(text, gear.critDamage, gear.critDamage > 0 ? "% CRIT DMG \n" : "% CRIT DMG\n");
        Line(text, gear.accuracy, " ACC \n");
        Line(text, gear.attackSpeed, "% ATK SPD \n");
        Line(text, gear.health, " HEALTH \n");
        Line(text, gear.mana, " MANA \n");
        Line(text, gear.armor, " ARMOR \n");
        Line(text, gear.magicResist, " MAG RES \n");
        Line(text, gear.evasion, " EVA \n");
        Line(text, gear.movementSpeed, "% MOVE SPD \n");
        Line(text, gear.damageReduction, "% DMG RED \n");
        return text.ToString();
    }

    /// <summary>The two gem slots: nothing for no socket, "&lt;Socket&gt;" for an empty one, else the gem's bonus;
    /// the second slot after a line break.</summary>
    public static string Gems(GearData gear) => Slot(gear.firstGemSlot) + (Slot(gear.secondGemSlot) is { Length: > 0 } second ? "\n" + second : "");

    /// <summary>"+ 12 PATK".</summary>
    public static string GemBonus(GemData gem) =>
        string.Create(CultureInfo.InvariantCulture, $"+ {gem.GetBonusValue()} {gem.gemType}");

    public static string Kind(Skill skill) => skill.isActive ? Active : Passive;

    /// <summary>"Cost: 12MP" for an active skill, empty for a passive one.</summary>
    public static string Cost(Skill skill) =>
        skill.isActive ? string.Create(CultureInfo.InvariantCulture, $"Cost: {skill.MP_cost}MP") : "";

    /// <summary>"Cooldown: 1.5s" for an active skill, empty for a passive one.</summary>
    public static string Cooldown(Skill skill) =>
        skill.isActive ? string.Create(CultureInfo.InvariantCulture, $"Cooldown: {skill.cooldown}s") : "";

    private static string Slot(GemData? gem) => gem?.gemType switch
    {
        null or GemData.GemType.NONE => "",
        GemData.GemType.SOCKET => Socket,
        _ => GemBonus(gem),
    };

    private static void Line(StringBuilder text, int value, string suffix)
    {
        if (value == 0)
            return;
        text.Append(value > 0 ? "+ " : "- ").Append(Math.Abs((long)value).ToString(CultureInfo.InvariantCulture)).Append(suffix);
    }
}
