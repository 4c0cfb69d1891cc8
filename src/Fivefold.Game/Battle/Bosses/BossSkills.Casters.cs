using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

public static partial class BossSkills
{
    private static Skill[] CasterSkills() => [];

    private static Skill[] CasterRemovedByTheBoss() => [];

    private static Skill[] CasterOnceABattle() => [];
}
