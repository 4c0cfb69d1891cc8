using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Idle;

/// <summary>One of the farm screen's five tab buttons: selecting it shows its six zones on the panels. Its
/// number is its place among its siblings; tab 1 selects itself when the screen opens.</summary>
public sealed class TabZones : Component
{
    /// <summary>Tab buttons other than the selected one are drawn in this grey.</summary>
    public static readonly Color Unselected = new(0.55f, 0.55f, 0.55f);

    public List<FarmZoneUI> farmZoneUIs = [];

    public List<TabZones> tabZones = [];

    /// <summary>The hint that more zones open with achievement stars.</summary>
    public GameObject? unlockTip;

    public List<Button> farmbuttons = [];

    public int tabZoneNumber;

    public FarmLootManager? farmLootManager;

    public Image? tabImage;

    public Text? tabText;

    /// <summary>The tab button's tap.</summary>
    public void OnMouseDownFromUI()
    {
        var number = tabZoneNumber;
        foreach (var panel in farmZoneUIs)
        {
            panel.SetFarmZone(panel.farmZones[panel.farmZoneNumber + (number - 1) * FarmZone.ZonesPerTab]);
            panel.tabNumber = number;
            panel.ShowLock();
        }
        unlockTip?.SetActive(DataCollector.GetFarmZonesUnlocked() == FarmZone.ZonesPerTab && number > 1);
        foreach (var tab in tabZones)
            tab.Tint(tab == this ? Color.White : Unselected);
        farmLootManager?.RefreshFarmingMark();
    }

    protected override void Awake() => tabZoneNumber = Transform.SiblingIndex + 1;

    protected override void Start()
    {
        if (tabZoneNumber == 1)
            OnMouseDownFromUI();
    }

    private void Tint(Color color)
    {
        if (tabImage is not null)
            tabImage.Color = color;
        if (tabText is not null)
            tabText.Color = color;
    }
}
