/*
 * Follows single hair locks through dyeing, curling, growing and trimming in the studio, and then
 * onto the contest stage. The studio tests go to stage 6, drag tools so that their tip lands on a
 * lock, wait with Hold for the change to settle and compare the lock with the slot's record. A
 * lock has one look for each pair of length and structure, and a change fades between two of them,
 * so the order of drags and waits matters. The contest test skips the tools and writes the record
 * itself.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.MakeUp;

public class HairStylingTests
{
    /// <summary>
    /// Finds the centre of the lock's touch zone in world space. TransformPoint applies the piece's
    /// own position, turn and scale to the offset, so the point is right wherever the girl stands.
    /// </summary>
    private static Vector3 LockAt(HairPiece piece)
    {
        var zone = piece.GetComponent<CircleCollider2D>()!;
        return piece.Node.TransformPoint(new Vector3(zone.offset, 0f));
    }

    private static Color MeshColor(Node variant) => variant.GetComponent<SpriteMeshInstance>()!.color;

    [Fact]
    public void A_dye_brings_a_lock_in_a_held_tool_lights_it_a_new_dye_eases_in_and_the_iron_curls_it_with_a_cross_fade()
    {
        using var h = new StudioHarness(girl: 1, slot: 1);
        h.GoToStage(6);
        var holder = h.Girl.HairPiecesHolder!;
        Assert.False(holder.ActiveSelf);
        var left = holder.GetChild(0).GetComponent<HairPiece>()!;
        var right = holder.GetChild(1).GetComponent<HairPiece>()!;

        // The curling iron over an undyed lock: nothing to curl yet.
        h.Drag(h.Tool(6, MakeUpTool.CurlingIron.NodeName), HairStylingTools.TipOffset, LockAt(left));
        // Variant takes length first and structure second: (0, 0) is short and straight, (0, 1)
        // short and curled, (1, 0) long and straight.
        Assert.False(left.Variant(0, 1)!.ActiveSelf);

        h.Down(h.ScreenOf(h.Tool(6, MakeUpTool.HairDyePink.NodeName)));
        // The tip sits at the hand plus TipOffset, so the offset is taken off the aim to bring the
        // tip, not the hand, onto the lock.
        h.MoveTo(h.ScreenOfWorld(LockAt(left) - HairStylingTools.TipOffset));
        Assert.True(holder.ActiveInHierarchy);
        // Checked while the tool is still held: the lock under the tip is current before anything
        // is applied.
        Assert.Same(left, HairPiece.GetCurrentHairPiece());
        h.Up();
        // Index 1 is the slot the harness was opened with.
        var record = GlobalVariables.mainCharacterDressUpData[1];
        Assert.True(left.Variant(0, 0)!.ActiveSelf, "the first dye brings the lock in");
        Assert.Equal("FF3FA4FF", left.GetColorHtml());
        Assert.Equal("FF3FA4FF", record.hairPieceColors[0]!.Value.ToHtmlRGBA());
        // Colours are kept per lock, and null marks one that was never dyed.
        Assert.Null(record.hairPieceColors[1]);
        Assert.False(right.Variant(0, 0)!.ActiveSelf);
        Assert.False(HairPiece.itemPickedUp);

        // Over a dyed lock the held tool darkens it; a second colour eases in over a second.
        h.Down(h.ScreenOf(h.Tool(6, MakeUpTool.HairDyeTeal.NodeName)));
        h.MoveTo(h.ScreenOfWorld(LockAt(left) - HairStylingTools.TipOffset));
        // The tint multiplies alpha as well, so the lock turns slightly see-through as well as
        // darker while the tool is over it.
        Assert.Equal((Color.Html("#FF3FA4") * new Color(0.7f, 0.7f, 0.7f, 0.7f)).ToHtmlRGBA(), MeshColor(left.Current!).ToHtmlRGBA());
        h.Up();
        h.Hold(30);
        // Halfway through the ease the lock still reports the old colour; only after 70 steps in
        // all does it report the new one.
        Assert.Equal("FF3FA4FF", left.GetColorHtml());
        h.Hold(40);
        Assert.Equal("1FBFB0FF", left.GetColorHtml());

        h.Drag(h.Tool(6, MakeUpTool.CurlingIron.NodeName), HairStylingTools.TipOffset, LockAt(left));
        h.Hold(55);
        Assert.True(left.Variant(0, 0)!.ActiveSelf && left.Variant(0, 1)!.ActiveSelf, "both looks show mid-fade");
        h.Hold(80);
        Assert.False(left.Variant(0, 0)!.ActiveSelf);
        Assert.Equal(1, left.GetStructure());
        // One entry per lock: the left is curled and the right untouched.
        Assert.Equal(new[] { 1, 0 }, record.hairPieceStructures);
        Assert.Equal(0, record.hairPieceLenght);
    }

    [Fact]
    public void The_growth_drops_grow_a_dyed_lock_long_with_a_cross_fade_and_trim_a_long_one_back_but_leave_an_undyed_one()
    {
        using var h = new StudioHarness(girl: 2, slot: 0);
        h.GoToStage(6);
        var holder = h.Girl.HairPiecesHolder!;
        var left = holder.GetChild(0).GetComponent<HairPiece>()!;
        var right = holder.GetChild(1).GetComponent<HairPiece>()!;
        var drops = h.Tool(6, MakeUpTool.HairGrowth.NodeName);
        var record = GlobalVariables.mainCharacterDressUpData[0];

        h.Drag(drops, HairStylingTools.TipOffset, LockAt(right));
        // The same wait lets a trim finish further down, so a growth wrongly begun here would have
        // had time to show.
        h.Hold(130);
        Assert.Equal(0, right.GetLenght());
        Assert.False(right.Variant(1, 0)!.ActiveSelf, "an undyed lock does not grow");

        h.Drag(h.Tool(6, MakeUpTool.HairDyeTeal.NodeName), HairStylingTools.TipOffset, LockAt(right));
        h.Drag(drops, HairStylingTools.TipOffset, LockAt(right));
        h.Hold(50);
        Assert.True(right.Variant(0, 0)!.ActiveSelf && right.Variant(1, 0)!.ActiveSelf, "both lengths show mid-fade");
        // The incoming look fades in through its alpha, so a middle value proves a blend and not a
        // switch.
        Assert.InRange(MeshColor(right.Variant(1, 0)!).a, 0.2f, 0.8f);
        // Only the first six digits, red, green and blue, are compared, as the alpha is still on
        // its way.
        Assert.Equal(right.GetColorHtml()[..6], MeshColor(right.Variant(1, 0)!).ToHtmlRGBA()[..6]);
        h.Hold(90);
        Assert.False(right.Variant(0, 0)!.ActiveSelf);
        Assert.Equal(1f, MeshColor(right.Variant(1, 0)!).a);
        Assert.Equal(new[] { 0, 1 }, record.hairPieceLenghts);

        // Curled while long, then trimmed: the curls stay, the length goes back.
        h.Drag(h.Tool(6, MakeUpTool.CurlingIron.NodeName), HairStylingTools.TipOffset, LockAt(right));
        // Waits out the curl, so that the trim starts from a settled long and curled lock.
        h.Hold(130);
        h.Drag(drops, HairStylingTools.TipOffset, LockAt(right));
        h.Hold(130);
        Assert.True(right.Variant(0, 1)!.ActiveSelf);
        // Both long looks must be gone, the curled one just trimmed and the straight one from
        // before the iron.
        Assert.False(right.Variant(1, 1)!.ActiveSelf || right.Variant(1, 0)!.ActiveSelf);
        Assert.Equal(new[] { 0, 0 }, record.hairPieceLenghts);
        Assert.Equal(new[] { 0, 1 }, record.hairPieceStructures);
        Assert.False(left.Variant(1, 0)!.ActiveSelf);
    }

    /// <summary>A child rarely waits for a look to settle: a second tool let go mid-change still ends in both changes.</summary>
    [Theory]
    [InlineData("HairDyeTealHolder", "CurlingIronHolder")]
    [InlineData("CurlingIronHolder", "HairDyeTealHolder")]
    [InlineData("HairDyeTealHolder", "HairGrowthHolder")]
    [InlineData("HairGrowthHolder", "HairDyeTealHolder")]
    public void A_tool_let_go_while_the_lock_is_still_changing_ends_in_both_changes(string first, string second)
    {
        using var h = new StudioHarness(girl: 1, slot: 0);
        h.GoToStage(6);
        var left = h.Girl.HairPiecesHolder!.GetChild(0).GetComponent<HairPiece>()!;
        h.Drag(h.Tool(6, MakeUpTool.HairDyePink.NodeName), HairStylingTools.TipOffset, LockAt(left));
        h.Drag(h.Tool(6, first), HairStylingTools.TipOffset, LockAt(left));
        // No Hold comes between the two drags, so this tool arrives while the first change is
        // still running.
        h.Drag(h.Tool(6, second), HairStylingTools.TipOffset, LockAt(left));
        h.Hold(400);

        // Each row pairs the teal dye with either the iron or the drops. The iron gives length 0
        // and structure 1, the drops length 1 and structure 0, whichever tool came first.
        bool curled = first == "CurlingIronHolder" || second == "CurlingIronHolder";
        var (length, structure) = curled ? (0, 1) : (1, 0);
        Assert.Equal((length, structure), (left.GetLenght(), left.GetStructure()));
        Assert.Equal("1FBFB0FF", left.GetColorHtml());
        // Compares alpha too, so a look stuck partway through its fade would fail even with the
        // right colour.
        Assert.Equal("1FBFB0FF", MeshColor(left.Variant(length, structure)!).ToHtmlRGBA());
        Assert.False(left.Variant(0, 0)!.ActiveSelf, "the old look is gone");
        var record = GlobalVariables.mainCharacterDressUpData[0];
        Assert.Equal(("1FBFB0FF", length, structure), (record.hairPieceColors[0]!.Value.ToHtmlRGBA(), record.hairPieceLenghts[0], record.hairPieceStructures[0]));
    }

    [Fact]
    public void The_contest_shows_each_girls_locks_as_they_left_the_studio()
    {
        using var h = new Contest.ContestHarness(() =>
        {
            var record = GlobalVariables.mainCharacterDressUpData[1];
            // The dye and curl test above reads 0 here after styling, so the hand-written record
            // is given the same value.
            record.hairPieceLenght = 0;
            record.hairPieceLenghts[1] = 1;
            record.hairPieceStructures[1] = 1;
            // Only lock 1 gets a colour; lock 0 keeps none, which is why all four of its looks
            // must stay hidden.
            record.hairPieceColors[1] = Color.Html("#1FBFB0");
        });
        // Taken in contestant order, so girls[1] is the one matched with the record at index 1.
        var girls = h.Contest.contestants.Select(c => c.contestant!.GetComponent<CharacterSetUp>()!).ToArray();

        var right = girls[1].HairPiecesHolder!.GetChild(1).GetComponent<HairPiece>()!;
        Assert.True(right.Variant(1, 1)!.ActiveInHierarchy, "long and curled on stage");
        Assert.Equal("1FBFB0FF", MeshColor(right.Variant(1, 1)!).ToHtmlRGBA());
        Assert.Equal("1FBFB0FF", right.GetColorHtml());
        Assert.False(right.Variant(0, 1)!.ActiveSelf || right.Variant(0, 0)!.ActiveSelf, "no short look under the long one");
        var left = girls[1].HairPiecesHolder!.GetChild(0).GetComponent<HairPiece>()!;
        Assert.All(new[] { (0, 0), (0, 1), (1, 0), (1, 1) }, v => Assert.False(left.Variant(v.Item1, v.Item2)!.ActiveSelf, "an undyed lock stays away"));

        // The girl whose locks were never styled shows none.
        Assert.False(girls[0].HairPiecesHolder!.ActiveInHierarchy);
    }
}
