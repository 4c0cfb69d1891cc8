using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The skills the boss kinds start with: buffs on themselves and debuffs on heroes, one family a file.
/// The behaviours start with these; a raid scene may hand them others.</summary>
/// <remarks>Two rules keep a boss's statistics sound. A buff the behaviour takes off itself
/// (<see cref="RemovedByTheBoss"/>) has no timer, or the change would come off twice. Any other buff that can
/// come again has a timer or a stack limit, so it cannot pile up without end; an enrage the behaviour's own flag
/// allows once a battle (<see cref="OnceABattle"/>) may last.</remarks>
public static partial class BossSkills
{
    /// <summary>Every boss skill, once.</summary>
    public static IReadOnlyList<Skill> All => all ??= [.. MeleeSkills(), .. CasterSkills(), .. BeastSkills()];

    /// <summary>Buffs a behaviour takes off itself.</summary>
    public static IReadOnlyList<Skill> RemovedByTheBoss => removedByTheBoss ??= [.. MeleeRemovedByTheBoss(), .. CasterRemovedByTheBoss(), .. BeastRemovedByTheBoss()];

    /// <summary>Enrages that their behaviour's flag lets come once a battle.</summary>
    public static IReadOnlyList<Skill> OnceABattle => onceABattle ??= [.. MeleeOnceABattle(), .. CasterOnceABattle(), .. BeastOnceABattle()];

    private static Skill[]? all;
    private static Skill[]? removedByTheBoss;
    private static Skill[]? onceABattle;
}
