using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell;

/// <summary>The back key as the screens share it: each press is taken by one screen only, so a panel that closes
/// itself on a press does not also let the screen beneath react to the same press. The key does nothing while
/// the store's <c>disableEscape</c> is set. Things shown above every screen (an open preview card, a
/// confirmation dialog) answer a press before any screen does, the highest first.</summary>
public static class BackKey
{
    private static readonly List<(int Order, Func<bool> Answer)> Above = [];
    private static int takenFrame = -1;

    /// <summary>True, once per press, when the back key was pressed this frame, escape is allowed and nothing
    /// above the screens took the press.</summary>
    public static bool TryTake()
    {
        if (!Input.BackKeyPressed || DataCollector.disableEscape || takenFrame == Time.FrameCount)
            return false;
        takenFrame = Time.FrameCount;
        foreach (var (_, answer) in Above.ToArray())
        {
            if (answer())
                return false;
        }
        return true;
    }

    /// <summary>Lets <paramref name="answer"/> hear each press before the screens, in the order of
    /// <paramref name="order"/> (a canvas's sort order; the highest is asked first). It returns true when it
    /// took the press.</summary>
    public static void AnswerAbove(int order, Func<bool> answer)
    {
        StopAnswering(answer);
        var at = Above.FindIndex(entry => entry.Order < order);
        Above.Insert(at < 0 ? Above.Count : at, (order, answer));
    }

    public static void StopAnswering(Func<bool> answer) => Above.RemoveAll(entry => entry.Answer == answer);

    /// <summary>Forgets what answered above the screens and which frame took the key (frames count from 0 again
    /// on a new host).</summary>
    public static void ResetShared()
    {
        Above.Clear();
        takenFrame = -1;
    }
}
