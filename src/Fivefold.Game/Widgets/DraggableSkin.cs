using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets;

/// <summary>The picture of one piece of gear: its icon with its two gem slots over the lower corners. The bag,
/// the melting panel and the forge all show gear this way. The pictures take no pointer, so the cell beneath
/// keeps the touch while the picture is carried about.</summary>
public sealed class DraggableSkin : Component
{
    public Image? mainImage;
    public Image? gemImage1;
    public Image? gemImage2;

    /// <summary>What an empty socket shows.</summary>
    public Sprite? socketSprite;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>A picture <paramref name="size"/> pixels square, centred in <paramref name="parent"/>.</summary>
    public static DraggableSkin Create(string name, Transform parent, float size)
    {
        var rect = RectTransform.Create(name, parent);
        var root = rect.GameObject;
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(size, size);
        var skin = root.AddComponent<DraggableSkin>();
        skin.socketSprite = WidgetPictures.Socket();
        skin.mainImage = Picture("Icon", root.Transform, new(0.5f, 0.5f), Vector2.Zero, size * 0.84f);
        var gem = size * 0.34f;
        skin.gemImage1 = Picture("Gem 1", root.Transform, new(0f, 0f), new(gem * 0.5f + 2f, gem * 0.5f + 2f), gem);
        skin.gemImage2 = Picture("Gem 2", root.Transform, new(1f, 0f), new(-gem * 0.5f - 2f, gem * 0.5f + 2f), gem);
        skin.gemImage1.GameObject.SetActive(false);
        skin.gemImage2.GameObject.SetActive(false);
        return skin;
    }

    /// <summary>Shows <paramref name="gearData"/>: its icon, and for each gem slot nothing (no slot, or type
    /// <c>NONE</c>), the socket picture (<c>SOCKET</c>) or the gem's icon. With
    /// <paramref name="setColorAccordingToClass"/> the three pictures are white when the selected hero may wear
    /// the piece and gray when not; without it they keep their colour.</summary>
    public void SetUi(GearData gearData, bool setColorAccordingToClass)
    {
        if (mainImage is not null)
            mainImage.Sprite = IconOf(gearData);
        ShowGem(gemImage1, gearData.firstGemSlot, socketSprite);
        ShowGem(gemImage2, gearData.secondGemSlot, socketSprite);
        if (!setColorAccordingToClass)
            return;
        var tint = Fits(gearData, SelectedClass) ? Color.White : Color.Grey;
        foreach (var image in (ReadOnlySpan<Image?>)[mainImage, gemImage1, gemImage2])
            if (image is not null)
                image.Color = tint;
    }

    /// <summary>Whether a hero of <paramref name="classType"/> may wear the piece: the class is among its
    /// classes, or one of them is <c>Any</c>.</summary>
    public static bool Fits(GearData gear, Player.ClassType classType) =>
        Array.IndexOf(gear.classTypes, classType) >= 0 || Array.IndexOf(gear.classTypes, Player.ClassType.Any) >= 0;

    /// <summary>The class of the hero being edited; the Warrior, who is selected first, while none is.</summary>
    public static Player.ClassType SelectedClass =>
        SceneLookup.Alive(Avatar.selectedPlayer)?.classType ?? Player.ClassType.Warrior;

    /// <summary>Shows one gem slot on <paramref name="image"/>: hidden for no slot or <c>NONE</c>, the socket
    /// picture for <c>SOCKET</c>, else the gem's icon.</summary>
    public static void ShowGem(Image? image, GemData? slot, Sprite? socket)
    {
        if (image is null)
            return;
        var picture = slot?.gemType switch
        {
            null or GemData.GemType.NONE => null,
            GemData.GemType.SOCKET => socket,
            _ => GemIconOf(slot),
        };
        image.Sprite = picture;
        image.GameObject.SetActive(picture is not null);
    }

    // A record whose catalogue position lies outside the drawn pictures shows nothing rather than throwing: a
    // bag is shown before anything checks it.
    private static Sprite? IconOf(GearData gear) =>
        gear.listIndex >= 0 && gear.listIndex < SaveFileLoader.staticGearList.Count ? gear.GetIcon() : null;

    private static Sprite? GemIconOf(GemData gem) =>
        gem.spriteIndex >= 0 && gem.spriteIndex < SaveFileLoader.staticGemListSprites.Count ? gem.GetIcon() : null;

    private static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var image = ShellLayout.Place(Image.Create(name, parent, Color.White), anchor, position, new(size, size));
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
