/*
 * Checks which pairs of colliders the physics step reports as touching. The table test moves the
 * tip of a TriggerFixture to a given point and looks in the shared journal for the zone's enter
 * line. The other test scatters circles and compares AreTouching with a direct calculation for
 * every pair of them, so a shortcut in the search for pairs cannot lose or invent a contact.
 */
using System.Numerics;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Platform.Tests.Physics;

/// <summary>Overlaps are decided in world space: parents' scale, rotation and offsets count.</summary>
public class TriggerGeometryTests
{
    /// <summary>
    /// Each row holds a label, a change to the fixture, the tip's position and the expected
    /// contact. Reach is the zone's half width plus the tip's radius: with the tip scaled by 2 it
    /// is 0.5 + 0.2 = 0.7, so 2.65 touches. For the box turned by 45 degrees, the point (2.5, 0.5)
    /// is 0.707 from the centre and the side 0.5, which leaves a gap of 0.207, more than the radius
    /// of 0.1.
    /// </summary>
    public static TheoryData<string, Action<TriggerFixture>, float, float, bool> Cases => new()
    {
        // Box half width 0.5 at x = 2, tip radius 0.1: contact up to 0.6 from the centre.
        { "plain, inside reach", _ => { }, 2.59f, 0f, true },
        { "plain, out of reach", _ => { }, 2.65f, 0f, false },
        { "tip holder scaled 2: radius 0.2", f => f.TipHolder.LocalScale = new Vector3(2, 2, 1), 2.65f, 0f, true },
        { "tip holder scaled 2 on x only: larger axis counts", f => f.TipHolder.LocalScale = new Vector3(2, 1, 1), 2.65f, 0f, true },
        { "zone holder scaled 3: box 3 wide", f => f.ZoneHolder.LocalScale = new Vector3(3, 3, 1), 3.55f, 0f, true },
        { "zone turned 45 degrees: corner reaches 0.707", f => f.ZoneHolder.LocalEulerAngles = new Vector3(0, 0, 45), 2.75f, 0f, true },
        { "zone turned 45 degrees: side is nearer on the diagonal", f => f.ZoneHolder.LocalEulerAngles = new Vector3(0, 0, 45), 2.5f, 0.5f, false },
        { "unturned zone: the same diagonal point touches", _ => { }, 2.5f, 0.5f, true },
        { "zone collider offset right by 1", f => f.ZoneCollider.offset = new Vector2(1, 0), 3.55f, 0f, true },
        { "zone collider offset right by 1, old place", f => f.ZoneCollider.offset = new Vector2(1, 0), 2.0f, 0f, false },
        { "zone holder moved: the box is where its node is in the world", f => f.ZoneHolder.LocalPosition = new Vector3(0, 4, 0), 0f, 4.3f, true },
        { "circle zone radius 0.3", f => ReplaceWithCircle(f, 0.3f), 2.39f, 0f, true },
        { "circle zone radius 0.3, out of reach", f => ReplaceWithCircle(f, 0.3f), 2.41f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Contact_follows_world_transforms(string what, Action<TriggerFixture> setup, float tipX, float tipY, bool touches)
    {
        using var f = new TriggerFixture();
        setup(f);
        // Runs a frame with the tip still at the origin, clear of the zone in every row, so an
        // enter line can only come from the move that follows.
        f.Run.Step();
        f.TipHolder.LocalPosition = new Vector3(tipX, tipY, 0);
        f.Run.Step();
        Assert.True(touches == f.Journal.Contains("Zone:enter(ItemPointOfAction)"), what);
    }

    [Fact]
    public void Many_colliders_pair_exactly_like_the_plain_test_of_every_pair()
    {
        using var f = new TriggerFixture();
        // Keeps the fractional part, which spreads positions over a 6 × 6 square and radii over
        // 0.2 to 0.6, the same on every run.
        static float Frac(double x) => (float)(x - Math.Floor(x));
        var nodes = new List<CircleCollider2D>();
        for (int i = 0; i < 60; i++)
        {
            var n = new BeautyDuel.Platform.Core.Node("c" + i);
            n.LocalPosition = new Vector3(Frac(i * 0.6180339) * 6, Frac(i * 0.4142136 + 0.3) * 6, 0);
            // Bodies on every third circle and triggers on every second give pairs with both, one
            // or neither; circles 3 and 9 have bodies but no trigger and must not pair.
            if (i % 3 == 0) n.AddComponent<Rigidbody2D>();
            var c = n.AddComponent<CircleCollider2D>();
            c.radius = 0.2f + Frac(i * 0.7320508) * 0.4f;
            c.isTrigger = i % 2 == 0;
            nodes.Add(c);
        }
        f.Run.Step();
        int expected = 0;
        for (int i = 0; i < nodes.Count; i++)
            for (int j = i + 1; j < nodes.Count; j++)
            {
                var a = nodes[i];
                var b = nodes[j];
                // A pair counts if at least one side is a trigger and at least one has a body; it
                // need not be the same side.
                bool eligible = (a.isTrigger || b.isTrigger) && (a.attachedRigidbody != null || b.attachedRigidbody != null);
                float reach = a.radius + b.radius;
                // Compares squares, which avoids a root; circles that just meet count as touching.
                // The nodes are unscaled, so the radii hold in the world.
                bool overlap = Vector3.DistanceSquared(a.Node.Position, b.Node.Position) <= reach * reach;
                if (eligible && overlap) expected++;
                Assert.Equal(eligible && overlap, f.Physics.AreTouching(a, b));
            }
        // Keeps the comparison meaningful: if nothing overlapped, a system that never reported a
        // contact would pass as well.
        Assert.True(expected > 5, "the fixture should produce some contacts");
    }

    private static void ReplaceWithCircle(TriggerFixture f, float radius)
    {
        // Left enabled, the box would still reach to 2.6 and touch the tip at 2.41, where the
        // circle's reach ends at 2 + 0.3 + 0.1 = 2.4.
        f.ZoneCollider.Enabled = false;
        var c = f.Zone.AddComponent<CircleCollider2D>();
        c.radius = radius;
    }
}
