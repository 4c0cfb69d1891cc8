/*
 * Works out what a gem does and is called from just its type and level. GemData calls in here for
 * its bonus, name and description, and the Gem template reaches the name through GemData. Nothing
 * is kept between calls, and the type and level are not stored here. The no-socket and
 * empty-socket types fall to the last arm of each type switch, giving 0 or an empty text rather
 * than an exception.
 */
namespace Fivefold.Game.State;

/// <summary>The fixed bonuses, names and descriptions of the eight kinds of gem.</summary>
internal static class GemTable
{
    /// <summary>
    /// Entry 0 is level 1, as in the four tables below; each needs six entries, because BonusOf
    /// lets levels 1 to 6 through to the index.
    /// </summary>
    private static readonly int[] AttackAndDefenceBonus = [20, 50, 100, 170, 260, 350];
    private static readonly int[] HealthBonus = [40, 90, 160, 250, 360, 490];
    private static readonly int[] ManaBonus = [10, 20, 35, 55, 80, 110];
    private static readonly int[] AccuracyBonus = [30, 70, 140, 240, 370, 530];
    private static readonly int[] EvasionBonus = [10, 20, 40, 70, 110, 160];

    public static int BonusOf(GemData.GemType type, int level)
    {
        // Must come before the lookup, since level 0 would index -1 and level 7 would index 6,
        // both outside the tables.
        if (level is < 1 or > 6)
            return 0;
        var table = type switch
        {
            GemData.GemType.PATK or GemData.GemType.MATK or GemData.GemType.ARMOR or GemData.GemType.MRES => AttackAndDefenceBonus,
            GemData.GemType.HEALTH => HealthBonus,
            GemData.GemType.MANA => ManaBonus,
            GemData.GemType.ACC => AccuracyBonus,
            GemData.GemType.EVA => EvasionBonus,
            _ => null,
        };
        // HEALTH at level 3 reads HealthBonus[2], which is 160. A type without a table leaves null
        // here and yields 0.
        return table?[level - 1] ?? 0;
    }

    /// <summary>
    /// PATK at level 3 gives "Ruby Shard"; at level 7 it gives plain "Ruby". Since gems of the same
    /// name count as the same kind, each stone and level pattern must stay distinct.
    /// </summary>
    public static string NameOf(GemData.GemType type, int level)
    {
        var stone = StoneOf(type);
        return level switch
        {
            1 => "Bit of " + stone,
            2 => "Piece of " + stone,
            3 => stone + " Shard",
            4 => "Chunk of " + stone,
            5 => "Refined " + stone,
            6 => "Polished " + stone,
            _ => stone,
        };
    }

    private static string StoneOf(GemData.GemType type) => type switch
    {
        GemData.GemType.PATK => "Ruby",
        GemData.GemType.MATK => "Sapphire",
        GemData.GemType.HEALTH => "Amethyst",
        GemData.GemType.MANA => "Apatite",
        GemData.GemType.ACC => "Emerald",
        GemData.GemType.EVA => "Amber",
        GemData.GemType.ARMOR => "Beryl",
        GemData.GemType.MRES => "Diamond",
        _ => "",
    };

    public static string DescriptionOf(GemData.GemType type) => type switch
    {
        GemData.GemType.PATK => "A blood-red colored corundum mineral that enhances physical attack.",
        GemData.GemType.MATK => "A dark-blue colored corundum mineral that enhances magical attack.",
        GemData.GemType.HEALTH => "A purple variety of quartz that increases health.",
        GemData.GemType.MANA => "A phosphate mineral that increases mana.",
        GemData.GemType.ACC => "A green-colored form of beryl that enhances accuracy.",
        GemData.GemType.EVA => "A fossilized tree resin that enhances evasion.",
        GemData.GemType.ARMOR => "A gold-colored mineral that enhances armor.",
        GemData.GemType.MRES => "A very solid form of carbon that enhances magic resistance.",
        _ => "",
    };
}
