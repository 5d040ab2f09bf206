/*
 * Checks how style points are worked out, stored and added up for single items, sets and outfits,
 * and pins the enumeration numbers behind them. RefreshStylePoints multiplies the tier's number by
 * the multiplier's, writes the stylePoints field and logs the result. The StylePoints property
 * only passes that field through, so a changed tier or multiplier counts after the next refresh.
 * The tests that read the log start a GameRunner first.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Headless;

using static BeautyDuel.Game.Character.ECategoryTier;
using static BeautyDuel.Game.Character.EValueMultiplier;

namespace BeautyDuel.Game.Tests.Character;

public class StylePointsTests
{
    /// <summary>
    /// Each expected value is the product of the two enumeration numbers pinned at the end of the
    /// class: Mid with Video is 10 × 5 = 50, High with Exp is 20 × 10 = 200. None is written with
    /// its type because both enumerations have one and both are imported statically.
    /// </summary>
    public static TheoryData<ECategoryTier, EValueMultiplier, int> Table => new()
    {
        { ECategoryTier.None, EValueMultiplier.None, 0 }, { ECategoryTier.None, Free, 0 }, { ECategoryTier.None, Video, 0 }, { ECategoryTier.None, Exp, 0 },
        { Low, EValueMultiplier.None, 0 }, { Low, Free, 10 }, { Low, Video, 25 }, { Low, Exp, 50 },
        { Mid, EValueMultiplier.None, 0 }, { Mid, Free, 20 }, { Mid, Video, 50 }, { Mid, Exp, 100 },
        { High, EValueMultiplier.None, 0 }, { High, Free, 40 }, { High, Video, 100 }, { High, Exp, 200 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Refresh_sets_style_points_to_tier_times_multiplier(ECategoryTier tier, EValueMultiplier multiplier, int points)
    {
        using var runner = GameRunner.Start();
        // No row expects -1, so the rows that expect 0 prove that the refresh wrote the zero.
        var sprite = new DressUpItemSprite { categoryTier = tier, valueMultiplier = multiplier, stylePoints = -1 };
        var template = new DressUpItemTemplate { categoryTier = tier, valueMultiplier = multiplier, stylePoints = -1 };

        sprite.RefreshStylePoints();
        template.RefreshStylePoints();

        Assert.Equal(points, sprite.StylePoints);
        Assert.Equal(points, template.stylePoints);
        Assert.True(runner.LogContains("StylePoints refreshed " + points));
    }

    [Fact]
    public void The_property_reads_and_writes_the_stored_field_without_recomputing()
    {
        // A recomputation would give 20 × 10 = 200, so a surviving 7 shows that neither setter nor
        // getter multiplies.
        var item = new DressUpItemTemplate { categoryTier = High, valueMultiplier = Exp, StylePoints = 7 };

        Assert.Equal(7, item.stylePoints);
        Assert.Equal(7, item.StylePoints);
    }

    [Fact]
    public void Sets_and_outfits_refresh_every_item_and_an_outfit_skips_empty_fields()
    {
        using var runner = GameRunner.Start();
        var a = new DressUpItemTemplate { categoryTier = Mid, valueMultiplier = Video };
        var b = new DressUpItemTemplate { categoryTier = High, valueMultiplier = Free };
        var set = new DressUpItemTemplateSet("Dresses", new[] { a, b });
        var bag = new DressUpItemSprite { categoryTier = Low, valueMultiplier = Exp };
        var outfit = new CharacterDressUpData { bagSprite = bag, dressTemplate = a };

        set.RefreshStylePoints();
        bag.stylePoints = 0;
        // The same object sits in the set and in the outfit, so its points are cleared before the
        // outfit's turn. The total is then 5 × 10 for the bag plus 10 × 5 for the dress, with the
        // unset fields adding nothing.
        a.stylePoints = 0;
        outfit.RefreshStylePoints();

        Assert.Equal(new[] { 50, 40 }, set.elements.Select(e => e.stylePoints));
        Assert.Equal(50, bag.stylePoints);
        Assert.Equal(100, outfit.TotalStylePoints());
        Assert.Equal(new[] { "StylePoints refreshed 50", "StylePoints refreshed 40", "StylePoints refreshed 50" },
            runner.LogLines.Where(l => l.StartsWith("StylePoints", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(new EItemStyles[0], false, false)]
    [InlineData(new[] { EItemStyles.Punk }, false, true)]
    [InlineData(new[] { EItemStyles.Classy, EItemStyles.Punk }, true, true)]
    public void HasStyle_is_true_only_for_listed_styles(EItemStyles[] styles, bool classy, bool punk)
    {
        var sprite = new DressUpItemSprite { styles = styles.ToList() };
        var template = new DressUpItemTemplate { styles = styles.ToList() };

        Assert.Equal((classy, punk), (sprite.HasStyle(EItemStyles.Classy), sprite.HasStyle(EItemStyles.Punk)));
        Assert.Equal((classy, punk), (template.HasStyle(EItemStyles.Classy), template.HasStyle(EItemStyles.Punk)));
    }

    [Fact]
    public void Enumerations_keep_their_stored_values()
    {
        // GetValues sorts by number, so these lists don't depend on declaration order. Renumbering
        // a tier or multiplier would change the points of items that use it.
        Assert.Equal(new[] { 0, 1 }, Enum.GetValues<EItemStyles>().Select(v => (int)v));
        Assert.Equal(new[] { 0, 5, 10, 20 }, Enum.GetValues<ECategoryTier>().Select(v => (int)v));
        Assert.Equal(new[] { 0, 2, 5, 10 }, Enum.GetValues<EValueMultiplier>().Select(v => (int)v));
        Assert.Equal(new[] { 0, 1, 3, 4, 5 }, Enum.GetValues<BeautyDuel.Game.Core.ItemState.StateOfItemEnum>().Select(v => (int)v));
    }
}
