/*
 * Fixes the format of item keys: a set name, an underscore and a decimal index. Sets build keys
 * with ItemKey, ItemKeys takes them apart again, and the set constructors refuse names that would
 * make this ambiguous.
 */
using BeautyDuel.Game.Character;

namespace BeautyDuel.Game.Tests.Character;

public class ItemKeysTests
{
    [Fact]
    public void The_element_at_index_3_of_a_Set_named_X_has_key_X_3_and_category_X()
    {
        var set = new DressUpItemSpriteSet("X", Enumerable.Range(0, 5).Select(_ => new DressUpItemSprite()));

        Assert.Equal("X_3", set.ItemKey(3));
        Assert.Equal("X", ItemKeys.CategoryKey(set.ItemKey(3)));
    }

    /// <summary>
    /// Only the first underscore counts, so "A_b_c" gives "A"; text without one is returned whole.
    /// </summary>
    [Theory]
    [InlineData("Bags_2", "Bags")]
    [InlineData("Tiara", "Tiara")]
    [InlineData("A_b_c", "A")]
    [InlineData("_x", "")]
    [InlineData("", "")]
    public void Category_key_is_the_text_before_the_first_underscore(string name, string key)
    {
        Assert.Equal(key, ItemKeys.CategoryKey(name));
    }

    /// <summary>
    /// Parsing is stricter than CategoryKey: signs, a second underscore and empty parts are
    /// refused, and each failure yields an empty set name and -1, so 0 is never mistaken for a
    /// result.
    /// </summary>
    [Theory]
    [InlineData("Dresses_12", true, "Dresses", 12)]
    [InlineData("Bags_0", true, "Bags", 0)]
    [InlineData("Bags", false, "", -1)]
    [InlineData("Bags_", false, "", -1)]
    [InlineData("_3", false, "", -1)]
    [InlineData("Bags_x", false, "", -1)]
    [InlineData("Bags_-1", false, "", -1)]
    [InlineData("Bags_1_2", false, "", -1)]
    [InlineData(null, false, "", -1)]
    public void Item_keys_parse_only_as_set_name_and_decimal_index(string? key, bool ok, string set, int index)
    {
        Assert.Equal(ok, ItemKeys.TryParse(key, out var s, out var i));
        Assert.Equal((set, index), (s, i));
    }

    /// <summary>
    /// With a set named "Bag_s", the key "Bag_s_0" would give the category "Bag", and an empty name
    /// would give "_0", which does not parse.
    /// </summary>
    [Theory]
    [InlineData("Bag_s")]
    [InlineData("")]
    public void A_set_name_that_cannot_head_an_item_key_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => new DressUpItemTemplateSet(name, Array.Empty<DressUpItemTemplate>()));
        Assert.Throws<ArgumentException>(() => new DressUpItemSpriteSet(name, Array.Empty<DressUpItemSprite>()));
    }
}
