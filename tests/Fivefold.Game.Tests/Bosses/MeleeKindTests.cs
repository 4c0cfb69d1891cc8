/*
 * Checks how six melee boss kinds choose their moves by running whole battles on simulated time.
 * Most tests get a boss from Boss, which places the heroes, spawns the kind and calls
 * FindNewRaider to give it a target; the test then advances Host by seconds or until a condition
 * holds. Results are read from the behaviour's own counters and flags, from hero health, from the
 * icons on Bar, and from what Arena recorded. Time windows follow from a round of 1.5 s plus 0.8
 * s, 2.3 s in all, or 1.1 s plus 0.6 s for the Shield Knight.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using C = Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Bosses;

/// <summary>The six melee kinds' decision lists on the fake arena: a boss at the origin facing the party on its
/// left, with health to spare, and heroes without armour who live through anything.</summary>
public class MeleeKindTests : BossTest
{
    /// <summary>
    /// The X scale of -1 that Boss sets turns the boss towards negative X, so this spot is before
    /// it and a positive X is behind it.
    /// </summary>
    private static readonly Vector3 InFront = new(-100f, 0f, 0f);

    /// <summary>
    /// Filled by Boss and keyed by class, so a party can hold one hero per class. xUnit builds a
    /// new instance of the class for each test case, so no hero carries over.
    /// </summary>
    private readonly Dictionary<C, Player> heroes = [];

    /// <summary>
    /// The order matters: heroes join first, the kind is spawned, hero health and armour are then
    /// overwritten, and FindNewRaider comes last so that it finds a complete party.
    /// </summary>
    private Enemy Boss(string kind, params (C Class, Vector3 At)[] party)
    {
        // With no party given, a warrior stands 100 away and a mage 300 away, which gives tests
        // one hero near the boss and one far from it.
        foreach (var (classType, at) in party.Length > 0 ? party : [(C.Warrior, InFront), (C.Mage, new Vector3(-300f, 0f, 0f))])
            heroes[classType] = AddHero(classType, at);
        var boss = SpawnKind(kind, e =>
        {
            (e.maxHealth, e.physicalAttack, e.accuracy) = (1e6f, 10f, 1e6f);
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        });
        // With no armour a blow costs its plain amount, so damage can be checked exactly, and a
        // million health outlasts attacks of about 10 for the length of these runs.
        foreach (var hero in heroes.Values)
            (hero.maxHealth, hero.currentHealth, hero.armor, hero.fixedArmor) = (1_000_000, 1_000_000, 0f, 0f);
        boss.FindNewRaider();
        return boss;
    }

    /// <summary>
    /// The bar's list can hold empty slots, which are skipped. The query is lazy and reads the bar
    /// at the moment it is enumerated.
    /// </summary>
    private IEnumerable<Skill?> BossBuffs() => Bar.spawnedBuffs.Where(b => b is not null).Select(b => b!.GetSkill());

    /// <summary>The line attacks of the battle so far, one entry per round: how many blows it struck.</summary>
    private List<(float Time, int Blows)> LineRounds()
    {
        var rounds = new List<(float Time, int Blows)>();
        foreach (var t in Arena.MoveTimes)
        {
            // The gap is measured from the first blow of the round, because the stored time is
            // kept when a blow is added. Blows at 10.0, 10.4 and 10.8 make one round of three, and
            // one at 12.3 opens the next.
            if (rounds.Count > 0 && t - rounds[^1].Time < 1.2f)
                rounds[^1] = (rounds[^1].Time, rounds[^1].Blows + 1);
            else
                rounds.Add((t, 1));
        }
        return rounds;
    }

    [Fact]
    public void The_Berserker_combos_once_after_30_seconds_twice_after_47_and_three_times_after_64_at_the_hero_in_front()
    {
        // The priest stands behind the boss and serves as the control: line attacks aimed to the
        // left must leave its health untouched.
        var boss = Boss("Berserker", (C.Warrior, InFront), (C.Priest, new Vector3(150f, 0f, 0f)));
        var berserker = Behaviour<Berserker>(boss);

        // The third run may start as late as 66.3 s and its third round 4.6 s after that, at 70.9
        // s, so 82 s takes in all of it.
        Host.RunFor(82f);

        var rounds = LineRounds();
        var runs = new List<(float Start, int Combos)>();
        for (var i = 0; i < rounds.Count; i++)
        {
            if (rounds[i].Blows != 3)
                continue;
            // Neighbouring rounds of three blows belong to one run, and a single-blow round
            // between them ends it. The last entry exists here, since the previous round already
            // added or extended one.
            if (i > 0 && rounds[i - 1].Blows == 3)
                runs[^1] = (runs[^1].Start, runs[^1].Combos + 1);
            else
                runs.Add((rounds[i].Time - berserker.startTime, 1));
        }
        Assert.Equal([1, 2, 3], runs.Select(r => r.Combos));
        // The limit is noticed only when a round comes to it, so a run may begin up to one 2.3 s
        // cycle late.
        Assert.InRange(runs[0].Start, 30f, 30f + 2.3f);
        Assert.InRange(runs[1].Start, 47f, 47f + 2.3f);
        Assert.InRange(runs[2].Start, 64f, 64f + 2.3f);
        Assert.All(rounds, r => Assert.Contains(r.Blows, new[] { 1, 3 }));
        Assert.Equal(Arena.MoveTimes.Count, Arena.Count("line -275"));
        Assert.True(heroes[C.Warrior].currentHealth < heroes[C.Warrior].maxHealth);
        Assert.Equal(heroes[C.Priest].maxHealth, heroes[C.Priest].currentHealth);
    }

    [Fact]
    public void The_Berserker_rages_after_eight_counted_rounds_and_glows_before_its_combo_in_a_watched_battle()
    {
        AddHero(C.Warrior, InFront);
        // Boss takes no watched argument, so this test spawns the kind itself. The attack of 0
        // replaces the large hero health that Boss would have set.
        var boss = SpawnKind("Berserker", e => (e.maxHealth, e.physicalAttack, e.accuracy) = (1e6f, 0f, 1e6f), watched: true);
        boss.FindNewRaider();

        // Nine cycles and a second come to 21.7 s, enough for eight counted rounds yet well before
        // the 30 s combo, so the rage must be there and the glow must not.
        Host.RunFor(2.3f * 9f + 1f);
        Assert.Contains(BossSkills.BerserkerRage, BossBuffs());
        Assert.Null(boss.Transform.Find("Rage Glow"));

        Assert.True(Host.RunUntil(() => boss.Transform.Find("Rage Glow") is not null, 15f));
        var glowAt = Time.Now - Behaviour<Berserker>(boss).startTime;
        // Shown at the end of the round after which the next one's first wait passes the limit.
        Assert.InRange(glowAt, 30f - 2.3f, 30f + 0.8f);
        Assert.True(Host.RunUntil(() => boss.Transform.Find("Rage Glow") is null, 5f));
        Assert.True(Behaviour<Berserker>(boss).strongAttackCounter == 1);
    }

    [Fact]
    public void The_Cyclops_enrages_once_40_seconds_after_its_first_attack_and_slams_the_whole_party_now_and_then()
    {
        var boss = Boss("Cyclops");
        var cyclops = Behaviour<Cyclops>(boss);
        var mage = heroes[C.Mage];

        Assert.True(Host.RunUntil(() => cyclops.enraged, 45f));
        // Despite its name, timeSinceBattleStarted holds a moment and not a duration, so the
        // elapsed time is the current time minus it. The window is 40 s plus one cycle and a
        // little slack.
        Assert.InRange(Time.Now - cyclops.timeSinceBattleStarted, 40f, 42.4f);
        Host.RunFor(40f);

        // Comparing the whole list after 40 more seconds also shows that no second enrage was
        // added.
        Assert.Equal([BossSkills.CyclopsEnrage], BossBuffs());
        Assert.Equal(15f, boss.physicalAttack);
        // 300 units away the mage is out of the club's reach: only the slams shake it.
        Assert.True(mage.currentHealth < mage.maxHealth);
        Assert.True(Arena.Count("line -250") > 20);
    }

    [Fact]
    public void The_Ghoul_below_30_percent_enrages_once_in_a_round_that_is_not_counted_and_its_wounds_bleed()
    {
        var boss = Boss("Ghoul");
        var ghoul = Behaviour<Ghoul>(boss);
        Host.RunFor(30f);
        var bleeds = heroes[C.Warrior].currentHealth;
        // 30 s divided by 2.3 s is 13.04, so the thirteenth round may or may not have been counted
        // yet.
        Assert.InRange(ghoul.roundsPassed, 12, 13);
        Assert.Empty(BossBuffs());

        boss.currentHealth = 0.29f * boss.maxHealth;
        var rounds = ghoul.roundsPassed;
        Assert.True(Host.RunUntil(() => ghoul.enraged, 3f));
        // One second is less than a cycle, so an unchanged counter means that the enrage round
        // itself was left out of the count.
        Host.RunFor(1f);
        Assert.Equal(rounds, ghoul.roundsPassed);
        Host.RunFor(30f);

        Assert.Equal([BossSkills.EnrageGhoul], BossBuffs());
        Assert.Equal(130f, boss.attackSpeed);
        Assert.True(bleeds < heroes[C.Warrior].maxHealth);
    }

    /// <summary>
    /// The move is chosen by the counter's value before the round raises it by 4 or 5. An old value
    /// of 4 raises the shield and leaves 8 or 9, while 5 breaks armour and leaves 9 or 10.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void The_Shield_Knight_raises_its_shield_on_an_old_counter_that_is_a_multiple_of_four_and_breaks_armour_otherwise(int oldCounter, bool shield)
    {
        var boss = Boss("ShieldKnight");
        var knight = Behaviour<ShieldKnight>(boss);
        var warrior = heroes[C.Warrior];
        (warrior.armor, warrior.fixedArmor) = (100f, 100f);
        AvatarLayout.Create(Bar.GetComponentInParent<Canvas>()!.Transform, C.Warrior); // a debuff needs its portrait
        (knight.randomCounter, knight.roundsPassed) = (oldCounter, oldCounter + 1);

        if (shield)
        {
            // The shield takes hold half a second after it rises, and comes down 3 s after it rose.
            Assert.True(Host.RunUntil(() => boss.damageReduction == 60f, 2f));
            Assert.InRange(knight.randomCounter, oldCounter + 4, oldCounter + 5);
            // The shield is in force for 2.5 s, from 0.5 s to 3 s after rising. This wait ends 2.4
            // s into that span, and the next 0.2 s crosses its end.
            Host.RunFor(ShieldKnight.ShieldTime - 0.5f - 0.1f);
            Assert.Equal(60f, boss.damageReduction);
            Host.RunFor(0.2f);
            Assert.Equal(0f, boss.damageReduction);
            Host.RunFor(20f);
            Assert.Equal(0f, boss.damageReduction);
            Assert.DoesNotContain(BossSkills.ShieldBuff, BossBuffs());
        }
        else
        {
            // One round is 1.1 s plus 0.6 s. The extra 0.6 s ends at 2.3 s, before the second
            // round's first wait is over at 2.8 s, so only one armour break can have landed.
            Host.RunFor(1.1f + 0.6f + 0.6f);
            Assert.InRange(knight.randomCounter, oldCounter + 4, oldCounter + 5);
            Assert.Equal(0f, boss.damageReduction);
            Assert.Equal(60f, warrior.armor);
        }
    }

    [Fact]
    public void A_retarget_while_the_shield_is_up_still_lowers_it()
    {
        var boss = Boss("ShieldKnight");
        var knight = Behaviour<ShieldKnight>(boss);
        (knight.randomCounter, knight.roundsPassed) = (4, 5);
        // The shield rises after the 1.1 s wait and takes hold 0.5 s later, so at 2 s it is up and
        // the retarget below interrupts it.
        Host.RunFor(2f);
        Assert.Equal(60f, boss.damageReduction);

        boss.FindNewRaider();
        Host.RunFor(3f);

        Assert.Equal(0f, boss.damageReduction);
    }

    [Fact]
    public void The_Thief_steps_into_the_shadows_in_its_first_round_and_every_30_seconds_and_strikes_twice_in_round_8()
    {
        var boss = Boss("Thief");
        var thief = Behaviour<Thief>(boss);

        Host.RunFor(2.9f);
        Assert.Equal([BossSkills.ThiefBuff], BossBuffs());
        Assert.True(thief.charged);

        Assert.True(Host.RunUntil(() => thief.roundsPassed == 8, 30f));
        var warrior = heroes[C.Warrior];
        var before = warrior.currentHealth;
        // Health is compared between two changes of the round counter, which confines the damage
        // to a single round.
        Assert.True(Host.RunUntil(() => thief.roundsPassed == 9, 5f));
        Assert.Equal(16f, before - warrior.currentHealth); // two blows of 0.8 × 10 on no armour

        Assert.True(Host.RunUntil(() => thief.waitTimeBetweenBuffs > 30f, 30f));
        Assert.InRange(Time.Now - thief.startTime, 30f, 32.4f);
    }

    /// <summary>
    /// The counter is changed after Boss returns but before a frame has run, so the first round
    /// already decides on -1 and bites.
    /// </summary>
    private Enemy WerewolfThatBitesFirst()
    {
        var boss = Boss("Werewolf");
        Behaviour<Werewolf>(boss).randomCounter = -1;
        return boss;
    }

    [Fact]
    public void A_Werewolf_bite_that_lands_is_followed_next_round_by_the_blind_on_two_heroes()
    {
        var wolf = Behaviour<Werewolf>(WerewolfThatBitesFirst());

        Assert.True(Host.RunUntil(() => wolf.DoTused, 3f));
        Assert.Empty(Arena.Buffed);
        Assert.True(Host.RunUntil(() => wolf.roundsPassed == 2, 3f));

        Assert.Equal(2, Arena.Buffed.Count);
        Assert.All(Arena.Buffed, b => Assert.Same(BossSkills.BlindBuff, b.Skill));
        // The default party has just two heroes, so two different targets means both were blinded.
        Assert.NotSame(Arena.Buffed[0].Hero, Arena.Buffed[1].Hero);
        Assert.False(wolf.DoTused);
    }

    [Fact]
    public void With_one_hero_living_the_blind_falls_on_that_one_and_a_fallen_target_makes_the_Werewolf_howl()
    {
        var wolf = Behaviour<Werewolf>(WerewolfThatBitesFirst());
        Assert.True(Host.RunUntil(() => wolf.DoTused, 3f));
        // The bite has landed and the blind is due next, so the choice of targets must now cope
        // with a single living hero.
        heroes[C.Mage].isDead = true;

        Assert.True(Host.RunUntil(() => wolf.roundsPassed == 2, 3f));
        Assert.Equal([(heroes[C.Warrior], BossSkills.BlindBuff)], Arena.Buffed);

        heroes[C.Warrior].isDead = true;
        Host.RunFor(3f);
        Assert.False(wolf.playerKilled);
        Host.RunFor(0.5f);
        Assert.Contains(BossSkills.HowlBuff, BossBuffs());
    }

    [Fact]
    public void A_kind_whose_scene_left_its_skills_out_loses_those_moves_only()
    {
        var boss = Boss("Thief");
        var thief = Behaviour<Thief>(boss);
        (thief.thiefBuff, thief.thiefDOT) = (null!, null!);

        // The round count matches that of a full 30 s battle, so a missing skill costs the move
        // but not the round.
        Host.RunFor(30f);

        Assert.Empty(BossBuffs());
        Assert.InRange(thief.roundsPassed, 12, 13);
        Assert.True(heroes[C.Warrior].currentHealth < heroes[C.Warrior].maxHealth);
    }

    [Theory]
    [InlineData("Werewolf")]
    [InlineData("Cyclops")]
    [InlineData("Thief")]
    public void Moves_that_need_a_living_hero_do_nothing_when_all_are_dead(string kind)
    {
        var boss = Boss(kind);
        // The Werewolf's blind follows a bite that landed, so the bite has to come while a hero
        // still lives. The blind is then pending when the whole party dies.
        if (boss.AIComponent is Werewolf wolf)
        {
            wolf.randomCounter = -1;
            Host.RunUntil(() => wolf.DoTused, 3f);
        }
        foreach (var hero in heroes.Values)
            hero.isDead = true;
        Host.RunFor(7f); // a wound that bled before runs out
        // ToArray fixes the values now; a lazy query would be read again at the end and compared
        // with itself.
        var health = heroes.Values.Select(h => h.currentHealth).ToArray();

        Host.RunFor(30f);

        Assert.Empty(Arena.Buffed);
        Assert.Equal(health, heroes.Values.Select(h => h.currentHealth));
    }

    [Theory]
    [InlineData("Berserker")]
    [InlineData("Cyclops")]
    [InlineData("Ghoul")]
    [InlineData("ShieldKnight")]
    [InlineData("Thief")]
    [InlineData("Werewolf")]
    public void Two_quick_retargets_leave_one_loop_running(string kind)
    {
        var boss = Boss(kind, (C.Warrior, InFront));
        var behaviour = boss.AIComponent;
        behaviour.roundsPassed = kind == "Berserker" ? -100 : 0; // no rage, which would start the count again
        Host.RunFor(1f);

        // Covers a restart with a frame in between as well as two restarts within the same frame.
        boss.FindNewRaider();
        Host.Step();
        boss.FindNewRaider();
        boss.FindNewRaider();
        Host.Step();
        var rounds = behaviour.roundsPassed;
        Host.RunFor(23f);

        // One loop plays one round a cycle: 150 + 80 (the Shield Knight 110 + 60, a shield round 3 s more).
        var played = behaviour.roundsPassed - rounds;
        // 23 s holds ten cycles of 2.3 s, or thirteen of 1.7 s; one shield round cuts the latter
        // to about eleven, (23 - 3) / 1.7. A second loop would count roughly twice as many and
        // leave the range.
        if (kind == "ShieldKnight")
            Assert.InRange(played, 11, 14);
        else
            Assert.InRange(played, 8, 10);
        Assert.True(behaviour.started);
    }
}
