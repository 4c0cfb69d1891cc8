/*
 * Runs the particle emitter at a fixed frame of 0.05 s and checks emission counts, ageing,
 * seeding, simulation space and restarting. Tests create an emitter through the Emitter helper,
 * step the host, then read ParticleCount or the particles' draw commands. Because the frame length
 * is fixed, rates and lifetimes turn into whole frame numbers that can be worked out by hand.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class ParticleTests : WorldTest
{
    public ParticleTests() => Host.FrameDelta = 0.05f;

    /// <summary>
    /// A new emitter plays at once, so it is stopped before setUp changes it and started again only
    /// on request. With play false nothing comes out until a test calls Emit.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter>? setUp = null, bool play = true)
    {
        var obj = new GameObject("sparks");
        var e = obj.AddComponent<ParticleEmitter>();
        e.Stop();
        setUp?.Invoke(e);
        if (play)
            e.Play();
        return e;
    }

    private List<DrawCommand> Particles()
    {
        var found = new List<DrawCommand>();
        foreach (ref readonly var c in Host.DrawList.Commands)
        {
            // Particles are told from the background and other sprites by the name of their
            // picture.
            if (c.Sprite?.Name == "particle dot")
                found.Add(c);
        }
        return found;
    }

    [Fact]
    public void Rate_and_bursts_emit_on_time_and_a_cycle_that_does_not_loop_ends()
    {
        var e = Emitter(e =>
        {
            e.RateOverTime = 10f;
            e.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.32f, 3)];
            e.Duration = 1f;
            e.Looping = false;
            e.Lifetime = 0.43f;
        });
        var counts = new List<int>();
        for (var frame = 1; frame <= 30; frame++)
        {
            Host.Step();
            counts.Add(e.ParticleCount);
            // The cycle of 1 s ends with frame 20; frame 22 leaves room for rounding.
            if (frame == 22)
                Assert.False(e.IsEmitting);
        }
        // 0.05 s frames: the first burst on frame 1, one particle of rate every other frame, the second burst
        // on frame 7 (0.30 to 0.35 s); a life of 0.43 s ends each particle on the ninth frame after its birth.
        Assert.Equal(5, counts[0]);
        // A rate of 10 gives half a particle a frame, so the first whole one appears on frame 2.
        Assert.Equal(5 + 1, counts[1]);
        Assert.Equal(5 + 4 + 3, counts[8]);
        // On frame 10 the first burst is gone. The rate particles of frames 2, 4, 6, 8 and 10 are
        // left, with the 3 of the second burst.
        Assert.Equal(5 + 3, counts[9]);
        Assert.Equal(0, counts[29]);
        Assert.False(e.IsAlive);
        Assert.Empty(Particles());
    }

    [Fact]
    public void A_looping_emitter_keeps_a_steady_count_within_its_maximum()
    {
        var e = Emitter(e =>
        {
            e.RateOverTime = 100f;
            e.Duration = 0.3f;
            e.Lifetime = 1f;
        });
        // 60 frames are 3 s, ten cycles of 0.3 s, so emission must run on across the cycle ends.
        // 100 a second living 1 s settle at about 100.
        Host.Step(60);
        Assert.InRange(e.ParticleCount, 99, 101);
        Assert.True(e.IsAlive);
        Assert.Equal(e.ParticleCount, Particles().Count);

        // 20 frames are one full lifetime, enough for the particles above the new maximum to die
        // out.
        e.MaxParticles = 40;
        Host.Step(20);
        Assert.Equal(40, e.ParticleCount);

        e.Stop();
        // 21 frames are 1.05 s, just longer than the life of the last particle emitted.
        Host.Step(21);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Particles_age_move_fade_and_shrink_in_scaled_time()
    {
        var e = Emitter(e =>
        {
            e.StartSpeed = 10f;
            e.Spread = 0f;
            e.Lifetime = 1f;
            e.StartSize = 2f;
            e.EndSizeScale = 0f;
            e.StartColor = Color.Red;
            e.EndColor = Color.Red.WithAlpha(0f);
            // Gravity points sideways here, so the upward path stays at speed × time and can be
            // checked exactly.
            e.Gravity = new Vector2(4f, 0f);
        }, play: false);
        e.Emit(1);
        // Ten frames are 0.5 s, half of the lifetime.
        Host.Step(10);
        var p = Assert.Single(Particles());
        // Half a life: 5 units up (and pushed sideways), half the alpha and half the size.
        Assert.Equal(0.5f, p.Color.A, 3);
        Assert.Equal(1f * PixelsPerUnit, p.Size.X, 3);
        Assert.Equal(540f - 5f * PixelsPerUnit, p.Position.Y, 2);
        Assert.True(p.Position.X > 960f);

        Time.Scale = 0f;
        Host.Step(100);
        Assert.Equal(p.Position, Assert.Single(Particles()).Position);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var e = Emitter(e =>
        {
            e.Shape = EmitShape.Circle;
            e.ShapeRadius = 3f;
            e.StartSpeed = new FloatRange(1f, 20f);
            e.StartSize = new FloatRange(0.5f, 2f);
            e.Spread = 360f;
        }, play: false);
        List<DrawCommand> Run(int seed)
        {
            // The old particles go first, or they would be collected with the new ones. The seed
            // must be set before Emit, so that both runs start from the same random state.
            e.Clear();
            GameRandom.Seed(seed);
            e.Emit(25);
            Host.Step(3);
            return Particles();
        }
        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void Local_particles_follow_the_emitter_and_world_particles_stay_behind()
    {
        // Without speed, and with a life far longer than the test, only the emitter's own movement
        // can shift a particle.
        ParticleEmitter Still(bool world) => Emitter(e =>
        {
            e.StartSpeed = 0f;
            e.Lifetime = 10f;
            e.SimulateInWorldSpace = world;
        }, play: false);
        var local = Still(false);
        var free = Still(true);
        local.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        local.Emit(1);
        free.Emit(1);
        // Both emitters move after emitting; moving them earlier would put both particles at the
        // new place and hide the difference.
        local.Transform.Position = new Vector3(10f, 0f, 0f);
        free.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.Step();

        var drawn = Particles();
        Assert.Equal(2, drawn.Count);
        AssertNear(new Vector2(960f + 10f * PixelsPerUnit, 540f), drawn[0].Position);
        // The emitter's scale of 2 doubles the local particle from 0.1 to 0.2 units.
        Assert.Equal(0.2f * PixelsPerUnit, drawn[0].Size.X, 3);
        AssertNear(new Vector2(960f, 540f), drawn[1].Position);
        Assert.Equal(0.1f * PixelsPerUnit, drawn[1].Size.X, 3);
    }

    [Fact]
    public void An_emitter_that_plays_on_awake_starts_afresh_whenever_it_is_shown()
    {
        // Built without the helper, which would stop it; this test needs the untouched defaults.
        var e = new GameObject("smoke").AddComponent<ParticleEmitter>();
        Assert.True(e.IsEmitting);
        Host.Step(10);
        // Ten frames are 0.5 s, so 5 particles mean a default rate of 10 a second.
        Assert.Equal(5, e.ParticleCount);

        e.GameObject.SetActive(false);
        Host.Step(10);
        Assert.Empty(Particles());
        e.GameObject.SetActive(true);
        Assert.Equal(0, e.ParticleCount);
        Assert.Equal(0f, e.CycleTime);
        // Two frames at half a particle each give one: nothing is carried over from before the
        // hiding.
        Host.Step(2);
        Assert.Equal(1, e.ParticleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => e.Duration = 0f);
    }
}
