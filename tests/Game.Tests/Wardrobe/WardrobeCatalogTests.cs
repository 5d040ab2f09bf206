/*
 * Checks the clothing catalogs as the game loads them: item keys, style points, list sizes, index
 * ranges with a meaning, and thumbnails. Most theories run once for each template set and sprite
 * set. The private Items method loads a set through the fixture's resources and turns either kind
 * into one list of entries, so the checks need not know which kind they have. Positions in a
 * catalog matter, because the cut of a dress and the split between socks and tights depend on the
 * index.
 */
using System.Text.RegularExpressions;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Tests.Wardrobe;

public class WardrobeCatalogTests
{
    public static TheoryData<string> AllSets => new(CatalogNames.TemplateSets.Concat(CatalogNames.SpriteSets));

    [Theory]
    [MemberData(nameof(AllSets))]
    public void Every_item_key_is_the_set_name_and_index_and_its_category_key_is_the_set(string name)
    {
        using var f = new WardrobeFixture();
        var items = Items(f, name);
        // Loaded as object because a name may lead to either of two set types, which are told
        // apart by pattern matching below.
        var set = f.Resources.Load<object>(CatalogPaths.Set(name));
        string setName = set is DressUpItemTemplateSet t ? t.Name : ((DressUpItemSpriteSet)set!).Name;

        Assert.Equal(name, setName);
        // The underscore separates set name and index in a key, so one inside the set name would
        // make the key ambiguous.
        Assert.DoesNotContain("_", setName);
        for (int i = 0; i < items.Count; i++)
        {
            // A key is the set name, an underscore and the index, so the item at index 7 ends in
            // _7. Parsing it must give back the same name and index.
            string key = set is DressUpItemTemplateSet ts ? ts.ItemKey(i) : ((DressUpItemSpriteSet)set).ItemKey(i);
            Assert.Matches(new Regex("^" + name + "_[0-9]+$"), key);
            Assert.Equal(name, ItemKeys.CategoryKey(key));
            Assert.True(ItemKeys.TryParse(key, out var parsedSet, out var parsedIndex));
            Assert.Equal((name, i), (parsedSet, parsedIndex));
        }
    }

    [Theory]
    [MemberData(nameof(AllSets))]
    public void Stored_style_points_equal_tier_times_multiplier_and_every_item_is_worth_something(string name)
    {
        using var f = new WardrobeFixture();
        var items = Items(f, name);

        // The product uses the numeric values of the two enums: a tier of 2 with a multiplier of 3
        // must be stored as 6.
        Assert.All(items, e =>
        {
            Assert.NotEqual(ECategoryTier.None, e.Tier);
            Assert.NotEqual(EValueMultiplier.None, e.Multiplier);
            Assert.Equal((int)e.Tier * (int)e.Multiplier, e.Item.StylePoints);
        });
        // ToArray copies the points now. Left as a lazy query, it would be read after the refresh
        // and compare the new values with themselves.
        var before = items.Select(e => e.Item.StylePoints).ToArray();
        foreach (var e in items) e.Item.RefreshStylePoints();
        Assert.Equal(before, items.Select(e => e.Item.StylePoints));
        // Both tracks find something, and the range of worth is used.
        Assert.Contains(items, e => e.Item.HasStyle(EItemStyles.Classy));
        Assert.Contains(items, e => e.Item.HasStyle(EItemStyles.Punk));
        // At least three different values, so that items in a set aren't all worth nearly the
        // same.
        Assert.True(items.Select(e => e.Item.StylePoints).Distinct().Count() >= 3, name);
    }

