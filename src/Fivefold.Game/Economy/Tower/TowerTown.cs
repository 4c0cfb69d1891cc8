using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy.Tower;

/// <summary>Puts the arcane tower on the hill in town, with its name on a plate below its door; a tap opens the
/// tower's screen.</summary>
public static class TowerTown
{
    public const string Label = "Arcane Tower";

    /// <summary>The tower's bottom centre in world units (the town's camera looks at 0, 0).</summary>
    public static readonly Vector3 Position = new(620f, -60f, 0f);

    /// <summary>The middle of the tower on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = new(960f + Position.X, 540f - Position.Y - TowerPicture.Height / 2f);

    public static Building Build(Transform hud)
    {
        var obj = new GameObject("Arcane Tower");
        obj.Transform.Position = Position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = TowerPicture.Sprite;
        renderer.SortingOrder = 8;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(TowerPicture.Width - 60f, TowerPicture.Height - 30f);
        area.Offset = new Vector2(0f, TowerPicture.Height / 2f);
        var building = obj.AddComponent<Building>();
        building.sceneName = ArcaneTowerScene.Name;
        building.buildingCollider = area;

        var plate = Place(Image.Create("Arcane Tower Sign", hud, Color.White, UiPictures.Ribbon(300, 70)), new(0.5f, 0.5f), new(Position.X, Position.Y - 10f), new(300f, 70f));
        plate.RaycastTarget = false;
        WorldPin.Pin(plate.RectTransform, Position + new Vector3(0f, -10f, 0f));
        Shade(Place(ShellLayout.Label("Arcane Tower Label", plate.Transform, Label, 30f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 8f), new(240f, 44f)));
        obj.AddComponent<TownLockSign>().sign = plate.GameObject;
        AchievementBadge.AttachToTower(plate.RectTransform);
        return building;
    }
}
