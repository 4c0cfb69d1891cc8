using System.Globalization;
using System.Numerics;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Sockets;

/// <summary>The rules of setting gems into gear: which pieces can take one, where the list's boxes stand, what
/// the socket labels and the upgrade button say, and the upgraded copy.</summary>
public static class SocketRules
{
    /// <summary>Most boxes a gear or gem list shows.</summary>
    public const int MostListed = 35;

    /// <summary>Pixels between neighbouring boxes, and the width of a row of seven.</summary>
    public const int BoxSpacing = 140;
    public const int RowWidth = 980;

    public const string EmptySocketText = "Empty socket";
    public const string SetGemText = "Set gem";

    /// <summary>Whether a slot record is a socket, empty or holding a gem (neither missing nor <c>NONE</c>).</summary>
    public static bool IsSocket(GemData? slot) => slot is not null && slot.gemType != GemData.GemType.NONE;

    /// <summary>Whether a slot holds a gem.</summary>
    public static bool HoldsGem(GemData? slot) => IsSocket(slot) && slot!.gemType != GemData.GemType.SOCKET;

    /// <summary>The bag's pieces whose first slot is a socket, in bag order, at most <see cref="MostListed"/>.</summary>
    public static List<GearData> GearsWithSockets(IEnumerable<GearData> bag)
    {
        var listed = new List<GearData>();
        foreach (var gear in bag)
        {
            if (listed.Count == MostListed)
                break;
            if (IsSocket(gear.firstGemSlot))
                listed.Add(gear);
        }
        return listed;
    }

    /// <summary>Where box <paramref name="index"/> of a list stands, from the list's centre (pixels, y up): seven
    /// to a row, rows 140 apart from the top.</summary>
    public static Vector2 BoxPosition(int index) =>
        new(index * BoxSpacing % RowWidth - 420, 270 - BoxSpacing * (index * BoxSpacing / RowWidth));

    /// <summary>A socket label: nothing for no socket, "Empty socket", or the gem's name.</summary>
    public static string SocketLabel(GemData? slot) =>
        !IsSocket(slot) ? "" : slot!.gemType == GemData.GemType.SOCKET ? EmptySocketText : slot.GetName();

    /// <summary>"Set gem: + 20 PATK" for a gem whose bonus is 20 physical attack; "Set gem" without one.</summary>
    public static string UpgradeLabel(GemData? gem) => gem is null || !HoldsGem(gem)
        ? SetGemText
        : string.Create(CultureInfo.InvariantCulture, $"{SetGemText}: + {gem.GetBonusValue()} {gem.gemType}");

    /// <summary>A copy of <paramref name="old"/> with <paramref name="gem"/> in slot <paramref name="socket"/>
    /// (0 the first, 1 the second); whatever that slot held is dropped.</summary>
    public static GearData Upgraded(GearData old, GemData gem, int socket)
    {
        var copy = new GearData(old);
        if (socket == 0)
            copy.firstGemSlot = gem;
        else
            copy.secondGemSlot = gem;
        return copy;
    }
}
