/*
 * Draws one scene twice, at the reference density and at another, and compares the two. DrawAt
 * sets the density, runs a frame and collects the draw list's vertex positions, a software
 * rendering of the list and the texture sizes. The test expects the textures to differ in size,
 * the quads to match and, measured by Box, red and blue to cover the same area. A density step is
 * a twelfth of the reference size, so step 8 draws at 8/12.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Tests.Rendering;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Assets;

/// <summary>Art drawn at another density lands on the same pixels: same quad, same pivot, same picture.</summary>
public sealed class ArtDensityDrawTests
{
    // 40×20: the top half red, the bottom-left quarter blue, the bottom-right quarter see-through.
    private const string Flag =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20' viewBox='0 0 40 20'>" +
        "<rect x='0' y='0' width='40' height='10' fill='#ff0000'/>" +
        "<rect x='0' y='10' width='20' height='10' fill='#0000ff'/></svg>";

    private const int W = 640, H = 360;

    private sealed class Frame
    {
        public required Vector4[] Pixels;
        public required Vector2[] Corners;
        /// <summary>
        /// The world sprite's texture comes first, then the canvas image's.
        /// </summary>
        public required (int W, int H)[] Sizes;
    }

    private static Frame DrawAt(UiWorld w, SvgArt art, int step, Sprite world, Sprite ui)
    {
        // Must come before the frame runs, because that frame builds the draw list and has to use
        // the new density.
        art.Density.Set(step);
        w.Runner.Step();
        var list = w.Draw;
        var corners = new List<Vector2>();
        foreach (var c in list.Commands)
            for (int i = c.FirstVertex; i < c.FirstVertex + c.VertexCount; i++) corners.Add(list.Vertices[i].Position);
        return new Frame
        {
            Pixels = SoftRaster.Draw(list, W, H, inkUpload: false),
            Corners = corners.ToArray(),
            Sizes = new[] { (world.Texture.Width, world.Texture.Height), (ui.Texture.Width, ui.Texture.Height) },
        };
    }

    // Pixels where one colour shows at least half covered, as a box (x0, y0, x1, y1).
    private static (int, int, int, int) Box(Vector4[] frame, Func<Vector4, bool> colour)
    {
        // Starts inside out, so the first matching pixel sets all four sides. The bounds are
        // inclusive.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                var p = frame[y * W + x];
                // Skips the background and the faint outer fringe of an edge, which would widen
                // the box.
                if (p.W < 0.5f || !colour(p)) continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        return (x0, y0, x1, y1);
    }

    [Theory]
    [InlineData(8)]    // 1280×720
    [InlineData(16)]   // 2560×1440
    [InlineData(3)]    // the coarsest step
    public void World_and_canvas_art_at_another_density_covers_the_same_pixels(int step)
    {
        using var w = new UiWorld(W, H);
        new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var art = w.Engine.Service<SvgArt>();
        // Off, so that the steps set by the test stay in force instead of being chosen from the
        // 640×360 window.
        art.FollowScreen = false;
        art.Density.Set(ArtDensity.ReferenceStep);

        // A rig-like part: pivoted near a corner, turned.
        var world = art.Sprite(Flag, "part", 4f, new Vector2(0.2f, 0.9f), 40f)!;
        // The turn and the off-centre pivot make errors visible: a wrong size or pivot shifts the
        // corners, while a centred, upright quad could hide part of it.
        var part = new Node("Part") { LocalPosition = new Vector3(-3f, 1f, 0), LocalEulerAngles = new Vector3(0, 0, 20f) };
        part.AddComponent<SpriteRenderer>().sprite = world;

        var canvas = w.AddCanvas("Canvas");
        canvas.Node.GetComponent<CanvasScaler>()!.screenMatchMode = ScreenMatchMode.Expand;
        var rt = UiWorld.AddRect(canvas.Node, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(400f, -150f), Vector2.Zero, new Vector2(0.3f, 0.7f));
        var image = rt.Node.AddComponent<Image>();
        // Scale 12 makes the 40×20 picture 480×240; at 120 pixels per unit that is 4×2 units,
        // which SetNativeSize turns into 400×200 on the canvas.
        image.sprite = art.Sprite(Flag, "ui", 12f, new Vector2(0.5f, 0.5f), 120f);
        image.SetNativeSize();
        Assert.Equal(new Vector2(400f, 200f), rt.sizeDelta);

        var reference = DrawAt(w, art, ArtDensity.ReferenceStep, world, image.sprite!);
        var other = DrawAt(w, art, step, world, image.sprite!);

        // The pictures were drawn again at the new size…
        Assert.Equal((160, 80), reference.Sizes[0]);
        // Sizes round up to whole pixels: at step 8, 160 × 8/12 = 106.7 gives 107 and 80 × 8/12 =
        // 53.3 gives 54. Taking off 0.01 keeps float noise from lifting a whole result, such as 40
        // at step 3, to 41.
        Assert.Equal(((int)MathF.Ceiling(160 * step / 12f - 0.01f), (int)MathF.Ceiling(80 * step / 12f - 0.01f)), other.Sizes[0]);
        Assert.NotEqual(reference.Sizes[1], other.Sizes[1]);
        // The rect got its size from SetNativeSize once; a texture of another size must not change
        // the layout.
        Assert.Equal(new Vector2(400f, 200f), rt.sizeDelta);
        // …over exactly the same quads…
        Assert.Equal(reference.Corners.Length, other.Corners.Length);
        // Rounding up makes the texture slightly larger than the exact scale, 107 instead of
        // 106.7, and none of that may reach the quad.
        for (int i = 0; i < reference.Corners.Length; i++)
            Assert.True(Vector2.Distance(reference.Corners[i], other.Corners[i]) < 0.01f, $"corner {i}: {reference.Corners[i]} then {other.Corners[i]}");
        // …so each colour lands on the same pixels, give or take the edge's antialiasing.
        Func<Vector4, bool> red = p => p.X > 0.5f && p.Z < 0.5f, blue = p => p.Z > 0.5f && p.X < 0.5f;
        foreach (var colour in new[] { red, blue })
        {
            var (a, b) = (Box(reference.Pixels, colour), Box(other.Pixels, colour));
            Assert.True(a.Item3 > a.Item1 + 20, $"the colour should be on screen: {a}");
            Assert.True(Math.Abs(a.Item1 - b.Item1) <= 1 && Math.Abs(a.Item2 - b.Item2) <= 1 && Math.Abs(a.Item3 - b.Item3) <= 1 && Math.Abs(a.Item4 - b.Item4) <= 1,
                $"box {a} at the reference, {b} at step {step}");
        }
    }
}
