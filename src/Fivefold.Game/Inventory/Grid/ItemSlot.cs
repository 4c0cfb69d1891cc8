using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Inventory;

/// <summary>One cell of the bag's grid. A touch on an item or gem shows its details; on gear or a skill it opens
/// the card above the cell. Gear and skills drag: the picture moves to "Dragged Objects" and, from
/// <see cref="FollowDelay"/> after the touch, follows the pointer; released over a slot of the selected hero that
/// takes it, it is equipped, anywhere else it returns.</summary>
public sealed partial class ItemSlot : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Real seconds after the touch before the picture follows the pointer.</summary>
    public const float FollowDelay = 0.12f;

    /// <summary>The scene object that carries a picture while it is dragged.</summary>
    public const string DraggedObjectsName = "Dragged Objects";

    public GearData? gear;
    public Skill? skill;
    public Item? item;
    public GemData? gem;

    /// <summary>Real time of the last touch.</summary>
    public float currentTime;

    public bool beingDragged;

    public Transform? draggedObjectsParent;

    /// <summary>One-shot hooks, cleared when they fire.</summary>
    public Action? OnDrag;
    public Action? OnDragFailed;
    public Action? GearEquipped;
    public Action? SkillEquipped;

    public static InventoryManager? inventoryManager;
    public static PreviewParent? previewParent;

    /// <summary>What the cell's pictures hang under (its frame's own parts stay).</summary>
    public RectTransform? pictures;

    private RectTransform? dragged;

    // The picture follows the pointer (the follow delay is over and the card is gone).
    private bool following;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The picture being carried, if any.</summary>
    public RectTransform? DraggedPicture => dragged;

    public void OnPointerDown(PointerEventData e)
    {
        if (item is not null)
            Manager()?.ShowItem(item);
        else if (gem is { gemType: not GemData.GemType.NONE })
            Manager()?.ShowGem(gem);
        else
        {
            ShowPreview();
            currentTime = Time.RealNow;
        }
    }

    /// <summary>Opens the card of the cell's piece or skill above it.</summary>
    public void ShowPreview()
    {
        var area = Area();
        if (gear is { gearType: not Gear.Type.NONE })
            area?.ShowPreview(gear, RectTransform, GameObject, PreviewPosition.Up);
        else if (skill is not null)
            area?.ShowPreview(skill, RectTransform, GameObject, PreviewPosition.Up);
    }

    // The hook of the same name is the tutorial's, so the drag event is taken explicitly.
    void IDragHandler.OnDrag(PointerEventData e) => Drag(e);

    private void Drag(PointerEventData e)
    {
        if (item is not null || gem is not null)
            return;
        var hook = OnDrag;
        OnDrag = null;
        hook?.Invoke();
        if (!beingDragged)
        {
            if (Pictures.ChildCount == 0 || draggedObjectsParent is null)
                return;
            beingDragged = true;
            dragged = (RectTransform)Pictures.GetChild(Pictures.ChildCount - 1);
            dragged.SetParent(draggedObjectsParent, true);
            StatsNumbers.Current?.ShowChange(gear);
        }
        if (Time.RealNow - currentTime < FollowDelay || dragged is null)
            return;
        if (!following)
        {
            following = true;
            Area()?.DeleteExistingPreview();
        }
        UiDrag.MoveCentreTo(dragged, e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        var taken = beingDragged && dragged is not null && (gear is { gearType: not Gear.Type.NONE } ? CheckForGearSlot() : skill is not null && CheckForSkillSlot());
        if (taken)
            return;
        var hook = OnDragFailed;
        OnDragFailed = null;
        hook?.Invoke();
        var wasDragged = beingDragged;
        EndDrag();
        if (!wasDragged)
            return;
        if (skill is not null)
            Manager()?.ShowSkillsInSlots();
        else
            Manager()?.ShowGearsInSlots();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (!Input.IsPointerDown && gear is { gearType: not Gear.Type.NONE })
            StatsNumbers.Current?.ShowChange(gear);
    }

    // While a piece is carried, its changes stay shown whatever cell the pointer leaves.
    public void OnPointerExit(PointerEventData e)
    {
        if (!Input.IsPointerDown)
            StatsNumbers.Current?.ShowChange(null);
    }

    /// <summary>Forgets what the cell held and removes its pictures.</summary>
    public void Clear()
    {
        foreach (var child in Pictures.Children)
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        gear = null;
        skill = null;
        item = null;
        gem = null;
    }

    // The drag is over: the carried picture and anything else under "Dragged Objects" goes.
    private void EndDrag()
    {
        beingDragged = false;
        following = false;
        dragged = null;
        StatsNumbers.Current?.ShowChange(null);
        if (draggedObjectsParent is null)
            return;
        foreach (var child in draggedObjectsParent.Children)
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
    }

    /// <summary>Where pictures go: <see cref="pictures"/>, or the cell itself when it has none.</summary>
    public Transform Pictures => pictures ?? Transform;

    private static InventoryManager? Manager() => inventoryManager is { IsDestroyed: false } ? inventoryManager : inventoryManager = InventoryManager.instance;

    private static PreviewParent? Area() => previewParent is { IsDestroyed: false } ? previewParent : previewParent = PreviewParent.Find();

    private Vector2 DropPoint => dragged!.ScreenRect.Center;

    private static Player? Selected => SceneLookup.Alive(Avatar.selectedPlayer);
}
