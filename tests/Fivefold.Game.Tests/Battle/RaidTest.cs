using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Battle;

/// <summary>A raid scene on the headless host with a seeded random source, a fresh store and a new party: the
/// real controller, arena, effect spawner, boss and stage, built for watching (display) or not. After
/// <see cref="LoadRaid"/> the bodies stand at the spawn and have been found by the controller; nobody moves
/// until the test starts a hero (the stage's opening is called off).</summary>
public abstract class RaidTest : IDisposable
{
    // The build list outlives a test, so the test raid takes a build index no game scene uses.
    protected const string SceneName = "Battle Test Raid";
    private const int SceneIndex = 960;

    protected static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    protected readonly HeadlessHost Host = new();
    protected RaidStage Stage = null!;

    protected RaidTest()
    {
        GameRandom.Seed(11);
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        Player.deadPlayers = 0;
        Player.textSpawner = null;
        Player.statsNumbers = null;
        AutomaticMovement.firstRangeTaken = AutomaticMovement.secondRangeTaken = AutomaticMovement.thirdRangeTaken = false;
        CombatManager.SetArtifactSkill(null, null);
        CombatManager.SetSpecial(ArtifactSpecial.None, null);
    }

    protected CombatManager Controller => GameObject.FindObjectOfType<CombatManager>()!;
    protected Enemy Boss => Stage.enemy!;

    /// <summary>A raid of the Black Knight of <paramref name="tier"/> at the test scene's name.</summary>
    protected static RaidSetup TestRaid(int tier = 1, string bossKind = nameof(BlackKnight)) =>
        RaidSetup.For(new Raid { name = SceneName, scene = SceneName, bossKind = bossKind, tier = tier, uniqueArrayId = 0, battlefield = "Keep", light = "Dusk" }, Content);

    /// <summary>Makes the party (once), loads the raid and steps until the controller has found the bodies.</summary>
    protected void LoadRaid(RaidSetup? setup = null, bool hardMode = false, bool display = false)
    {
        if (PersistentPlayers.Current is null)
        {
            PersistentPlayers.CreateParty();
            Host.Step();
        }
        var raid = setup ?? TestRaid();
        Scenes.Register(SceneName, SceneIndex, () => Stage = RaidScene.Build(raid, hardMode, display));
        Scenes.Load(SceneName);
        Host.Step();
        Host.RunUntil(() => Controller.animatorsLoaded, 3f);
        // The tests start the heroes themselves.
        Stage.StopAllRoutines();
    }

    protected static Player Hero(Player.ClassType classType) => PersistentPlayers.Current!.GetPlayer(classType)!;

    protected static AutomaticMovement Body(Player.ClassType classType) =>
        GameObject.FindObjectsOfType<AutomaticMovement>().First(m => m.GetClassType() == classType);

    protected static Animator AnimatorOf(Player.ClassType classType) => Body(classType).GetComponentInChildren<Animator>()!;

    /// <summary>Puts a hero's body at a world position.</summary>
    protected static void Place(Player.ClassType classType, float x, float y) => Body(classType).Transform.Position = new Vector3(x, y, 1f);

    /// <summary>Equips active skills in a class's loadout slots 0, 1, …; call before <see cref="LoadRaid"/>.</summary>
    protected static void Equip(Player.ClassType classType, params Skill[] skills)
    {
        for (var i = 0; i < skills.Length; i++)
            DataCollector.AddPlayerSkill(classType, skills[i], i);
    }

    protected static Skill Active(string methodName, float cooldown = 8f, int cost = 0) =>
        new() { name = methodName, methodName = methodName, cooldown = cooldown, MP_cost = cost, isActive = true };

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
