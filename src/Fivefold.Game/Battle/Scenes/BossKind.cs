using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle;

/// <summary>One kind of boss a raid scene can field, by the name raids give in <c>bossKind</c>: the name shown
/// on the boss bar, how to add its behaviour and its body, and the kind's own set-up of the behaviour (spell
/// origins, effect templates, teleport points, a clone) in a watched battle or an unwatched one.</summary>
public sealed class BossKind
{
    private readonly Func<GameObject, BossBehaviour> addBehaviour;
    private readonly Func<Transform, CharacterBody> addBody;
    private readonly Action<BossBehaviour, bool> configure;

    private BossKind(string name, string displayName, Func<GameObject, BossBehaviour> addBehaviour, Func<Transform, CharacterBody> addBody, Action<BossBehaviour, bool> configure)
    {
        Name = name;
        DisplayName = displayName;
        this.addBehaviour = addBehaviour;
        this.addBody = addBody;
        this.configure = configure;
    }

    /// <summary>The behaviour's class name, as raids name it.</summary>
    public string Name { get; }

    /// <summary>The boss's name on the boss bar ("Shield Knight").</summary>
    public string DisplayName { get; }

    /// <summary>A kind whose behaviour is <typeparamref name="T"/>. <paramref name="configure"/> gets the new
    /// behaviour (before it wakes) and whether the battle is watched; an unwatched one needs no pictures.</summary>
    public static BossKind Of<T>(string displayName, Func<Transform, CharacterBody> body, Action<T, bool>? configure = null)
        where T : BossBehaviour, new() =>
        new(typeof(T).Name, displayName, boss => boss.AddComponent<T>(), body, (behaviour, watched) => configure?.Invoke((T)behaviour, watched));

    /// <summary>Adds the kind's behaviour to a boss that has not woken yet and sets it up.</summary>
    public BossBehaviour AddBehaviour(GameObject boss, bool watched)
    {
        var behaviour = addBehaviour(boss);
        configure(behaviour, watched);
        return behaviour;
    }

    /// <summary>Gives the boss the kind's body.</summary>
    public CharacterBody AddBody(GameObject boss) => addBody(boss.Transform);

    public override string ToString() => Name;
}
