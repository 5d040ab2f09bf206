/*
 * Runs each review gallery in a headless game until all its pages have appeared, then checks that
 * none was empty and nothing was logged at warning level or above. Each page counts as one scene
 * arrival, and the handler notes how many children its holder node has at that moment.
 * ExpectedPages works out from the catalogs how many arrivals to wait for.
 */
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls.Gallery;
using BeautyDuel.Game.Content.Wardrobe;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Wardrobe;

/// <summary>The review galleries a start with --scene opens: every page shows up, and nothing goes wrong on the way.</summary>
public sealed class GalleryTests
{
    public static TheoryData<string> Galleries => new() { RigGalleryScene.Name, WardrobeGalleryScene.Name };

    [Theory]
    [MemberData(nameof(Galleries))]
    public void A_gallery_shows_each_page_with_girls_or_pictures_and_logs_no_problem(string scene)
    {
        using var runner = GameRunner.Start();
        runner.Engine.Service<SvgArt>().CacheFolder = null;
        var problems = new List<string>();
        // Added before the scenes are registered and built, so problems from those steps are
        // caught too.
        runner.Engine.Logger.AddSink((level, text) =>
        {
            if (level >= LogLevel.Warning) problems.Add(text);
        });
        GameSetup.Register(runner.Engine);
        int pages = 0;
        var filled = new List<int>();
        // Must be subscribed before Build, or the first page could go uncounted. A page without
        // its holder node fails here.
        runner.Engine.Scenes.SceneArrived += _ =>
        {
            pages++;
            var holder = World.Find(scene == RigGalleryScene.Name ? "CharacterHolder" : "PageHolder")!;
            filled.Add(holder.ChildCount);
        };

        runner.Engine.Scenes.Build(scene);
        int expected = ExpectedPages(scene);
        // The limit makes a gallery that stops turning pages fail with its count and not run on.
        Assert.True(runner.RunUntil(() => pages >= expected, 3000), $"{pages} of {expected} pages");

        Assert.All(filled, n => Assert.True(n > 0));
        Assert.Empty(problems);
    }

    private static int ExpectedPages(string scene)
    {
        if (scene == RigGalleryScene.Name) return 6;
        // Two pages come on top of the catalog pages. Each set takes 32 items to a page, rounded
        // up: 32 items give 63 / 32 = 1 page, 33 give 64 / 32 = 2.
        int pages = 2;
        foreach (var set in CatalogNames.TemplateSets.Concat(CatalogNames.SpriteSets))
            pages += (WardrobeCatalog.Items(set).Count + 31) / 32;
        return pages;
    }
}
