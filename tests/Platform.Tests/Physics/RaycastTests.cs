/*
 * Checks rays against quads with mesh colliders: texture coordinates, misses, disabled quads, the
 * order of hits, and presses through the event system. The constructor sets up an empty scene with
 * a camera at z = -10, Quad places colliders in it, and RayAt aims at a world point on the plane z
 * = 0. xUnit creates and disposes an instance of the class for each test case, so each case starts
 * with a runner and scene of its own.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;
using Rays = BeautyDuel.Platform.Physics.Physics;

namespace BeautyDuel.Platform.Tests.Physics;

public class RaycastTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    private readonly Camera camera;

    public RaycastTests()
    {
        run.Engine.Scenes.CreateEmpty("Test");
        var cam = new Node("Main Camera");
        // The distances expected below count from here: a quad at z = 0 is hit at 10, one at z = 2
        // at 12.
        cam.LocalPosition = new Vector3(0, 0, -10);
        camera = cam.AddComponent<Camera>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The collider is 2 × 1 before scaling and centred on the node, so scale (2, 2, 1) makes it 4
    /// × 2 in the world.
    /// </summary>
    private static MeshCollider Quad(string name, Vector3 position, Vector3 scale, float rotationZ = 0f, Node? parent = null)
    {
        var n = new Node(name, parent);
        n.LocalPosition = position;
        n.LocalScale = scale;
        n.LocalEulerAngles = new Vector3(0, 0, rotationZ);
        var c = n.AddComponent<MeshCollider>();
        c.size = new Vector2(2, 1);
        return c;
    }

    /// <summary>
    /// Goes to the screen and back, the way a pointer position would become a ray. The rays run
    /// parallel: a point away from the centre is still hit at distance 10.
    /// </summary>
    private Ray RayAt(float worldX, float worldY)
    {
        var s = camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0));
        return camera.ScreenPointToRay(new Vector2(s.X, s.Y));
    }

    // A 2 × 1 quad, moved to (3, 1) and scaled by 2: it spans x 1..5 and y 0..2 in the world.
    [Theory]
    [InlineData(4f, 0.5f, 0f, 0.75f, 0.25f)]
    [InlineData(1.01f, 1.99f, 0f, 0.0025f, 0.995f)]
    [InlineData(3f, 1f, 0f, 0.5f, 0.5f)]
    // Turned a quarter to the left: its u axis now runs up the screen, its v axis to the left.
    [InlineData(3f, 2.5f, 90f, 0.875f, 0.5f)]
    [InlineData(2.5f, 1f, 90f, 0.5f, 0.75f)]
    public void A_hit_reports_texture_coordinates_across_a_moved_scaled_quad(float x, float y, float rotation, float u, float v)
    {
        var quad = Quad("Face", new Vector3(3, 1, 0), new Vector3(2, 2, 1), rotation);
        Assert.True(Rays.Raycast(RayAt(x, y), out var hit));
        Assert.Same(quad, hit.collider);
        // Unturned, (4, 0.5) gives u = (4 - 1) / 4 = 0.75 and v = 0.5 / 2 = 0.25. Turned by 90
        // degrees, (3, 2.5) lies 1.5 above the centre along the u axis: u = 0.5 + 1.5 / 4 = 0.875.
        Assert.Equal(u, hit.textureCoord.X, 3);
        Assert.Equal(v, hit.textureCoord.Y, 3);
        Assert.Equal(x, hit.point.X, 3);
        Assert.Equal(y, hit.point.Y, 3);
        Assert.Equal(0f, hit.point.Z, 3);
        Assert.Equal(10f, hit.distance, 3);
    }

    /// <summary>
    /// Each point lies 0.1 outside one of the four edges, x = 1, x = 5, y = 0 and y = 2.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1f)]
    [InlineData(5.1f, 1f)]
    [InlineData(3f, -0.1f)]
    [InlineData(3f, 2.1f)]
    public void A_ray_beside_the_quad_misses(float x, float y)
    {
        Quad("Face", new Vector3(3, 1, 0), new Vector3(2, 2, 1));
        Assert.False(Rays.Raycast(RayAt(x, y), out _));
    }

    /// <summary>
    /// Ways to take a quad out of play. The parent entry relies on the quad having a parent, which
    /// the test provides as Holder.
    /// </summary>
    public static TheoryData<string, Action<MeshCollider>> Disablings => new()
    {
        { "collider disabled", c => c.Enabled = false },
        { "node deactivated", c => c.Node.SetActive(false) },
        { "parent deactivated", c => c.Node.Parent!.SetActive(false) },
        { "node destroyed", c => Node.DestroyImmediate(c.Node) },
    };

    [Theory]
    [MemberData(nameof(Disablings))]
    public void A_disabled_quad_is_not_hit(string what, Action<MeshCollider> disable)
    {
        var holder = new Node("Holder");
        var quad = Quad("Face", Vector3.Zero, Vector3.One, parent: holder);
        // Proves that the ray reaches the quad beforehand, so the miss further down can only come
        // from disabling it.
        Assert.True(Rays.Raycast(RayAt(0, 0), out _), what);
        disable(quad);
        Assert.False(Rays.Raycast(RayAt(0, 0), out _), what);
        Assert.Empty(Rays.RaycastAll(RayAt(0, 0)));
    }

    [Fact]
    public void The_nearest_enabled_quad_wins_and_all_hits_come_nearest_first()
    {
        // Created before the nearer quad, so results in order of creation would fail the test.
        var back = Quad("Back", new Vector3(0, 0, 2), Vector3.One);
        var front = Quad("Front", new Vector3(0, 0, -1), Vector3.One);
        Assert.True(Rays.Raycast(RayAt(0, 0), out var hit));
        Assert.Same(front, hit.collider);
        Assert.Equal(9f, hit.distance, 3);
        Assert.Equal(new[] { front, back }, Rays.RaycastAll(RayAt(0, 0)).Select(h => h.collider));
        front.Enabled = false;
        Assert.True(Rays.Raycast(RayAt(0, 0), out hit));
        Assert.Same(back, hit.collider);
        // With the front quad disabled only the back one is left, at distance 12, beyond the limit
        // of 11.
        Assert.False(Rays.Raycast(RayAt(0, 0), out _, maxDistance: 11f));
    }

    [Fact]
    public void A_quad_behind_the_ray_start_is_not_hit()
    {
        // Two units behind the camera, which looks towards positive z.
        Quad("Behind", new Vector3(0, 0, -12), Vector3.One);
        Assert.False(Rays.Raycast(RayAt(0, 0), out _));
    }

    [Fact]
    public void The_event_system_presses_a_node_with_a_mesh_collider_through_the_raycaster()
    {
        var quad = Quad("RemoveButton", new Vector3(1, 1, 0), Vector3.One);
        var clicks = quad.Node.AddComponent<ClickCounter>();
        MeshColliderRaycaster.Install(run.Engine);
        MeshColliderRaycaster.Install(run.Engine); // again-safe: still one click per press
        var screen = camera.WorldToScreenPoint(new Vector3(1.5f, 1.25f, 0));
        var input = run.Engine.Service<InputState>();
        input.SetPointer(new Vector2(screen.X, screen.Y), true);
        run.Step();
        // The quad is 2 wide and centred on x = 1, so it starts at x = 0, and the pointer at 1.5
        // gives u = 1.5 / 2 = 0.75.
        Assert.Equal(0.75f, EventSystem.current.PointerData.pointerCurrentRaycast.textureCoord.X, 3);
        // Press and release each need a Step of their own: the pointer state is simply
        // overwritten, so without the frame in between the press would go unseen.
        input.SetPointer(new Vector2(screen.X, screen.Y), false);
        run.Step();
        Assert.Equal(1, clicks.Count);
    }
}
