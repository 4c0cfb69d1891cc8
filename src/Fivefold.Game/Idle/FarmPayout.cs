using Fivefold.Game.State;

namespace Fivefold.Game.Idle;

/// <summary>What one collection (or one time-warp ticket) paid: the minutes counted and the experience, gold and
/// items they brought.</summary>
public sealed record FarmPayout(FarmZone Zone, long Minutes, int Exp, int Gold, IReadOnlyList<(Item Item, int Count)> Items)
{
    /// <summary>The time label, "2 h 5 min".</summary>
    public string TimeText => FarmLootManager.TimeLabel(Minutes);

    /// <summary>The reward label, "22 Exp \n12k Gold".</summary>
    public string RewardText => FarmLootManager.RewardLabel(Exp, Gold);

    /// <summary>How many of <paramref name="item"/> were paid: 0 for an item the zone does not have or did not drop.
    /// </summary>
    public int CountOf(Item? item) => item is null ? 0 : Items.FirstOrDefault(entry => entry.Item == item).Count;
}
