using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The bag holds at most 52 pieces of gear and 52 skills, and a raid may add loot, so raids start only
/// while both lists have at most 51 entries.</summary>
public static class BagLimit
{
    /// <summary>The most gear pieces, and separately skills, with which a raid may still start.</summary>
    public const int MostToStartRaid = 51;

    /// <summary>True while a raid may start: neither list is above <see cref="MostToStartRaid"/>.</summary>
    public static bool HasRoomForRaid() =>
        DataCollector.GetGearInInv().Count <= MostToStartRaid && DataCollector.GetSkillsInInv().Count <= MostToStartRaid;
}
