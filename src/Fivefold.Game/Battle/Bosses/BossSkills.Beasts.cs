using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

public static partial class BossSkills
{
    private static Skill[] BeastSkills() => [];

    private static Skill[] BeastRemovedByTheBoss() => [];

    private static Skill[] BeastOnceABattle() => [];
}
