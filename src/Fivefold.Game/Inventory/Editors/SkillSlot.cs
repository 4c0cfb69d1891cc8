using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Inventory;

/// <summary>One of the selected hero's eight skill slots: 0 to 3 active (the upper row), 4 to 7 passive. Every tap
/// opens the skill's card below; a second tap within <see cref="DoubleTap.doubleClickTime"/> takes it off.</summary>
public sealed class SkillSlot : Component, IPointerDownHandler
{
    public const string BagFullText = "Your bag is full: make room first";

    public Player.ClassType classType;
    public Skill? skill;
    public int slotNumber;
    public bool isActive;

    public Sprite? defaultSprite;
    public Image? image;

    public InventoryManager? inventoryManager;
    public PreviewParent? previewParent;

    private DoubleTap taps;

    public RectTransform RectTransform => (RectTransform)Transform;

    public int GetSlotNumber() => slotNumber;

    public bool IsActive() => isActive;

    /// <summary>Whether the slot takes <paramref name="candidate"/>: the class among its classes (a skill marked
    /// only <c>Any</c> is not taken) and the same kind, active or passive.</summary>
    public bool Takes(Skill candidate) => Array.IndexOf(candidate.classTypes, classType) >= 0 && candidate.isActive == isActive;

    public void ChangeSlotClassType(Player selectedPlayer) => classType = selectedPlayer.classType;

    /// <summary>Shows the hero's skill for this slot from the store.</summary>
    public void EquipSkills(Player player)
    {
        skill = null;
        var list = slotNumber < 4 ? DataCollector.GetActiveSkills(player.classType) : DataCollector.GetPassiveSkills(player.classType);
        var index = slotNumber < 4 ? slotNumber : slotNumber - 4;
        Show(list is not null && index < list.Count ? list[index] : null);
    }

    public void EquipActiveSkills(Player player)
    {
        if (isActive)
            EquipSkills(player);
    }

    public void EquipPassiveSkills(Player player)
    {
        if (!isActive)
            EquipSkills(player);
    }

    /// <summary>Shows <paramref name="shown"/> in white, or the empty slot.</summary>
    public void Show(Skill? shown)
    {
        skill = shown;
        if (image is null)
            return;
        image.Sprite = shown is null ? defaultSprite : shown.icon;
        image.Color = shown is null ? Color.Clear : Color.White;
    }

    public void OnPointerDown(PointerEventData e)
    {
        Area()?.ShowPreview(skill, RectTransform, GameObject, PreviewPosition.Down);
        if (taps.Tap() && skill is not null)
        {
            Area()?.DeleteExistingPreview();
            RemoveSkill();
        }
    }

    /// <summary>Takes the skill off the selected hero and back into the bag, unless the bag is full.</summary>
    public void RemoveSkill()
    {
        var hero = SceneLookup.Alive(Avatar.selectedPlayer);
        if (skill is null || hero is null)
            return;
        if (InventoryManager.BagFull(gear: false))
        {
            Manager()?.Notice(BagFullText);
            return;
        }
        var old = skill;
        DataCollector.AddPlayerSkill(hero.classType, null, slotNumber);
        Show(null);
        Manager()?.AddToInventory(old);
    }

    private InventoryManager? Manager() => inventoryManager is { IsDestroyed: false } ? inventoryManager : inventoryManager = InventoryManager.instance;

    private PreviewParent? Area() => previewParent is { IsDestroyed: false } ? previewParent : previewParent = PreviewParent.Find();
}
