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
        Assert.False(left.Variant(0, 1)!.ActiveSelf);

        h.Down(h.ScreenOf(h.Tool(6, MakeUpTool.HairDyePink.NodeName)));
        h.MoveTo(h.ScreenOfWorld(LockAt(left) - HairStylingTools.TipOffset));
        Assert.True(holder.ActiveInHierarchy);
        Assert.Same(left, HairPiece.GetCurrentHairPiece());
        h.Up();
        var record = GlobalVariables.mainCharacterDressUpData[1];
        Assert.True(left.Variant(0, 0)!.ActiveSelf, "the first dye brings the lock in");
        Assert.Equal("FF3FA4FF", left.GetColorHtml());
        Assert.Equal("FF3FA4FF", record.hairPieceColors[0]!.Value.ToHtmlRGBA());
        Assert.Null(record.hairPieceColors[1]);
        Assert.False(right.Variant(0, 0)!.ActiveSelf);
        Assert.False(HairPiece.itemPickedUp);

        // Over a dyed lock the held tool darkens it; a second colour eases in over a second.
        h.Down(h.ScreenOf(h.Tool(6, MakeUpTool.HairDyeTeal.NodeName)));
        h.MoveTo(h.ScreenOfWorld(LockAt(left) - HairStylingTools.TipOffset));
        Assert.Equal((Color.Html("#FF3FA4") * new Color(0.7f, 0.7f, 0.7f, 0.7f)).ToHtmlRGBA(), MeshColor(left.Current!).ToHtmlRGBA());
        h.Up();
        h.Hold(30);
        Assert.Equal("FF3FA4FF", left.GetColorHtml());
        h.Hold(40);
        Assert.Equal("1FBFB0FF", left.GetColorHtml());

        h.Drag(h.Tool(6, MakeUpTool.CurlingIron.NodeName), HairStylingTools.TipOffset, LockAt(left));
        h.Hold(55);
        Assert.True(left.Variant(0, 0)!.ActiveSelf && left.Variant(0, 1)!.ActiveSelf, "both looks show mid-fade");
        h.Hold(80);
        Assert.False(left.Variant(0, 0)!.ActiveSelf);
        Assert.Equal(1, left.GetStructure());
        Assert.Equal(new[] { 1, 0 }, record.hairPieceStructures);
        Assert.Equal(0, record.hairPieceLenght);
    }

    [Fact]
    public void A_styled_lock_is_shown_in_the_contest_as_it_left_the_studio()
    {
        GameReset.Run();
        using var runner = new Platform.Headless.HeadlessRunner();
        GameSetup.Register(runner.Engine);
        runner.Engine.Scenes.CreateEmpty("Contest stand");
        var girl = Node.Instantiate(GirlTemplates.Get(2)!);
        var setUp = girl.GetComponent<CharacterSetUp>()!;
        var record = new CharacterDressUpData { hairPieceLenght = 0 };
        record.hairPieceStructures[1] = 1;
        record.hairPieceColors[1] = Color.Html("#1FBFB0");

        setUp.SetUpCharacterFor("Battle", record, new CharacterMakeUpData());

        var holder = setUp.HairPiecesHolder!;
        Assert.True(holder.ActiveInHierarchy);
        var right = holder.GetChild(1).GetComponent<HairPiece>()!;
        Assert.True(right.Variant(0, 1)!.ActiveSelf);
        Assert.Equal("1FBFB0FF", MeshColor(right.Variant(0, 1)!).ToHtmlRGBA());
        var left = holder.GetChild(0).GetComponent<HairPiece>()!;
        Assert.False(left.Variant(0, 0)!.ActiveSelf, "an undyed lock stays away");

        // Unstyled, the locks stay away.
        var plain = Node.Instantiate(GirlTemplates.Get(2)!).GetComponent<CharacterSetUp>()!;
        plain.SetUpCharacterFor("Battle", new CharacterDressUpData(), new CharacterMakeUpData());
        Assert.False(plain.HairPiecesHolder!.ActiveSelf);
        GameReset.Run();
    }
}
