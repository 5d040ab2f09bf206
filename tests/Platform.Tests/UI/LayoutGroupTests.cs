/*
 * Checks where vertical, horizontal and grid layout groups put their children, and how a content
 * size fitter resizes the group itself. Fixture builds a world with one group, lets the test's
 * callback add and configure the layout component, and only then adds the children. The test runs
 * a frame so the layout takes effect, then reads each child back by index through Screen. Y grows
 * upwards and a rectangle's x and y name its lower-left corner. The test owns the returned world
 * and disposes it.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class LayoutGroupTests
{
    // Rectangles in screen pixels at 1920×1080: the group is 600×400 with its lower-left corner at (660, 340).
    private static (UiWorld World, Node Group) Fixture(Func<Node, LayoutGroup> addGroup, params Vector2[] childSizes)
    {
        var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var group = UiWorld.AddRect(canvas.Node, "Group", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400)).Node;
        addGroup(group);
        // Children start at the offset (123, 45), so one the group fails to place misses its
        // expected rectangle.
        for (int i = 0; i < childSizes.Length; i++)
            UiWorld.AddRect(group, "C" + i, new Vector2(0.5f), new Vector2(0.5f), new Vector2(123, 45), childSizes[i]);
        return (w, group);
    }

    [Fact]
    public void Vertical_group_stacks_from_the_top_with_padding_and_spacing()
    {
        var (w, group) = Fixture(n =>
        {
            var g = n.AddComponent<VerticalLayoutGroup>();
            g.padding = new RectOffset(10, 20, 30, 40);
            g.spacing = 5;
            return g;
        }, new Vector2(100, 50), new Vector2(200, 60), new Vector2(80, 20));
        using var _ = w;
        // An inactive child must take neither height nor spacing. Child 0 fills y 660..710, the
        // next top edge is 655, and child 2, 20 high, lands at 635; counting child 1 would push it
        // 65 lower.
        group.GetChild(1).SetActive(false);
        w.Runner.Step();

        // Top edge at 740; padding top 30; left edge 660 + 10.
        RectTransformLayoutTests.AssertRect(new Rect(670, 660, 100, 50), Screen(group, 0));
        RectTransformLayoutTests.AssertRect(new Rect(670, 635, 80, 20), Screen(group, 2));
    }

    [Fact]
    public void Horizontal_group_can_stretch_children_across_and_share_the_length()
    {
        var (w, group) = Fixture(n =>
        {
            var g = n.AddComponent<HorizontalLayoutGroup>();
            g.padding = new RectOffset(10, 10, 10, 10);
            g.spacing = 20;
            g.childControlWidth = true;
            g.childForceExpandWidth = true;
            g.childControlHeight = true;
            return g;
        }, new Vector2(50, 50), new Vector2(70, 30), new Vector2(90, 10));
        using var _ = w;
        // The starting widths of 50, 70 and 90 must not show in the result, since all three
        // children end up equally wide.
        w.Runner.Step();

        // Inner width 580, two gaps of 20: 180 each; height fills the inner 380.
        for (int i = 0; i < 3; i++)
            RectTransformLayoutTests.AssertRect(new Rect(670 + i * 200, 350, 180, 380), Screen(group, i));
    }

    /// <summary>
    /// The centred case places the whole block of cells: 2 columns by 3 rows measure 220×170, so
    /// left is 660 + (600 - 220) / 2 = 850 and top is 740 - (400 - 170) / 2 = 625.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.UpperLeft, 660f, 740f)]
    [InlineData(GridConstraint.Flexible, 0, TextAnchor.UpperLeft, 660f, 740f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.MiddleCenter, 850f, 625f)]
    public void Grid_puts_children_in_cells_row_by_row(GridConstraint constraint, int count, TextAnchor alignment, float left, float top)
    {
        var (w, group) = Fixture(n =>
        {
            var g = n.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(100, 50);
            g.spacing = new Vector2(20, 10);
            g.constraint = constraint;
            g.constraintCount = count;
            g.childAlignment = alignment;
            return g;
        }, Enumerable.Repeat(new Vector2(10, 10), 5).ToArray());
        using var _ = w;
        w.Runner.Step();

        // Flexible: (600 + 20) / 120 = 5 columns fit, so five cells sit in one row.
        int cols = constraint == GridConstraint.Flexible ? 5 : 2;
        for (int i = 0; i < 5; i++)
        {
            // Steps are cell plus spacing, 120 across and 60 down. With two columns, child 3 is at
            // column 1, row 1, so the upper-left case expects x 780 and y 740 - 50 - 60 = 630.
            int col = i % cols, row = i / cols;
            RectTransformLayoutTests.AssertRect(new Rect(left + col * 120, top - 50 - row * 60, 100, 50), Screen(group, i));
        }
    }

    [Fact]
    public void Content_size_fitter_grows_the_node_to_its_list()
    {
        var (w, group) = Fixture(n =>
        {
            var g = n.AddComponent<VerticalLayoutGroup>();
            g.spacing = 10;
            g.padding = new RectOffset(0, 0, 5, 5);
            n.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            return g;
        }, new Vector2(100, 100), new Vector2(100, 100), new Vector2(100, 100), new Vector2(100, 100), new Vector2(100, 100));
        using var _ = w;
        w.Runner.Step();

        // Five rows, four gaps and 5 + 5 of padding make 550, up from the initial 400. Only the
        // vertical fit is set, so the width has to stay 600.
        Assert.Equal(5 * 100 + 4 * 10 + 10, group.GetComponent<RectTransform>()!.rect.height, 2);
        Assert.Equal(600f, group.GetComponent<RectTransform>()!.rect.width, 2);
    }

    /// <summary>
    /// The index counts inactive children too, so hiding one does not shift the others.
    /// </summary>
    private static Rect Screen(Node group, int child) => group.GetChild(child).GetComponent<RectTransform>()!.ScreenRect;
}
