using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

// Not "Tests.Heroes": that namespace would hide the game's Heroes namespace from the other tests.
namespace Fivefold.Game.Tests.Party;

/// <summary>A fresh headless game with a new store and the party, in a battle scene that holds the five
/// portraits on a canvas and a stand-in for the controller, the boss and the text spawner. Every hero and
/// portrait has started.</summary>
public abstract class HeroTest : IDisposable
{
    // The build list outlives a test: test scenes take build indices no game scene uses, and the inventory
    // view, which must be index 1, takes the game's own name for it so that either registration replaces the other.
    protected const string BattleScene = "Hero Test Battle";
    protected const int BattleSceneIndex = 900;
    protected const string InventoryScene = "Inventory";

    protected readonly HeadlessHost Host = new();
    protected readonly PersistentPlayers Party;

    protected HeroTest()
    {
        GameRandom.Seed(1);
        DataCollector.ResetToDefaults();
        Player.deadPlayers = 0;
        Player.textSpawner = null;
        Player.statsNumbers = null;
        BuffPreview.buffPreview = null;
        Scenes.Register(InventoryScene, Player.InventorySceneIndex, BuildPortraits);
        Scenes.Register(BattleScene, BattleSceneIndex, () =>
        {
            BuildPortraits();
            new GameObject("Battle Recorder").AddComponent<BattleRecorder>();
        });
        Party = PersistentPlayers.CreateParty();
        Host.Step();
        LoadScene(BattleScene);
        Recorder.Log.Clear();
    }

    /// <summary>Loads a scene and steps until its objects have started.</summary>
    protected void LoadScene(string name)
    {
        Scenes.Load(name);
        Host.Step(2);
    }

    protected static BattleRecorder Recorder => GameObject.FindObjectOfType<BattleRecorder>()!;

    protected static Avatar Portrait(Player.ClassType classType) => GameObject.Find(Player.AvatarName(classType))!.GetComponent<Avatar>()!;

    private static void BuildPortraits()
    {
        var canvas = Canvas.Create("Portraits");
        var x = -780f;
        foreach (var classType in PersistentPlayers.PartyOrder)
        {
            AvatarLayout.Create(canvas.Transform, classType).RectTransform.AnchoredPosition = new System.Numerics.Vector2(x, -440f);
            x += AvatarLayout.Size.X + 10f;
        }
    }

    protected Player Hero(Player.ClassType classType) => Party.GetPlayer(classType)!;

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    protected void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>A buff template for one test.</summary>
    protected static Skill Buff(Skill.Attribute attribute, float amount, float buffTime = 5f, int maxStacks = 1) => new()
    {
        name = "Test Buff",
        attributes = [attribute],
        buffAmountPercentage = [amount],
        buffTime = buffTime,
        maxStacks = maxStacks,
    };

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A scene's controller, boss and text spawner stand-ins that write what the heroes ask of them.</summary>
public sealed class BattleRecorder : Component, IHeroController, IRaidBoss, IHeroTextSpawner
{
    public readonly List<string> Log = [];

    public void ProcessDeath(Player.ClassType classType) => Log.Add($"ProcessDeath {classType}");

    public void CheckCombatAnalysisArcher() => Log.Add("CombatAnalysisArcher");

    public void CheckCombatAnalysisAssassin() => Log.Add("CombatAnalysisAssassin");

    public void CheckMaximumPowerWarrior() => Log.Add("MaximumPowerWarrior");

    public void CheckMaximumPowerAssassin() => Log.Add("MaximumPowerAssassin");

    public void CheckMaximumPowerArcher() => Log.Add("MaximumPowerArcher");

    public IEnumerator<Wait> ActivateTethrimEffect()
    {
        Log.Add("Artifact");
        yield break;
    }

    public void FindNewRaider(Player.ClassType classType) => Log.Add($"FindNewRaider {classType}");

    public IEnumerator<Wait> ShowRaidFailureObj()
    {
        Log.Add("RaidFailure");
        yield break;
    }

    public void ShowPlayerEvadeText(Player.ClassType classType) => Log.Add($"Evade {classType}");

    public void ShowPlayerDamageText(int damage, Player.ClassType classType) => Log.Add($"Damage {damage} {classType}");

    public void ShowPlayerHealText(int heal, Player.ClassType classType) => Log.Add($"Heal {heal} {classType}");
}
