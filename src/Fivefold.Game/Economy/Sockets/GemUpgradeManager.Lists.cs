using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy.Sockets;

// The selection list: the bag's socketed gear or its gems, one box each, seven to a row.
public sealed partial class GemUpgradeManager
{
    public const string SelectGearTitle = "Select Gear";
    public const string SelectGemTitle = "Select Gem";

    public const string NoGearText = "No gear with sockets in your bag. Gear of tier 4 and up has sockets; take worn gear off in the inventory to upgrade it.";

    /// <summary>Pixels of a box's side.</summary>
    public const float BoxSize = 120f;

    public Text? selectionTitle;

    /// <summary>Where the boxes stand: the list's centre.</summary>
    public Transform? boxArea;

    public CustomText? customText;

    public void SetSlotsClickable(bool value)
    {
        if (gearToUpgrade is not null)
            gearToUpgrade.clickable = value;
        if (gemToUpgrade is not null)
            gemToUpgrade.clickable = value;
    }

    /// <summary>Opens the list of the bag's pieces that have a first socket.</summary>
    public void ShowGearSelectionPanel()
    {
        OpenList(SelectGearTitle);
        gearsWithSockets = SocketRules.GearsWithSockets(DataCollector.GetGearInInv());
        for (var i = 0; i < gearsWithSockets.Count; i++)
        {
            var box = Place(GearBox.Create("Gear Box", boxArea!, BoxSize), new(0.5f, 0.5f), SocketRules.BoxPosition(i), new(BoxSize, BoxSize));
            box.SetGear(gearsWithSockets[i]);
            box.selectGear = SelectGear;
            _spawnedObjects.Add(box.GameObject);
        }
        if (gearsWithSockets.Count == 0 && customText?.text is { } message)
        {
            message.Value = NoGearText;
            customText.SetCustomTextActive(false);
        }
    }

    /// <summary>Opens the list of the bag's gems, one box per name, highest level first.</summary>
    public void ShowGemSelectionPanel()
    {
        OpenList(SelectGemTitle);
        var gems = DataCollector.GetGemsInInventoryUnique();
        var shown = Math.Min(gems.Count, SocketRules.MostListed);
        for (var i = 0; i < shown; i++)
        {
            var box = Place(GemBox.Create("Gem Box", boxArea!, BoxSize, gems[i]), new(0.5f, 0.5f), SocketRules.BoxPosition(i), new(BoxSize, BoxSize));
            box.selectGem = SelectGem;
            _spawnedObjects.Add(box.GameObject);
        }
        if (shown == 0)
            customText?.SetCustomTextActive(true);
    }

    /// <summary>Closes the list: both slots clickable again, any open card removed, every box destroyed.</summary>
    public void ClosePanel()
    {
        SetSlotsClickable(true);
        previewParent?.DeleteExistingPreview();
        _selectionPanel?.SetActive(false);
        customText?.GameObject.SetActive(false);
        foreach (var box in _spawnedObjects)
        {
            box.SetActive(false);
            GameObject.Destroy(box);
        }
        _spawnedObjects.Clear();
    }

    private void OpenList(string title)
    {
        ClosePanel();
        SetSlotsClickable(false);
        if (selectionTitle is not null)
            selectionTitle.Value = title;
        _selectionPanel?.SetActive(true);
    }
}
