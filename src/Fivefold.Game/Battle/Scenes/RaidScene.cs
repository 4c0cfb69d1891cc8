using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>Lays out a raid scene: the camera over the arena, the heroes' controller with its arena, buff table,
/// effect spawner and projectile templates, the boss with its statistics, drop tables, trigger area, flanking
/// spot and damage meter, the waypoints and the stage that spawns and starts the party, and (unless the scene
/// is only simulated) the backdrop, the boss bar, the five portraits, the floating texts and the end panels.
/// The arena spans about 1300 × 700 world units; the party walks in from the left, the boss waits on the right.</summary>
public static class RaidScene
{
    public static readonly Vector3 BossPosition = new(360f, -10f, 0f);
    public static readonly Vector3 SpawnPosition = new(-780f, -20f, 0f);

    /// <summary>The approach path; the last point is never walked to (the heroes turn to the boss there).</summary>
    public static readonly Vector3[] WaypointPositions = [new(-660f, -10f, 1f), new(-420f, 10f, 1f), new(-180f, 0f, 1f), new(60f, 0f, 1f)];

    /// <summary>The flanking spot, behind the boss (its local x points the way the boss looks).</summary>
    public static readonly Vector3 AssassinSpotOffset = new(-115f, 0f, 0f);

    /// <summary>World units of the boss's trigger area, in which a hero body touches it.</summary>
    public const float BossTouchRadius = 135f;

    /// <summary>Half the height of the view in world units.</summary>
    public const float CameraSize = 380f;

    /// <summary>Builds the scene of <paramref name="setup"/>; call it from a scene's builder.</summary>
    public static RaidStage Build(RaidSetup setup, bool hardMode, bool display)
    {
        if (PersistentPlayers.Current is null)
            PersistentPlayers.CreateParty();

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(-40f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#2b3140");
        if (display)
            Battlefields.Build(setup.Raid);

        var canvas = Canvas.Create("Raid Canvas", 10);
        var healthBar = BossHealthBar.Create(canvas.Transform);

        var controllerObject = new GameObject("Combat Manager");
        var buffList = controllerObject.AddComponent<BuffList>();
        var controller = controllerObject.AddComponent<CombatManager>();
        controller.buffList = buffList;
        controller.arrow = display ? BattleTemplates.Arrow : BattleTemplates.UnseenProjectile;
        controller.magicArrow = display ? BattleTemplates.MagicArrow : BattleTemplates.UnseenProjectile;
        controller.artifactEffect = display ? BattleTemplates.ArtifactEffect : null;
        var arena = controllerObject.AddComponent<RaidArena>();
        arena.combatManager = controller;
        var spawner = new GameObject("Effect Spawner").AddComponent<EffectSpawner>();
        spawner.combatManager = controller;
        controller.effectSpawner = spawner;
        arena.effectSpawner = spawner;

        var stageObject = new GameObject("Raid Stage");
        stageObject.Transform.Position = SpawnPosition;
        var stage = stageObject.AddComponent<RaidStage>();
        stage.raid = setup.Raid;
        stage.hardMode = hardMode;
        var waypoints = new GameObject("Waypoints");
        foreach (var position in WaypointPositions)
            new GameObject("Waypoint", waypoints.Transform).Transform.Position = position;
        stage.waypoints = waypoints.Transform;
        spawner.raiderSpawner = stage;
        arena.raiderSpawner = stage;

        var enemy = BuildBoss(setup, arena, stage, healthBar, hardMode, display);
        stage.enemy = enemy;
        arena.dpsMeter = enemy.GetComponent<DPSMeter>();

        // The portraits come with every raid, watched or not: a hero looks for its portrait by name whenever
        // its health or mana changes, and without one it would search the whole scene each time.
        BuildPortraits(canvas.Transform);
        if (display)
        {
            arena.textSpawner = FloatingTexts.Build(enemy);
            var panels = RaidPanels.Build(enemy.GetComponent<DPSMeter>()!);
            stage.victoryPanel = panels.Victory;
            stage.defeatPanel = panels.Defeat;
            stage.timeText = panels.TimeText;
            ConsumableBarLayout.Create(canvas.Transform, setup.Consumables);
        }
        else
        {
            controller.UseUnseenSkillEffects();
            // Nobody watches a simulation: the bodies need no poses and the texts no pictures. A spawner without
            // templates shows nothing, and being there spares the heroes a search of the scene at every hit.
            stage.poseBodies = false;
            arena.textSpawner = new GameObject("Silent Text Spawner").AddComponent<TextSpawner>();
        }
        return stage;
    }

    // A simulated boss has no body: its clips only show its moves, no rule waits for them.
    private static Enemy BuildBoss(RaidSetup setup, RaidArena arena, RaidStage stage, BossHealthBar healthBar, bool hardMode, bool display)
    {
        var bossObject = new GameObject("Boss " + setup.Raid.bossKind);
        bossObject.Transform.Position = BossPosition;
        // The boss faces the party: left, toward the heroes walking in.
        bossObject.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var enemy = bossObject.AddComponent<Enemy>();
        enemy.raid = setup.Raid;
        enemy.arena = arena;
        enemy.raidFlow = stage;
        enemy.healthBar = healthBar;
        setup.Boss.Apply(enemy);
        setup.ApplyDrops(enemy);
        var kind = BossKinds.Get(setup.Raid.bossKind);
        enemy.AIComponent = kind.AddBehaviour(bossObject, display);
        bossObject.AddComponent<DPSMeter>();
        var touch = bossObject.AddComponent<CircleCollider2D>();
        touch.Radius = BossTouchRadius;
        touch.Offset = new Vector2(0f, setup.Boss.CenterYOffset * 0.5f);
        touch.IsTrigger = true;
        var spot = new GameObject("Assassin Spot", bossObject.Transform);
        spot.Transform.LocalPosition = AssassinSpotOffset;
        spot.AddComponent<AssassinSpot>();
        if (display)
        {
            kind.AddBody(bossObject);
            healthBar.SetNamePlate(kind.DisplayName, setup.Raid.tier, hardMode);
            LootIcons.Apply(enemy);
        }
        return enemy;
    }

    // The five portraits in a row along the bottom of the screen, in the party's order.
    private static void BuildPortraits(Transform canvas)
    {
        var classes = PersistentPlayers.PartyOrder;
        var gap = (Screen.Width - classes.Length * AvatarLayout.Size.X) / (classes.Length + 1);
        for (var i = 0; i < classes.Length; i++)
        {
            var rect = AvatarLayout.Create(canvas, classes[i]).RectTransform;
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(gap + i * (AvatarLayout.Size.X + gap), 16f);
        }
    }
}
