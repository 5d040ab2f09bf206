/*
 * Drives a HairPiece through hovering, changes of length, structure and colour, and direct
 * initialisation. The constructor builds a scene with a camera and one lock, and xUnit runs it
 * anew for each test, so every test starts from length 0, structure 0 in white. Tests then move
 * the pointer or call a change method, advance the runner's clock and read back colours and active
 * flags. HairPiece keeps the held-tool flag and the current piece in static members, so the game
 * is reset both before and after each test.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.Character;

/// <summary>A lock with two lengths of two structures each, under the camera, touchable through the event system.</summary>
public class HairPieceTests : IDisposable
{
    private readonly HeadlessRunner runner;
    private readonly HairPiece piece;

    public HairPieceTests()
    {
        GameReset.Run();
        runner = new HeadlessRunner();
        runner.Engine.Scenes.CreateEmpty("Locks");
        // The camera sits at z = -10, looking at the lock at the origin; PointAt needs it as
        // Camera.main to turn world positions into screen positions.
        new Node("Main Camera") { LocalPosition = new Vector3(0f, 0f, -10f) }.AddComponent<Camera>();
        MeshColliderRaycaster.Install(runner.Engine);
        var node = new Node("Lock");
        node.AddComponent<MeshCollider>().size = new Vector2(2f, 2f);
        for (int l = 0; l < 2; l++)
        {
            var length = new Node("Length" + l, node);
            // Only length 0, structure 0 starts active, which is the look a new piece reports as
            // current.
            for (int s = 0; s < 2; s++) new Node($"Structure{l}{s}", length).AddComponent<SpriteMeshInstance>().Node.SetActive(l == 0 && s == 0);
        }
        // The piece is added after its lengths and structures exist, so they are already in place
        // when it starts up in the following step.
        piece = node.AddComponent<HairPiece>();
        runner.Step();
    }

    public void Dispose()
    {
        runner.Dispose();
        GameReset.Run();
    }

    /// <summary>
    /// Variant takes length first, then structure, and fails here with a null reference if that
    /// pair does not exist.
    /// </summary>
    private Color ColorOf(int l, int s) => piece.Variant(l, s)!.GetComponent<SpriteMeshInstance>()!.color;

    /// <summary>
    /// Sets the pointer in screen space and steps one frame, since hovering is only noticed when
    /// the engine processes input.
    /// </summary>
    private void PointAt(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        runner.Engine.Service<InputState>().SetPointer(new Vector2(screen.X, screen.Y), false);
        runner.Step();
    }

    [Fact]
    public void Hovering_a_white_piece_with_a_tool_held_darkens_it_to_seven_tenths_and_names_it_until_the_pointer_leaves()
    {
        HairPiece.itemPickedUp = true;
        PointAt(Vector3.Zero);
        // Alpha is multiplied along with the colour, so the highlight also makes the lock partly
        // transparent.
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 0.7f), ColorOf(0, 0));
        Assert.Same(piece, HairPiece.GetCurrentHairPiece());
        // The collider is 2 units wide around the origin and reaches x = 1, so x = 4 is clearly
        // off the lock.
        PointAt(new Vector3(4f, 0f, 0f));
        Assert.Equal(Color.white, ColorOf(0, 0));
        Assert.Null(HairPiece.GetCurrentHairPiece());
    }

    [Fact]
    public void Without_a_tool_held_the_pointer_over_a_piece_changes_nothing()
    {
        // Starting away from the lock makes the next move a real entry onto it, so the test covers
        // the enter event; the tool flag is never set and relies on the constructor's reset.
        PointAt(new Vector3(4f, 0f, 0f));
        PointAt(Vector3.Zero);
        Assert.Equal(Color.white, ColorOf(0, 0));
        Assert.Null(HairPiece.currentHairPice);
    }

    /// <summary>
    /// 0 is the current length, -1 lies below the range, and 2 is one past the last, as the lock
    /// has lengths 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_length_that_is_current_or_out_of_range_changes_nothing_but_the_highlight(int length)
    {
        HairPiece.itemPickedUp = true;
        PointAt(Vector3.Zero);
        piece.ChangeHairLenght(length);
        // Waits longer than the two-second fade, so a change wrongly started would have finished
        // and shown up.
        runner.AdvanceSeconds(2.5);
        Assert.Equal(0, piece.GetLenght());
        // The lock was darkened by the hover, so white here proves that even a refused change
        // clears the highlight.
        Assert.Equal(Color.white, ColorOf(0, 0));
        Assert.False(piece.Variant(1, 0)!.ActiveSelf);
        Assert.True(piece.Variant(0, 0)!.ActiveSelf);
    }

    [Fact]
    public void A_structure_past_the_last_of_its_length_changes_nothing()
    {
        piece.ChangeHairStructure(2);
        runner.AdvanceSeconds(2.5);
        Assert.Equal(0, piece.GetStructure());
        Assert.False(piece.Variant(0, 1)!.ActiveSelf);
    }

    [Fact]
    public void A_new_length_cross_fades_over_two_seconds_with_both_looks_showing_halfway()
    {
        piece.ChangeHairLenght(1);
        // The new index is reported at once, before the fade has run.
        Assert.Equal(1, piece.GetLenght());
        runner.AdvanceSeconds(1.0);
        Assert.True(piece.Variant(0, 0)!.ActiveSelf && piece.Variant(1, 0)!.ActiveSelf);
        // Halfway through two seconds each alpha should be near 0.5; the margin of 0.05 allows for
        // frame steps.
        Assert.InRange(ColorOf(0, 0).a, 0.45f, 0.55f);
        Assert.InRange(ColorOf(1, 0).a, 0.45f, 0.55f);
        Assert.True(runner.LogContains("Fading hair True") && runner.LogContains("Fading hair False"));
        // Brings the total to 2.1 seconds, just past the end, when the old look is switched off
        // and the new one is fully opaque.
        runner.AdvanceSeconds(1.1);
        Assert.False(piece.Variant(0, 0)!.ActiveSelf);
        Assert.Equal(1f, ColorOf(1, 0).a);
    }

    [Fact]
    public void A_piece_is_changing_while_a_fade_or_ease_runs_and_not_after_its_node_was_hidden_midway()
    {
        piece.ChangeHairColor(Color.Html("#1FBFB0"));
        Assert.True(piece.IsChanging);
        runner.AdvanceSeconds(1.1);
        Assert.False(piece.IsChanging);

        piece.ChangeHairLenght(1);
        runner.AdvanceSeconds(0.5);
        Assert.True(piece.IsChanging);
        // Hiding the node stops the running fade before it can finish normally, so the busy state
        // must not depend on the fade reaching its end.
        piece.Node.SetActive(false);
        runner.Step();
        piece.Node.SetActive(true);
        Assert.False(piece.IsChanging, "a fade stopped with its node does not hold the next change back");
    }

    [Fact]
    public void A_new_structure_fades_within_the_current_length()
    {
        piece.ChangeHairStructure(1);
        runner.AdvanceSeconds(2.1);
        Assert.Equal(1, piece.GetStructure());
        Assert.True(piece.Variant(0, 1)!.ActiveSelf);
        Assert.False(piece.Variant(0, 0)!.ActiveSelf);
    }

    [Fact]
    public void A_new_colour_eases_in_over_a_second_and_only_then_becomes_the_pieces_own()
    {
        Assert.Equal("FFFFFFFF", piece.GetColorHtml());
        var dye = Color.Html("#D0243EFF");
        piece.ChangeHairColor(dye);
        runner.AdvanceSeconds(0.5);
        var half = ColorOf(0, 0);
        // Green runs from 1 to 0x24 / 255, about 0.14, so halfway it should be near 0.57, give or
        // take 0.03.
        Assert.InRange(half.g, (1f + dye.g) / 2f - 0.03f, (1f + dye.g) / 2f + 0.03f);
        // Until the ease ends the piece still reports its old colour, so a value read midway is
        // not the new dye.
        Assert.Equal("FFFFFFFF", piece.GetColorHtml());
        runner.AdvanceSeconds(0.6);
        Assert.Equal("D0243EFF", piece.GetColorHtml());
        Assert.Equal("D0243EFF", ColorOf(0, 0).ToHtmlRGBA());
    }

    [Fact]
    public void Initialising_shows_the_chosen_look_afresh_in_its_colour()
    {
        var brown = Color.Html("#6E4630FF");
        piece.InitializeHair(1, 1, brown);
        Assert.True(piece.Variant(1, 1)!.ActiveSelf);
        Assert.Equal(brown, ColorOf(1, 1));
        Assert.Equal((1, 1), (piece.GetLenght(), piece.GetStructure()));
        // Initialising shows the chosen variant but does not hide the one shown before; a caller
        // wanting a single look must hide the others itself.
        Assert.True(piece.Variant(0, 0)!.ActiveSelf);
    }
}
