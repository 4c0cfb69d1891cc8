using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Widgets;

/// <summary>A framed box showing one crafting item, with an amount when it has one; a touch opens the item's card.
/// An empty box is fully transparent and says nothing, so a row of three keeps its places when fewer are shown.
/// </summary>
public sealed class ItemBox : Component, IPointerClickHandler
{
    /// <summary>What a touch shows the card of; null while the box is empty.</summary>
    public Item? item;

    public Image? picture;

    public Text? countText;

    private CanvasGroup? group;

    /// <summary>Whether the box shows an item.</summary>
    public bool IsShown => group is { Alpha: > 0f };

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>An empty box of <paramref name="size"/> pixels square; place it like any rectangle.</summary>
    public static ItemBox Create(string name, Transform parent, float size)
    {
        var frame = ShellLayout.SlotFrame(name, parent);
        frame.RectTransform.SizeDelta = new Vector2(size, size);
        var box = frame.GameObject.AddComponent<ItemBox>();
        box.group = frame.GameObject.AddComponent<CanvasGroup>();
        box.picture = ShellLayout.Place(Image.Create("Picture", frame.Transform, Color.White), new(0.5f, 0.5f), Vector2.Zero, new(size * 0.78f, size * 0.78f));
        box.picture.RaycastTarget = false;
        box.picture.PreserveAspect = true;
        var count = ShellLayout.Label("Count", frame.Transform, "", MathF.Round(size * 0.3f), TextAlign.Right, Color.White);
        box.countText = ShellLayout.Shade(ShellLayout.Place(count, new(1f, 0f), new(-6f, 2f), new(size - 8f, size * 0.4f), new(1f, 0f)));
        box.countText.RaycastTarget = false;
        box.Clear();
        return box;
    }

    /// <summary>Shows <paramref name="shown"/> with its picture in white, and <paramref name="count"/> when given.
    /// </summary>
    public void Show(Item shown, int? count = null)
    {
        item = shown;
        if (picture is not null)
            picture.Sprite = shown.sprite;
        if (countText is not null)
            countText.Value = count is { } n ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (group is not null)
            group.Alpha = 1f;
    }

    /// <summary>Shows <paramref name="shown"/>, or empties the box when it is null or <paramref name="count"/> is 0.
    /// </summary>
    public void ShowOrClear(Item? shown, int? count = null)
    {
        if (shown is null || count == 0)
            Clear();
        else
            Show(shown, count);
    }

    /// <summary>Fully transparent, without text; a touch does nothing.</summary>
    public void Clear()
    {
        item = null;
        if (picture is not null)
            picture.Sprite = null;
        if (countText is not null)
            countText.Value = "";
        if (group is not null)
            group.Alpha = 0f;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (item is not null)
            PreviewParent.Find()?.ShowPreview(item, RectTransform, GameObject);
    }
}
