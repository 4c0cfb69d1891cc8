using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Content;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The raid scenes as the game plays them from town: each raid's battlefield, boss and party (laid out
/// by <see cref="RaidScene"/>), started and ended by a <see cref="RaiderSpawner"/> with its opening camera, and
/// the battle overlay with pause, auto battle and the end panels.</summary>
public static class RaidFlowScenes
{
    /// <summary>Half the visible height of the party's shot and of the boss's shot, in world units.</summary>
    public const float PartyShotSize = RaidScene.CameraSize;
    public const float BossShotSize = 330f;

    /// <summary>Where the boss's shot looks: the boss and the ground in front of it, where the fight happens.
    /// </summary>
    public static readonly Vector2 BossShotOffset = new(-210f, 30f);

    /// <summary>Where the party's and the boss's shots may look without running past the painted battlefield
    /// (lower-left corner and size, world units).</summary>
    public static readonly Rect PartyShotBounds = new(-164f, -20f, 248f, 100f);
    public static readonly Rect BossShotBounds = new(-250f, -60f, 420f, 160f);

    /// <summary>Adds every raid scene that can be fought to the build list. Until the raid board is opened, the
    /// battles fight in the difficulty chosen last (the stored setting).</summary>
    public static void Register(ContentCatalog content)
    {
        RaidSelection.hardMode = SettingsStore.Current.GetInt(RaidSelection.DifficultyKey) > 0;
        RaidScenes.Register(content);
        foreach (var raid in content.Raids)
            Scenes.Register(raid.scene, RaidScenes.FirstBuildIndex + raid.uniqueArrayId, () => Build(RaidSetup.For(raid, content)));
    }

    /// <summary>Builds the scene of <paramref name="setup"/>; call it from a scene's builder.</summary>
    public static RaiderSpawner Build(RaidSetup setup) => Attach(RaidScene.Build(setup, RaidSelection.HardMode(), display: true));

    /// <summary>Puts the game's raid flow in place of the stand-in stage of a scene that is being built (before
    /// its objects wake): the spawner takes the stage's place and waypoints, the boss and the effects report to
    /// it, the overlay's panels replace the stage's, and the camera gets its two shots.</summary>
    public static RaiderSpawner Attach(RaidStage stage)
    {
        var enemy = stage.enemy ?? throw new InvalidOperationException("The raid scene has no boss; build it with RaidScene.Build.");
        stage.Enabled = false;
        Component.Destroy(stage);
        foreach (var panel in (ReadOnlySpan<GameObject?>)[stage.victoryPanel, stage.defeatPanel])
        {
            if (panel?.Transform.Parent?.GameObject is { } panelCanvas)
                GameObject.Destroy(panelCanvas);
        }

        var spawner = stage.GameObject.AddComponent<RaiderSpawner>();
        spawner.waypoints = stage.waypoints;
        spawner.scatterValue = stage.scatterValue;
        enemy.raidFlow = spawner;
        if (enemy.arena is RaidArena arena)
        {
            arena.raiderSpawner = spawner;
            if (arena.effectSpawner is { } effects)
                effects.raiderSpawner = spawner;
        }

        BuildShots(spawner, enemy);
        BattleOverlay.Build(enemy, enemy.GetComponent<DPSMeter>());
        _ = LevelManager.Instance;
        return spawner;
    }

    // The party's shot follows a leash on the fastest hero; the boss's shot frames the fight. The party's shot
    // ranks higher, so the boss's shows only while the party's is off.
    private static void BuildShots(RaiderSpawner spawner, Enemy enemy)
    {
        var camera = Camera.Main ?? GameObject.FindObjectOfType<Camera>(includeInactive: true);
        if (camera is null)
            return;
        camera.GameObject.AddComponent<MainCameraTracker>();

        var party = Shot("Party Shot", PartyShotSize, 11, null, Vector2.Zero, PartyShotBounds);
        party.Follow!.Position = new Vector3(PartyShotBounds.X, PartyShotBounds.Center.Y, 0f);
        var boss = Shot("Boss Shot", BossShotSize, 10, enemy.Transform, BossShotOffset, BossShotBounds);

        camera.GameObject.AddComponent<CameraBrain>().BlendTime = 0.6f;
        spawner.cmRaiderSpawner = party;
        spawner.cmEnemy = boss;
    }

    private static VirtualCamera Shot(string name, float size, int priority, Transform? target, Vector2 offset, Rect bounds)
    {
        var leash = new GameObject(name + " Target").AddComponent<CameraLeash>();
        leash.target = target;
        leash.offset = offset;
        leash.bounds = bounds;
        var shot = new GameObject(name).AddComponent<VirtualCamera>();
        shot.OrthographicSize = size;
        shot.Follow = leash.Transform;
        shot.Priority = priority;
        return shot;
    }
}
