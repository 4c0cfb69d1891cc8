using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Idle;

/// <summary>One of the farm screen's six zone panels: it shows the zone of its slot on the selected tab, and its
/// farm button asks to farm that zone.</summary>
public sealed class FarmZoneUI : Component
{
    public const string FarmLabel = "Farm";
    public const string LockedLabel = "Locked";
    public const string FarmingLabel = "Farming...";

    /// <summary>The farm button of each slot, in slot order.</summary>
    public static List<Button> farmButtons = [];

    public static FarmLootManager? farmLootManager;

    /// <summary>The 30 zones.</summary>
    public IReadOnlyList<FarmZone> farmZones = [];

    /// <summary>The panel's slot, 0 to 5.</summary>
    public int farmZoneNumber;

    public FarmZone? selectedFarmZone;

    /// <summary>The tab shown, 1 to 5.</summary>
    public int tabNumber = 1;

    public ItemBox? box1;
    public ItemBox? box2;
    public ItemBox? box3;

    public Text? nameText;
    public Text? ratesText;
    public Image? picture;
    public Button? farmButton;
    public Text? farmButtonText;

    public FarmZone GetFarmZone(int index) => farmZones[index];

    public int GetTabNr() => tabNumber;

    public void SetFarmZone(FarmZone zone)
    {
        selectedFarmZone = zone;
        if (nameText is not null)
            nameText.Value = zone.name;
        if (ratesText is not null)
            ratesText.Value = zone.expPerMin + " Exp \n" + zone.goldPerMin + " Gold";
        if (picture is not null)
            picture.Sprite = zone.sprite;
        ItemBox?[] boxes = [box1, box2, box3];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i]?.ShowOrClear(zone.Items[i]);
    }

    /// <summary>The farm button: asks to farm the zone this panel shows (its slot's zone of tab 1 before any tab
    /// was chosen).</summary>
    public void StartFarming()
    {
        if (selectedFarmZone is null)
            SetFarmZone(farmZones[farmZoneNumber]);
        farmLootManager?.RequestZone(farmZoneNumber + (tabNumber - 1) * FarmZone.ZonesPerTab, this);
    }

    /// <summary>Enabled "Farm" when the zone shown is open, else disabled "Locked".</summary>
    public void ShowLock()
    {
        var open = selectedFarmZone is not null && DataCollector.GetFarmZonesUnlocked() >= selectedFarmZone.listIndex + 1;
        if (farmButton is not null)
        {
            farmButton.Interactable = open;
            farmButton.NormalColor = Color.White;
        }
        SetButtonText(open ? FarmLabel : LockedLabel, Color.White);
    }

    /// <summary>Every farm button not locked back to "Farm" in white, then this one "Farming..." in green.</summary>
    public void MarkFarming()
    {
        foreach (var button in farmButtons)
        {
            var label = button.GetComponentInChildren<Text>();
            if (label is not null && label.Value != LockedLabel)
            {
                label.Value = FarmLabel;
                label.Color = Color.White;
            }
        }
        SetButtonText(FarmingLabel, Color.Green);
    }

    private void SetButtonText(string value, Color color)
    {
        if (farmButtonText is null)
            return;
        farmButtonText.Value = value;
        farmButtonText.Color = color;
    }
}