    /// <summary>
    /// The numbers are lower limits, so adding items is fine, while removing them below a limit
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(CatalogNames.Dresses, 25)]
    [InlineData(CatalogNames.Jackets, 16)]
    [InlineData(CatalogNames.Socks, 20)]
    [InlineData(CatalogNames.Hair, 10)]
    [InlineData(CatalogNames.Shirts, 10)]
    [InlineData(CatalogNames.Shoes, 10)]
    [InlineData(CatalogNames.Earrings, 10)]
    [InlineData(CatalogNames.Bags, 10)]
    public void Catalogs_are_large_enough_for_every_list_branch(string name, int atLeast)
    {
        using var f = new WardrobeFixture();
        Assert.True(Items(f, name).Count >= atLeast, $"{name}: {Items(f, name).Count}");
    }

    /// <summary>
    /// Both ends of each band of eight are tested: 0 to 7, 8 to 15 and 16 to 23, then the first
    /// index of the last band. Inserting a dress in the middle shifts later ones across these
    /// borders.
    /// </summary>
    [Theory]
    [InlineData(0, "SkirtFlareShort")]
    [InlineData(7, "SkirtFlareShort")]
    [InlineData(8, "SkirtSlimShort")]
    [InlineData(15, "SkirtSlimShort")]
    [InlineData(16, "SkirtBallLong")]
    [InlineData(23, "SkirtBallLong")]
    [InlineData(24, "SkirtSlimLong")]
    public void Dress_cuts_follow_the_list_bands_the_sparkles_are_chosen_by(int index, string skirt)
    {
        var item = Content.Wardrobe.WardrobeCatalog.Items(CatalogNames.Dresses)[index];
        // The second piece of a dress is its skirt, and its file name tells the cut.
        Assert.Equal(skirt + ".svg", item.Pieces[1]!.File);
    }

    [Fact]
    public void Socks_entries_below_twenty_are_socks_and_from_twenty_on_tights()
    {
        using var f = new WardrobeFixture();
        var socks = f.TemplateSet(CatalogNames.Socks).elements;
        // List entry i shows element i - 1 (entry 0 takes the socks off).
        for (int entry = 1; entry <= socks.Count; entry++)
            Assert.Equal(entry >= 20, socks[entry - 1].item!.Name.Contains("PantyHoes", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AllSets))]
    public void Thumbnails_are_drawn_from_the_item_itself_and_names_are_unique(string name)
    {
        using var f = new WardrobeFixture();
        var items = Items(f, name);

        Assert.Equal(items.Count, items.Select(e => e.Name).Distinct().Count());
        Assert.All(items, e => Assert.NotNull(e.Item.Thumbnail));
        // Drawing every picture is slow; the first and last of each catalog stand for the rest.
        foreach (var e in new[] { items[0], items[^1] })
        {
            var tex = e.Item.Thumbnail!.Texture;
            // The top byte of a pixel is its alpha, and a pixel counts when that is above 200.
            // More than a twentieth must count: for 128 by 128 pixels the limit is 16384 / 20 =
            // 819, so 820 pass.
            int opaque = 0;
            foreach (uint p in tex.Raw) if (p >> 24 > 200) opaque++;
            Assert.True(opaque > tex.Width * tex.Height / 20, $"{e.Name}: {opaque} opaque pixels");
        }
        // Checked last, so that problems reported while drawing are included.
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void Loading_every_catalog_draws_nothing_until_a_picture_is_used()
    {
        using var f = new WardrobeFixture();
        var art = f.Runner.Engine.Service<SvgArt>();
        // A baseline, so that anything drawn while the fixture started doesn't count against the
        // catalogs.
        int drawn = art.DrawnCount;

        // ToList forces each set to load here. A lazy query would reach the next check with
        // nothing loaded.
        var all = CatalogNames.TemplateSets.Concat(CatalogNames.SpriteSets).Select(n => Items(f, n)).ToList();
        Assert.Equal(drawn, art.DrawnCount);
        Assert.All(all.SelectMany(x => x), e => Assert.False(e.Item.Thumbnail!.Texture.IsFilled, e.Name));

        var first = all[0][0].Item.Thumbnail!.Texture;
        // Reading one pixel is enough to make the texture draw itself. The count must then rise by
        // exactly one, so no other picture is drawn along with it.
        _ = first.GetPixel(64, 64);
        Assert.True(first.IsFilled);
        Assert.Equal(drawn + 1, art.DrawnCount);
    }

    /// <summary>
    /// One common shape for elements of both set types, which carry the same fields but have no
    /// shared set class to read them through here.
    /// </summary>
    private sealed record Entry(string Name, IDressUpItem Item, ECategoryTier Tier, EValueMultiplier Multiplier);

    /// <summary>
    /// Item is the set's element itself, so refreshing its points changes the loaded catalog, while
    /// Name comes from the item inside it. A set that loads as null or as another type reaches the
    /// last arm and throws with the catalog's name.
    /// </summary>
    private static IReadOnlyList<Entry> Items(WardrobeFixture f, string name) =>
        f.Resources.Load<object>(CatalogPaths.Set(name)) switch
        {
            DressUpItemTemplateSet t => t.elements.Select(e => new Entry(e.item!.Name, e, e.categoryTier, e.valueMultiplier)).ToList(),
            DressUpItemSpriteSet s => s.elements.Select(e => new Entry(e.item!.Name, e, e.categoryTier, e.valueMultiplier)).ToList(),
            _ => throw new InvalidOperationException("no catalog " + name),
        };
}
