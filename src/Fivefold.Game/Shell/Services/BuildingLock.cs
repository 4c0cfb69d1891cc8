using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Shell.Services;

/// <summary>A panel's hold on the town-wide lock of the buildings: taking it locks the buildings, releasing it
/// puts the lock back as the panel found it, so a panel opened during a guided part (buildings already locked)
/// never unlocks them on closing. Panels may close in any order: one that closes while a later one still holds
/// hands what it found on to that one, so the last to close puts back what the first found.</summary>
public sealed class BuildingLock
{
    // The holds in the order they were taken.
    private static readonly List<BuildingLock> Held = [];

    private bool before;

    public bool IsHeld => Held.Contains(this);

    public void Take()
    {
        if (IsHeld)
            return;
        before = LevelManager.townBuildingsClickable;
        Held.Add(this);
        LevelManager.SetTownBuildingsClickable(false);
    }

    /// <summary>Forgets every hold (a new host starts with none).</summary>
    public static void ResetShared() => Held.Clear();

    public void Release()
    {
        var at = Held.IndexOf(this);
        if (at < 0)
            return;
        Held.RemoveAt(at);
        // The hold taken next found the lock as this one made it; what this one found is now that one's to put back.
        if (at < Held.Count)
            Held[at].before = before;
        else
            LevelManager.SetTownBuildingsClickable(before);
    }
}
