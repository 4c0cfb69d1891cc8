using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>The sandbag battle, "Sandbag Scene": the raid flow on a training yard, the party against a sandbag
/// that never walks and never falls, its countdown at the top and its damage live beside it. The battle is
/// a raid of its own, never on the raid board, fought in normal mode whatever the board says.</summary>
public static class SandbagScene
{
    public const string RaidName = "Training Yard";

    /// <summary>A light blow, nothing to dodge with, health that damage cannot empty, and a reach so long that
    /// the sandbag stands at its target from the first contact on.</summary>
    public static readonly BossStatistics Statistics = new(
        MaxHealth: 10_000_000f, PhysicalAttack: 5f, MagicalAttack: 0f, Armor: 0f, MagicResist: 0f,
        Accuracy: 20f, Evasion: 0f, MovementSpeed: 0f, CombatRange: 100_000f, CenterYOffset: 70f);

    /// <summary>Adds the scene to the build list; its battle bar offers the catalogue's consumables.</summary>
    public static void Register(ContentCatalog content) =>
        Scenes.Register(SandbagBattle.SceneName, SandbagBattle.BuildIndex, () => Build(content.Consumables));

    public static RaiderSpawner Build(IReadOnlyList<Consumable> consumables)
    {
        var stage = BuildStage(consumables, display: true);
        var enemy = stage.enemy!;
        var (timer, meter) = BuildHud(enemy);
        var spawner = RaidFlowScenes.Attach(stage);
        spawner.sandbagTimer = timer;
        FitOverlay(enemy, timer, meter);
        return spawner;
    }

    /// <summary>The battlefield, the party and the sandbag (with its body unless nobody watches), before the
    /// raid flow takes over.</summary>
    public static RaidStage BuildStage(IReadOnlyList<Consumable> consumables, bool display)
    {
        // The raid builder fields a raid boss; the sandbag takes that boss's place before anything wakes.
        var raid = new Raid { name = RaidName, scene = SandbagBattle.SceneName, bossKind = nameof(AI_General), tier = 1, battlefield = "Arena", light = "Day" };
        var setup = new RaidSetup(raid, Statistics, [], [], [], [], [], [], consumables);
        var stage = RaidScene.Build(setup, hardMode: false, display);
        var enemy = stage.enemy!;
        enemy.isSandbag = true;
        enemy.isRanged = true;
        // Its countdown and damage take the health bar's place: there is no health worth showing.
        enemy.healthbarShown = true;
        ReplaceStandIn(enemy, display);
        return stage;
    }

    /// <summary>Where the give-up button sits on the reference screen (1920×1080, y down).</summary>
    public static readonly Vector2 GiveUpTapPoint = new(1920f - 270f, 150f);

    public const string GiveUpLabel = "Give up";

    // The overlay's defeat panel gives way to the sandbag's, and its auto-battle switch (the sandbag ending
    // starts no next battle) to the give-up button.
    private static void FitOverlay(Enemy enemy, SandbagTimer timer, SandbagMeter meter)
    {
        var defeat = enemy.raidFailureObj!;
        var overlay = defeat.Transform.Parent!;
        var panel = SandbagPanel.Build(overlay, overlay.GameObject.GetComponent<HomeLoader>()!, meter);
        var loader = overlay.GameObject.GetComponent<OtherCanvasLoader>()!;
        enemy.raidFailureObj = panel;
        loader.raidFailedObj = panel;
        GameObject.Destroy(defeat);
        foreach (var child in overlay.Children.ToList())
        {
            if (child.GameObject.GetComponent<AutoBattleButton>() is not null)
            {
                child.GameObject.SetActive(false);
                GameObject.Destroy(child.GameObject);
            }
        }
        var giveUp = Place(PictureButton("Give Up Button", overlay, GiveUpLabel, Shell.UiPictures.ButtonStyle.Red, new(250f, 84f), 34f), new(1f, 1f), new(-270f, -150f), new(250f, 84f));
        giveUp.OnClick.AddListener(timer.EndRaid);
        if (loader.pauseCanvas is { } pause)
        {
            SandbagLeavePrompt.Attach(pause);
            pause.Transform.SetAsLastSibling();
        }
        panel.Transform.SetAsLastSibling();
    }

    private static void ReplaceStandIn(Enemy enemy, bool display)
    {
        var standIn = enemy.AIComponent;
        standIn.Enabled = false;
        Component.Destroy(standIn);
        foreach (var child in enemy.Transform.Children.ToList())
        {
            if (child.GameObject.GetComponent<Animator>() is not null)
            {
                child.GameObject.SetActive(false);
                GameObject.Destroy(child.GameObject);
            }
        }
        var animator = display ? SandbagBody.Create(enemy.Transform).GetComponent<Animator>() : null;
        var sandbag = enemy.GameObject.AddComponent<Sandbag>();
        sandbag.enemy = enemy;
        sandbag.animator = animator;
        enemy.animator = animator;
        enemy.AIComponent = sandbag;
    }

    // The countdown at the top, and under it the damage so far and per second.
    private static (SandbagTimer, SandbagMeter) BuildHud(Enemy enemy)
    {
        var canvas = Canvas.Create("Sandbag Canvas", 20);
        var plate = Place(SlotFrame("Sandbag Timer Plate", canvas.Transform), new(0.5f, 1f), new(0f, -30f), new(300f, 110f), new(0.5f, 1f));
        plate.RaycastTarget = false;
        var text = Shade(Place(Label("Sandbag Timer", plate.Transform, "", 72f, color: Palette.Parchment), new(0.5f, 0.5f), Vector2.Zero, new(280f, 96f)));
        var timer = canvas.GameObject.AddComponent<SandbagTimer>();
        timer.enemy = enemy;
        timer.timerText = text;

        var meter = canvas.GameObject.AddComponent<SandbagMeter>();
        meter.enemy = enemy;
        meter.timer = timer;
        meter.damageText = Shade(Place(Label("Sandbag Damage", canvas.Transform, "", 38f, color: Palette.Gold), new(0.5f, 1f), new(0f, -170f), new(700f, 50f)));
        meter.dpsText = Shade(Place(Label("Sandbag DPS", canvas.Transform, "", 32f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -215f), new(700f, 44f)));
        return (timer, meter);
    }
}
