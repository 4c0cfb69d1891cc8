using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Flow;

/// <summary>The game from the town onwards on a headless host: the shipped catalogues, a store that may be saved,
/// the town and the raid scenes as the game registers them, and the flow's shared flags back at their start.
/// </summary>
public abstract class FlowFixture : StoreFixture
{
    protected static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    protected FlowFixture()
    {
        ResetShared();
        SaveFileLoader.staticGearList = Content.GearList;
        SaveFileLoader.staticItemList = Content.ItemList;
        AllowSaving();
        RegisterTown();
    }

    protected HeadlessHost Host { get; } = new();

    /// <summary>How often each scene has been built, by name.</summary>
    protected Dictionary<string, int> Builds { get; } = [];

    /// <summary>The raid at <paramref name="index"/> of the catalogue, its scene in the build list.</summary>
    protected Raid RegisterRaid(int index)
    {
        var raid = Content.Raids[index];
        Scenes.Register(raid.scene, RaidScenes.FirstBuildIndex + raid.uniqueArrayId, () =>
        {
            Builds[raid.scene] = Builds.GetValueOrDefault(raid.scene) + 1;
            RaidFlowScenes.Build(RaidSetup.For(raid, Content));
        });
        return raid;
    }

    /// <summary>Enters the town, its board listing <paramref name="raids"/>, and waits until its buildings take taps.
    /// </summary>
    protected void EnterTown(params Raid[] raids)
    {
        RegisterTown(raids);
        Scenes.Load(HomeScene.Name);
        Host.Step();
        Host.RunFor(0.5f);
    }

    /// <summary>Puts the town, its board listing <paramref name="raids"/>, in the build list.</summary>
    protected void RegisterTown(params Raid[] raids) =>
        Scenes.Register(HomeScene.Name, HomeScene.BuildIndex, () =>
        {
            Builds[HomeScene.Name] = Builds.GetValueOrDefault(HomeScene.Name) + 1;
            HomeScene.Build(raids);
        });

    /// <summary>Enters a raid's scene directly; after this its first frame has run.</summary>
    protected RaiderSpawner EnterRaid(Raid raid)
    {
        Scenes.Load(raid.scene);
        Host.Step(2);
        return GameObject.FindObjectOfType<RaiderSpawner>()!;
    }

    /// <summary>The raid's scene was built again (battle again) since it was entered.</summary>
    protected bool Rebuilt(Raid raid) => Builds[raid.scene] > 1;

    protected static Enemy Boss => GameObject.FindObjectOfType<Enemy>()!;

    /// <summary>The boss takes a blow that kills it.</summary>
    protected static void KillBoss() => Boss.ReduceHealth(Boss.GetMaxHealth() * 2f, Player.ClassType.Warrior);

    /// <summary>The bag holds <paramref name="gear"/> pieces of gear and <paramref name="skills"/> skills.</summary>
    protected static void FillBag(int gear, int skills)
    {
        DataCollector.gearInInventory.Clear();
        for (var i = 0; i < gear; i++)
            DataCollector.AddGear(new GearData(Content.GearList[0], false));
        DataCollector.skillsInInventory.Clear();
        for (var i = 0; i < skills; i++)
            DataCollector.AddSkill(Content.SkillList[0]);
    }

    protected static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    public override void Dispose()
    {
        Host.Dispose();
        ResetShared();
        base.Dispose();
    }

    private static void ResetShared()
    {
        LevelManager.SetTownBuildingsClickable(true);
        BackKey.ResetShared();
        HideWhenHome.ResetShared();
        Fivefold.Game.Shell.Services.BuildingLock.ResetShared();
        RaidSelection.hardMode = false;
        AutoBattleButton._autoBattleActive = false;
        BattleSpeed.ResetShared();
        BattleOverlay.TutorialPartShown = false;
        Fivefold.Game.Shell.Sound.SoundEffects.ResetShared();
        Fivefold.Game.Shell.Away.AutoBattleRecord.ResetShared();
        Loading.SetLevel(LevelManager.HomeSceneName);
        Player.deadPlayers = 0;
        Player.textSpawner = null;
        Player.statsNumbers = null;
        AutomaticMovement.firstRangeTaken = false;
        AutomaticMovement.secondRangeTaken = false;
        AutomaticMovement.thirdRangeTaken = false;
    }
}
