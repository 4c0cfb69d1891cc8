using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Inventory;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The party's tent in the town's lower left, where the full-bag warning's arrow points: a tap opens the
/// inventory.</summary>
public static class TentBuilding
{
    public const string Label = "Inventory";

    /// <summary>The tent's bottom centre in world units.</summary>
    public static readonly Vector3 Position = new(-760f, -430f, 0f);

    /// <summary>The middle of the tent on the reference screen: where to tap it.</summary>
    public static readonly Vector2 TapPoint = new(960f + Position.X, 540f - Position.Y - TentPicture.Height / 2f);

    /// <summary>Pitches the tent and puts its sign on <paramref name="hud"/>, when the inventory is in the build
    /// list.</summary>
    public static void Build(Transform hud)
    {
        if (!Scenes.IsRegistered(InventoryScene.Name))
            return;
        var obj = new GameObject("Tent");
        obj.Transform.Position = Position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = TentPicture.Sprite;
        renderer.SortingOrder = 12;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(TentPicture.Width - 40f, TentPicture.Height - 30f);
        area.Offset = new Vector2(0f, TentPicture.Height / 2f);
        var building = obj.AddComponent<Building>();
        building.sceneName = InventoryScene.Name;
        building.buildingCollider = area;
        building.label = Label;

        var sign = Place(Image.Create("Tent Sign", hud, Color.White, UiPictures.Ribbon(300, 84)), new(0f, 1f), new(TapPoint.X + 40f, -(540f - Position.Y - TentPicture.Height) + 30f), new(300f, 84f));
        sign.RaycastTarget = false;
        Shade(Place(ShellLayout.Label("Tent Label", sign.Transform, Label, 34f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 8f), new(230f, 50f)));
        obj.AddComponent<TownLockSign>().sign = sign.GameObject;
    }
}
