/*
 * Decides whether two collider outlines touch in world space. Circle and Box build an immutable
 * shape together with its axis-aligned bounds; PhysicsSystem sweeps on Min.X and Max.X, filters
 * with BoundsOverlapY, and only then calls Overlap, which picks the exact test from the two kinds.
 * Comparisons are inclusive, so outlines that just touch count as overlapping.
 */
using System.Numerics;

namespace BeautyDuel.Platform.Physics;

/// <summary>A collider's outline in world space for one trigger pass: a circle, or a box with its own axes.</summary>
internal readonly struct Shape2D
{
    public readonly ShapeKind2D Kind;
    public readonly Vector2 Center;
    public readonly float Radius;
    /// <summary>
    /// Must be unit length and perpendicular to AxisY: the box tests compare dot products with
    /// these axes directly against HalfX and HalfY.
    /// </summary>
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisY;
    public readonly float HalfX;
    public readonly float HalfY;
    public readonly Vector2 Min;
    public readonly Vector2 Max;

    private Shape2D(ShapeKind2D kind, Vector2 center, float radius, Vector2 axisX, Vector2 axisY, float halfX, float halfY, Vector2 extent)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        HalfX = halfX;
        HalfY = halfY;
        Min = center - extent;
        Max = center + extent;
    }

    public static Shape2D Circle(Vector2 center, float radius) =>
        new(ShapeKind2D.Circle, center, radius, Vector2.UnitX, Vector2.UnitY, radius, radius, new Vector2(radius, radius));

    public static Shape2D Box(Vector2 center, Vector2 axisX, Vector2 axisY, float halfX, float halfY)
    {
        // Sums both axes' reach along world x and y. With half sizes of 1 and a 45° turn, each
        // component is 0.707 + 0.707 = 1.414.
        var extent = new Vector2(
            MathF.Abs(axisX.X) * halfX + MathF.Abs(axisY.X) * halfY,
            MathF.Abs(axisX.Y) * halfX + MathF.Abs(axisY.Y) * halfY);
        return new Shape2D(ShapeKind2D.Box, center, 0f, axisX, axisY, halfX, halfY, extent);
    }

    /// <summary>
    /// Skips x because the sweep has already compared it.
    /// </summary>
    public bool BoundsOverlapY(in Shape2D o) => o.Min.Y <= Max.Y && o.Max.Y >= Min.Y;

    /// <summary>True when the shapes touch or overlap.</summary>
    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.Kind == ShapeKind2D.Circle && b.Kind == ShapeKind2D.Circle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.Kind == ShapeKind2D.Circle) return CircleBox(a, b);
        if (b.Kind == ShapeKind2D.Circle) return CircleBox(b, a);
        return BoxBox(a, b);
    }

    public bool Contains(Vector2 point)
    {
        var d = point - Center;
        if (Kind == ShapeKind2D.Circle) return d.LengthSquared() <= Radius * Radius;
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= HalfX && MathF.Abs(Vector2.Dot(d, AxisY)) <= HalfY;
    }

    private static bool CircleBox(in Shape2D circle, in Shape2D box)
    {
        var d = circle.Center - box.Center;
        float lx = Vector2.Dot(d, box.AxisX);
        float ly = Vector2.Dot(d, box.AxisY);
        // What clamping removes is the gap to the box's nearest point: lx = 5 with HalfX = 3
        // leaves 2, lx = 1 leaves 0. Negative half sizes would make Math.Clamp throw.
        float dx = lx - Math.Clamp(lx, -box.HalfX, box.HalfX);
        float dy = ly - Math.Clamp(ly, -box.HalfY, box.HalfY);
        return dx * dx + dy * dy <= circle.Radius * circle.Radius;
    }

    // Separating axes: the two axes of each box.
    private static bool BoxBox(in Shape2D a, in Shape2D b)
    {
        var d = b.Center - a.Center;
        // One separating axis is enough to rule out contact, so the chain stops at the first.
        return !Separated(a, b, d, a.AxisX) && !Separated(a, b, d, a.AxisY)
            && !Separated(a, b, d, b.AxisX) && !Separated(a, b, d, b.AxisY);
    }

    private static bool Separated(in Shape2D a, in Shape2D b, Vector2 d, Vector2 n)
    {
        // Half the length of a's projection onto n. With ra = rb = 2, centres 5 apart along n are
        // separated, 4 apart touch.
        float ra = a.HalfX * MathF.Abs(Vector2.Dot(a.AxisX, n)) + a.HalfY * MathF.Abs(Vector2.Dot(a.AxisY, n));
        float rb = b.HalfX * MathF.Abs(Vector2.Dot(b.AxisX, n)) + b.HalfY * MathF.Abs(Vector2.Dot(b.AxisY, n));
        return MathF.Abs(Vector2.Dot(d, n)) > ra + rb;
    }
}
