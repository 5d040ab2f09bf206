/*
 * Runs whole frames of a headless UI world and checks what the render system leaves in its draw
 * list: which nodes draw, in what order, and where their corners land. A test adds sprites,
 * canvases and usually a camera, calls Runner.Step, and then reads w.Draw, whose commands name
 * their node through Source. The camera has to be added before the step, since world sprites draw
 * nothing without one, while canvases do not need it. Expected positions assume a 1920×1080 screen
 * with its centre at (960, 540) and y growing upwards.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Rendering;

public class RenderSystemTests
{
    private static SpriteRenderer AddSprite(string name, string layer, int order, Node? parent = null, Vector3 position = default)
    {
        var node = new Node(name, parent) { LocalPosition = position };
        var r = node.AddComponent<SpriteRenderer>();
        // 108×216 pixels at 108 pixels per unit make a sprite of 1×2 units, which the camera shows
        // at 108×216 screen pixels when the node is unscaled.
        r.sprite = Sprite.Create(new Texture2D(108, 216), pixelsPerUnit: 108f);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    private static Camera AddCamera()
    {
        var cam = new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) };
        return cam.AddComponent<Camera>();
    }

    [Fact]
    public void Background_canvas_world_sprites_and_ui_canvas_interleave_by_layer_order_and_hierarchy()
    {
        using var w = new UiWorld();
        // Built in an order unlike the drawing order on purpose.
        var ui = w.AddCanvas("Canvas", layer: "UI");
        UiWorld.AddImage(ui.Node, "Button", 0, 0, 100, 100);
        UiWorld.AddImage(ui.Node, "Label", 0, 0, 100, 100);
        AddSprite("Dress", "Character", 5);
        AddCamera();
        AddSprite("Body", "Character", 0);
        var hidden = AddSprite("Hidden", "Character", 1);
        hidden.Node.SetActive(false);
        // Same layer and order as Dress, so the tie falls to the hierarchy: Dress was created
        // earlier and draws first.
        AddSprite("Hair", "Character", 5);
        var back = w.AddCanvas("BackgroundCanvas", layer: "Background");
        UiWorld.AddImage(back.Node, "Room", 0, 0, 1920, 1080);
        var popUps = w.AddCanvas("PopUps", layer: "UI", order: 1);
        UiWorld.AddImage(popUps.Node, "Dialog", 0, 0, 100, 100);
        var nested = w.AddCanvas("OnTop", layer: "PopUp", parent: ui.Node);
        // Without this the nested canvas would sort with its parent; with it, Toast takes its own
        // layer and lands above Dialog, though its parent canvas sorts below Dialog.
        nested.overrideSorting = true;
        UiWorld.AddImage(nested.Node, "Toast", 0, 0, 100, 100);
        var early = AddSprite("Floor", "Background", 0);
        // Floor ties with Room on the Background layer and was created later, so moving it to the
        // front of the siblings is what puts it beneath.
        early.Node.SetAsFirstSibling();
        w.Runner.Step();

        var order = w.Draw.Commands.Select(c => ((Node)c.Source!).Name).ToArray();
        Assert.Equal(new[] { "Floor", "Room", "Body", "Dress", "Hair", "Button", "Label", "Dialog", "Toast" }, order);
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_sees_it()
    {
        using var w = new UiWorld();
        AddCamera();
        // 1 unit = 108 pixels at 1080 high; the sprite is 1×2 units, pivot in the middle.
        var r = AddSprite("Girl", "Character", 0, position: new Vector3(2, -1, 0));
        r.Node.LocalScale = new Vector3(2, 1, 1);
        r.color = new Color(1, 0.5f, 0.5f, 1);
        w.Runner.Step();

        var list = w.Draw;
        var cmd = list.Commands.Single();
        Assert.Same(r.sprite!.Texture, cmd.Texture);
        Assert.Equal(r.color, cmd.Tint);
        var v = list.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        // Two units right gives 960 + 216 = 1176 and one unit down gives 540 - 108 = 432. The x
        // scale of 2 makes the sprite 216 pixels wide as well as high, hence 108 to each side:
        // corners (1068, 324) and (1284, 540).
        float cx = 960 + 2 * 108, cy = 540 - 108;
        Assert.Equal(new Vector2(cx - 108, cy - 108), v[0].Position);
        Assert.Equal(new Vector2(cx + 108, cy + 108), v[2].Position);
        Assert.Equal(Vector2.Zero, v[0].UV);
    }

    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, true, 1f, 1f)]
    public void Flips_mirror_the_picture_about_the_pivot(bool flipX, bool flipY, float u, float v)
    {
        using var w = new UiWorld();
        AddCamera();
        var r = AddSprite("Hand", "Default", 0);
        r.flipX = flipX;
        r.flipY = flipY;
        w.Runner.Step();

        var list = w.Draw;
        var cmd = list.Commands.Single();
        var verts = list.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        // The vertex at the screen's lower-left of the quad shows this corner of the texture.
        var lowerLeft = verts.OrderBy(x => x.Position.X + x.Position.Y).First();
        Assert.Equal(new Vector2(u, v), lowerLeft.UV);
        // The pivot is in the middle, so a flip changes the UVs but leaves the corner at (906,
        // 432).
        Assert.Equal(new Vector2(960 - 54, 540 - 108), lowerLeft.Position);
    }

    [Fact]
    public void Without_a_camera_world_renderers_are_skipped_with_one_log_line()
    {
        using var w = new UiWorld();
        AddSprite("Lonely", "Default", 0);
        var ui = w.AddCanvas("Canvas");
        UiWorld.AddImage(ui.Node, "Still", 0, 0, 10, 10);
        // Three frames, so a message logged per frame would show up three times and fail the
        // single-line check below.
        w.Runner.Step(3);

        Assert.Equal(new[] { "Still" }, w.Draw.Commands.Select(c => ((Node)c.Source!).Name));
        Assert.Single(w.Runner.LogLines, l => l.Contains("No main camera"));
    }

    [Fact]
    public void An_unknown_layer_draws_on_Default_and_is_named_once_in_the_log()
    {
        using var w = new UiWorld();
        AddCamera();
        AddSprite("Front", "Character", 0);
        AddSprite("Typo", "Charakter", 0);
        AddSprite("Back", "Background", 0);
        w.Runner.Step(3);

        // Default sorts between Background and Character, so the misspelt layer puts Typo in the
        // middle, whatever the order of creation.
        Assert.Equal(new[] { "Back", "Typo", "Front" }, w.Draw.Commands.Select(c => ((Node)c.Source!).Name));
        Assert.Single(w.Runner.LogLines, l => l.Contains("Unknown sorting layer \"Charakter\""));
    }

    [Fact]
    public void Each_frame_starts_from_an_empty_list()
    {
        using var w = new UiWorld();
        AddCamera();
        var r = AddSprite("Blink", "Default", 0);
        w.Runner.Step();
        Assert.Single(w.Draw.Commands);

        // The node stays active and just the renderer is switched off, so anything left in the
        // list would have to come from the frame before.
        r.Enabled = false;
        w.Runner.Step();
        Assert.Empty(w.Draw.Commands);
        Assert.Equal(0, w.Draw.VertexCount);
    }
}
