/*
 * Checks how DrawChanges attributes the differences between successive draw lists to the nodes
 * that drew them. The tests describe frames as Frame records, Build turns a record into a finished
 * DrawList, and the lists go to Observe in order under a scene name, after which Sources, Totals
 * and Report are read. Nodes and the default textures are static, so two equal Frames draw with
 * the same objects and only a field set differently can show up as a change.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>Which draw sources differ from frame to frame, per scene, and how.</summary>
public class DrawChangesTests
{
    private const int W = 400, H = 200;
    private static readonly Node Root = new("Root");
    private static readonly Node Still = new("Still", Root);
    private static readonly Node Slide = new("Slide", Root);
    private static readonly Node Pair = new("Pair", Root);
    private static readonly Node Label = new("Label", Root);
    private static readonly Texture2D Art = TestQuads.Solid(255);
    private static readonly Texture2D Other = TestQuads.Solid(128);

    public sealed record Frame(float SlideX = 40, Color? PairTint = null, bool SecondOfPair = true, string Text = "名字",
        Texture2D? SlideArt = null, bool WithStill = true);

    private static DrawList Build(Frame f)
    {
        var list = new DrawList();
        if (f.WithStill) Quad(list, Art, 0, 0, 100, 100, Color.white, Still);
        // Slide lies inside Still's 0 to 100 square, so the cases that move it also check that the
        // art beneath is not reported along with it.
        Quad(list, f.SlideArt ?? Art, f.SlideX, 10, f.SlideX + 20, 30, Color.white, Slide);
        Quad(list, Art, 200, 10, 220, 30, Color.white, Pair);
        // PairTint reaches this second quad alone, so Pair can change in one of its two commands
        // while the other stays the same. With SecondOfPair false the tint has no effect.
        if (f.SecondOfPair) Quad(list, Art, 230, 10, 250, 30, f.PairTint ?? Color.white, Pair);
        list.AddText(new TextRun(f.Text, new Rect(10, 170, 80, 20), 16, Color.white), Label);
        list.Finish(W, H);
        return list;
    }

    private static void Quad(DrawList list, Texture2D tex, float x0, float y0, float x1, float y1, Color tint, Node source) =>
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), TestQuads.Uv, tint, source);

    private static DrawChanges Observe(params Frame[] frames)
    {
        var changes = new DrawChanges();
        foreach (var f in frames) changes.Observe(Build(f), "Room");
        return changes;
    }

    /// <summary>
    /// Each row differs from a default Frame in one field. Leaving out Still shifts every later
    /// command down one index, yet Still alone must be reported, so commands cannot be matched by
    /// their position in the list.
    /// </summary>
    public static TheoryData<Frame, string, string> OneChange => new()
    {
        { new Frame(SlideX: 40.4f), "Root/Slide", DrawChanges.Moved },
        { new Frame(PairTint: new Color(1, 0, 0)), "Root/Pair", DrawChanges.Tint },
        { new Frame(SlideArt: Other), "Root/Slide", DrawChanges.Swapped },
        { new Frame(Text: "别的"), "Root/Label", DrawChanges.Retext },
        { new Frame(SecondOfPair: false), "Root/Pair", DrawChanges.Removed },
        { new Frame(WithStill: false), "Root/Still", DrawChanges.Removed },
    };

    [Theory]
    [MemberData(nameof(OneChange))]
    public void Only_the_source_that_changed_is_counted_with_the_kind_of_change(Frame changed, string source, string kind)
    {
        var changes = Observe(new Frame(), changed);
        var only = Assert.Single(changes.Sources("Room"));
        Assert.Equal(source, only.Source);
        Assert.Equal(kind, Assert.Single(only.Kinds).Key);
        // Frames observed, then frames in which something changed: the first frame has no
        // predecessor and counts only in the first number.
        Assert.Equal((2, 1), changes.Totals("Room"));
    }

    [Fact]
    public void A_source_that_comes_back_counts_as_added_and_a_repainted_texture_as_repainted()
    {
        var changes = new DrawChanges();
        var tex = TestQuads.Solid(255);
        // Pair's first quad is in both frames, so what is added next is one command of a node that
        // was already drawing.
        changes.Observe(Build(new Frame(SecondOfPair: false, SlideArt: tex)), "Room");
        // Painting the same texture object between the frames is what separates Repainted from
        // Swapped, where the quad gets another texture.
        tex.Fill(new Color(0, 1, 0));
        tex.Apply();
        changes.Observe(Build(new Frame(SlideArt: tex)), "Room");
        var kinds = changes.Sources("Room").ToDictionary(t => t.Source, t => string.Join(",", t.Kinds.Keys));
        Assert.Equal(DrawChanges.Added, kinds["Root/Pair"]);
        Assert.Equal(DrawChanges.Repainted, kinds["Root/Slide"]);
        Assert.Equal(2, kinds.Count);
    }

    [Fact]
    public void Moves_are_measured_in_pixels_and_the_same_frame_again_changes_nothing()
    {
        // The steps are 40 to 40.25, no change, then 40.25 to 43.25, giving moves of 0.25 and 3.
        // Quarters are exact in a float, so the moves can be compared without a tolerance.
        var changes = Observe(new Frame(), new Frame(SlideX: 40.25f), new Frame(SlideX: 40.25f), new Frame(SlideX: 43.25f));
        var slide = Assert.Single(changes.Sources("Room"));
        Assert.Equal(2, slide.Frames);
        Assert.Equal(new[] { 0.25f, 3f }, slide.Moves);
        Assert.Equal(3f, slide.MaxMove());
        Assert.Equal((4, 2), changes.Totals("Room"));
    }

    [Fact]
    public void A_source_with_several_changed_commands_counts_once_a_frame_with_its_farthest_move()
    {
        var changes = new DrawChanges();
        foreach (float x in new[] { 0f, 0.5f, 2f })
        {
            var list = new DrawList();
            Quad(list, Art, 200 + x, 10, 220 + x, 30, Color.white, Pair);
            // This quad moves twice as far as the one above: x going 0, 0.5, 2 shifts the first by
            // 0.5 and 1.5, this one by 1 and 3. Only 1 and 3 may be recorded for Pair. The alpha
            // falls 1, 0.875, 0.5, so each step is also a tint change.
            Quad(list, Art, 230 + 2 * x, 10, 250 + 2 * x, 30, new Color(1, 1, 1, 1 - x / 4), Pair);
            list.AddText(new TextRun("名字", new Rect(10 + x, 170, 80, 20), 16, Color.white), Label);
            list.Finish(W, H);
            changes.Observe(list, "Room");
        }
        var bySource = changes.Sources("Room").ToDictionary(t => t.Source);
        var pair = bySource["Root/Pair"];
        Assert.Equal(2, pair.Frames);
        Assert.Equal(new[] { 1f, 3f }, pair.Moves);
        Assert.Equal(new[] { (DrawChanges.Moved, 2), (DrawChanges.Tint, 2) }, pair.Kinds.Select(k => (k.Key, k.Value)));
        // A text whose box only moved is a move, not a new text.
        Assert.Equal(new[] { 0.5f, 1.5f }, bySource["Root/Label"].Moves);
    }

    [Fact]
    public void The_first_frame_of_a_scene_is_not_compared_with_the_last_scene()
    {
        var changes = new DrawChanges();
        changes.Observe(Build(new Frame()), "Home");
        // Differs from the Home frame in both position and text. Were the two compared, Salon
        // would count two changed frames and list Label as well as Slide.
        changes.Observe(Build(new Frame(SlideX: 90, Text: "别的")), "Salon");
        changes.Observe(Build(new Frame(SlideX: 91, Text: "别的")), "Salon");
        Assert.Equal((1, 0), changes.Totals("Home"));
        Assert.Equal((2, 1), changes.Totals("Salon"));
        Assert.Equal("Root/Slide", Assert.Single(changes.Sources("Salon")).Source);
        string report = changes.Report();
        Assert.True(report.IndexOf("## Home", StringComparison.Ordinal) < report.IndexOf("## Salon", StringComparison.Ordinal));
        Assert.Contains("| Root/Slide |", report);
    }
}
