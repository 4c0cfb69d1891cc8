using Fivefold.Engine;

namespace Fivefold.Game.Economy.Sockets;

/// <summary>The gem tab's gem slot: a tap opens the gem list while the slot is clickable.</summary>
public sealed class GemToUpgrade : Component, IPointerClickHandler
{
    public bool clickable = true;

    public GemUpgradeManager? gemUpgradeManager;

    /// <summary>The chosen gem's picture, or the slot's faint empty picture.</summary>
    public Image? image;

    public void OnPointerClick(PointerEventData e) => OnMouseDownFromUI();

    /// <summary>Opens the gem list, when the slot is clickable; both slots stay unclickable while it is open.</summary>
    public void OnMouseDownFromUI()
    {
        if (!clickable || gemUpgradeManager is null)
            return;
        gemUpgradeManager.SetSlotsClickable(false);
        gemUpgradeManager.ShowGemSelectionPanel();
    }
}
