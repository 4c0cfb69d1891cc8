using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets;

/// <summary>The "!" on a building's plate or a tab that tells the player something there wants a look (a claim
/// ready, a quest done). It sits over its owner's top-right corner and lets taps through to it.</summary>
public sealed class Badge : Component
{
    public const float Size = 44f;

    /// <summary>Shown or hidden; the owner stays as it is.</summary>
    public bool Visible
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>A hidden badge over <paramref name="owner"/>'s top-right corner.</summary>
    public static Badge Attach(RectTransform owner)
    {
        var image = Image.Create("Badge", owner, Color.White, WidgetPictures.Badge((int)Size));
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.SetAnchors(Vector2.One, Vector2.One);
        rect.SizeDelta = new Vector2(Size, Size);
        rect.AnchoredPosition = new Vector2(-Size * 0.25f, -Size * 0.25f);
        var badge = image.GameObject.AddComponent<Badge>();
        image.GameObject.SetActive(false);
        return badge;
    }
}
