using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The inn on the hill right of the raid board: a tap opens the tavern's quest board. Its name sign
/// wears a gold "!" while a quest is ready to claim.</summary>
public sealed class TavernBuilding : Component
{
    public const string Label = "Tavern";

    /// <summary>The inn's bottom centre in world units.</summary>
    public static readonly Vector3 Position = new(300f, -20f, 0f);

    /// <summary>The middle of the inn on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = new(960f + 300f, 540f + 20f - TavernPictures.InnHeight / 2f);

    /// <summary>Real seconds between two looks at the quests.</summary>
    public const float CheckSeconds = 1f;

    public Badge? badge;

    private float nextCheck;

    /// <summary>Puts the inn in town and its sign on <paramref name="hud"/>, when the tavern's scene is in the
    /// build list.</summary>
    public static void BuildIfOpen(Transform hud)
    {
        if (!Scenes.IsRegistered(TavernScene.Name))
            return;
        Build(hud);
        QuestToastWatcher.Ensure();
    }

    private static void Build(Transform hud)
    {
        var obj = new GameObject("Tavern");
        obj.Transform.Position = Position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = TavernPictures.Inn;
        renderer.SortingOrder = 8;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(TavernPictures.InnWidth - 60f, TavernPictures.InnHeight - 40f);
        area.Offset = new Vector2(0f, TavernPictures.InnHeight / 2f);
        var building = obj.AddComponent<Building>();
        building.sceneName = TavernScene.Name;
        building.buildingCollider = area;

        var sign = Place(Image.Create("Tavern Sign", hud, Color.White, UiPictures.Ribbon(260, 80)), new(0f, 1f), new(TapPoint.X, -(540f + 20f - 10f)), new(260f, 80f));
        WorldPin.Pin(sign.RectTransform, Position + new Vector3(0f, 10f, 0f));
        sign.RaycastTarget = false;
        Shade(Place(ShellLayout.Label("Tavern Label", sign.Transform, Label, 34f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 8f), new(200f, 50f)));
        var watcher = obj.AddComponent<TavernBuilding>();
        watcher.badge = Badge.Attach(sign.RectTransform);
    }

    protected override void Update()
    {
        if (Time.RealNow < nextCheck || badge is null)
            return;
        nextCheck = Time.RealNow + CheckSeconds;
        badge.Visible = QuestWatch.AnyComplete();
    }
}
