/*
 * Checks that a quick scan of an SVG's root tag and a full XML reader agree on the picture's own
 * size. Each row of Cases goes through three calls: the scan alone, the reader alone, and the
 * lookup callers use. The flag tells whether the scan settled the text itself, so a true flag
 * beside a null size means the tag was read but gave no usable size.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

public class SvgSizeTests
{
    // Each text, whether the plain scan reads it itself, and the size the full XML reader gives.
    public static TheoryData<string, bool, (float, float)?> Cases() => new()
    {
        { "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20' viewBox='0 0 4 2'/>", true, (40f, 20f) },
        { "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<!-- art -->\n<svg viewBox=\"-10,-5 120 60.5\" xmlns=\"http://www.w3.org/2000/svg\"><g/></svg>", true, (120f, 60.5f) },
        { "  <svg\n  width=\"12px\"\theight = '7'\r\n><rect/></svg>", true, (12f, 7f) },
        { "\uFEFF<svg width='4' height='4'/>", false, null },
        { "<svg viewBox='0\n0\t30 10'></svg>", true, (30f, 10f) },
        { "<svg width='40' viewBox='0 0 8 6'/>", true, (8f, 6f) },
        { "<svg:svg xmlns:svg='http://www.w3.org/2000/svg' width='5' height='6'/>", true, (5f, 6f) },
        { "<svg svg:width='9' height='3' xmlns:svg='urn:x'/>", true, null },
        { "<svg width='0' height='5'/>", true, null },
        { "<svg width='-3' height='5' viewBox='0 0 3 5'/>", true, (3f, 5f) },
        { "<svg width='abc' height='5'/>", true, null },
        { "<rect width='4' height='4'/>", true, null },
        { "<svg viewBox='0 0 10'/>", true, null },
        { "<svg width='&#52;0' height='20'/>", false, (40f, 20f) },
        { "<!DOCTYPE svg><svg width='4' height='4'/>", false, null },
        { "<svg width='4' width='5' height='4'/>", false, null },
        { "<svg width='4 height='4'/>", false, null },
        { "<svg width=4 height='4'/>", false, null },
        { "no markup at all", false, null },
        { "<svg width='4' height='4'", false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_plain_scan_gives_what_the_xml_reader_gives_and_hands_it_the_rest(string svg, bool plain, (float, float)? size)
    {
        // Only the flag is pinned here, and false does not mean there is no size: the scan refuses
        // the width '&#52;0', while the reader decodes it to 40 and gives 40 by 20.
        Assert.Equal(plain, SvgRootTag.TryRead(svg, out _, out _, out _, out _));
        Assert.Equal(size, SvgSize.OwnSizeByReader(svg));
        Assert.Equal(size, SvgSize.OwnSize(svg));
    }
}
