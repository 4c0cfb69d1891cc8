using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

/// <summary>A raid scene cut down to the boss: a headless host with a seeded random source, the boss health bar
/// on a canvas, a fake arena and raid flow, and heroes with bodies placed where a test wants them.</summary>
public abstract class BossTest : IDisposable
{
    protected readonly HeadlessHost Host = new();
    internal readonly FakeArena Arena = new();
    internal readonly FakeRaidFlow Flow = new();
    protected readonly BossHealthBar Bar;

    protected BossTest()
    {
        GameRandom.Seed(7);
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        Player.deadPlayers = 0;
        var canvas = Canvas.Create("Raid Canvas");
        Bar = BossHealthBar.Create(canvas.Transform, IconTemplate);
    }

    internal static readonly Template IconTemplate = new("Buff Icon", parent =>
    {
        var rect = RectTransform.Create("Buff Icon", parent);
        rect.GameObject.AddComponent<BuffIcon>();
        return rect.GameObject;
    });

    /// <summary>A boss of behaviour <typeparamref name="T"/> at <paramref name="position"/>, authored by
    /// <paramref name="author"/> before it wakes, after its first frame.</summary>
    protected Enemy SpawnBoss<T>(Action<Enemy>? author = null, Vector3 position = default)
        where T : BossBehaviour, new()
    {
        var template = new Template("Boss", parent =>
        {
            var obj = new GameObject("Boss", parent);
            obj.Transform.Position = position;
            var enemy = obj.AddComponent<Enemy>();
            enemy.AIComponent = obj.AddComponent<T>();
            enemy.arena = Arena;
            enemy.raidFlow = Flow;
            author?.Invoke(enemy);
            return obj;
        });
        var boss = template.Instantiate<Enemy>();
        Host.Step();
        return boss;
    }

    /// <summary>A boss of the kind named <paramref name="kind"/> from the kinds' table, set up for an unwatched
    /// battle unless <paramref name="watched"/>, otherwise as <see cref="SpawnBoss{T}"/>.</summary>
    protected Enemy SpawnKind(string kind, Action<Enemy>? author = null, Vector3 position = default, bool watched = false)
    {
        var template = new Template("Boss", parent =>
        {
            var obj = new GameObject("Boss", parent);
            obj.Transform.Position = position;
            var enemy = obj.AddComponent<Enemy>();
            enemy.AIComponent = Fivefold.Game.Battle.BossKinds.Get(kind).AddBehaviour(obj, watched);
            enemy.arena = Arena;
            enemy.raidFlow = Flow;
            author?.Invoke(enemy);
            return obj;
        });
        var boss = template.Instantiate<Enemy>();
        Host.Step();
        return boss;
    }

    /// <summary>A hero of a class with its body at a world position.</summary>
    protected Player AddHero(Player.ClassType classType, Vector3 bodyPosition)
    {
        var hero = new GameObject("Hero " + classType).AddComponent<Player>();
        hero.classType = classType;
        var body = new GameObject("Body " + classType);
        body.Transform.Position = bodyPosition;
        Arena.Bodies.Add(body);
        Arena.HeroOf[body] = hero;
        return hero;
    }

    protected static T Behaviour<T>(Enemy boss)
        where T : BossBehaviour => (T)boss.AIComponent;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
