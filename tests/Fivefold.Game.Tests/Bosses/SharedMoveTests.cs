/*
 * Checks the moves that boss kinds share, apart from any kind's decision list. MoveProbe plays
 * empty rounds and opens the protected moves to the tests, and Fight puts it before three heroes
 * at known distances. A test calls one move, lets Host run where the move takes time, and reads
 * hero health, the Arena log or the objects that were made. Fight chooses no target, so a move
 * that strikes the current one needs playerTarget set first.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

/// <summary>A boss kind without a decision list of its own, so tests can make the shared moves directly.</summary>
internal sealed class MoveProbe : BossBehaviour
{
    /// <summary>
    /// A round with no steps makes no move, so whatever happens to the heroes comes from the test's
    /// own calls.
    /// </summary>
    protected override IEnumerator<Wait> PlayRound()
    {
        yield break;
    }

    public void Party(Damage blow) => PartyAttack(blow);

    /// <summary>
    /// Returns whether the blow landed, which also decides whether the bleeding starts.
    /// </summary>
    public bool WoundTarget(float multiplier, Skill skill, bool magical = false) => Wound(multiplier, skill, magical);

    public Player? Debuff(Skill skill, Template? effect) => DebuffRandomHero(skill, effect);

    public WaveExplode? Quake(Template wave, Vector3 at, Damage damage) => QuakeWave(wave, at, damage);

    public void Fire(Template projectile, Transform origin, Player target) => Spell(projectile, origin, 300f, enemy.GetMagicalDamage(), target);

    public void Ray(Template effect, Player target, float divisor) => Beam(effect, enemy.Transform, target, divisor, enemy.GetMagicalDamage(), null);

    public GameObject? RayPicture(Template effect, Player target) => BeamPicture(effect, enemy.Transform, target, 9f);

    public int Living() => LivingHeroCount();

    public void Later(Player hero, float seconds) => HitLater(hero, enemy.GetPhysicalDamage(), seconds);

    /// <summary>
    /// Starts at -1, which matches no index. Teleport takes it by reference, and a C# iterator
    /// cannot have ref parameters, so the new spot is stored during the call itself and not while
    /// the routine runs.
    /// </summary>
    public int lastSpot = -1;

    public Routine Jump(Transform[] spots, Action arrived) => StartRoutine(Teleport(spots, ref lastSpot, 50f, arrived));
}

public class SharedMoveTests : BossTest
{
    /// <summary>
    /// Makes a bare object, for moves that need an effect template when its look does not matter.
    /// </summary>
    private static readonly Template Nothing = new("Nothing", parent => new GameObject("Nothing", parent));

    /// <summary>
    /// The returned array is in the order warrior, mage, priest, and the tests rely on these
    /// indices. The very high accuracy makes blows land unless a test lowers it.
    /// </summary>
    private (Enemy Boss, MoveProbe Probe, Player[] Heroes) Fight()
    {
        var heroes = new[]
        {
            AddHero(Player.ClassType.Warrior, new Vector3(-60f, 0f, 0f)),
            AddHero(Player.ClassType.Mage, new Vector3(-150f, 40f, 0f)),
            AddHero(Player.ClassType.Priest, new Vector3(-300f, 0f, 0f)),
        };
        var boss = SpawnBoss<MoveProbe>(e => (e.physicalAttack, e.magicalAttack, e.accuracy) = (10f, 10f, 1e6f));
        return (boss, Behaviour<MoveProbe>(boss), heroes);
    }

    [Fact]
    public void A_party_attack_hits_every_living_hero()
    {
        var (boss, probe, heroes) = Fight();
        heroes[1].isDead = true;
        var health = heroes.Select(h => h.currentHealth).ToArray();

        probe.Party(boss.GetPhysicalDamage());

        Assert.Equal([true, false, true], heroes.Select((h, i) => h.currentHealth < health[i]));
    }

    [Fact]
    public void A_wound_that_lands_bleeds_the_hero_and_one_that_misses_does_nothing()
    {
        var (boss, probe, heroes) = Fight();
        // Four seconds with a tick each second gives four ticks, each 50 % of the attack of 10, so
        // 20 health in all. The 5 s run below outlasts the last tick.
        var bleed = new Skill { name = "Bleed", buffTime = 4f, DoTdelay = 1f, DoTdamagePercentage = 50f };
        probe.playerTarget = heroes[0];

        Assert.True(probe.WoundTarget(1f, bleed));
        var afterHit = heroes[0].currentHealth;
        Host.RunFor(5f);
        Assert.Equal(afterHit - 4 * 5, heroes[0].currentHealth); // four ticks of 50 % of the attack

        boss.accuracy = 0f; // the current accuracy: a draw from [0, 0] never beats the hero's evasion
        var before = heroes[0].currentHealth;
        Assert.False(probe.WoundTarget(1f, bleed));
        Host.RunFor(5f);
        Assert.Equal(before, heroes[0].currentHealth);
    }

    [Fact]
    public void Moves_that_need_a_living_hero_do_nothing_when_all_are_dead()
    {
        var (_, probe, heroes) = Fight();
        foreach (var hero in heroes)
            hero.isDead = true;

        Assert.Null(probe.Debuff(new Skill { name = "Weaken" }, Nothing));
        Assert.Empty(Arena.Buffed);
        Assert.DoesNotContain(Arena.Log, e => e.StartsWith("effect", StringComparison.Ordinal));
    }

    [Fact]
    public void A_random_debuff_lands_on_every_living_hero_in_time()
    {
        var (_, probe, heroes) = Fight();
        heroes[2].isDead = true;
        var weaken = new Skill { name = "Weaken" };

        // If both living heroes are equally likely, the chance that 30 draws miss one of them is 2
        // × 0.5^30, about two in a billion.
        for (var i = 0; i < 30; i++)
            probe.Debuff(weaken, Nothing);

        // The draws come in random order, so the distinct heroes are sorted by class before they
        // are compared.
        Assert.Equal([heroes[0], heroes[1]], Arena.Buffed.Select(b => b.Hero).Distinct().OrderBy(h => h.classType));
        Assert.Equal(30, Arena.Count("effect at Warrior") + Arena.Count("effect at Mage"));
    }

    [Fact]
    public void A_quake_wave_hits_the_living_heroes_near_it_after_0_4_seconds_and_goes()
    {
        var (boss, probe, heroes) = Fight();
        var health = heroes.Select(h => h.currentHealth).ToArray();
        var wave = new Template("Quake", parent =>
        {
            var obj = new GameObject("Quake", parent);
            // The wave needs a renderer because its sorting layer is checked below.
            obj.AddComponent<SpriteRenderer>();
            return obj;
        });

        var quake = probe.Quake(wave, new Vector3(-100f, 0f, 0f), boss.GetPhysicalDamage())!;
        Assert.Equal("Projectiles", quake.GetComponent<SpriteRenderer>()!.SortingLayerName);
        // Stops at 0.35 s, just short of the hit at 0.4 s; the next 0.1 s passes it.
        Host.RunFor(0.35f);
        Assert.Equal(health, heroes.Select(h => h.currentHealth));
        Host.RunFor(0.1f);

        // The warrior is 40 away, the mage about 64, the priest 200.
        Assert.Equal([true, true, false], heroes.Select((h, i) => h.currentHealth < health[i]));
        Host.RunFor(1.1f);
        Assert.True(quake.IsDestroyed);
    }

    [Fact]
    public void A_spell_is_handed_to_the_effect_spawner()
    {
        var (boss, probe, heroes) = Fight();

        probe.Fire(Nothing, boss.Transform, heroes[1]);

        Assert.Equal(["spell at Mage"], Arena.Log);
    }

    [Fact]
    public void A_beam_turns_to_the_hero_stretches_to_it_and_hits_at_once()
    {
        var (boss, probe, heroes) = Fight();
        var health = heroes[1].currentHealth;
        var beam = new Template("Beam", parent =>
        {
            var root = new GameObject("Beam", parent);
            root.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            // The emitter sits on a child of a root scaled to 0.5, so its box is measured in units
            // half as long as the world's.
            new GameObject("Sparks", root.Transform).AddComponent<ParticleEmitter>().ShapeSize = new System.Numerics.Vector2(1f, 4f);
            return root;
        });

        probe.Ray(beam, heroes[1], 0.5f); // the mage's body is at (-150, 40): aimed at (-150, 60)

        var made = GameObject.Find("Beam")!;
        var sparks = made.GetComponentInChildren<ParticleEmitter>()!;
        // About 161.55 units. Divided by the 0.5 given to Ray, the box becomes 323.1 long in local
        // units, and half of that, the offset of its centre, is 161.55 again.
        var distance = MathF.Sqrt(150f * 150f + 60f * 60f);
        Assert.Equal(MathF.Atan2(60f, -150f) * 180f / MathF.PI, made.Transform.Rotation, 3);
        Assert.Equal(new System.Numerics.Vector2(distance / 0.5f, 4f), sparks.ShapeSize);
        Assert.Equal(distance, sparks.Transform.LocalPosition.X, 3); // half the box: it starts at the origin
        // No frame has run since the call, so the damage came within the call itself.
        Assert.True(heroes[1].currentHealth < health);
        Host.RunFor(1.05f);
        Assert.True(made.IsDestroyed);
    }

    [Fact]
    public void A_teleport_goes_to_another_spot_each_time_and_is_moving_until_half_a_second_after_it_arrives()
    {
        var (boss, probe, _) = Fight();
        // The spots differ in X, so the boss's X alone tells which one it reached.
        var spots = Enumerable.Range(0, 3).Select(i => new GameObject("Spot " + i) { Transform = { Position = new Vector3(100f * i, 0f, 0f) } }.Transform).ToArray();
        var visits = new int[3];
        probe.lastSpot = 0;

        // Sixty jumps over three spots average 20 visits each; the bounds of 12 and 36 leave room
        // for chance.
        for (var i = 0; i < 60; i++)
        {
            var before = probe.lastSpot;
            // If the callback never ran, the value of -1 would make the arrival check below fail.
            var arrivedAt = -1f;
            var jump = probe.Jump(spots, () => arrivedAt = Time.Now);
            Assert.True(boss.IsMoving());
            var from = Time.Now;
            Assert.True(Host.RunUntil(() => jump.IsFinished, 2f));
            Assert.NotEqual(before, probe.lastSpot);
            Assert.Equal(spots[probe.lastSpot].Position.X, boss.Transform.Position.X);
            Assert.InRange(arrivedAt - from, 0.5f - Host.FrameDelta, 0.5f + Host.FrameDelta);
            Assert.False(boss.IsMoving());
            visits[probe.lastSpot]++;
        }
        Assert.All(visits, v => Assert.InRange(v, 12, 36));

        // Stopping the routine before it arrives must also clear the moving state, or the boss
        // would count as moving from then on.
        var stopped = probe.Jump(spots, () => { });
        stopped.Stop();
        Assert.False(boss.IsMoving());
    }

    [Fact]
    public void A_late_hit_lands_by_itself_after_its_time_unless_the_battle_ends_first()
    {
        var (_, probe, heroes) = Fight();
        var health = heroes[0].currentHealth;

        probe.Later(heroes[0], 0.4f);
        Host.RunFor(0.3f);
        Assert.Equal(health, heroes[0].currentHealth);
        Host.RunFor(0.2f);
        Assert.True(heroes[0].currentHealth < health);

        health = heroes[0].currentHealth;
        probe.Later(heroes[0], 0.4f);
        // The second hit is still pending here. Stopping the boss has to cancel it, so health is
        // unchanged after a full second.
        probe.StopAllEnemyAnimations();
        Host.RunFor(1f);
        Assert.Equal(health, heroes[0].currentHealth);
    }

    [Fact]
    public void A_beam_picture_hits_nobody_and_the_living_heroes_are_counted()
    {
        var (_, probe, heroes) = Fight();
        var health = heroes.Select(h => h.currentHealth).ToArray();

        Assert.NotNull(probe.RayPicture(Nothing, heroes[2]));
        heroes[1].isDead = true;

        Assert.Equal(health, heroes.Select(h => h.currentHealth));
        Assert.Equal(2, probe.Living());
    }
}
