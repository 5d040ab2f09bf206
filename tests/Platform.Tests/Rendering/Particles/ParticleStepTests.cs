using System.Runtime.InteropServices;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Platform.Tests.Rendering.Particles;

/// <summary>An effect simulated on the shared step: its pictures hold between steps and no time is lost.</summary>
public class ParticleStepTests
{
    private static byte[] Bytes(DrawList list) => MemoryMarshal.AsBytes(list.Vertices).ToArray();

    private static ParticleFixture Drifting(float step) => new(p =>
    {
        p.rateOverTime = 20f;
        p.startSpeed = 1f;
        p.rotationSpeed = 30f;
        p.simulationStep = step;
    });

    [Fact]
    public void A_stepped_effect_draws_the_same_between_steps_and_moves_when_the_clock_crosses_one()
    {
        const float step = 1f / 15;
        using var f = Drifting(step);
        f.Run.Step(3);
        int changes = 0;
        var changed = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            var drawn = Bytes(f.Draw());
            f.Run.Step();
            if (!drawn.AsSpan().SequenceEqual(Bytes(f.Draw())))
            {
                changes++;
                changed.Add(i);
            }
        }
        // Frames of 1/60 s on steps of 1/15 s: every fourth frame, evenly.
        Assert.InRange(changes, 14, 16);
        Assert.All(changed.Zip(changed.Skip(1)), p => Assert.Equal(4, p.Second - p.First));
    }

    [Fact]
    public void Stepping_loses_no_time_the_same_particles_are_born_and_travel_as_far_within_a_step()
    {
        const float step = 1f / 15;
        using var stepped = Drifting(step);
        using var exact = Drifting(0f);
        stepped.Run.Step(61);
        exact.Run.Step(61);
        // The stepped one has simulated up to the last step begun: at most a step's births behind.
        Assert.InRange(exact.Effect.particleCount - stepped.Effect.particleCount, 0, 2);
        Assert.InRange(stepped.Effect.particleCount, 18, 21);
        // Births fall at the end of the step they were due in, so ages differ by less than a step.
        float Oldest(ParticleSystem p) => p.Particles.ToArray().Max(x => x.age);
        Assert.InRange(Oldest(exact.Effect) - Oldest(stepped.Effect), -0.001f, step + 0.001f);
        float Farthest(ParticleSystem p) => p.Particles.ToArray().Max(x => x.position.Length());
        Assert.InRange(Farthest(exact.Effect) - Farthest(stepped.Effect), -0.001f, step + 0.001f);
    }

    [Fact]
    public void After_a_pause_effects_on_game_time_and_on_real_time_change_on_the_same_frames()
    {
        const float step = 1f / 15;
        using var f = Drifting(step);
        ParticleSystem unscaled;
        using (f.Run.Engine.Lifecycle.Defer())
        {
            unscaled = new Node("Unscaled").AddComponent<ParticleSystem>();
            unscaled.startLifetime = 10f;
            unscaled.rateOverTime = 20f;
            unscaled.startSpeed = 1f;
            unscaled.rotationSpeed = 30f;
            unscaled.simulationStep = step;
            unscaled.useUnscaledTime = true;
        }
        f.Run.Step(3);
        // Game time stands still for a step and a half, then runs again.
        f.Run.Engine.Clock.TimeScale = 0f;
        f.Run.Step((int)Math.Round(1.5 * step / f.Run.Engine.Clock.UnscaledDeltaTime));
        f.Run.Engine.Clock.TimeScale = 1f;
        int changes = 0;
        for (int i = 0; i < 60; i++)
        {
            var scaledDrawn = Bytes(f.Draw());
            var unscaledDrawn = Bytes(f.Draw(unscaled));
            f.Run.Step();
            bool scaledMoved = !scaledDrawn.AsSpan().SequenceEqual(Bytes(f.Draw()));
            bool unscaledMoved = !unscaledDrawn.AsSpan().SequenceEqual(Bytes(f.Draw(unscaled)));
            Assert.Equal(unscaledMoved, scaledMoved);
            if (scaledMoved) changes++;
        }
        Assert.InRange(changes, 14, 16);
    }

    [Fact]
    public void Frames_as_long_as_the_step_simulate_every_frame()
    {
        using var f = Drifting(1f / 60);
        f.Run.Step(3);
        for (int i = 0; i < 20; i++)
        {
            var drawn = Bytes(f.Draw());
            f.Run.Step();
            Assert.False(drawn.AsSpan().SequenceEqual(Bytes(f.Draw())));
        }
    }
}
