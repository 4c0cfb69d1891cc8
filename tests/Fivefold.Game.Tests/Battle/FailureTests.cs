/*
 * Starts three heroes' moves, takes one needed thing away and reads from the boss's damage meter
 * which of the moves still landed.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

/// <summary>Something a routine needs goes missing while it waits: that routine ends (or lands without it), and
/// the rest of the battle goes on.</summary>
public sealed class FailureTests : RaidTest
{
    public enum Loss
    {
        WarriorsAnimation,
        ArchersArrowStart,
        Target,
    }

    [Theory]
    [InlineData(Loss.WarriorsAnimation)]
    [InlineData(Loss.ArchersArrowStart)]
    [InlineData(Loss.Target)]
    public void AMissingPartEndsOnlyTheRoutineThatNeedsIt(Loss loss)
    {
        LoadRaid();
        // Without evasion a miss cannot be the reason for a meter at zero.
        Boss.evasion = Boss.fixedEvasion = 0f;
        Controller.NextMoveWarrior(Boss);
        Controller.NextMoveArcher(Boss);
        Controller.NextMoveAssassin(Boss);
        // No step has run since the moves were started, so the loss strikes while they are still
        // waiting.
        switch (loss)
        {
            case Loss.WarriorsAnimation:
                Component.Destroy(AnimatorOf(Warrior));
                break;
            case Loss.ArchersArrowStart:
                GameObject.Destroy(Body(Archer).fireTransform!.GameObject);
                break;
            case Loss.Target:
                Controller.enemyTarget[CombatManager.WarriorSlot] = null;
                break;
        }

        Host.RunFor(4f);

        // The warrior's hit lands even without his animator and fails only without a target; the
        // archer's fails only without the arrow's start. The assassin loses nothing and must score
        // in each case.
        Assert.Equal(loss != Loss.Target, Boss.GetComponent<DPSMeter>()!.warriorDamage > 0f);
        Assert.Equal(loss != Loss.ArchersArrowStart, Boss.GetComponent<DPSMeter>()!.archerDamage > 0f);
        Assert.True(Boss.GetComponent<DPSMeter>()!.assassinDamage > 0f);
    }
}
