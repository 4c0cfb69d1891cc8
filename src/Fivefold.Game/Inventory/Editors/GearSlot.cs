using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Inventory;

/// <summary>One equipment slot of the selected hero. Every tap opens the piece's card below (a second tap on the
/// same slot closes it); a second tap within <see cref="DoubleTap.doubleClickTime"/> takes the piece off.</summary>
public sealed class GearSlot : Component, IPointerDownHandler
{
    public enum Type
    {
        Weapon = 0,
        Offhand = 1,
        Helmet = 2,
        Chest = 3,
        Gloves = 4,
        Boots = 5,
        LeftRing = 6,
        RightRing = 7,
    }

    public const string BagFullText = "Your bag is full: make room first";

    public Type gearType;

    /// <summary>The class of the hero the slot serves now.</summary>
    public Player.ClassType classType;

    public GearData? gear;

    public Sprite? defaultSprite;
    public Image? image;
    public Image? gemImage1;
    public Image? gemImage2;
    public Sprite? socketSprite;

    public StatsNumbers? statsNumbers;
    public InventoryManager? inventoryManager;
    public PreviewParent? previewParent;

    private DoubleTap taps;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether a piece of <paramref name="type"/> goes in this slot: equal type names, or a ring in
    /// either ring slot.</summary>
    public bool Matches(Gear.Type type) =>
        type == Gear.Type.Ring ? gearType is Type.LeftRing or Type.RightRing : type.ToString() == gearType.ToString();

    /// <summary>Whether the slot takes <paramref name="piece"/>: a class that may wear it and a matching type.</summary>
    public bool Takes(GearData piece) => DraggableSkin.Fits(piece, classType) && Matches(piece.gearType);

    /// <summary>Shows <paramref name="piece"/> in the slot, or clears it.</summary>
    public void EquipGearToSlot(GearData? piece)
    {
        gear = piece;
        if (image is not null)
        {
            image.Sprite = piece is null ? null : IconOf(piece);
            image.Color = piece is null ? Color.Clear : Color.White;
        }
        DraggableSkin.ShowGem(gemImage1, piece?.firstGemSlot, socketSprite);
        DraggableSkin.ShowGem(gemImage2, piece?.secondGemSlot, socketSprite);
    }

    public void ChangeSlotClassType(Player selectedPlayer) => classType = selectedPlayer.classType;

    public void OnPointerDown(PointerEventData e)
    {
        Area()?.ShowPreview(gear, RectTransform, GameObject, PreviewPosition.Down);
        if (taps.Tap() && gear is { gearType: not Gear.Type.NONE })
        {
            Area()?.DeleteExistingPreview();
            RemoveGear();
        }
    }

    /// <summary>Takes the piece off the selected hero and back into the bag, unless the bag is full.</summary>
    public void RemoveGear()
    {
        var hero = SceneLookup.Alive(Avatar.selectedPlayer);
        if (gear is { gearType: not Gear.Type.NONE } piece && hero is not null)
        {
            if (InventoryManager.BagFull(gear: true))
            {
                Manager()?.Notice(BagFullText);
                return;
            }
            piece.ringSlot = GearData.RingSlot.NONE;
            DataCollector.RemovePlayerGear(hero.classType, piece);
            Manager()?.AddToInventory(piece);
            EquipGearToSlot(null);
            if (image is not null)
                image.Sprite = defaultSprite;
            hero.CalculateFixedStats();
            Avatar.RefreshBodyOf(hero);
        }
        Stats()?.UpdateWithCurrentPlayer();
    }

    private InventoryManager? Manager() => inventoryManager is { IsDestroyed: false } ? inventoryManager : inventoryManager = InventoryManager.instance;

    private StatsNumbers? Stats() => statsNumbers is { IsDestroyed: false } ? statsNumbers : statsNumbers = StatsNumbers.Current;

    private PreviewParent? Area() => previewParent is { IsDestroyed: false } ? previewParent : previewParent = PreviewParent.Find();

    private static Sprite? IconOf(GearData piece) =>
        piece.listIndex >= 0 && piece.listIndex < SaveFileLoader.staticGearList.Count ? piece.GetIcon() : null;
}
