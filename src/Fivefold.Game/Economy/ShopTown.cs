using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

/// <summary>Puts one of the shop row's buildings in town: its picture standing on its bottom centre, its outline as
/// the tap area and its name on a plate just below its foot (clear of the quit panel over the square), hidden
/// while a panel lies over the town.</summary>
internal static class ShopTown
{
    public static readonly Vector2 SignSize = new(250f, 64f);

    /// <summary>The middle of a building of <paramref name="height"/> standing at <paramref name="position"/>, on the
    /// reference screen (1920×1080, y down).</summary>
    public static Vector2 TapPoint(Vector3 position, float height) => new(960f + position.X, 540f - position.Y - height / 2f);

    public static Building Build(string name, Vector3 position, Sprite picture, int width, int height, Transform hud)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = 8;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(width - 20f, height - 20f);
        area.Offset = new Vector2(0f, height / 2f);
        var building = obj.AddComponent<Building>();
        building.buildingCollider = area;

        var sign = Place(Image.Create(name + " Sign", hud, Color.White, UiPictures.Ribbon((int)SignSize.X, (int)SignSize.Y)), new(0.5f, 0.5f), new(position.X, position.Y - 44f), SignSize);
        WorldPin.Pin(sign.RectTransform, position + new Vector3(0f, -44f, 0f));
        sign.RaycastTarget = false;
        Shade(Place(Label(name + " Label", sign.Transform, name, 28f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 7f), new(SignSize.X - 50f, 42f)));
        obj.AddComponent<TownLockSign>().sign = sign.GameObject;
        return building;
    }
}
