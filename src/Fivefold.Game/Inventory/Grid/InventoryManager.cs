using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Inventory;

/// <summary>The bag's grid of 52 slots and its four tabs (gear, skills, items, gems), with the details panel of a
/// tapped item or gem. Every fill starts from an empty grid, so slots keep nothing between fills.</summary>
public sealed partial class InventoryManager : Component
{
    public enum LastMenuShown
    {
        None = 0,
        Gear = 1,
        Skills = 2,
        Items = 3,
        Gems = 4,
    }

    public const int SlotCount = 52;

    /// <summary>The manager enabled last.</summary>
    public static InventoryManager? instance;

    /// <summary>The grid, in display order.</summary>
    public List<ItemSlot> sortedItemSlots = [];

    /// <summary>The store's lists as last shown.</summary>
    public List<GearData> gears = [];
    public List<Skill> skills = [];

    public FullBagPulse? gearButtonAnim;
    public FullBagPulse? skillButtonAnim;

    public LastMenuShown lastMenuShown = LastMenuShown.None;

    public BagView view = new();

    /// <summary>"12 of 40 shown" and "+3 more: make room to see them" above the grid.</summary>
    public Text? countText;
    public Text? moreText;

    /// <summary>The gear and skill filters, shown on their own tab.</summary>
    public GameObject? gearFilters;
    public GameObject? skillFilters;

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The gear tab: the bag's pieces as the view arranges them, up to 52, tinted for the selected hero.
    /// </summary>
    public void ShowGearsInSlots()
    {
        ClearSlots();
        var bag = DataCollector.GetGearInInv();
        gears = [.. bag];
        var shown = view.Arrange(bag, DraggableSkin.SelectedClass);
        var placed = Math.Min(shown.Count, sortedItemSlots.Count);
        for (var i = 0; i < placed; i++)
        {
            var slot = sortedItemSlots[i];
            slot.gear = shown[i];
            DraggableSkin.Create("Gear Picture", slot.Pictures, slot.RectTransform.Size.X).SetUi(shown[i], true);
        }
        gearButtonAnim?.SetFull(bag.Count(piece => piece is { gearType: not Gear.Type.NONE }) >= SlotCount);
        ShowCounts(shown.Count, bag.Count(piece => piece is { gearType: not Gear.Type.NONE }));
        ShowFilters(gear: true);
        lastMenuShown = LastMenuShown.Gear;
    }

    /// <summary>The skills tab: the bag's skills as the view filters them, up to 52; white for the selected
    /// hero's class, gray otherwise.</summary>
    public void ShowSkillsInSlots()
    {
        ClearSlots();
        var bag = DataCollector.GetSkillsInInv();
        skills = [.. bag];
        var shown = view.Arrange(bag);
        var hero = DraggableSkin.SelectedClass;
        var placed = Math.Min(shown.Count, sortedItemSlots.Count);
        for (var i = 0; i < placed; i++)
        {
            var slot = sortedItemSlots[i];
            slot.skill = shown[i];
            var white = Array.IndexOf(shown[i].classTypes, hero) >= 0;
            Picture(slot, shown[i].icon, white ? Color.White : Color.Grey);
        }
        if (bag.Count > 0)
            skillButtonAnim?.SetFull(bag.Count >= SlotCount);
        ShowCounts(shown.Count, bag.Count);
        ShowFilters(gear: false);
        lastMenuShown = LastMenuShown.Skills;
    }

    /// <summary>The items tab: every catalogue item, owned or not, the most common first (ties in catalogue
    /// order); then the first one's details.</summary>
    public void ShowItemsInSlots()
    {
        ClearSlots();
        var items = SaveFileLoader.GetItemList().OrderByDescending(item => item.dropRatePercentage).ToList();
        for (var i = 0; i < items.Count && i < sortedItemSlots.Count; i++)
        {
            sortedItemSlots[i].item = items[i];
            Picture(sortedItemSlots[i], items[i].sprite, Color.White);
        }
        HideCounts();
        if (items.Count > 0)
            ShowItem(items[0]);
        else
            ShowEmpty();
        lastMenuShown = LastMenuShown.Items;
    }

