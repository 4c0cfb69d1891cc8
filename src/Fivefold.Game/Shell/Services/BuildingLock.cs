using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Shell.Services;

/// <summary>A panel's hold on the town-wide lock of the buildings: taking it locks the buildings, releasing it
/// puts the lock back as the panel found it, so a panel opened during a guided part (buildings already locked)
/// never unlocks them on closing.</summary>
public sealed class BuildingLock
{
    private bool? before;

    public bool IsHeld => before is not null;

    public void Take()
    {
        if (before is not null)
            return;
        before = LevelManager.townBuildingsClickable;
        LevelManager.SetTownBuildingsClickable(false);
    }

    public void Release()
    {
        if (before is not { } clickable)
            return;
        before = null;
        LevelManager.SetTownBuildingsClickable(clickable);
    }
}
