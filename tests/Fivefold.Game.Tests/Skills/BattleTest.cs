using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Bosses;

namespace Fivefold.Game.Tests.Skills;

/// <summary>A raid scene on the headless host with the real heroes' side: the party with its portraits and
/// bodies standing still, the controller with the shared buffs, the arena and the effect spawner, and a boss
/// that never fights back, cannot dodge and has no defences (so a hit takes exactly its record's value).</summary>
public abstract class BattleTest : IDisposable
{
    private const string Scene = "Skill Test Raid";
    private const int SceneIndex = 920;

    /// <summary>Where the bodies stand: the melee heroes left of the boss, the ranged ones further back.</summary>
    protected static readonly Dictionary<Player.ClassType, Vector3> BodyPositions = new()
    {
        [Player.ClassType.Warrior] = new(-100f, 0f, 0f),
        [Player.ClassType.Assassin] = new(-70f, -30f, 0f),
        [Player.ClassType.Mage] = new(-260f, 30f, 0f),
        [Player.ClassType.Priest] = new(-300f, -20f, 0f),
        [Player.ClassType.Archer] = new(-230f, -50f, 0f),
    };

    protected readonly HeadlessHost Host = new();
    protected readonly PersistentPlayers Party;
    internal readonly FakeRaidFlow Flow = new();
    protected CombatManager Controller = null!;
    protected EffectSpawner Spawner = null!;
    protected Enemy Boss = null!;

    protected BattleTest()
    {
        GameRandom.Seed(11);
        DataCollector.ResetToDefaults();
        Player.deadPlayers = 0;
        Player.textSpawner = null;
        Player.statsNumbers = null;
        BuffPreview.buffPreview = null;
        CombatManager.SetArtifactSkill(null, null);
        CombatManager.SetSpecial(ArtifactSpecial.None, null);
        AutomaticMovement.firstRangeTaken = AutomaticMovement.secondRangeTaken = AutomaticMovement.thirdRangeTaken = false;
        Party = PersistentPlayers.CreateParty();
        Host.Step();
    }

    protected Player Hero(Player.ClassType classType) => Party.GetPlayer(classType)!;

    protected IEnumerable<Player> Heroes => PersistentPlayers.PartyOrder.Select(Hero);

    /// <summary>Puts <paramref name="skill"/> into loadout slot <paramref name="slot"/> of a class (0 to 3
    /// active, 4 to 7 passive); do it before <see cref="StartBattle"/>.</summary>
    protected static void Equip(Player.ClassType classType, int slot, Skill skill) => DataCollector.AddPlayerSkill(classType, skill, slot);

    protected static Skill Passive(string methodName) => new() { name = methodName, methodName = methodName };

    /// <summary>Loads the raid and runs its first frames; the controller has found the bodies and, one frame
    /// in, counted the passives.</summary>
    protected void StartBattle(Action<Enemy>? author = null)
    {
        Scenes.Register(Scene, SceneIndex, () => Build(author));
        Scenes.Load(Scene);
        Host.Step(3);
        Controller.FindRaiders();
    }

    private void Build(Action<Enemy>? author)
    {
        var canvas = Canvas.Create("Raid Canvas");
        var x = -780f;
        foreach (var classType in PersistentPlayers.PartyOrder)
        {
            AvatarLayout.Create(canvas.Transform, classType).RectTransform.AnchoredPosition = new Vector2(x, -440f);
            x += AvatarLayout.Size.X + 10f;
        }
        BossHealthBar.Create(canvas.Transform);

        var side = new GameObject("Combat Manager");
        side.AddComponent<BuffList>();
        Controller = side.AddComponent<CombatManager>();
        Controller.arrow = ArrowTemplate;
        var arena = side.AddComponent<RaidArena>();
        Spawner = new GameObject("Effect Spawner").AddComponent<EffectSpawner>();

        foreach (var (classType, position) in BodyPositions)
        {
            var body = HeroBodies.Build(classType, null);
            body.Transform.Position = position;
            Hero(classType).character = body;
        }

        var bossObject = new GameObject("Boss");
        Boss = bossObject.AddComponent<Enemy>();
        Boss.AIComponent = bossObject.AddComponent<StandStill>();
        Boss.arena = arena;
        Boss.raidFlow = Flow;
        Boss.maxHealth = 1e9f;
        Boss.evasion = 0f;
        author?.Invoke(Boss);
    }

    /// <summary>A plain arrow for the archer's shots.</summary>
    protected static readonly Template ArrowTemplate = new("Test Arrow", parent =>
    {
        var root = new GameObject("Test Arrow", parent);
        root.AddComponent<SpriteRenderer>();
        return root;
    });

    /// <summary>Makes a hero's records exact: this attack, no damage factor, and critical hits worth no more
    /// than normal ones.</summary>
    protected static void Steady(Player hero, int physical = 100, int magical = 100)
    {
        hero.physicalAttack = physical;
        hero.magicalAttack = magical;
        hero.critDamage = 100f;
        hero.dmgMultiplier = 1f;
    }

    /// <summary>Damage the boss has taken so far.</summary>
    protected float Taken => Boss.damageDealt;

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed since <paramref name="from"/>.</summary>
    protected void RunUntil(float from, float seconds) => Host.RunFor(from + seconds - Time.Now);

    /// <summary>Shown effect objects of this name under the spawner.</summary>
    protected int Effects(string name) => Spawner.Transform.Children.Count(c => c.GameObject.Name == name && !c.GameObject.IsDestroyed);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A boss behaviour that never attacks.</summary>
    private sealed class StandStill : BossBehaviour
    {
        protected override IEnumerator<Wait> PlayRound()
        {
            yield return Wait.Seconds(1000f);
        }
    }
}
