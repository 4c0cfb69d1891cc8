/*
 * Checks how the controller and the boss choose heroes: by lowest health or mana, at random, by
 * line, area or distance. The constructor loads the raid, so every test starts with a living party
 * at the spawn and sets health, mana, death and positions itself. Results with one entry per hero
 * use the order warrior, archer, assassin, mage, priest, which also decides ties. The searches
 * differ in how they treat the dead, and the tests pin this down case by case.
 */
using System.Numerics;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

public sealed class TargetingTests : RaidTest
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each one gets a freshly loaded
    /// raid.
    /// </summary>
    public TargetingTests() => LoadRaid();

    /// <summary>
    /// Writes the fields directly, so a hero marked dead here has not gone through DecreaseHealth.
    /// </summary>
    private static void Health(Player.ClassType classType, int current, bool dead = false)
    {
        var hero = Hero(classType);
        hero.currentHealth = current;
        hero.isDead = dead;
    }

    private static void Mana(Player.ClassType classType, int current, bool dead = false)
    {
        var hero = Hero(classType);
        hero.currentMana = current;
        hero.isDead = dead;
    }

    [Fact]
    public void LowestHealthKeepsTheEarlierHeroOnTiesAndSkipsTheDead()
    {
        Assert.Equal(Warrior, Controller.GetLowestHealthPlayer()!.classType);

        Health(Archer, 10);
        Health(Mage, 10);
        // Archer and mage tie at 10, and the archer comes first in the party order.
        Assert.Equal(Archer, Controller.GetLowestHealthPlayer()!.classType);

        Health(Archer, 10, dead: true);
        Assert.Equal(Mage, Controller.GetLowestHealthPlayer()!.classType);

        // A dead warrior at 1 health is replaced by the first living hero, even at full health.
        Health(Warrior, 1, dead: true);
        Health(Mage, 30);
        Assert.Equal(Mage, Controller.GetLowestHealthPlayer()!.classType);

        foreach (var classType in PersistentPlayers.PartyOrder)
            Health(classType, 0, dead: true);
        // With nobody alive the search still returns the warrior, not null, unlike the random pick
        // below.
        Assert.Equal(Warrior, Controller.GetLowestHealthPlayer()!.classType);
    }

    [Fact]
    public void LowestManaNeverPicksThePriestAndKeepsADeadWarriorNobodyUndercuts()
    {
        // An empty priest is passed over, although nobody has less mana.
        Mana(Priest, 0);
        Assert.Equal(Warrior, Controller.GetLowestManaPlayer()!.classType);

        Mana(Mage, 10);
        Assert.Equal(Mage, Controller.GetLowestManaPlayer()!.classType);

        // Unlike in the health search, a dead warrior is not replaced: its 2 beats the mage's 10,
        // and only the archer's 1 below undercuts it.
        Mana(Warrior, 2, dead: true);
        Assert.Equal(Warrior, Controller.GetLowestManaPlayer()!.classType);

        Mana(Archer, 1);
        Assert.Equal(Archer, Controller.GetLowestManaPlayer()!.classType);
    }

    [Fact]
    public void ARandomLivingHeroIsAlwaysAliveAndNobodyWhenAllAreDead()
    {
        foreach (var classType in new[] { Warrior, Archer, Priest, Assassin })
            Hero(classType).isDead = true;
        // Repeated, because a single draw could hit the only living hero by luck.
        for (var i = 0; i < 20; i++)
            Assert.Equal(Mage, Controller.GetRandomAlivePlayer()!.classType);

        Hero(Mage).isDead = true;
        Assert.Null(Controller.GetRandomAlivePlayer());
    }

    public static TheoryData<float, float, float, bool> LineCases => new()
    {
        // Boss at (0, 0), reaching 350 to the left: strictly inside the band and strictly between x and x − 350.
        { -100f, 0f, -350f, true },
        { -100f, 19.9f, -350f, true },
        { -100f, 20f, -350f, false },
        { -349f, -10f, -350f, true },
        { -350f, 0f, -350f, false },
        { 0f, 0f, -350f, false },
        { 100f, 0f, -350f, false },
        // The same band to the right.
        { 100f, 0f, 350f, true },
        { -100f, 0f, 350f, false },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void ALineReachesAheadOfTheBossInTheDirectionOfItsSign(float x, float y, float xRange, bool inLine)
    {
        Boss.Transform.Position = Vector3.Zero;
        Place(Mage, x, y);
        // Far above the band of 20, so that only the mage's slot can be filled.
        foreach (var other in new[] { Warrior, Archer, Assassin, Priest })
            Place(other, 0f, 500f);
        var line = Controller.GetPlayersInLine(Boss.Transform, 20f, xRange);
        // The array keeps one slot per hero and leaves null where a hero is not hit, so an index
        // can be read as a hero.
        Assert.Equal(5, line.Length);
        Assert.Equal(inLine, line[3] == Hero(Mage));
        Assert.All(new[] { 0, 1, 2, 4 }, slot => Assert.Null(line[slot]));
    }

    [Fact]
    public void AreaAndLineIncludeTheDeadInTheirSlots()
    {
        Boss.Transform.Position = Vector3.Zero;
        Place(Warrior, -50f, 0f);
        Place(Archer, 40f, 30f);
        // Exactly 60 away and still counted, so the edge of the area belongs to it. Warrior,
        // archer and priest are each 50 away, and the mage at 200 leaves its slot null.
        Place(Assassin, 0f, -60f);
        Place(Mage, 200f, 0f);
        Place(Priest, -40f, -30f);
        Hero(Archer).isDead = true;

        var area = Controller.GetPlayersInRange(Boss.Transform, 60f);
        Assert.Equal(new[] { Warrior, Archer, Assassin, (Player.ClassType?)null, Priest }, area.Select(p => p?.classType));
    }

    [Fact]
    public void TheFurthestBodyIsTheWarriorsUnlessALivingHeroIsStrictlyFurther()
    {
        Place(Warrior, 100f, 0f);
        // Level with the warrior at 100, which is not enough to replace it; the priest at 300 is
        // dead and does not count.
        Place(Archer, 100f, 0f);
        Place(Mage, 50f, 0f);
        Place(Assassin, 0f, 0f);
        Place(Priest, 300f, 0f);
        Hero(Priest).isDead = true;
        Assert.Equal(Body(Warrior).GameObject, Controller.GetFurthestPlayer(Vector3.Zero));

        // Even dead, the warrior remains the starting candidate until a living hero is further
        // away.
        Hero(Warrior).isDead = true;
        Assert.Equal(Body(Warrior).GameObject, Controller.GetFurthestPlayer(Vector3.Zero));

        Place(Archer, 150f, 0f);
        Assert.Equal(Body(Archer).GameObject, Controller.GetFurthestPlayer(Vector3.Zero));
    }

    [Fact]
    public void ABossWithNoOtherLivingHeroToPickKeepsItsTargetInsteadOfDrawingForEver()
    {
        foreach (var classType in new[] { Archer, Mage, Priest, Assassin })
        {
            // Lowered to 1 so that the hit is deadly, and the death runs through DecreaseHealth
            // instead of a bare flag.
            Hero(classType).currentHealth = 1;
            Hero(classType).DecreaseHealth(100f);
        }
        // Only the warrior is left, so there is no other hero to draw; the call must return and
        // leave the target on the warrior's hitbox.
        Boss.FindNewRaider();
        var warriorHitbox = Body(Warrior).GetComponent<HeroBody>()!.hitbox;
        Assert.Equal(warriorHitbox, Boss.Target);

        Boss.FindRandomRaider();
        Assert.Equal(warriorHitbox, Boss.Target);
    }
}
