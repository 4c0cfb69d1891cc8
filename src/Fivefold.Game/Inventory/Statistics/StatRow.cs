using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

/// <summary>The pointer area of one statistics line: hovering or a tap opens its breakdown, and the pointer
/// leaving the line closes it.</summary>
public sealed class StatRow : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public StatLine line;
    public StatBreakdownPanel? breakdown;

    // A piece carried over the lines shows its changes; the breakdowns wait until it is let go.
    public void OnPointerEnter(PointerEventData e)
    {
        if (!Input.IsPointerDown)
            breakdown?.Show(line);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (breakdown?.Line == line)
            breakdown.Hide();
    }

    public void OnPointerClick(PointerEventData e) => breakdown?.Show(line);
}
