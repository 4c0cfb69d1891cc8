using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Heroes;

/// <summary>The face on a hero's portrait: the class's face tile, greyed with a skull on its lower corner while the
/// hero has fallen. The portrait's health bar tells it when.</summary>
public sealed class PortraitFace : Component
{
    public Player.ClassType classType;
    public Image? face;
    public GameObject? skull;

    public bool IsFallen { get; private set; }

    /// <summary>A face tile of <paramref name="side"/> pixels named "Portrait" under <paramref name="parent"/>,
    /// its top left at <paramref name="topLeft"/> (y down from the parent's top edge).</summary>
    public static PortraitFace Create(Transform parent, Player.ClassType classType, Vector2 topLeft, float side)
    {
        var image = Image.Create("Portrait", parent, Color.White, PortraitPictures.Face(classType));
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(side, side);
        rect.AnchoredPosition = topLeft;

        var mark = Image.Create("Skull", rect, Color.White, PortraitPictures.Skull);
        mark.RaycastTarget = false;
        mark.RectTransform.SetAnchors(Vector2.UnitX, Vector2.UnitX);
        mark.RectTransform.Pivot = Vector2.UnitX;
        mark.RectTransform.SizeDelta = new Vector2(side * 0.45f, side * 0.45f);
        mark.RectTransform.AnchoredPosition = new Vector2(4f, -4f);
        mark.GameObject.SetActive(false);

        var portrait = image.GameObject.AddComponent<PortraitFace>();
        portrait.classType = classType;
        portrait.face = image;
        portrait.skull = mark.GameObject;
        return portrait;
    }

    public void ShowFallen(bool fallen)
    {
        if (fallen == IsFallen)
            return;
        IsFallen = fallen;
        if (face is not null)
            face.Sprite = PortraitPictures.Face(classType, fallen);
        skull?.SetActive(fallen);
    }
}
