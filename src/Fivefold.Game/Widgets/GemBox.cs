using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Widgets;

/// <summary>A framed box showing one kind of gem: its icon, how many of that name the bag holds and "LV " with
/// its level, written when the box starts. A tap opens the gem's card (none for type <c>NONE</c>); a second tap
/// within <see cref="DoubleTap.doubleClickTime"/> picks the gem.</summary>
public sealed class GemBox : Component, IPointerClickHandler
{
    public GemData? gem;

    public Image? icon;
    public Text? amountText;
    public Text? levelText;

    /// <summary>Called with the gem when a double tap picks it (the gem upgrade screen's <c>SelectGem</c>).</summary>
    public Action<GemData>? selectGem;

    private DoubleTap taps;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>A box of <paramref name="size"/> pixels square for <paramref name="shown"/>; place it like any
    /// rectangle. Its texts are written when it starts.</summary>
    public static GemBox Create(string name, Transform parent, float size, GemData shown)
    {
        var frame = ShellLayout.SlotFrame(name, parent);
        frame.RectTransform.SizeDelta = new Vector2(size, size);
        var box = frame.GameObject.AddComponent<GemBox>();
        box.gem = shown;
        box.icon = ShellLayout.Place(Image.Create("Icon", frame.Transform, Color.White), new(0.5f, 0.55f), Vector2.Zero, new(size * 0.62f, size * 0.62f));
        box.icon.RaycastTarget = false;
        box.icon.PreserveAspect = true;
        var textSize = MathF.Round(size * 0.24f);
        box.levelText = Corner("Level", frame.Transform, textSize, TextAlign.Left, new(0f, 1f), new(6f, -2f), size);
        box.amountText = Corner("Amount", frame.Transform, textSize, TextAlign.Right, new(1f, 0f), new(-6f, 2f), size);
        return box;
    }

    protected override void Start()
    {
        if (gem is null)
            return;
        if (icon is not null)
        {
            var picture = gem.gemType is GemData.GemType.NONE or GemData.GemType.SOCKET
                || gem.spriteIndex < 0 || gem.spriteIndex >= SaveFileLoader.staticGemListSprites.Count ? null : gem.GetIcon();
            icon.Sprite = picture;
            icon.GameObject.SetActive(picture is not null);
        }
        if (amountText is not null)
            amountText.Value = DataCollector.GetGemsAmount(gem).ToString(CultureInfo.InvariantCulture);
        if (levelText is not null)
            levelText.Value = "LV " + gem.gemLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (gem is null)
            return;
        PreviewParent.Find()?.ShowPreview(gem, RectTransform, GameObject);
        if (taps.Tap())
            selectGem?.Invoke(gem);
    }

    private static Text Corner(string name, Transform parent, float size, TextAlign align, Vector2 anchor, Vector2 position, float width)
    {
        var text = ShellLayout.Label(name, parent, "", size, align, Color.White);
        ShellLayout.Shade(ShellLayout.Place(text, anchor, position, new(width - 12f, size * 1.3f), anchor));
        text.RaycastTarget = false;
        return text;
    }
}
