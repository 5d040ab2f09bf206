using System.Numerics;
using System.Runtime.CompilerServices;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

/// <summary>Art keeps its SVG text packed, not as the caller's string, and still draws it again from that.</summary>
public sealed class SvgArtKeptTextTests : SvgArtFixture
{
    private const int Other = ArtDensity.ReferenceStep * 2;

    // The text is a copy of its own made here, so nothing but the art could keep it alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Sprite Drawn, Sprite Lazy, Texture2D Plain, WeakReference Text) Make(SvgArt art)
    {
        var svg = new string(Flag.AsSpan());
        var drawn = art.Sprite(svg, "flag", 1f)!;
        var lazy = art.LazySprite(svg, "flag", 40, 20, new Vector2(0.5f, 0.5f));
        var plain = art.LazyTexture(svg, 30, 14, "flag");
        _ = drawn.Texture.ReadOnlyRaw;
        return (drawn, lazy, plain, new WeakReference(svg));
    }

    private static uint[] Fresh(Func<SvgArt, Texture2D> make)
    {
        var art = new SvgArt(null) { FollowScreen = false };
        art.Density.Set(Other);
        return make(art).ReadOnlyRaw.ToArray();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Art_lets_go_of_the_text_string_and_draws_from_its_packed_copy(bool cached)
    {
        var art = new SvgArt(cached ? cache.FullName : null) { FollowScreen = false };
        var (drawn, lazy, plain, text) = Make(art);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(text.IsAlive, "the art still holds the SVG string");

        // Nothing to read back: every picture below is drawn from the kept text.
        foreach (var f in cache.GetFiles()) f.Delete();
        art.Density.Set(Other);
        Assert.Equal(Fresh(a => a.Sprite(Flag, "flag", 1f)!.Texture), drawn.Texture.ReadOnlyRaw.ToArray());
        Assert.Equal((80, 40), (lazy.Texture.Width, lazy.Texture.Height));
        Assert.Equal(Fresh(a => a.LazySprite(Flag, "flag", 40, 20, new Vector2(0.5f, 0.5f)).Texture), lazy.Texture.ReadOnlyRaw.ToArray());
        Assert.Equal(Fresh(a => a.LazyTexture(Flag, 30, 14, "flag")), plain.ReadOnlyRaw.ToArray());
        Assert.Equal(Color.blue, plain.GetPixel(1, 1));
    }
}
