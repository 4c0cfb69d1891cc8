using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Economy.Sockets;

/// <summary>The gem tab's gear slot: a tap opens the gear list while the slot is clickable; it shows the chosen
/// piece with its gem slots, or its faint empty picture.</summary>
public sealed class GearToUpgrade : Component, IPointerClickHandler
{
    public const float EmptyAlpha = 0.33f;

    public bool clickable = true;

    public GemUpgradeManager? gemUpgradeManager;

    public Image? mainImage;
    public Image? gemImage1;
    public Image? gemImage2;
    public Sprite? socketSprite;

    /// <summary>What the slot shows while empty.</summary>
    public Sprite? defaultSprite;

    public void OnPointerClick(PointerEventData e) => OnMouseDownFromUI();

    /// <summary>Opens the gear list, when the slot is clickable; both slots stay unclickable while it is open.</summary>
    public void OnMouseDownFromUI()
    {
        if (!clickable || gemUpgradeManager is null)
            return;
        gemUpgradeManager.SetSlotsClickable(false);
        gemUpgradeManager.ShowGearSelectionPanel();
    }

    /// <summary>Shows <paramref name="gear"/>, or the empty slot when it is null.</summary>
    public void SetUI(GearData? gear)
    {
        if (mainImage is not null)
        {
            mainImage.Sprite = gear is null ? defaultSprite : gear.GetIcon();
            mainImage.Color = gear is null ? Color.White.WithAlpha(EmptyAlpha) : Color.White;
        }
        DraggableSkin.ShowGem(gemImage1, gear?.firstGemSlot, socketSprite);
        DraggableSkin.ShowGem(gemImage2, gear?.secondGemSlot, socketSprite);
    }
}
