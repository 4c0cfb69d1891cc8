using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;

namespace Fivefold.Game.Battle;

/// <summary>The boss kinds a raid scene can field: the behaviour component (with its own authored skills and
/// effects) and the body of each.</summary>
public static class BossKinds
{
    /// <summary>Adds the behaviour of <paramref name="kind"/> to a boss that has not woken yet.</summary>
    public static BossBehaviour AddBehaviour(GameObject boss, string kind) => kind switch
    {
        nameof(BlackKnight) => boss.AddComponent<BlackKnight>(),
        nameof(AI_General) => boss.AddComponent<AI_General>(),
        _ => throw new ArgumentException($"No raid scene can field a boss of kind \"{kind}\" yet; the kinds are {string.Join(", ", RaidSetup.BossKinds)}.", nameof(kind)),
    };

    /// <summary>Gives the boss the body of its kind.</summary>
    public static CharacterBody AddBody(GameObject boss, string kind) => kind switch
    {
        nameof(AI_General) => GeneralBody.Create(boss.Transform),
        _ => BlackKnightBody.Create(boss.Transform),
    };
}
