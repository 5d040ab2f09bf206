/*
 * Checks which parts of the window FrameDamage marks for redrawing when one finished draw list
 * follows another. Build makes a list from a Scene record, and each test passes lists in order to
 * Compare on one FrameDamage, which remembers the last frame, then reads Whole, Regions and Share.
 * The first Compare only sets the baseline, so a test about a change needs at least two. The
 * default textures are static so that unchanged art is the same object in both frames.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>Which regions of the window a frame must draw again, from its draw list and the last one.</summary>
public class FrameDamageTests
{
    private const int W = 400, H = 200;
    private static readonly Rect Uv = new(0, 0, 1, 1);
    private static readonly Texture2D Backdrop = Solid(255);
    private static readonly Texture2D Cover = Solid(255);
    private static readonly Texture2D Sprite = Solid(128);

    private static Texture2D Solid(byte alpha)
    {
        var t = new Texture2D(4, 4);
        t.Fill(Color.FromBytes(200, 100, 50, alpha));
        t.Apply();
        t.Analyse();
        return t;
    }

    private static void Box(DrawList list, Texture2D tex, float x0, float y0, float x1, float y1, Color? tint = null) =>
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), Uv, tint ?? Color.white);

    // A window-sized opaque backdrop, an opaque cover in it (the backdrop is drawn around it) and a
    // see-through sprite; each can be changed by the case.
    public sealed record Scene(float CoverX = 150, float SpriteX = 20, float SpriteY = 20, Color? SpriteTint = null,
        bool Extra = false, string Label = "名字", Rect? Clip = null);

    /// <summary>
    /// A case that paints its sprite passes its own texture, which leaves the shared Sprite
    /// unpainted for the others. Without Extra the commands are backdrop, cover, sprite and text,
    /// at indices 0 to 3; Touches is tested by these indices.
    /// </summary>
    private static DrawList Build(Scene s, Texture2D? sprite = null)
    {
        sprite ??= Sprite;
        var list = new DrawList();
        Box(list, Backdrop, 0, 0, W, H);
        Box(list, Cover, s.CoverX, 40, s.CoverX + 100, 160);
        if (s.Extra) Box(list, Sprite, 300, 150, 320, 170);
        list.CurrentClip = s.Clip;
        Box(list, sprite, s.SpriteX, s.SpriteY, s.SpriteX + 30, s.SpriteY + 30, s.SpriteTint);
        // The clip is meant for the sprite alone; left set, it would cut the text too and the
        // clipped case would change in two places.
        list.CurrentClip = null;
        list.AddText(new TextRun(s.Label, new Rect(10, 170, 80, 20), 16, Color.white));
        list.Finish(W, H);
        return list;
    }

    // Text pictures are as big as their box here.
    private static Rect? TextBox(TextRun run) => run.Box;

    /// <summary>
    /// Starts from a fresh FrameDamage, so the result describes just the step from one scene to the
    /// other.
    /// </summary>
    private static FrameDamage After(Scene before, Scene now)
    {
        var damage = new FrameDamage();
        damage.Compare(Build(before), W, H, TextBox);
        damage.Compare(Build(now), W, H, TextBox);
        return damage;
    }

    /// <summary>
    /// One region must hold the whole box by itself; two regions that cover it only together do not
    /// pass.
    /// </summary>
    private static bool Covers(FrameDamage d, float x0, float y0, float x1, float y1) =>
        d.Regions.Any(r => r.xMin <= x0 && r.yMin <= y0 && r.xMax >= x1 && r.yMax >= y1);

    [Fact]
    public void The_first_frame_is_drawn_whole_and_the_same_frame_again_draws_nothing()
    {
        var damage = new FrameDamage();
        damage.Compare(Build(new Scene()), W, H, TextBox);
        Assert.True(damage.Whole);
        // A new list with equal content, so frames must be compared by what they draw, not by list
        // object.
        damage.Compare(Build(new Scene()), W, H, TextBox);
        Assert.False(damage.Whole);
        Assert.Empty(damage.Regions);
        // Share is the part of the window to draw again, from 0 for nothing to 1 for all of it.
        Assert.Equal(0, damage.Share);
    }

    /// <summary>
    /// The boxes join old and new places: a sprite going from 20–50 to 40.5–70.5 across gives 20 to
    /// 70.5. The clipped sprite still shows only up to 35, but the box runs to 50, since the part
    /// that vanished must be redrawn as well.
    /// </summary>
    public static TheoryData<string, Scene, float[]> Changes() => new()
    {
        // The box that must be redrawn (x0, y0, x1, y1): where the change was and where it is now.
        { "sprite moved", new Scene(SpriteX: 40.5f), new float[] { 20, 20, 70.5f, 50 } },
        { "sprite retinted", new Scene(SpriteTint: new Color(1, 0.5f, 0.5f, 1)), new float[] { 20, 20, 50, 50 } },
        { "sprite added", new Scene(Extra: true), new float[] { 300, 150, 320, 170 } },
        { "text changed", new Scene(Label: "新名字"), new float[] { 10, 170, 90, 190 } },
        { "sprite clipped", new Scene(Clip: new Rect(0, 0, 35, 200)), new float[] { 20, 20, 50, 50 } },
        // The backdrop is cut around the cover differently, but it draws the same pixels: only the
        // cover's old and new places change.
        { "cover moved", new Scene(CoverX: 160), new float[] { 150, 40, 260, 160 } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_redraws_where_it_was_and_where_it_is_and_little_else(string change, Scene now, float[] box)
    {
        var damage = After(new Scene(), now);
        Assert.False(damage.Whole, change);
        Assert.True(Covers(damage, box[0], box[1], box[2], box[3]), $"{change}: {string.Join(", ", damage.Regions)}");
        // Allows two pixels of margin on each side and one percent on top. For the retinted sprite
        // that is 34 × 34 × 1.01, about 1168 of the window's 80000 pixels, so redrawing far too
        // much fails even though Covers passes.
        double changed = (box[2] - box[0] + 4) * (box[3] - box[1] + 4);
        Assert.InRange(damage.Share * W * H, 1, changed * 1.01);
    }

    [Fact]
    public void A_repainted_texture_redraws_what_shows_it()
    {
        var damage = new FrameDamage();
        var painted = Solid(128);
        damage.Compare(Build(new Scene(), painted), W, H, TextBox);
        // One texel is painted, but the whole quad from 20 to 50 must be redrawn, as its geometry
        // and texture object are the same in both frames.
        painted.SetPixel(0, 0, Color.FromBytes(1, 2, 3, 128));
        painted.Apply();
        damage.Compare(Build(new Scene(), painted), W, H, TextBox);
        Assert.False(damage.Whole);
        Assert.True(Covers(damage, 20, 20, 50, 50));
    }

    [Fact]
    public void Art_changing_wholly_under_a_cover_redraws_nothing()
    {
        var damage = new FrameDamage();
        var hiddenSprite = Solid(128);
        DrawList List(float x)
        {
            var list = new DrawList();
            Box(list, Backdrop, 0, 0, W, H);
            Box(list, hiddenSprite, x, 60, x + 20, 80);
            Box(list, Cover, 150, 40, 250, 160);
            list.Finish(W, H);
            return list;
        }
        // At both places, 160–180 and 170–190, the sprite stays within the cover's 150–250, so its
        // move reaches no visible pixel.
        damage.Compare(List(160), W, H, TextBox);
        damage.Compare(List(170), W, H, TextBox);
        Assert.False(damage.Whole);
        Assert.Empty(damage.Regions);
    }

    public static TheoryData<string> WholeCauses() => new() { "resized", "invalidated", "pictures changed level", "most of the window changed" };

    [Theory]
    [MemberData(nameof(WholeCauses))]
    public void Some_changes_redraw_the_whole_window(string cause)
    {
        var damage = new FrameDamage();
        damage.Compare(Build(new Scene()), W, H, TextBox);
        switch (cause)
        {
            case "resized":
                // A resize keeps several frames whole, not just the first. The loop checks each of
                // them at the new width, and the Compare after it shows that the effect ends.
                for (int i = 0; i < FrameDamage.WholeFramesAfterResize; i++)
                {
                    damage.Compare(Build(new Scene()), W + 10, H, TextBox);
                    Assert.True(damage.Whole, $"frame {i} after the resize");
                }
                damage.Compare(Build(new Scene()), W + 10, H, TextBox);
                Assert.False(damage.Whole);
                // Leaves early because the last frame is no longer whole, while the checks after
                // the switch expect that it is.
                return;
            case "invalidated":
                damage.Invalidate();
                // The scene is the same as before, so without Invalidate this Compare would find
                // nothing to redraw.
                damage.Compare(Build(new Scene()), W, H, TextBox);
                break;
            case "pictures changed level":
                damage.Compare(Build(new Scene()), W, H, TextBox, whole: true);
                break;
            case "most of the window changed":
                var list = new DrawList();
                // Tinting the backdrop grey changes nearly every pixel, though neither the window
                // size nor the whole argument asks for a full redraw.
                Box(list, Backdrop, 0, 0, W, H, new Color(0.5f, 0.5f, 0.5f, 1));
                list.Finish(W, H);
                damage.Compare(list, W, H, TextBox);
                break;
        }
        Assert.True(damage.Whole);
        Assert.Equal(1, damage.Share);
    }

    [Fact]
    public void Scattered_changes_are_merged_into_a_few_regions_that_hold_them_all()
    {
        DrawList List(float dx)
        {
            var list = new DrawList();
            Box(list, Backdrop, 0, 0, W, H);
            // Nine small sprites run down a diagonal, 42 pixels apart across and 18 down, so their
            // changes lie far from each other. Their count must still come down to MaxRegions
            // without turning into a whole redraw.
            for (int i = 0; i < 9; i++) Box(list, Sprite, 10 + i * 42 + dx, 10 + i * 18, 20 + i * 42 + dx, 20 + i * 18);
            list.Finish(W, H);
            return list;
        }
        var damage = new FrameDamage();
        damage.Compare(List(0), W, H, TextBox);
        damage.Compare(List(2), W, H, TextBox);
        Assert.False(damage.Whole);
        Assert.InRange(damage.Regions.Count, 1, FrameDamage.MaxRegions);
        // Each sprite is 10 wide and moves by 2, so its old and new places together span 12
        // pixels, here 10 to 22 for the first.
        for (int i = 0; i < 9; i++) Assert.True(Covers(damage, 10 + i * 42, 10 + i * 18, 22 + i * 42, 20 + i * 18), $"sprite {i}");
        // Regions must stay apart after merging, so that no pixel falls into two of them.
        for (int a = 0; a < damage.Regions.Count; a++)
            for (int b = a + 1; b < damage.Regions.Count; b++) Assert.False(damage.Regions[a].Overlaps(damage.Regions[b]));
    }

    [Fact]
    public void Touches_answers_for_the_list_just_compared()
    {
        var damage = new FrameDamage();
        // This first frame is whole, yet Touches must still answer for each command by its own
        // extent.
        damage.Compare(Build(new Scene()), W, H, TextBox);
        var region = new Rect(0, 0, 60, 60);
        // Backdrop and sprite reach the corner; the cover and the text do not.
        Assert.True(damage.Touches(0, region));
        Assert.False(damage.Touches(1, region));
        Assert.True(damage.Touches(2, region));
        Assert.False(damage.Touches(3, region));
    }
}