    /// <summary>The gems tab: one gem per name, the first of each in bag order, the highest level first (ties in
    /// that order); then the first one's details, or an empty panel.</summary>
    public void ShowGemsInSlots()
    {
        ClearSlots();
        var listed = UniqueGems();
        var cell = 0;
        foreach (var gem in listed)
        {
            if (cell >= sortedItemSlots.Count)
                break;
            var icon = IconOf(gem);
            if (icon is null)
                continue;
            sortedItemSlots[cell].gem = gem;
            Picture(sortedItemSlots[cell++], icon, Color.White);
        }
        HideCounts();
        if (listed.Count > 0)
            ShowGem(listed[0]);
        else
            ShowEmpty();
        lastMenuShown = LastMenuShown.Gems;
    }

    /// <summary>One gem per name, the first found, groups by level high to low.</summary>
    public static List<GemData> UniqueGems() =>
        [.. DataCollector.gemsInInventory.Where(gem => gem is not null).GroupBy(gem => gem.GetName()).Select(group => group.First()).OrderByDescending(gem => gem.gemLevel)];

    /// <summary>Refills the gear or skills tab when it was the last shown (their tint depends on the hero).</summary>
    public void ShowLastMenuShown()
    {
        if (lastMenuShown == LastMenuShown.Gear)
            ShowGearsInSlots();
        else if (lastMenuShown == LastMenuShown.Skills)
            ShowSkillsInSlots();
    }

    /// <summary>Puts a piece back into the bag and refills the gear tab.</summary>
    public void AddToInventory(GearData? gear)
    {
        if (gear is null)
            return;
        DataCollector.AddGear(gear);
        ShowGearsInSlots();
    }

    /// <summary>Puts a skill back into the bag and refills the skills tab.</summary>
    public void AddToInventory(Skill? skill)
    {
        if (skill is null)
            return;
        DataCollector.AddSkill(skill);
        ShowSkillsInSlots();
    }

    public void RemoveGearFromList(GearData gear)
    {
        DataCollector.RemoveGear(gear);
        ShowGearsInSlots();
    }

    public void RemoveSkillFromList(Skill skill)
    {
        DataCollector.RemoveSkill(skill);
        ShowSkillsInSlots();
    }

    /// <summary>Every slot forgets what it held and its pictures go.</summary>
    public void ClearSlots()
    {
        foreach (var slot in sortedItemSlots)
            slot.Clear();
    }

    /// <summary>Whether the bag has no room for one more piece (or skill) taken off a hero.</summary>
    public static bool BagFull(bool gear) => (gear ? DataCollector.GetGearInInv().Count : DataCollector.GetSkillsInInv().Count) >= DataCollector.BagCapacity;

    private void ShowCounts(int matching, int total)
    {
        var (count, more) = BagView.Counts(matching, total, sortedItemSlots.Count);
        if (countText is not null)
            countText.Value = count;
        if (moreText is not null)
            moreText.Value = more;
    }

    private void HideCounts()
    {
        if (countText is not null)
            countText.Value = "";
        if (moreText is not null)
            moreText.Value = "";
        ShowFilters(null);
    }

    private void ShowFilters(bool? gear)
    {
        gearFilters?.SetActive(gear == true);
        skillFilters?.SetActive(gear == false);
    }

    private static void Picture(ItemSlot slot, Sprite? sprite, Color color)
    {
        var image = Image.Create("Picture", slot.Pictures, color, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.SetAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f));
        image.RectTransform.SizeDelta = slot.RectTransform.Size * 0.84f;
    }

    private static Sprite? IconOf(GemData gem) =>
        gem.gemType is not (GemData.GemType.NONE or GemData.GemType.SOCKET) && gem.spriteIndex >= 0
        && gem.spriteIndex < SaveFileLoader.staticGemListSprites.Count ? gem.GetIcon() : null;
}
