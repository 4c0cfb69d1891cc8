/*
 * Plays the casters' battles and checks the order, timing and reach of their special moves. A test
 * usually forces a situation by setting health, a chance or a flag on the behaviour, then steps
 * the host until a state flag changes and compares the arena's log or the heroes' health before
 * and after. The flags are the behaviours' own, such as charged or recovery, so the tests depend
 * on when in a round these are set and cleared. The Ice Mage's tests share a helper that brings
 * its clone into the battle.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using C = Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Bosses;

/// <summary>The five casters' decision lists on the fake arena: a boss at the origin facing the party on its
/// left, with health to spare, and heroes without armour who live through anything.</summary>
public class CasterKindTests : BossTest
{
    /// <summary>
    /// Keeps each hero by class, so a test can compare one hero's health before and after a move.
    /// </summary>
    private readonly Dictionary<C, Player> heroes = [];

    private Enemy Boss(string kind, float facing = -1f, bool watched = false)
    {
        // The party stands the way the boss faces, so it does not turn round to its target.
        heroes[C.Warrior] = AddHero(C.Warrior, new Vector3(100f * facing, 0f, 0f));
        heroes[C.Mage] = AddHero(C.Mage, new Vector3(300f * facing, 0f, 0f));
        var boss = SpawnKind(kind, e =>
        {
            (e.maxHealth, e.physicalAttack, e.magicalAttack, e.accuracy) = (1e6f, 10f, 10f, 1e6f);
            e.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        }, watched: watched);
        // Without armour or evasion even a blow of 10 shows in a hero's health, and with a million
        // health nobody dies and forces a new target.
        foreach (var hero in heroes.Values)
            (hero.maxHealth, hero.currentHealth, hero.armor, hero.fixedArmor, hero.evasion) = (1_000_000, 1_000_000, 0f, 0f, 0f);
        boss.FindNewRaider();
        return boss;
    }

    /// <summary>
    /// Counts since the start of the battle, so tests look at the difference between two readings
    /// or expect a total.
    /// </summary>
    private int Spells() => Arena.Log.Count(e => e.StartsWith("spell at", StringComparison.Ordinal));

    /// <summary>Steps the host until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    private void RunUntil(Func<bool> done, float seconds = 30f)
    {
        // The limit is in game time. The condition is tested before the first step, so nothing
        // moves if it already holds.
        var end = Time.Now + seconds;
        while (!done())
        {
            Assert.True(Time.Now < end, "the awaited moment never came");
            Host.Step();
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_Devil_Woman_lays_five_quakes_ahead_of_her_a_fixed_step_apart(float facing)
    {
        var boss = Boss(nameof(DevilWoman), facing);
        var devil = Behaviour<DevilWoman>(boss);
        // A chance of 100 makes the earthquake certain at the next draw.
        devil.skill2Percentage = 100f;

        var quakes = new List<(float Time, float X, float Y)>();
        var seen = new HashSet<WaveExplode>();
        // The condition also does the recording: it runs once a frame and notes each new wave with
        // its time. The set keeps a wave that lives for many frames from being counted twice.
        RunUntil(() =>
        {
            foreach (var wave in GameObject.FindObjectsOfType<WaveExplode>())
            {
                if (seen.Add(wave))
                    quakes.Add((Time.Now, wave.Transform.Position.X, wave.Transform.Position.Y));
            }
            return quakes.Count >= 5;
        });

        // The offsets are mirrored by the facing, and X is rounded to drop float error before the
        // exact comparison.
        Assert.Equal(DevilWoman.QuakeOffsets.Select(d => d * facing), quakes.Select(q => MathF.Round(q.X)));
        Assert.All(quakes, q => Assert.Equal(20f, q.Y));
        // The tolerance of 0.02 seconds is a little more than one frame at 60 a second.
        for (var i = 1; i < quakes.Count; i++)
            Assert.InRange(quakes[i].Time - quakes[i - 1].Time, DevilWoman.QuakeStep - 0.02f, DevilWoman.QuakeStep + 0.02f);
    }

    [Theory]
    [InlineData(0.9f, 10f)]
    [InlineData(0.6f, 20f)]
    [InlineData(0.3f, 30f)]
    public void The_Devil_Woman_s_chance_of_the_earthquake_grows_as_she_weakens(float health, float chance)
    {
        var boss = Boss(nameof(DevilWoman));
        var devil = Behaviour<DevilWoman>(boss);
        // Marked as enraged already, so that low health does not bring on an enrage in place of
        // the draw under test.
        devil.enraged = true;
        boss.currentHealth = health * boss.maxHealth;

        Host.RunFor(2f);

        Assert.Equal(chance, devil.skill2Percentage);
    }

    [Fact]
    public void The_Devil_Woman_killed_mid_earthquake_lays_no_more_quakes()
    {
        var boss = Boss(nameof(DevilWoman));
        var devil = Behaviour<DevilWoman>(boss);
        devil.skill2Percentage = 100f;
        // Stops with two of the five quakes laid. Ending the battle must cancel the other three
        // and leave these two standing.
        RunUntil(() => GameObject.FindObjectsOfType<WaveExplode>().Count == 2);

        devil.StopAllEnemyAnimations();
        Host.RunFor(0.5f);

        Assert.Equal(2, GameObject.FindObjectsOfType<WaveExplode>().Count);
    }

    [Fact]
    public void The_Fire_Mage_teleports_after_each_lost_fifth_and_raises_fire_columns_the_round_after()
    {
        var boss = Boss(nameof(FireMage));
        var mage = Behaviour<FireMage>(boss);
        var start = boss.Transform.Position;
        Host.RunFor(0.5f);
        // Half health lies below both the 0.8 and the 0.6 mark, so two teleports are due. Each one
        // lowers the mark by a fifth, and they must not happen in the same round.
        boss.currentHealth = 0.5f * boss.maxHealth;

        RunUntil(() => mage.charged);
        Assert.Equal(0.6f, mage.threshHoldHealth, 3);
        var first = boss.Transform.Position;
        Assert.NotEqual(start, first);
        // Only X and Y come from the spot; the mage keeps its own depth.
        Assert.Equal(mage.teleportLocations[mage.lastSpot].Position with { Z = first.Z }, first);
        var spot = mage.lastSpot;

        var warrior = heroes[C.Warrior].currentHealth;
        var mageHero = heroes[C.Mage].currentHealth;
        // The flag falls when the round of the fire columns begins, and their damage follows
        // within 0.9 seconds. The mark stays at 0.6 because this round makes no teleport.
        RunUntil(() => !mage.charged);
        Host.RunFor(0.9f);
        Assert.True(heroes[C.Warrior].currentHealth < warrior && heroes[C.Mage].currentHealth < mageHero, "fire columns strike every hero");
        Assert.Equal(0.6f, mage.threshHoldHealth, 3);
        Assert.Contains(mage.teleportBuff, Bar.spawnedBuffs.Where(b => b is not null).Select(b => b!.GetSkill()));

        // Health is still below 0.6, so the next teleport comes without further damage, and it
        // must choose another spot.
        RunUntil(() => mage.charged);
        Assert.Equal(0.4f, mage.threshHoldHealth, 3);
        Assert.NotEqual(spot, mage.lastSpot);
        Assert.NotEqual(first, boss.Transform.Position);
    }

    [Fact]
    public void A_Fire_Mage_with_one_teleport_spot_goes_there_once_and_then_stays_where_it_stands()
    {
        var boss = Boss(nameof(FireMage));
        var mage = Behaviour<FireMage>(boss);
        var only = new GameObject("Only Spot");
        only.Transform.Position = new Vector3(200f, 30f, 0f);
        // Leaves nothing to choose from once the mage stands there.
        mage.teleportLocations = [only.Transform];
        boss.currentHealth = 0.5f * boss.maxHealth;

        // A mark below 0.5 means the second teleport's turn has come and gone, though there was
        // nowhere new to go.
        RunUntil(() => mage.threshHoldHealth < 0.5f, 60f);
        Host.RunFor(3f);

        Assert.Equal(new Vector2(200f, 30f), new Vector2(boss.Transform.Position.X, boss.Transform.Position.Y));
        // A move that never starts must not leave this flag set, or the mage would count as moving
        // for ever.
        Assert.False(boss.isMoving);
        Assert.True(Spells() > 0, "the mage fights on after the teleport it could not make");
    }

    [Fact]
    public void The_Fire_Mage_s_teleport_spots_lie_in_its_shot_away_from_where_the_party_comes_in()
    {
        var mage = Behaviour<FireMage>(Boss(nameof(FireMage)));

        Assert.True(mage.teleportLocations.Length >= 4);
        Assert.Equal(mage.teleportLocations.Length, mage.teleportLocations.Select(t => t.Position).Distinct().Count());
        var aspect = 16f / 9f;
        var bounds = RaidFlowScenes.BossShotBounds;
        Assert.All(mage.teleportLocations, spot =>
        {
            var p = spot.Position;
            // The shot's centre is the boss's position plus an offset, clamped to the bounds, so
            // near an edge the boss is off centre.
            var centre = new Vector2(
                Math.Clamp(p.X + RaidFlowScenes.BossShotOffset.X, bounds.X, bounds.X + bounds.Width),
                Math.Clamp(p.Y + RaidFlowScenes.BossShotOffset.Y, bounds.Y, bounds.Y + bounds.Height));
            // The size is half the height of the shot; times 16 / 9 it gives half the width.
            var half = new Vector2(RaidFlowScenes.BossShotSize * aspect, RaidFlowScenes.BossShotSize);
            Assert.InRange(p.X, centre.X - half.X + 100f, centre.X + half.X - 100f);
            Assert.InRange(p.Y, centre.Y - half.Y + 60f, centre.Y + half.Y - 240f);
            Assert.True(p.X - RaidScene.SpawnPosition.X > 800f, $"{p} is too near the party's way in");
        });
    }

    [Fact]
    public void The_Ice_Mage_casts_five_water_jets_before_its_bubbles_unless_a_volley_starts_the_count_again()
    {
        var boss = Boss(nameof(IceMage));
        var mage = Behaviour<IceMage>(boss);
        var (spells, counter) = (0, 0);
        var moves = new List<string>();

        for (var frame = 0; frame < 150 * 60; frame++)
        {
            Host.Step();
            // The changes within one frame tell the moves apart: one new spell is a water jet and
            // raises the counter, two are a volley and reset it, and a reset without a spell means
            // bubbles.
            var (d, c) = (Spells() - spells, mage.normalAttacksCounter);
            if (d == 1)
            {
                Assert.Equal(counter + 1, c);
                moves.Add("jet");
            }
            else if (d == 2)
            {
                Assert.Equal(0, c);
                moves.Add("volley");
            }
            else if (c != counter)
            {
                // Bubbles may come only when the counter stands at five.
                Assert.Equal((5, 0), (counter, c));
                moves.Add("bubbles");
            }
            (spells, counter) = (Spells(), c);
        }

        Assert.Contains("bubbles", moves);
        Assert.Contains("volley", moves);
        // Replays the recorded moves and counts the jets since the last other move. Three jets, a
        // volley, five jets and then bubbles is a valid order; bubbles straight after the third
        // jet would not be.
        var run = 0;
        foreach (var move in moves)
        {
            if (move == "bubbles")
                Assert.Equal(5, run);
            run = move == "jet" ? run + 1 : 0;
            Assert.InRange(run, 0, 5);
        }
        // The mage was at full health throughout, so its clone has no reason to appear.
        Assert.False(mage.cloneSpawned);
    }

    /// <summary>An Ice Mage brought below half health: it swaps places with its clone, which starts to fight.</summary>
    private (Enemy Boss, IceMage Mage) MageWithItsClone()
    {
        var boss = Boss(nameof(IceMage));
        var mage = Behaviour<IceMage>(boss);
        // Noted before the health drops, as the clone must turn up at this X while the mage goes
        // to the hiding spot.
        var stood = boss.Transform.Position;
        boss.currentHealth = 0.4f * boss.maxHealth;
        RunUntil(() => mage.cloneSpawned);
        Assert.True(mage.CloneIsOut);
        Assert.Equal(stood.X, mage.iceMageClone!.Transform.Position.X);
        Assert.Equal(BossKinds.CloneHidingSpot.X, boss.Transform.Position.X);
        Assert.Contains("sorted Ice Mage Clone", Arena.Log);
        // The clone is only a figure that fights: with no collider and no Enemy component it
        // cannot be taken for a second boss. The argument true includes inactive children in the
        // search.
        Assert.Null(mage.iceMageClone.GetComponentInChildren<Collider2D>(true));
        Assert.Null(mage.iceMageClone.GetComponentInChildren<Enemy>(true));
        return (boss, mage);
    }

    [Fact]
    public void The_Ice_Mage_s_clone_fights_ten_rounds_and_shatters_by_itself_while_the_mage_lives()
    {
        var (boss, mage) = MageWithItsClone();
        // Gives the swap time to finish; the mage must not still count as moving afterwards.
        Host.RunFor(1.1f);
        Assert.False(boss.isMoving);

        RunUntil(() => !mage.CloneIsOut, 60f);

        Assert.Equal(10, mage.roundsPassedClone);
        Assert.False(boss.IsDead());
        // The handle of the clone's round is cleared when it shatters, so nothing is left to start
        // an eleventh.
        Assert.Null(mage.IENextMoveClone);
        var spells = Spells();
        Host.RunFor(10f);
        Assert.True(Spells() > spells, "the mage fights on alone");
        Assert.Equal(10, mage.roundsPassedClone);
    }

    [Fact]
    public void The_Ice_Mage_s_clone_fights_on_after_a_retarget_with_the_rounds_it_has_left()
    {
        var (boss, mage) = MageWithItsClone();
        RunUntil(() => mage.roundsPassedClone == 3, 30f);

        // The round under way ends; the next does not begin while the mage waits for its new target.
        mage.StopCoroutines();
        Host.RunFor(3f);
        var rounds = mage.roundsPassedClone;
        Host.RunFor(6f);
        Assert.Null(mage.IENextMoveClone);
        Assert.Equal(rounds, mage.roundsPassedClone);
        Assert.True(mage.CloneIsOut);
        // Attacking again must also wake the clone. It ends at 10 rounds in total, so the rounds
        // before the pause still count.
        mage.StartToAttack();

        RunUntil(() => !mage.CloneIsOut, 60f);
        Assert.Equal(10, mage.roundsPassedClone);
        Assert.False(mage.firstCall);
    }

    [Fact]
    public void The_Ice_Mage_s_clone_goes_a_second_after_the_mage_s_battle_ends()
    {
        var (_, mage) = MageWithItsClone();
        Host.RunFor(2f);

        mage.StopAllEnemyAnimations();
        // The clone stays for a second after the end, so it is still there at 0.5 seconds and gone
        // at 1.1.
        Host.RunFor(0.5f);
        Assert.True(mage.CloneIsOut);
        Host.RunFor(0.6f);
        Assert.False(mage.CloneIsOut);
    }

    [Fact]
    public void The_Blue_Mage_follows_its_charge_with_a_double_cast_and_then_a_plain_blow()
    {
        var boss = Boss(nameof(BlueMage));
        var mage = Behaviour<BlueMage>(boss);
        // Makes the special due at once, without waiting for the drawn round.
        mage.randomCounter = -1;

        // The charge itself casts nothing. The two spells come in the next round, which clears
        // charged and sets recovery.
        RunUntil(() => mage.charged);
        Assert.Equal(0, Spells());
        RunUntil(() => mage.recovery);
        Assert.Equal(2, Spells());
        Assert.False(mage.charged);
        // Read after the double cast, so that a loss from here on comes from the plain blow, which
        // adds no spell to the count of 2.
        var warrior = heroes[C.Warrior].currentHealth;
        RunUntil(() => !mage.recovery);
        Host.RunFor(0.9f);
        Assert.Equal(2, Spells());
        Assert.True(heroes[C.Warrior].currentHealth < warrior, "the plain blow lands on its target");
    }

    [Fact]
    public void The_Blue_Mage_s_great_wave_breaks_once_over_every_hero_in_a_round_it_does_not_count()
    {
        // Watched, because the effects counted below are pictures.
        var boss = Boss(nameof(BlueMage), watched: true);
        var mage = Behaviour<BlueMage>(boss);
        Host.RunFor(0.2f);
        boss.currentHealth = 0.35f * boss.maxHealth;
        var rounds = mage.roundsPassed;

        RunUntil(() => mage.AOEdone);
        Host.RunFor(0.9f);
        // The wave takes a round of its own, so the count must stand where it was before.
        Assert.Equal(rounds, mage.roundsPassed);
        Assert.All(heroes.Values, h => Assert.True(h.currentHealth < h.maxHealth));
        Assert.Equal(2, Arena.Count("effect at Warrior"));
        Assert.Equal(2, Arena.Count("effect at Mage"));

        // Health stays below the limit for another 20 seconds, yet the effects must not come
        // again.
        Host.RunFor(20f);
        Assert.Equal(2, Arena.Count("effect at Mage"));
    }

    [Fact]
    public void The_Demon_Skull_s_curse_strikes_every_hero_half_a_second_after_its_serpents()
    {
        var boss = Boss(nameof(DemonSkull), watched: true);
        // The curse is made certain, and the frenzy is marked as spent so that it cannot take the
        // round.
        var skull = Behaviour<DemonSkull>(boss);
        (skull.skill2Percentage, skull.enraged) = (100f, true);

        // The second effect on the mage marks the serpents; the damage is timed from that frame.
        RunUntil(() => Arena.Log.Contains("effect at Mage") && Arena.Count("effect at Mage") >= 2);
        var serpents = Time.Now;
        var (warrior, mage) = (heroes[C.Warrior].currentHealth, heroes[C.Mage].currentHealth);
        RunUntil(() => heroes[C.Mage].currentHealth < mage);

        Assert.InRange(Time.Now - serpents, 0.45f, 0.55f);
        Assert.True(heroes[C.Warrior].currentHealth < warrior);
        // The curse strikes the heroes directly, with no spell in flight.
        Assert.Equal(0, Spells());
    }

    [Fact]
    public void The_Demon_Skull_alternates_death_ball_and_orb_and_frenzies_once_a_minute_after_it_appears()
    {
        var boss = Boss(nameof(DemonSkull));
        var skull = Behaviour<DemonSkull>(boss);
        var spells = 0;
        var turns = new List<bool>();

        // 80 seconds take in the first frenzy, due after a minute, and end before a second could
        // come.
        for (var frame = 0; frame < 80 * 60; frame++)
        {
            Host.Step();
            // The flag is read in the frame the spell appears, before the next turn changes it.
            if (Spells() != spells)
                turns.Add(skull.deathBallUsed);
            spells = Spells();
        }

        Assert.True(turns.Count > 10);
        // The death ball comes first, so even turns have the flag set and odd ones, the orbs, have
        // it cleared.
        for (var i = 0; i < turns.Count; i++)
            Assert.Equal(i % 2 == 0, turns[i]);
        Assert.True(skull.enraged);
        Assert.Single(Bar.spawnedBuffs, b => b?.GetSkill() == skull.frenzy);
    }
}
