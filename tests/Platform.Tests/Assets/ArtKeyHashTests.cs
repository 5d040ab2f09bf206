/*
 * Pins down the names that ArtKeyHash.Of gives to texts: unlike texts get unlike names, the same
 * text gets the same name, and one stored name guards against drift between builds. The last test
 * looks for collisions in either half of the name over a large set of near-alike texts.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

public sealed class ArtKeyHashTests
{
    [Theory]
    [InlineData("<svg/>", "<svg />")]
    [InlineData("ab", "ba")]
    [InlineData("a", "a\0")]
    [InlineData("", "\0")]
    [InlineData("<path fill=\"#ff0000\"/>", "<path fill=\"#ff0001\"/>")]
    [InlineData("颜色", "颜包")]
    public void Texts_that_differ_get_different_names(string one, string other) =>
        Assert.NotEqual(ArtKeyHash.Of(one), ArtKeyHash.Of(other));

    [Fact]
    public void A_name_is_32_lower_case_hex_digits_and_the_same_for_the_same_text()
    {
        string text = "<svg viewBox=\"0 0 10 10\"><circle r=\"4\"/></svg>";
        var name = ArtKeyHash.Of(text);
        Assert.Matches("^[0-9a-f]{32}$", name);
        // The copy is a separate string object, so equal names must come from the characters and
        // not from the reference.
        Assert.Equal(name, ArtKeyHash.Of(new string(text.ToCharArray())));
    }

    [Fact]
    public void The_name_of_a_known_text_does_not_change_between_builds()
    {
        // Cache files from earlier runs are found by this name; a change here needs a cache version bump.
        Assert.Equal("e50eb4be528b282869290fb3a0edb78e", ArtKeyHash.Of("svg2\n<svg/>"));
    }

    [Fact]
    public void Many_near_alike_texts_share_neither_half_of_a_name()
    {
        // Every two-character tail over 300 characters after one prefix: 90000 texts.
        var first = new HashSet<string>();
        var second = new HashSet<string>();
        int count = 0;
        // The 300 characters run from U+0020 to U+014B, so tails include characters outside ASCII.
        for (char a = ' '; a < ' ' + 300; a++)
        for (char b = ' '; b < ' ' + 300; b++)
        {
            var name = ArtKeyHash.Of("<svg>" + a + b);
            first.Add(name[..16]);
            second.Add(name[16..]);
            count++;
        }
        Assert.Equal(count, first.Count);
        Assert.Equal(count, second.Count);
    }
}
