/*
 * Checks the timing of hero move clips and how a hero becomes ready for the next move. Body builds
 * a lone hero and records its animation events with their game times; the tests set the animator's
 * flags as a move would, step the host and read the events and the idle flags. The host must exist
 * before a body is built, and xUnit makes a new test object, and so a new host, for each case.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

public sealed class HeroAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A body standing alone, its move events recorded with their game times.</summary>
    private static (AutomaticMovement Movement, Animator Animator, List<(string Name, float Time)> Events) Body(Player.ClassType classType)
    {
        var obj = HeroBodies.Build(classType, null, dressed: false);
        var animator = obj.GetComponentInChildren<Animator>()!;
        var events = new List<(string, float)>();
        animator.EventRaised += (_, e) => events.Add((e.Name, Time.Now));
        return (obj.GetComponent<AutomaticMovement>()!, animator, events);
    }

    /// <summary>
    /// Each row gives the class, the flag that starts its clip, its wind-up constant and the event
    /// that closes the move; the archer has an event of its own.
    /// </summary>
    public static TheoryData<Player.ClassType, string, float, string> Moves => new()
    {
        { Warrior, HeroAnimations.SlashFlag, CombatManager.meleeDelay, HeroAnimations.NextMoveEvent },
        { Assassin, HeroAnimations.JabFlag, CombatManager.meleeDelay, HeroAnimations.NextMoveEvent },
        { Archer, HeroAnimations.ShootFlag, CombatManager.arrowDelay, HeroAnimations.NextMoveArcherEvent },
        { Mage, HeroAnimations.CastFlag, CombatManager.castDelay, HeroAnimations.NextMoveEvent },
        { Priest, HeroAnimations.VictoryFlag, CombatManager.castDelay, HeroAnimations.NextMoveEvent },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveClipLastsItsWindUpAtTheAttackSpeedAndEndsTheMoveAndRearmsTheHeroAtItsEnd(Player.ClassType classType, string flag, float constant, string endEvent)
    {
        var (movement, animator, events) = Body(classType);
        host.Step();
        foreach (var attackSpeed in new[] { 100f, 200f })
        {
            // Attack speed 100 plays the clip at speed 1 and 200 at speed 2, which halves its
            // length.
            animator.SetFloat(HeroAnimations.UpperBodySpeed, attackSpeed / 100f);
            // Both idle flags and the old events are cleared, so what is found afterwards comes
            // from this round's move.
            movement.isIdle = movement.isIdleArcher = false;
            events.Clear();
            animator.SetBool(flag, true);
            var start = Time.Now;
            host.RunUntil(() => events.Exists(e => e.Name == endEvent), 3f);
            Assert.False(animator.GetBool(flag));

            var seconds = events.Find(e => e.Name == endEvent).Time - start;
            // The wind-up is the constant divided by the attack speed. Events are raised on steps,
            // so up to 1/30 s more is allowed, and 1 ms less for rounding.
            Assert.InRange(seconds, constant / attackSpeed - 0.001f, constant / attackSpeed + 1f / 30f);
            Assert.True(classType == Archer ? movement.isIdleArcher : movement.isIdle);
            host.RunFor(0.3f);
        }
    }

    [Fact]
    public void TheIdleLoopRearmsAHeroWhoseRequestStartedNothingButNotOneWhoseMoveIsUnderWay()
    {
        var (movement, animator, _) = Body(Mage);
        host.Step();
        // No move flag is set, as if a request had started nothing; the next idle tick must make
        // the hero ready again.
        movement.isIdle = false;
        host.RunFor(HeroAnimatorController.IdleTickSeconds + 0.05f);
        Assert.True(movement.isIdle);

        movement.isIdle = false;
        animator.SetBool(HeroAnimations.CastFlag, true);
        // At a hundredth of normal speed the cast is still running after 2 s, so idle ticks in
        // that time must not rearm the hero.
        animator.SetFloat(HeroAnimations.UpperBodySpeed, 0.01f);
        host.RunFor(2f);
        Assert.False(movement.isIdle);
    }
}
