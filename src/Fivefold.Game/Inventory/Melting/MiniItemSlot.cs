using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Inventory;

/// <summary>One cell of the melting panel. A touch opens the card of its piece or skill; from
/// <see cref="DragDelay"/> after the touch the picture follows the pointer, and a release near the sink melts it;
/// anywhere else the picture returns to the cell.</summary>
public sealed class MiniItemSlot : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Real seconds after the touch before the picture leaves the cell.</summary>
    public const float DragDelay = 0.2f;

    public GearData? gear;
    public Skill? skill;

    /// <summary>The picture inside the cell, remembered at the touch.</summary>
    public RectTransform? childTransform;

    /// <summary>Real time of the last touch.</summary>
    public float startTime;

    /// <summary>What the cell's picture hangs under (its frame's own parts stay).</summary>
    public RectTransform? pictures;

    public MiniInventory? miniInventory;
    public GearSink? gearSink;
    public PreviewParent? previewParent;

    // The pointer is carrying the picture (the drag delay is over).
    private bool carrying;

    public RectTransform RectTransform => (RectTransform)Transform;

    private bool HoldsSomething => gear is { gearType: not Gear.Type.NONE } || skill is not null;

    public void OnPointerDown(PointerEventData e)
    {
        childTransform = Pictures.ChildCount > 0 ? Pictures.GetChild(Pictures.ChildCount - 1) as RectTransform : null;
        carrying = false;
        startTime = Time.RealNow;
        var area = SceneLookupArea();
        if (gear is not null)
            area?.ShowPreview(gear, RectTransform, GameObject, PreviewPosition.Up);
        else if (skill is not null)
            area?.ShowPreview(skill, RectTransform, GameObject, PreviewPosition.Up);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!HoldsSomething || childTransform is null || Time.RealNow - startTime < DragDelay)
            return;
        if (!carrying)
        {
            carrying = true;
            SceneLookupArea()?.DeleteExistingPreview();
            Transform.SetAsLastSibling();
        }
        UiDrag.MoveCentreTo(childTransform, e.Position);
        gearSink?.ShowGain(gearSink.InReach(e.Position) ? MeltRules.GainText(Worth) : null);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!HoldsSomething || childTransform is null)
            return;
        gearSink?.ShowGain(null);
        var melts = carrying && gearSink is not null && gearSink.InReach(childTransform.ScreenRect.Center);
        carrying = false;
        if (!melts)
        {
            childTransform.AnchoredPosition = Vector2.Zero;
            return;
        }
        if (gear is not null)
            BurnGear();
        else
            ExchangeSkill();
    }

    /// <summary>Melts the piece for its rarity's multiplier × (tier + 2) crystals.</summary>
    public void BurnGear()
    {
        if (gear is { gearType: not Gear.Type.NONE })
            ExchangeGear(MeltRules.Multiplier(gear.rarity));
    }

    /// <summary>Melts the piece for <paramref name="multiplier"/> × (tier + 2) crystals and reloads the gear tab.
    /// </summary>
    public void ExchangeGear(int multiplier)
    {
        if (gear is null)
            return;
        MiniInventory.Melt(gear, multiplier * (gear.tier + 2));
        childTransform = null;
        miniInventory?.Melted(MeltRules.GainText(multiplier * (gear.tier + 2)));
        miniInventory?.LoadGears();
    }

    /// <summary>Melts the skill for its <c>crystalsValue</c> and reloads the skills tab; it counts as melted gear.
    /// </summary>
    public void ExchangeSkill()
    {
        if (skill is null)
            return;
        DataCollector.RemoveSkill(skill);
        DataCollector.AddCrystals(skill.crystalsValue);
        DataCollector.AddMeltedGear();
        childTransform = null;
        miniInventory?.Melted(MeltRules.GainText(skill.crystalsValue));
        miniInventory?.LoadSkills();
    }

    /// <summary>Empties the cell: its pictures go and it forgets what it held.</summary>
    public void Clear()
    {
        foreach (var child in Pictures.Children)
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        gear = null;
        skill = null;
        childTransform = null;
        carrying = false;
    }

    /// <summary>Where the picture goes: <see cref="pictures"/>, or the cell itself when it has none.</summary>
    public Transform Pictures => pictures ?? Transform;

    private int Worth => gear is not null ? MeltRules.CrystalsFor(gear) : skill?.crystalsValue ?? 0;

    private PreviewParent? SceneLookupArea()
    {
        if (previewParent is null || previewParent.IsDestroyed)
            previewParent = PreviewParent.Find();
        return previewParent;
    }
}
