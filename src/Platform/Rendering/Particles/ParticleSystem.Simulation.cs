/*
 * Advances the emitter and its particles. The frame's time enters through Step, which may hold it
 * back, and passes to Simulate, which first ages what is alive and then emits. Emission walks the
 * step cycle by cycle, firing bursts and turning the rate into whole particles, and both end in
 * Spawn. Live particles fill the first count slots of the array in no fixed order; the cycle
 * position and the fraction of a particle still owed carry over between steps.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>
    /// One step of <paramref name="dt"/> seconds: ages, moves and removes the live particles, then
    /// emits what the rate and the bursts crossed in this step ask for. Called by the simulation
    /// service; tests and tools may call it directly.
    /// </summary>
    public void Simulate(float dt)
    {
        if (Node == null || dt < 0f) return;
        var random = Node.Engine?.Random ?? Engine.Require().Random;
        // Ageing comes first, so particles born in this step begin at age 0 and do not move until
        // the next one.
        Age(dt);
        if (playing && emitting) EmitOverTime(dt, random);
        else if (playing && count == 0 && !looping) playing = false;
    }

    /// <summary>
    /// The simulation service's frame: with a <see cref="simulationStep"/>, the frame's time is kept
    /// until the clock's shared steps (on real time, whichever time the effect runs on) begin the next one.
    /// </summary>
    internal void Step(float dt, EngineClock clock)
    {
        if (dt < 0f) return;
        var tick = clock.PoseTick(simulationStep);
        unsimulated += dt;
        // Time is banked before this check, so skipped frames lose none. A null tick never counts
        // as a repeat, so the effect then steps on each call.
        if (tick != null && tick == simulatedTick) return;
        simulatedTick = tick;
        float due = unsimulated;
        unsimulated = 0f;
        Simulate(due);
    }

    private void Age(float dt)
    {
        if (count == 0) return;
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f) * dt;
        // Local velocities are turned by the node when drawn, so gravity goes through the inverse
        // matrix to stay downwards in the world. On a node scaled by 2 it is halved here and
        // doubled again by the transform. A matrix without an inverse leaves it unconverted.
        if (simulationSpace == ParticleSimulationSpace.Local && gravityModifier != 0f && Matrix4x4.Invert(Node.WorldMatrix, out var inverse))
            gravity = Vector3.TransformNormal(gravity, inverse);
        float turn = rotationSpeed * dt;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Order does not matter for a cloud of dots; filling the hole with the last keeps this O(1).
                particles[i] = particles[--count];
                // The index stays put because this slot now holds the former last particle, which
                // has not been aged yet.
                continue;
            }
            p.velocity += gravity;
            p.position += p.velocity * dt;
            p.rotation += turn;
            i++;
        }
    }

    private void EmitOverTime(float dt, GameRandom random)
    {
        // The floor gives each cycle a positive length, so a duration of zero or less still uses
        // up time.
        float cycle = Math.Max(duration, 0.0001f);
        float remaining = dt;
        float before = cycleTime;
        bool inclusive = cycleStart;
        cycleStart = false;
        // A long step may cross the end of several cycles; each one fires its bursts.
        for (int guard = 0; guard < 64; guard++)
        {
            // With a cycle of 1 s at 0.9 and a step of 0.3, the first pass covers 0.9 to 1 and the
            // second 0 to 0.2, which becomes the new cycle time.
            float end = before + remaining;
            float stepEnd = Math.Min(end, cycle);
            float span = stepEnd - before;
            FireBursts(before, stepEnd, inclusive, random);
            rateCarry += rateOverTime * span;
            // At 10 per second and steps of 0.016 s each step adds 0.16; the seventh reaches 1.12,
            // spawns one and keeps 0.12.
            if (rateCarry >= 1f)
            {
                int n = (int)rateCarry;
                rateCarry -= n;
                Spawn(n, random);
            }
            if (end < cycle)
            {
                cycleTime = end;
                return;
            }
            if (!looping)
            {
                // Only emission ends here; playing stays true until a later Simulate finds no
                // particle left.
                cycleTime = cycle;
                emitting = false;
                return;
            }
            remaining = end - cycle;
            before = 0f;
            inclusive = true;
            // A step ending exactly on the boundary leaves the new cycle unopened, and the flag
            // lets the next step fire the bursts at time 0.
            if (remaining <= 0f)
            {
                cycleTime = 0f;
                cycleStart = true;
                return;
            }
        }
        // After 64 passes the rest of a very long step is dropped, which bounds the work.
        cycleTime = 0f;
    }

    private void FireBursts(float from, float to, bool inclusive, GameRandom random)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            // The start is excluded and the end included, so a burst at 0.2 fires in the step from
            // 0.1 to 0.2 and not again in the one from 0.2. Only the opening of a cycle includes
            // its start, for bursts at 0.
            if ((b.time > from || (inclusive && b.time == from)) && b.time <= to) Spawn(b.count, random);
        }
    }

    private void Spawn(int n, GameRandom random)
    {
        int cap = Math.Max(0, maxParticles);
        // Room grows to at least 16 and then at least doubles, up to the cap, so steady emission
        // seldom reallocates.
        if (particles.Length < cap) Array.Resize(ref particles, Math.Min(cap, Math.Max(16, Math.Max(particles.Length * 2, count + n))));
        // Requests beyond the cap are dropped, not queued. If maxParticles is lowered below the
        // live count, nothing spawns until enough have died.
        n = Math.Min(n, cap - count);
        if (n <= 0) return;
        bool world = simulationSpace == ParticleSimulationSpace.World;
        var m = Node.WorldMatrix;
        float scale = world ? MathF.Abs(Node.LossyScale.X) : 1f;
        for (int k = 0; k < n; k++)
        {
            var (position, direction) = ShapePoint(random);
            var velocity = direction * startSpeed.Draw(random);
            // World-space particles take the node's position, rotation and scale once, here, so
            // moving the node later leaves them alone.
            if (world)
            {
                position = Vector3.Transform(position, m);
                velocity = Vector3.TransformNormal(velocity, m);
            }
            particles[count++] = new Particle
            {
                position = position,
                velocity = velocity,
                age = 0f,
                lifetime = Math.Max(0.0001f, startLifetime.Draw(random)),
                size = startSize.Draw(random) * scale,
                rotation = startRotation.Draw(random),
                color = startColor,
            };
        }
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint(GameRandom random)
    {
        switch (shape.kind)
        {
            case ParticleShapeKind.Circle:
            {
                float a = random.Range(0f, MathF.Tau);
                // The square root spreads points evenly by area: a draw of 0.25 gives half the
                // radius, which encloses a quarter of the circle.
                float r = shape.radius * MathF.Sqrt(random.Value);
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                return (dir * r, dir);
            }
            case ParticleShapeKind.Cone:
            {
                float spread = shape.angle * (MathF.PI / 180f);
                // Measured from straight up, so an angle of 25 gives directions between 65 and 115
                // degrees.
                float a = MathF.PI / 2f + random.Range(-spread, spread);
                float x = shape.radius > 0f ? random.Range(-shape.radius, shape.radius) : 0f;
                return (new Vector3(x, 0f, 0f), new Vector3(MathF.Cos(a), MathF.Sin(a), 0f));
            }
            default:
            {
                float a = random.Range(0f, MathF.Tau);
                return (Vector3.Zero, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f));
            }
        }
    }
}
