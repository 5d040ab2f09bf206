/*
 * Checks when an effect gives birth to particles, when they die, and how play, stop, clear and
 * hiding act on it and on effects below it. Each test configures a ParticleFixture, whose effect
 * emits nothing by itself unless the set-up asks for it, then steps the runner and reads counts
 * and state. A step is 1/60 s, so frame counts stand for exact times. Particles live 10 s unless a
 * test says otherwise, so counts in the short runs change only through emission.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Platform.Tests.Rendering.Particles;

public class ParticleEmissionTests
{
    [Fact]
    public void Play_on_awake_emits_at_the_rate_over_time()
    {
        using var f = new ParticleFixture(p => p.rateOverTime = 30f);
        Assert.True(f.Effect.isPlaying);
        f.Run.Step(60);
        // One second at 30 a second makes 30; one fewer is allowed because the last birth falls
        // right on the frame's edge, where rounding decides.
        Assert.InRange(f.Effect.particleCount, 29, 30);
        f.Run.Step(60);
        Assert.InRange(f.Effect.particleCount, 59, 60);
    }

    [Fact]
    public void Emit_sends_out_that_many_at_once_even_when_stopped_and_never_more_than_the_maximum()
    {
        using var f = new ParticleFixture(p => { p.playOnAwake = false; p.maxParticles = 12; });
        Assert.False(f.Effect.isPlaying);
        f.Effect.Emit(5);
        Assert.Equal(5, f.Effect.particleCount);
        f.Effect.Emit(20);
        // 5 + 20 would be 25, so the second call is cut to the 7 places left under the maximum of
        // 12.
        Assert.Equal(12, f.Effect.particleCount);
        f.Run.Step(10);
        Assert.Equal(12, f.Effect.particleCount);
        Assert.False(f.Effect.isPlaying);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_including_one_at_the_start()
    {
        using var f = new ParticleFixture(p =>
        {
            p.duration = 1f;
            p.bursts.Add(new ParticleBurst(0f, 10));
            p.bursts.Add(new ParticleBurst(0.5f, 5));
        });
        f.Run.Step(1);
        Assert.Equal(10, f.Effect.particleCount);
        // The 0.5 s burst is checked a frame late, at about 0.517 s, so that rounding of the
        // summed time cannot decide the result.
        f.Run.Step(30); // 31/60 s
        Assert.Equal(15, f.Effect.particleCount);
        f.Run.Step(30); // 61/60 s: the second cycle has begun
        Assert.Equal(25, f.Effect.particleCount);
    }

    [Fact]
    public void A_one_shot_effect_stops_emitting_after_its_duration_and_stops_playing_when_its_last_particle_dies()
    {
        using var f = new ParticleFixture(p =>
        {
            p.looping = false;
            p.duration = 0.5f;
            p.startLifetime = 1f;
            p.bursts.Add(new ParticleBurst(0f, 4));
            p.bursts.Add(new ParticleBurst(0.4f, 2));
        });
        // 40 frames are about 0.67 s: past the 0.5 s duration with both bursts out, yet before the
        // first particles reach their 1 s lifetime.
        f.Run.Step(40);
        Assert.Equal(6, f.Effect.particleCount);
        Assert.False(f.Effect.isEmitting);
        Assert.True(f.Effect.isPlaying);
        // By 110 frames, about 1.83 s, even the burst born at 0.4 s has passed its end at 1.4 s.
        f.Run.Step(70);
        Assert.Equal(0, f.Effect.particleCount);
        Assert.False(f.Effect.isPlaying);
        Assert.True(f.Effect.isStopped);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        using var f = new ParticleFixture(p => { p.playOnAwake = false; p.startLifetime = new FloatRange(0.5f, 0.5f); });
        f.Effect.Emit(3);
        // The counts are read at 0.4 s and 0.6 s, either side of the 0.5 s lifetime.
        f.Run.Step(24);
        Assert.Equal(3, f.Effect.particleCount);
        f.Run.Step(12);
        Assert.Equal(0, f.Effect.particleCount);
        Assert.False(f.Effect.IsVisible);
    }

    [Fact]
    public void Stop_with_children_stops_the_whole_effect_and_lets_live_particles_finish()
    {
        using var f = new ParticleFixture(p => p.rateOverTime = 60f);
        ParticleSystem child;
        using (f.Run.Engine.Lifecycle.Defer())
        {
            // The child sits two levels down, under a node without an effect, so stopping has to
            // reach past the direct children.
            child = new Node("Glow", new Node("Holder", f.Node)).AddComponent<ParticleSystem>();
            child.rateOverTime = 60f;
            child.startLifetime = 10f;
            child.startSpeed = 0f;
        }
        f.Run.Step(10);
        f.Effect.Stop(withChildren: false);
        Assert.False(f.Effect.isPlaying);
        Assert.True(child.isPlaying);

        // The effect is played again so that the default Stop acts on a running effect, this time
        // taking the child with it.
        f.Effect.Play();
        f.Effect.Stop();
        Assert.False(child.isPlaying);
        int alive = child.particleCount;
        f.Run.Step(10);
        // At 60 a second a child still emitting would have added about ten particles in these ten
        // frames.
        Assert.Equal(alive, child.particleCount);
        Assert.True(f.Effect.IsAlive());

        f.Effect.Clear();
        Assert.Equal(0, child.particleCount);
        Assert.False(f.Effect.IsAlive());
    }

    [Fact]
    public void Play_with_children_starts_them_all_and_playing_again_does_not_restart()
    {
        using var f = new ParticleFixture(p => { p.playOnAwake = false; p.duration = 1f; p.bursts.Add(new ParticleBurst(0f, 3)); });
        ParticleSystem child;
        using (f.Run.Engine.Lifecycle.Defer())
        {
            child = new Node("Child", f.Node).AddComponent<ParticleSystem>();
            child.playOnAwake = false;
            child.rateOverTime = 0f;
            child.bursts.Add(new ParticleBurst(0f, 2));
        }
        f.Effect.Play();
        f.Run.Step(12);
        f.Effect.Play();
        f.Run.Step(12);
        // A restart on the second Play would fire the bursts again, giving 6 and 4, and leave the
        // time at 0.2 s instead of 24 frames' 0.4 s.
        Assert.Equal(3, f.Effect.particleCount);
        Assert.Equal(2, child.particleCount);
        Assert.Equal(0.4f, f.Effect.time, 3);
    }

    [Fact]
    public void A_hidden_effect_stands_still_and_playing_on_awake_starts_over_when_shown()
    {
        using var f = new ParticleFixture(p => { p.duration = 2f; p.bursts.Add(new ParticleBurst(0f, 4)); });
        f.Run.Step(30);
        f.Node.SetActive(false);
        f.Run.Step(30);
        Assert.Equal(0.5f, f.Effect.time, 3);
        f.Node.SetActive(true);
        f.Run.Step(1);
        // Four and not eight: the particles from before hiding are gone and the burst at time zero
        // has fired afresh.
        Assert.Equal(4, f.Effect.particleCount);
        Assert.Equal(1f / 60f, f.Effect.time, 4);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        float[] Run()
        {
            using var f = new ParticleFixture(p => { p.startSpeed = new FloatRange(1f, 3f); p.shape = ParticleShape.Circle(2f); p.rateOverTime = 20f; });
            f.Run.Step(30);
            // Position and velocity are folded into one number per particle, and copied out before
            // the fixture is disposed.
            return f.Effect.Particles.ToArray().Select(p => p.position.X + p.velocity.Y).ToArray();
        }
        var a = Run();
        // Two empty runs would be equal too, so there must be particles to compare.
        Assert.NotEmpty(a);
        Assert.Equal(a, Run());
    }
}
