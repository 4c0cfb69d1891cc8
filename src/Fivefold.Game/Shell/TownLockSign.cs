using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Shell;

/// <summary>Shows a building's name sign only while the town's buildings take taps, so the sign never peeks out
/// from under a panel opened over the town.</summary>
public sealed class TownLockSign : Component
{
    public GameObject? sign;

    protected override void LateUpdate()
    {
        if (sign is not null && sign.ActiveSelf != LevelManager.townBuildingsClickable)
            sign.SetActive(LevelManager.townBuildingsClickable);
    }
}
