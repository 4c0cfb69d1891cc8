using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell;

/// <summary>The back key as the screens share it: each press is taken by one screen only, so a panel that closes
/// itself on a press does not also let the screen beneath react to the same press. The key does nothing while
/// the store's <c>disableEscape</c> is set.</summary>
public static class BackKey
{
    private static int takenFrame = -1;

    /// <summary>Something shown above every screen (an open preview card) that answers the key before any screen
    /// does: when it returns true it has taken the press, and no screen sees it.</summary>
    public static Func<bool>? First { get; set; }

    /// <summary>True, once per press, when the back key was pressed this frame and escape is allowed.</summary>
    public static bool TryTake()
    {
        if (!Input.BackKeyPressed || DataCollector.disableEscape || takenFrame == Time.FrameCount)
            return false;
        takenFrame = Time.FrameCount;
        return First?.Invoke() != true;
    }
}
