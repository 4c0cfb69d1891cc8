namespace Fivefold.Game.State;

/// <summary>An owned gem, or the content of a gear's gem slot: type <see cref="GemType.NONE"/> (or no record)
/// means no socket, <see cref="GemType.SOCKET"/> an empty socket, any other type a socketed gem. Compared by
/// identity.</summary>
public sealed partial class GemData
{
    public enum GemType
    {
        PATK = 0,
        MATK = 1,
        HEALTH = 2,
        MANA = 3,
        ACC = 4,
        EVA = 5,
        ARMOR = 6,
        MRES = 7,
        NONE = 8,
        SOCKET = 9,
    }

    /// <summary>Which gem picture: three per type, for levels 1–2, 3–4 and 5–6.</summary>
    public int spriteIndex;

    public GemType gemType = GemType.NONE;

    public int gemLevel = 1;

    /// <summary>No socket: type <see cref="GemType.NONE"/>, level 1, picture 0.</summary>
    public GemData()
    {
    }

    /// <summary>An empty socket when <paramref name="socket"/> is true, otherwise no socket.</summary>
    public GemData(bool socket) => gemType = socket ? GemType.SOCKET : GemType.NONE;

    /// <summary>A gem made from a template.</summary>
    public GemData(Gem gem)
    {
        gemType = gem.gemType;
        gemLevel = gem.gemLevel;
        spriteIndex = SpriteIndexOf(gemType, gemLevel);
    }

    /// <summary>The amount a socketed gem adds to its statistic; 0 for no socket, an empty socket or a level
    /// outside 1 to 6.</summary>
    public int GetBonusValue() => GemTable.BonusOf(gemType, gemLevel);

    /// <summary>The display name, such as "Bit of Ruby" or "Emerald Shard". Gems of the same name count as
    /// the same kind.</summary>
    public string GetName() => NameOf(gemType, gemLevel);

    public string GetDescription() => GemTable.DescriptionOf(gemType);

    /// <summary>The display name of a gem of this type and level.</summary>
    public static string NameOf(GemType type, int level) => GemTable.NameOf(type, level);

    /// <summary>The picture number of a gem of this type and level.</summary>
    public static int SpriteIndexOf(GemType type, int level) => (int)type * 3 + (level - 1) / 2;

    public override string ToString() => gemType is GemType.NONE or GemType.SOCKET ? gemType.ToString() : GetName();
}
