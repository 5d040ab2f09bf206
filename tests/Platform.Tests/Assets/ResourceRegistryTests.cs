/*
 * Checks how a registry looks up registered values and factories by path. One test follows a
 * throwing factory through Load and LoadAll, and the other asks for one entry with different
 * slashes.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Assets;

public class ResourceRegistryTests
{
    [Fact]
    public void A_factory_that_fails_reads_as_missing_is_logged_once_and_spares_the_rest()
    {
        using var run = new HeadlessRunner();
        var registry = run.Engine.Resources;
        int builds = 0;
        registry.Register("Art/Broken", () => { builds++; throw new KeyNotFoundException("no colour Pinkk"); });
        registry.Register("Art/Good", "fine");

        Assert.Null(registry.Load<string>("Art/Broken"));
        Assert.Null(registry.Load<string>("Art/Broken"));
        // LoadAll meets the broken entry a third time and must skip it; builds below shows that
        // its factory is not run again.
        Assert.Equal(new[] { "fine" }, registry.LoadAll<string>("Art"));

        Assert.Equal(1, builds);
        Assert.Single(run.LogLines, l => l.Contains("Resource Art/Broken could not be built") && l.Contains("no colour Pinkk"));
    }

    [Theory]
    [InlineData("HomeScreenCharacterData/0/1", "HomeScreenCharacterData/0/1")]
    [InlineData("/HomeScreenCharacterData/0/1/", "HomeScreenCharacterData/0/1")]
    [InlineData("HomeScreenCharacterData\\0\\1", "HomeScreenCharacterData/0/1")]
    public void Paths_are_found_whatever_their_slashes(string asked, string registered)
    {
        using var run = new HeadlessRunner();
        run.Engine.Resources.Register(registered, "outfit");

        Assert.Equal("outfit", run.Engine.Resources.Load<string>(asked));
        // The path matches but the value is a string, so asking for a Sprite gives null.
        Assert.Null(run.Engine.Resources.Load<Sprite>(asked));
    }
}
