/*
 * Checks what an effect looks like: the colour, place, size and sorting of its particles, and that
 * drawing them costs no memory once warm. Most tests emit by hand from an effect that does not
 * play, so a single particle gives a single draw command to measure. The fixture's camera shows
 * 108 pixels to a world unit with the origin at 960, 540. Centre and Width turn that command's
 * vertices into pixel figures.
 */
using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Platform.Tests.Rendering.Particles;

public class ParticleLookTests
{
    /// <summary>
    /// The three gradient colours sit at 0, 0.5 and 1 of life. At 0.25 the colour is half red and
    /// half blue; at 0.75 it is blue at half alpha, which the start colour's 0.8 brings down to
    /// 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(0.5f, 0f, 0f, 1f, 1f)]
    [InlineData(0.75f, 0f, 0f, 1f, 0.5f)]
    public void Colour_over_life_follows_the_gradient_times_the_start_colour(float progress, float r, float g, float b, float a)
    {
        using var f = new ParticleFixture(p =>
        {
            p.playOnAwake = false;
            p.startLifetime = 2f;
            p.startColor = new Color(1f, 1f, 1f, 0.8f);
            p.colorOverLifetime = Gradient.Of(Color.red, Color.blue, new Color(0f, 0f, 1f, 0f));
        });
        f.Effect.Emit(1);
        // A lifetime of 2 s is 120 frames, so a progress of 0.25 means 30 steps.
        f.Run.Step((int)MathF.Round(progress * 120f));
        var tint = Assert.Single(f.Draw().Commands).Tint;
        Assert.Equal(r, tint.r, 2);
        Assert.Equal(g, tint.g, 2);
        Assert.Equal(b, tint.b, 2);
        Assert.Equal(a * 0.8f, tint.a, 2);
    }

