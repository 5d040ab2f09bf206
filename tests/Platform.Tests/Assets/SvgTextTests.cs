/*
 * Checks that SVG text can be packed in memory and read back unchanged, with its hash and size
 * kept, and that packing repetitive art saves most of its bytes. Busy builds the large sample for
 * both tests.
 */
using System.Text;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

public class SvgTextTests
{
    // Art-like text: many similar paths, as the game's pictures are.
    private static string Busy()
    {
        var sb = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' width='300' height='200' viewBox='0 0 300 200'>");
        // The differing remainders keep neighbouring paths from being identical while they still
        // share most of their characters, as drawn art does.
        for (int i = 0; i < 400; i++) sb.Append($"<path d='M{i % 300} {i % 200} C {i % 37} {i % 41}, {i % 53} {i % 59}, {i % 61} {i % 67}' fill='#ff{i % 10}0c0' stroke='#402030'/>");
        return sb.Append("</svg>").ToString();
    }

    public static TheoryData<string, (float, float)?> Texts() => new()
    {
        { Busy(), (300f, 200f) },
        { "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 32'><text x='2' y='20'>美丽对决 ✨</text></svg>", (64f, 32f) },
        { "<svg xmlns='http://www.w3.org/2000/svg'/>", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Packed_text_reads_back_as_given_with_its_hash_and_size(string svg, (float, float)? size)
    {
        var text = new SvgText(svg, "h");
        // Before packing, the very string given comes back; after it, only equal content is asked
        // for.
        Assert.Same(svg, text.Read());

        text.Pack();

        Assert.True(text.IsPacked);
        Assert.Equal(svg, text.Read());
        Assert.Equal("h", text.Hash);
        Assert.Equal(size, text.OwnSize);
        Assert.Same(text, text.Pack());
        Assert.Equal(svg, text.Read());
    }

    [Fact]
    public void Packed_art_text_takes_a_small_part_of_its_size()
    {
        var svg = Busy();
        var text = new SvgText(svg, "h");
        int before = text.HeldBytes;
        text.Pack();
        // Unpacked text counts two bytes for each UTF-16 char; packed, it must hold under an
        // eighth of that.
        Assert.Equal(svg.Length * 2, before);
        Assert.True(text.HeldBytes * 8 < before, $"{text.HeldBytes} bytes packed of {before}");
    }
}
