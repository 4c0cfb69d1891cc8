using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Idle;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The town's farm portal on the left hill: a building that opens the farm screen, with its name sign.
/// </summary>
public static class FarmPortal
{
    public const string Label = "Farm Zones";

    /// <summary>Where the portal stands: its bottom centre in world units.</summary>
    public static readonly Vector3 Position = new(-700f, -60f, 0f);

    /// <summary>The middle of the portal on the reference screen: where to tap it.</summary>
    public static readonly Vector2 TapPoint = new(960f + Position.X, 540f - Position.Y - FarmPortalPicture.Height / 2f);

    /// <summary>Stands the portal in town and puts its sign on <paramref name="hud"/>; nothing when the farm
    /// screen is not in the build list.</summary>
    public static void Build(Transform hud)
    {
        if (!Scenes.IsRegistered(FarmScene.Name))
            return;
        var obj = new GameObject("Farm Portal");
        obj.Transform.Position = Position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = FarmPortalPicture.Sprite;
        renderer.SortingOrder = 10;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(FarmPortalPicture.Width - 40f, FarmPortalPicture.Height - 20f);
        area.Offset = new Vector2(0f, FarmPortalPicture.Height / 2f);
        var building = obj.AddComponent<Building>();
        building.sceneName = FarmScene.Name;
        building.buildingCollider = area;
        building.label = Label;

        var sign = Place(Image.Create("Farm Portal Sign", hud, Color.White, UiPictures.Ribbon(400, 96)), new(0f, 1f), new(TapPoint.X, -(540f - Position.Y - FarmPortalPicture.Height) + 52f), new(400f, 96f));
        WorldPin.Pin(sign.RectTransform, Position + new Vector3(0f, FarmPortalPicture.Height + 52f, 0f));
        sign.RaycastTarget = false;
        Shade(Place(ShellLayout.Label("Farm Portal Label", sign.Transform, Label, 40f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 10f), new(300f, 60f)));
        obj.AddComponent<TownLockSign>().sign = sign.GameObject;
    }
}