    [Fact]
    public void A_particle_is_a_quad_at_its_screen_point_sized_in_world_units_by_its_size_curve()
    {
        using var f = new ParticleFixture(p =>
        {
            p.playOnAwake = false;
            p.startSize = 0.5f;
            p.startLifetime = 1f;
            p.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        f.Node.LocalPosition = new Vector3(2f, 1f, 0f);
        f.Effect.Emit(1);
        f.Run.Step(30);
        var list = f.Draw();
        var cmd = Assert.Single(list.Commands);
        Assert.Same(ParticleSprites.SoftDot.Texture, cmd.Texture);
        Assert.Same(f.Node, cmd.Source);
        // The vertices are copied to an array because LINQ cannot run on a span. Taking the
        // extremes avoids relying on the order of the corners.
        var v = list.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        var min = new Vector2(v.Min(x => x.Position.X), v.Min(x => x.Position.Y));
        var max = new Vector2(v.Max(x => x.Position.X), v.Max(x => x.Position.Y));
        // 108 px per unit, camera at the origin of a 1920×1080 screen; half its life: a quarter unit wide.
        Assert.Equal(960f + 216f, (min.X + max.X) / 2f, 1);
        // Screen y grows upwards in the list: a node one unit up is drawn at 648, not 432.
        Assert.Equal(540f + 108f, (min.Y + max.Y) / 2f, 1);
        Assert.Equal(27f, max.X - min.X, 1);
    }

    [Fact]
    public void Local_particles_follow_the_node_and_world_particles_stay_where_they_were_born()
    {
        using var f = new ParticleFixture(p => { p.playOnAwake = false; p.simulationSpace = ParticleSimulationSpace.Local; });
        f.Effect.Emit(1);
        f.Node.LocalPosition = new Vector3(1f, 0f, 0f);
        // No step is run after the move, so the node's new place must be applied when drawing, not
        // when simulating.
        Assert.Equal(960f + 108f, Centre(f).X, 1);

        f.Effect.Clear();
        // The space is switched only after Clear, so no particle born under the old setting is
        // left to be drawn.
        f.Effect.simulationSpace = ParticleSimulationSpace.World;
        f.Effect.Emit(1);
        f.Node.LocalPosition = new Vector3(-3f, 0f, 0f);
        // The particle was born while the node stood at x = 1 and stays there; had it followed, it
        // would be at 960 - 324 = 636.
        Assert.Equal(960f + 108f, Centre(f).X, 1);
    }

    [Fact]
    public void Node_scale_scales_local_particles_and_the_size_of_world_particles_at_birth()
    {
        using var f = new ParticleFixture(p => { p.playOnAwake = false; p.startSize = 1f; });
        f.Node.LocalScale = new Vector3(3f, 3f, 3f);
        f.Effect.Emit(1);
        Assert.Equal(324f, Width(f), 1);
        f.Effect.Clear();
        f.Effect.simulationSpace = ParticleSimulationSpace.World;
        f.Effect.Emit(1);
        f.Node.LocalScale = Vector3.One;
        // The size was fixed at birth as 1 * 3 * 108 = 324 pixels; reading the node's scale now
        // would give 108.
        Assert.Equal(324f, Width(f), 1);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_cone_sends_them_up_within_its_angle()
    {
        using var f = new ParticleFixture(p =>
        {
            p.playOnAwake = false;
            p.shape = ParticleShape.Cone(20f, 0.5f);
            p.startSpeed = 5f;
        });
        f.Effect.Emit(50);
        foreach (var p in f.Effect.Particles)
        {
            // X comes before Y so that the angle is measured from straight up: 0 is up and
            // positive leans right. The range check leaves a hundredth of a degree for rounding.
            float angle = MathF.Atan2(p.velocity.X, p.velocity.Y) * 180f / MathF.PI;
            Assert.InRange(angle, -20.01f, 20.01f);
            Assert.InRange(p.position.X, -0.5f, 0.5f);
        }
        f.Effect.Clear();
        f.Effect.gravityModifier = 1f;
        // Without a start speed, the velocity after one second is gravity's alone.
        f.Effect.startSpeed = 0f;
        f.Effect.Emit(1);
        f.Run.Step(60);
        Assert.Equal(-9.81f, f.Effect.Particles[0].velocity.Y, 1);
        // Free fall over one second covers about 4.9 units; the looser limit leaves room for the
        // start point and for frame-by-frame integration.
        Assert.True(f.Effect.Particles[0].position.Y < -4f);
    }

    [Fact]
    public void Sorting_comes_from_its_fields_and_only_live_particles_make_it_visible()
    {
        using var f = new ParticleFixture(p => { p.playOnAwake = false; p.sortingLayerName = "UI"; p.sortingOrder = 4; });
        Assert.Equal("UI", f.Effect.SortingLayerName);
        Assert.Equal(4, f.Effect.SortingOrder);
        Assert.False(f.Effect.IsVisible);
        f.Effect.Emit(1);
        Assert.True(f.Effect.IsVisible);
        // The particle is still alive here, so it is the switch alone that hides the effect.
        f.Effect.Enabled = false;
        Assert.False(f.Effect.IsVisible);
    }

    [Fact]
    public void Simulating_and_drawing_a_warm_effect_allocates_nothing()
    {
        using var f = new ParticleFixture(p =>
        {
            p.rateOverTime = 200f;
            p.startLifetime = 0.5f;
            p.startSpeed = new FloatRange(1f, 2f);
            p.gravityModifier = 0.5f;
            p.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
            p.colorOverLifetime = Gradient.Of(Color.white, Color.clear);
            p.bursts.Add(new ParticleBurst(0.2f, 20));
            p.duration = 0.4f;
        });
        var list = new DrawList();
        // Two seconds of warm-up pass several lifetimes and burst cycles, so buffers have reached
        // their working size before measuring. The effect is simulated directly, which keeps the
        // runner's own work out of the figure.
        for (int i = 0; i < 120; i++) { f.Effect.Simulate(1f / 60f); list.Clear(); f.Effect.Emit(list, f.Camera); }
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) { f.Effect.Simulate(1f / 60f); list.Clear(); f.Effect.Emit(list, f.Camera); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 a second living half a second keeps about 100 alive; this shows the measured loop
        // had real work to do.
        Assert.True(f.Effect.particleCount > 50);
    }

    /// <summary>
    /// The mean of a quad's corners is its centre however it is turned. Exactly one particle must
    /// be alive, or Assert.Single fails.
    /// </summary>
    private static Vector2 Centre(ParticleFixture f)
    {
        var list = f.Draw();
        var cmd = Assert.Single(list.Commands);
        var v = list.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        return new Vector2(v.Average(x => x.Position.X), v.Average(x => x.Position.Y));
    }

    /// <summary>
    /// Measures the extent along x, which equals the particle's size only while its quad is not
    /// rotated.
    /// </summary>
    private static float Width(ParticleFixture f)
    {
        var list = f.Draw();
        var cmd = Assert.Single(list.Commands);
        var v = list.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        return v.Max(x => x.Position.X) - v.Min(x => x.Position.X);
    }
}
