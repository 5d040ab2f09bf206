/*
 * Checks which component draws the painted copy: the paint component itself, or a sprite mesh or
 * sprite renderer on the same node. The hand-over tests add the other component first, then call
 * SetDrawingTexture, and expect the paint component to report itself invisible. The draw list is
 * read only after a Step, which fills it. The last test clones the surface and checks that the two
 * paint into separate textures.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Platform.Tests.Painting;

public class TouchPaintDisplayTests
{
    [Fact]
    public void Without_another_renderer_the_surface_draws_its_copy_over_the_collider_quad()
    {
        using var f = new PaintFixture();
        f.Paint.sortingOrder = 24;
        f.Run.Step();
        var draw = f.Run.Engine.Service<RenderSystem>().DrawList;
        var cmd = Assert.Single(draw.Commands, c => c.Texture == f.Texture);
        var quad = draw.Vertices.Slice(cmd.FirstVertex, cmd.VertexCount).ToArray();
        float left = quad.Min(v => v.Position.X), right = quad.Max(v => v.Position.X);
        // The quad reaches 1.28 units to either side of screen x = 960, at 108 pixels per unit:
        // 821.76 to 1098.24.
        Assert.Equal(960 - 1.28f * 108, left, 2);
        Assert.Equal(960 + 1.28f * 108, right, 2);
    }

    [Fact]
    public void A_sprite_mesh_on_the_node_shows_the_copy_instead()
    {
        using var f = new PaintFixture();
        var mesh = f.Surface.AddComponent<SpriteMeshInstance>();
        mesh.spriteMesh = SpriteMesh.Quad(Sprite.Create(new Texture2D(256, 256)));
        // Comes after AddComponent, so the mesh is already on the node when the picture is set.
        f.Paint.SetDrawingTexture(f.Original);
        Assert.Same(f.Texture, mesh.textureOverride);
        f.Run.Step();
        var draw = f.Run.Engine.Service<RenderSystem>().DrawList;
        var cmd = Assert.Single(draw.Commands, c => c.Texture == f.Texture); // drawn once, by the mesh
        Assert.Equal(6, cmd.VertexCount);
        Assert.False(f.Paint.IsVisible);
    }

    [Fact]
    public void A_sprite_renderer_on_the_node_gets_a_sprite_of_the_copy_of_the_same_world_size()
    {
        using var f = new PaintFixture();
        var sr = f.Surface.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(new Texture2D(128, 128), 50f); // 2.56 units
        f.Paint.SetDrawingTexture(f.Original);
        Assert.Same(f.Texture, sr.sprite!.Texture);
        // The first sprite measured 128 / 50 = 2.56 units; its replacement must match, or the
        // picture would change size on screen.
        Assert.Equal(new Vector2(2.56f, 2.56f), sr.sprite.WorldSize);
        Assert.False(f.Paint.IsVisible);
    }

    [Fact]
    public void A_copied_surface_paints_its_own_texture()
    {
        using var f = new PaintFixture();
        // Set before cloning: the copy paints red below without a Brush call of its own.
        f.Brush(9, Color.red);
        var copy = BeautyDuel.Platform.Core.Node.Instantiate(f.Surface);
        var copyPaint = copy.GetComponent<TouchPaint>()!;
        Assert.NotSame(f.Texture, copyPaint.DrawingTexture);
        // The clone lies in the same place, so with both active the pointer's ray would meet two
        // surfaces.
        f.Surface.SetActive(false); // only the copy is under the pointer now
        f.PointerAt(128, 128);
        Assert.Equal(Color.red, copyPaint.DrawingTexture!.GetPixel(128, 128));
        Assert.Equal(new Color(1, 1, 1, 0), f.Pixel(128, 128));
    }
}
