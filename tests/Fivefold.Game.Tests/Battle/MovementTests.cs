/*
 * Drives hero bodies on the headless host and checks where they walk, when they attack and where
 * the archer's arm points. Each test calls LoadRaid first, which leaves the heroes standing, then
 * places bodies and boss by hand. Walking tests start one hero and step the host; arm tests call
 * CalculateArmRotation directly and read the stored angle.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

public sealed class MovementTests : RaidTest
{
    /// <summary>Starts a hero without waypoints (straight to the approach), facing the boss at the origin.</summary>
    private AutomaticMovement Start(Player.ClassType classType, float x, float y)
    {
        Boss.Transform.Position = Vector3.Zero;
        var body = Body(classType);
        body.LoadWaypoints([]);
        Place(classType, x, y);
        body.SetReadyToStart();
        return body;
    }

    [Fact]
    public void TheThreeRangedHeroesOfTheFirstBattleTakeTheThreeRanges()
    {
        LoadRaid();
        // Sorted, because the set of ranges is fixed here and not which hero gets which.
        var ranges = new[] { Mage, Priest, Archer }.Select(c => Body(c).combatRange).Order();
        Assert.Equal([200f, 260f, 320f], ranges);
        Assert.Equal(100f, Body(Warrior).combatRange);
        Assert.Equal(100f, Body(Assassin).combatRange);
        Assert.True(AutomaticMovement.firstRangeTaken && AutomaticMovement.secondRangeTaken && AutomaticMovement.thirdRangeTaken);
    }

    [Fact]
    public void WithEveryRangeTakenTheRangedHeroesStillGetOneOfTheRanges()
    {
        LoadRaid();
        // The range flags are static and were all set by the first load, so the bodies of this
        // second load find none free.
        Scenes.Load(SceneName);
        Host.Step(2);
        foreach (var classType in new[] { Mage, Priest, Archer })
            Assert.Contains(Body(classType).combatRange, new[] { 200f, 260f, 320f });
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    public void AWarriorNinetyUnitsFromTheBossAttacksAtOnceUnlessTheVerticalGapIsOverHalfItsRange(float gap, bool attacks)
    {
        LoadRaid();
        // Puts the warrior exactly 90 from the boss, inside its range of 100: a gap of 40 gives x
        // = -80.6, a gap of 60 gives x = -67.1. Half the range is 50, so only the gap of 40 may
        // attack.
        var x = -MathF.Sqrt(90f * 90f - gap * gap);
        var warrior = Start(Warrior, x, gap);

        Host.Step();

        Assert.Equal(attacks, !warrior.isIdle);
        Assert.Equal(!attacks, warrior.lastRunState);
        if (!attacks)
            Assert.NotEqual(new Vector3(x, gap, 1f), warrior.Transform.Position);
    }

    [Fact]
    public void TheAssassinNeverStrikesAWalkingBossAndStrikesOnceItStandsAndTheSpotIsReached()
    {
        LoadRaid();
        // No touch: the boss would take the assassin passing through its reach as its target and stop walking.
        Boss.GetComponent<CircleCollider2D>()!.Enabled = false;
        Boss.SetMoving(true);
        var assassin = Start(Assassin, -300f, 0f);

        Host.RunFor(3f);
        // Read after the run, because the spot belongs to the boss and moves along with it.
        var spot = Boss.GetComponentInChildren<AssassinSpot>()!.Transform.Position;
        Assert.True(assassin.isIdle);
        Assert.True(AutomaticMovement.Flat(assassin.Transform.Position - spot).Length() < 5f);

        Boss.SetMoving(false);
        Host.Step(2);
        Assert.False(assassin.isIdle);
    }

    /// <summary>
    /// A level boss gives 0 degrees on the right and 180 on the left. The 45 degree offset is added
    /// on the right and subtracted on the left: 0 + 45 = 45 and 180 - 45 = 135.
    /// </summary>
    [Theory]
    [InlineData(300f, 45f)]
    [InlineData(-300f, 135f)]
    public void TheArchersArmPointsAtALevelBossWithItsSidesOffset(float bossX, float rotation)
    {
        LoadRaid();
        var archer = Body(Archer);
        Place(Archer, 0f, 0f);
        Boss.Transform.Position = new Vector3(bossX, 0f, 0f);
        archer.target = Boss;

        archer.CalculateArmRotation();

        Assert.Equal(rotation, archer.armRotation, 3);
    }

    [Fact]
    public void TheArchersAimRisesWithTheBossAndDivinePiercersOffset()
    {
        LoadRaid();
        var archer = Body(Archer);
        Place(Archer, 0f, 0f);
        Boss.Transform.Position = new Vector3(300f, 300f, 0f);
        archer.target = Boss;
        archer.CalculateArmRotation();
        // The boss is as high as it is far, so the aim is 45 degrees plus the offset of 45.
        Assert.Equal(90f, archer.armRotation, 3);

        Boss.Transform.Position = new Vector3(300f, 0f, 0f);
        // Lifts the aim by 300 for one second: with the boss level at 300 away this again gives 45
        // + 45 = 90. After 1.1 seconds the lift is gone and the angle is back at 45.
        Controller.StartRoutine(archer.SetArmRotation(300f, 1f));
        archer.CalculateArmRotation();
        Assert.Equal(90f, archer.armRotation, 3);
        Host.RunFor(1.1f);
        archer.CalculateArmRotation();
        Assert.Equal(45f, archer.armRotation, 3);
    }

    [Fact]
    public void TheWalkFollowsTheWaypointsAndNeverStepsToTheLastOne()
    {
        LoadRaid();
        var warrior = Body(Warrior);
        // Without randomness the path is a straight line, so the step length below can be checked
        // exactly.
        warrior.wpRandomness = 0f;
        warrior.LoadWaypoints([new(-700f, 0f, 1f), new(-600f, 0f, 1f), new(5000f, 0f, 1f)]);
        Place(Warrior, -780f, 0f);
        warrior.SetReadyToStart();
        Host.Step();
        // One frame at 180 units a second and 60 frames a second is 3 units.
        Assert.Equal(180f / 60f, MathF.Abs(warrior.Transform.Position.X + 780f), 2);

        // The first two waypoints lie 80 + 100 = 180 units along the path, about one second of
        // walking, so the index has moved on to the third.
        Host.RunFor(1.5f);
        Assert.Equal(2, warrior.wpIndex);
        Assert.True(warrior.Transform.Position.X < 1000f);
        Assert.Equal(AutomaticMovement.BodyScale, warrior.Transform.LocalScale.X);
    }
}
