using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The picture of a dropped piece of gear in the loot display: shows itself from the gear template
/// (its icon and its gem slots). The gear drop icon template carries one.</summary>
public interface IGearDropIcon
{
    void SetUi(Gear gear);
}
