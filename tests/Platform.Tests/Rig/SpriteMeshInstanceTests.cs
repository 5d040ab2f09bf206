/*
 * Checks how a SpriteMeshInstance turns its mesh, colour, bones and vertex offsets into screen
 * vertices. The constructor sets up a headless engine with an empty scene and one camera; most
 * tests then build nodes, pose them and call EmitOne, which emits straight into a fresh draw list
 * without running a frame. The sorting test goes through a full frame and the render system
 * instead. Bone tests depend on order: the pose held at binding is the rest pose, and movement
 * after it bends the mesh.
 */
using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Platform.Tests.Rig;

/// <summary>
/// xUnit makes a new instance of the class for each test, so each one gets its own runner and
/// camera, and Dispose ends the runner afterwards.
/// </summary>
public class SpriteMeshInstanceTests : IDisposable
{
    // 108 screen pixels per world unit, world origin at the screen centre (960, 540).
    private readonly HeadlessRunner run = new();
    private readonly Camera camera;

    public SpriteMeshInstanceTests()
    {
        run.Engine.Scenes.CreateEmpty("Test");
        var cam = new Node("Main Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        camera = cam.AddComponent<Camera>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// With the default size and 100 pixels per unit the mesh is 1×2 units, or 108×216 pixels on
    /// screen.
    /// </summary>
    private static SpriteMesh MeshOf(string name, int w = 100, int h = 200) =>
        SpriteMesh.Quad(Sprite.Create(new Texture2D(w, h, name), 100f), name);

    /// <summary>
    /// Insists on exactly one command and copies its vertices out, so a test can emit at rest,
    /// change the pose, emit again and compare the two arrays.
    /// </summary>
    private DrawCommand EmitOne(SpriteMeshInstance instance, out DrawVertex[] vertices)
    {
        var list = new DrawList();
        instance.Emit(list, camera);
        var cmd = Assert.Single(list.Commands);
        vertices = list.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        return cmd;
    }

    [Fact]
    public void A_swapped_mesh_asset_and_colour_reach_the_draw_list()
    {
        var blouse = new Node("Blouse1Style1");
        var inst = blouse.AddComponent<SpriteMeshInstance>();
        inst.spriteMesh = MeshOf("BlouseRed");
        var first = EmitOne(inst, out _);
        Assert.Equal("BlouseRed", first.Texture!.Name);
        Assert.Equal(Color.white, first.Tint);

        inst.spriteMesh = SpriteMesh.Grid(Sprite.Create(new Texture2D(100, 200, "BlouseDots")), 2, 3);
        inst.color = new Color(1, 0.2f, 0.4f, 1);
        var second = EmitOne(inst, out var verts);
        Assert.Equal("BlouseDots", second.Texture!.Name);
        Assert.Equal(inst.color, second.Tint);
        // 2×3 cells of two triangles each make 36 vertices, which shows that the new grid has
        // replaced the old quad's six.
        Assert.Equal(2 * 3 * 6, verts.Length);
        Assert.Same(blouse, second.Source);
    }

    [Fact]
    public void Sorting_and_alpha_reach_the_frame_through_the_render_system()
    {
        var back = new Node("Body").AddComponent<SpriteMeshInstance>();
        back.spriteMesh = MeshOf("Body");
        back.sortingOrder = 5;
        var front = new Node("Lips").AddComponent<SpriteMeshInstance>();
        front.spriteMesh = MeshOf("Lips");
        front.sortingOrder = 2;
        // The layer outranks the order within it: Body has order 5 against 2 but stays on the
        // default layer, which sorts before Character, so it draws first.
        front.sortingLayerName = "Character";
        ((IAlphaTarget)back).Alpha = 0.25f;
        run.Step();
        var cmds = run.Engine.Service<RenderSystem>().DrawList.Commands;
        Assert.Equal(new[] { "Body", "Lips" }, cmds.Select(c => c.Texture!.Name));
        Assert.Equal(0.25f, cmds[0].Tint.a);
    }

    [Fact]
    public void A_rigid_mesh_follows_its_bone_node()
    {
        var bone = new Node("B_Head");
        var meshNode = new Node("Face", bone);
        var inst = meshNode.AddComponent<SpriteMeshInstance>();
        // No bones are assigned here; the mesh moves because its node is a child of the bone node.
        inst.spriteMesh = MeshOf("Face"); // 1 × 2 units around its centre
        bone.LocalPosition = new Vector3(1, 0, 0);
        bone.LocalEulerAngles = new Vector3(0, 0, 90);
        EmitOne(inst, out var verts);
        // Turned a quarter: the quad's 2-unit height now runs along x around (1, 0).
        Assert.Equal(960 + 108 - 108, verts.Min(v => v.Position.X), 2);
        Assert.Equal(960 + 108 + 108, verts.Max(v => v.Position.X), 2);
        // The quad's 1-unit width now runs along y, so it reaches 54 pixels below the centre.
        Assert.Equal(540 - 54, verts.Min(v => v.Position.Y), 2);
    }

    [Fact]
    public void A_weighted_grid_bends_across_two_bones()
    {
        var root = new Node("Girl");
        var hip = new Node("B_Hip", root);
        var chest = new Node("B_Spine1", hip);
        chest.LocalPosition = new Vector3(0, 1, 0);
        var meshNode = new Node("Torso", root);
        var inst = meshNode.AddComponent<SpriteMeshInstance>();
        // 1 × 2 units, pivot at the centre: rows at y = -1, 0, 1; bottom on the hip, top on the chest, middle shared.
        var grid = SpriteMesh.Grid(Sprite.Create(new Texture2D(100, 200, "Torso")), 1, 2)
            .WithWeights(v => BoneWeight2.Blend(0, 1, (v.Y + 1) / 2));
        inst.spriteMesh = grid;
        inst.bones = new List<Node> { hip, chest };
        // Has to come before the chest moves: binding with the chest at (0, 1) makes that the
        // unbent pose, so the later move to (1, 1) counts as one unit of sway.
        inst.Bind();
        EmitOne(inst, out var rest);

        chest.LocalPosition = new Vector3(1, 1, 0); // sway the chest one unit right
        EmitOne(inst, out var swayed);
        for (int i = 0; i < rest.Length; i++)
        {
            // Turns the screen height back into mesh units, so the expected shift follows the same
            // formula as the weights: a vertex at 540 gives 0, a share of one half and 54 pixels.
            float restY = (rest[i].Position.Y - 540) / 108;
            float expectedShift = (restY + 1) / 2 * 108; // 0 at the hip, half in the middle, all at the top
            Assert.Equal(rest[i].Position.X + expectedShift, swayed[i].Position.X, 2);
            Assert.Equal(rest[i].Position.Y, swayed[i].Position.Y, 2);
        }
    }

    [Fact]
    public void Bones_bind_when_assigned_so_a_pose_taken_before_the_first_draw_still_shows()
    {
        var bone = new Node("B_Head");
        // Deliberately not a child of the bone, so the nod can reach the mesh through its weights
        // alone.
        var meshNode = new Node("Face");
        var inst = meshNode.AddComponent<SpriteMeshInstance>();
        inst.spriteMesh = MeshOf("Face").WithWeights(_ => BoneWeight2.On(0));
        inst.bones = new List<Node> { bone };
        // If binding waited for the first draw, this raised position would become the rest pose
        // and the mesh would stay centred on 540 instead of 594.
        bone.LocalPosition = new Vector3(0, 0.5f, 0); // the idle loop nods before anything is drawn
        EmitOne(inst, out var verts);
        // The six vertices hold three from the bottom and three from the top, so their average is
        // the quad's centre.
        Assert.Equal(540 + 54, verts.Average(v => v.Position.Y), 2);
    }

    [Fact]
    public void A_copied_rig_follows_its_own_bones()
    {
        var template = Node.CreateTemplate("Girl");
        var bone = new Node("B_Hand_R", template);
        var mesh = new Node("Bag", template);
        var inst = mesh.AddComponent<SpriteMeshInstance>();
        inst.spriteMesh = SpriteMesh.Quad(Sprite.Create(new Texture2D(100, 100, "Bag")), "Bag").WithWeights(_ => BoneWeight2.On(0));
        inst.bones = new List<Node> { bone };

        var copy = Node.Instantiate(template);
        var copyInst = copy.FindChild("Bag")!.GetComponent<SpriteMeshInstance>()!;
        // Copying must point the bone list at the copy's own nodes; a reference left on the
        // template's bone would ignore the move made next.
        Assert.Same(copy.FindChild("B_Hand_R"), copyInst.bones[0]);
        copy.FindChild("B_Hand_R")!.LocalPosition = new Vector3(2, 0, 0);
        EmitOne(copyInst, out var verts);
        Assert.Equal(960 + 2 * 108, verts.Average(v => v.Position.X), 2);
    }

    [Fact]
    public void Per_vertex_offsets_move_single_vertices()
    {
        var inst = new Node("Hair").AddComponent<SpriteMeshInstance>();
        inst.spriteMesh = MeshOf("Hair");
        EmitOne(inst, out var rest);
        // One offset per mesh vertex, four for a quad, not one per emitted vertex, of which there
        // are six. They are in mesh units, so 0.5 becomes 54 pixels.
        var offsets = new Vector2[4];
        offsets[3] = new Vector2(0.5f, 0); // top-right corner of the quad
        inst.vertexOffsets = offsets;
        EmitOne(inst, out var moved);
        Assert.Equal(rest.Max(v => v.Position.X) + 54, moved.Max(v => v.Position.X), 2);
        Assert.Equal(rest.Min(v => v.Position.X), moved.Min(v => v.Position.X), 2);
    }
}
