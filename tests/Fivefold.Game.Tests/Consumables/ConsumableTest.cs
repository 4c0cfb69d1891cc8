using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Consumables;

/// <summary>A battle scene cut down to the party, its portraits, a heroes' controller and a battle bar made of
/// the consumables a test asks for (each owned ten times, unresearched). The scene has started.</summary>
public abstract class ConsumableTest : IDisposable
{
    private const string Scene = "Consumable Test Battle";
    private const int SceneIndex = 910;

    protected readonly HeadlessHost Host = new();
    protected readonly PersistentPlayers Party;
    protected ConsumableBar Bar = null!;
    protected CombatManager Controller = null!;

    protected ConsumableTest()
    {
        GameRandom.Seed(3);
        DataCollector.ResetToDefaults();
        Player.deadPlayers = 0;
        Player.textSpawner = null;
        Player.statsNumbers = null;
        Party = PersistentPlayers.CreateParty();
        Host.Step();
    }

    /// <summary>A template of <paramref name="modifier"/> percent and <paramref name="cooldown"/> seconds that
    /// research does not change.</summary>
    protected static Consumable Template(string name, int modifier, int cooldown) => new()
    {
        name = name,
        modifierPercentage = modifier,
        cooldown = cooldown,
    };

    /// <summary>Loads the battle with a bar of these slots, in order, each template owned <paramref name="owned"/> times.</summary>
    protected void StartBattle(int owned, params (ConsumableBarSlot.ConsumableType Type, Consumable Template)[] slots)
    {
        var templates = slots.Select(s => s.Template).Distinct().ToList();
        DataCollector.InitializeConsDatas(templates);
        foreach (var template in templates)
            DataCollector.AddConsumable(template, owned);
        Scenes.Register(Scene, SceneIndex, () =>
        {
            var canvas = Canvas.Create("Battle Canvas");
            var x = -780f;
            foreach (var classType in PersistentPlayers.PartyOrder)
            {
                AvatarLayout.Create(canvas.Transform, classType).RectTransform.AnchoredPosition = new System.Numerics.Vector2(x, -440f);
                x += AvatarLayout.Size.X + 10f;
            }
            Controller = new GameObject("Combat Manager").AddComponent<CombatManager>();
            Bar = ConsumableBarLayout.Create(canvas.Transform, [.. slots.Select(s => (s.Template, s.Type))]);
        });
        Scenes.Load(Scene);
        Host.Step(2);
    }

    protected ConsumableBarSlot Slot(int index) => Bar.slots[index];

    protected Player Hero(Player.ClassType classType) => Party.GetPlayer(classType)!;

    protected IEnumerable<Player> Heroes => PersistentPlayers.PartyOrder.Select(Hero);

    protected void Tap(ConsumableBarSlot slot) => Host.TapOn(slot.GameObject);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
