/*
 * Checks how the window size picks the density at which SVG art is drawn, and what a change does
 * to sprites, plain textures and cache files. The density is a step in twelfths of a 1920×1080
 * reference: 12 is full size, 8 two thirds. The first tests use ArtDensity alone, the others go
 * through SvgArt. Resize changes ScreenInfo and runs a frame so that the new size takes hold, and
 * Drawn reads the one picture on screen. The runner, the cache folder and the 40×20 Flag picture
 * come from the base fixture.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Assets;

public sealed class ArtDensityTests : SvgArtFixture
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, times 12 and rounded up:
    /// 1366×768 gives 0.711 × 12 = 8.5, so 9. 1300×731 gives 8.12, less than 2 % above 8, and stays
    /// at 8. The result is held between 3 and 24.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 8)]
    [InlineData(1920, 1080, 12)]
    [InlineData(2560, 1440, 16)]
    [InlineData(1600, 900, 10)]
    [InlineData(1366, 768, 9)]      // 0.711: up to the next step, never stretched
    [InlineData(1300, 731, 8)]      // 0.677: within 2 % of 2/3, taken as 2/3
    [InlineData(1904, 1071, 12)]    // a window a few pixels short of the reference
    [InlineData(2560, 1080, 12)]    // wider: the height decides
    [InlineData(1080, 1920, 7)]     // tall: the width decides (0.5625)
    [InlineData(200, 120, 3)]       // held at a quarter
    [InlineData(1, 1, 12)]          // minimised: no size to draw for, the step stays
    [InlineData(7680, 4320, 24)]    // held at twice
    [InlineData(0, 0, 12)]
    public void A_window_gives_its_step(int width, int height, int step)
    {
        // Windows narrower than MinWindowSide skip this direct check and are put to Follow only,
        // which leaves the step as it was.
        if (width >= ArtDensity.MinWindowSide) Assert.Equal(step, ArtDensity.StepFor(ArtDensity.WindowScale(width, height)));
        var density = new ArtDensity();
        // A new ArtDensity starts at the reference step, and Follow returns true only when the
        // step changes.
        Assert.Equal(step != ArtDensity.ReferenceStep, density.Follow(width, height));
        Assert.Equal(step, density.Step);
    }

    [Fact]
    public void A_minimised_window_keeps_the_step_it_had()
    {
        var density = new ArtDensity();
        Assert.True(density.Follow(1280, 720));
        Assert.False(density.Follow(1, 1));
        // One side of zero is enough for the size to be ignored, even with a good width.
        Assert.False(density.Follow(1280, 0));
        Assert.Equal(8, density.Step);
    }

    /// <summary>
    /// Both kinds describe the same sprite: scale 2 on the 40×20 picture gives the 80×40 that the
    /// lazy one is told outright. One test can therefore hold them to the same numbers.
    /// </summary>
    private Sprite Make(SvgArt art, string kind) => kind == "lazy"
        ? art.LazySprite(Flag, "flag", 80, 40, new Vector2(0.25f, 0f), 200f)
        : art.Sprite(Flag, "flag", 2f, new Vector2(0.25f, 0f), 200f)!;

    private void Resize(int width, int height)
    {
        var screen = runner.Engine.Service<ScreenInfo>();
        (screen.Width, screen.Height) = (width, height);
        runner.Step();
    }

    /// <summary>
    /// Fails unless exactly one command was drawn, so a missing or doubled draw shows here too.
    /// </summary>
    private DrawCommand Drawn() => Assert.Single(runner.Engine.Service<RenderSystem>().DrawList.Commands);

    [Theory]
    [InlineData("sprite")]
    [InlineData("lazy")]
    public void A_resize_across_a_step_draws_the_picture_again_when_it_is_next_drawn_and_one_within_a_step_does_not(string kind)
    {
        runner.Engine.Scenes.CreateEmpty("Test");
        new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var art = runner.Engine.Service<SvgArt>();
        art.CacheFolder = cache.FullName;
        var sprite = Make(art, kind);
        var node = new Node("Flag");
        node.AddComponent<SpriteRenderer>().sprite = sprite;
        runner.Step();
        var first = Drawn().Texture!;
        Assert.Equal((80, 40), (first.Width, first.Height));
        var worldSize = sprite.WorldSize;

        // The smaller ratio is 1900 / 1920, and × 12 that is 11.9, which rounds up to the step
        // already in use. The texture must stay the same object, not just the same size.
        Resize(1900, 1070);
        Assert.Same(first, Drawn().Texture);

        // Not drawn while hidden: nothing is made for a picture nobody sees.
        int drawn = art.DrawnCount;
        node.SetActive(false);
        // Crosses to step 8 while the node is hidden; the new drawing may come only once it is
        // shown and a frame runs.
        Resize(1280, 720);
        Assert.Empty(runner.Engine.Service<RenderSystem>().DrawList.Commands);
        Assert.Equal(drawn, art.DrawnCount);
        node.SetActive(true);
        runner.Step();
        var small = Drawn().Texture!;
        // 80 × 8/12 = 53.3 and 40 × 8/12 = 26.7, both rounded up.
        Assert.Equal((54, 27), (small.Width, small.Height));
        Assert.Same(small, sprite.Texture);
        // The rect is counted in texture pixels, so it has to change together with the texture.
        Assert.Equal(new Rect(0, 0, 54, 27), sprite.Rect);

        Resize(2560, 1440);
        Assert.Equal((107, 54), (Drawn().Texture!.Width, Drawn().Texture!.Height));

        // Back at the reference: the first picture again, not a third drawing of it.
        Resize(1920, 1080);
        Assert.Same(first, Drawn().Texture);
        Assert.Equal(worldSize, sprite.WorldSize);
        Assert.Equal(new Vector2(0.25f, 0f), sprite.Pivot);
        Assert.Equal(200f, sprite.PixelsPerUnit);
        // The picture itself at the new size: blue still bottom-left, red on top.
        Assert.Equal(Color.blue, small.GetPixel(3, 3));
        Assert.Equal(Color.red, small.GetPixel(50, 24));
    }

    [Fact]
    public void Textures_asked_for_by_size_keep_it_at_any_window()
    {
        var art = runner.Engine.Service<SvgArt>();
        var before = art.Texture(Flag, 1f, "pattern")!;
        var exact = art.Texture(Flag, 64, 64, "mask")!;

        Resize(1280, 720);
        Assert.Equal(8, art.Density.Step);
        // At step 8 a sprite of this size would become 27×14. A texture asked for by scale or by
        // width and height comes back as the same object.
        Assert.Same(before, art.Texture(Flag, 1f, "pattern"));
        Assert.Same(exact, art.Texture(Flag, 64, 64, "mask"));
        Assert.Equal((40, 20), (before.Width, before.Height));
        Resize(2560, 1440);
        Assert.Equal((40, 20), (art.Texture(Flag, 1f, "pattern")!.Width, art.Texture(Flag, 1f, "pattern")!.Height));
    }

    [Fact]
    public void Each_density_has_its_own_cache_file_and_a_damaged_one_is_drawn_again_with_a_log_line()
    {
        var writer = new SvgArt(cache.FullName) { FollowScreen = false };
        var sprite = writer.Sprite(Flag, "flag", 2f)!;
        writer.Density.Set(8);
        // No frame runs here: reading Texture after the change draws the picture at step 8 and
        // writes the second cache file.
        var small = sprite.Texture;
        var names = cache.GetFiles("*.png").Select(f => f.Name).Order().ToArray();
        Assert.Equal(2, names.Length);
        Assert.Equal(Path.GetFileName(writer.CachePath(Flag, "80x40")), names.Single(n => n.EndsWith("-80x40.png")));
        Assert.Equal(Path.GetFileName(writer.CachePath(Flag, "54x27")), names.Single(n => n.EndsWith("-54x27.png")));
        var good = small.ReadOnlyRaw.ToArray();
        var path = writer.CachePath(Flag, "54x27")!;
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        // The next start at that density: the header reads well, the pixels do not.
        var art = new SvgArt(cache.FullName) { FollowScreen = false };
        // A new SvgArt has no pictures in memory yet, so it has to turn to the file. The step is
        // set before the sprite is made, so only the 54×27 picture is wanted and the count below
        // can be exactly 1.
        art.Density.Set(8);
        var again = art.Sprite(Flag, "flag", 2f)!;

        Assert.Equal(good, again.Texture.ReadOnlyRaw.ToArray());
        Assert.True(runner.LogContains("Art cache file " + Path.GetFileName(path) + " unusable"));
        Assert.Equal(1, art.DrawnCount);
        // The new drawing has replaced the halved file, so the next start can read it again.
        Assert.Equal(bytes.Length, new FileInfo(path).Length);
        // The reference density's file was left alone and is still read.
        var reference = new SvgArt(cache.FullName) { FollowScreen = false }.Sprite(Flag, "flag", 2f)!;
        Assert.Equal((80, 40), (reference.Texture.Width, reference.Texture.Height));
    }
}
