using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Widgets;

/// <summary>A framed box showing one piece of gear with its gem slots, for lists that pick a piece (the gem
/// upgrade screen). A tap opens the piece's card below the box; a second tap within
/// <see cref="DoubleTap.doubleClickTime"/> picks the piece.</summary>
public sealed class GearBox : Component, IPointerClickHandler
{
    public GearData? gear;

    public DraggableSkin? skin;

    /// <summary>Called with the piece when a double tap picks it (the gem upgrade screen's <c>SelectGear</c>).
    /// </summary>
    public Action<GearData>? selectGear;

    private DoubleTap taps;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>An empty box of <paramref name="size"/> pixels square; place it like any rectangle.</summary>
    public static GearBox Create(string name, Transform parent, float size)
    {
        var frame = ShellLayout.SlotFrame(name, parent);
        frame.RectTransform.SizeDelta = new Vector2(size, size);
        var box = frame.GameObject.AddComponent<GearBox>();
        box.skin = DraggableSkin.Create("Gear Picture", frame.Transform, size * 0.9f);
        box.skin.GameObject.SetActive(false);
        return box;
    }

    /// <summary>Shows <paramref name="shown"/>: its icon and its two gem slots, in their own colours.</summary>
    public void SetGear(GearData shown)
    {
        gear = shown;
        if (skin is null)
            return;
        skin.GameObject.SetActive(true);
        skin.SetUi(shown, false);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (gear is null)
            return;
        PreviewParent.Find()?.ShowPreview(gear, RectTransform, GameObject, PreviewPosition.Down);
        if (taps.Tap())
            selectGear?.Invoke(gear);
    }
}
