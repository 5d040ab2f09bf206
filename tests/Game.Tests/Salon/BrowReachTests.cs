/*
 * Checks on the headless salon that the tweezers can do their work: the brow hairs of three girls
 * lie low enough for the tip while the drag clamp limits the tool's height, and the glint shows
 * the tip's place only during a hold. Both tests rely on TweezersTip, the offset from the dragged
 * node to the tip, so it must agree with the offset the salon uses.
 */
using System.Numerics;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Tests.Salon;

public class BrowReachTests
{
    /// <summary>How far inside the clamp's reach a hair must sit: a finger's sweep is not exact.</summary>
    private const float Margin = 0.35f;

    private static readonly Vector3 TweezersTip = new(-0.52f, 0.38f, 0f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_brow_hair_sits_well_inside_what_the_tweezers_tip_can_reach_under_the_drag_clamp(int girl)
    {
        using var h = new SalonHarness(tutorialShown: "true", girl: girl);
        float clampY = Screen.height * ItemDragHandeler.HeightLimit;
        // The pointer counts no higher than clampY, so this is the highest the dragged node can
        // go, raised by the tip's own offset.
        float highestTip = h.Camera.ScreenToWorldPoint(new Vector3(0f, clampY, ItemDragHandeler.Depth)).Y + TweezersTip.Y;
        var hairs = h.BrowHairs;
        Assert.Equal(10, hairs.Count);
        foreach (var hair in hairs)
        {
            // The tip's circle must be able to centre on the hair with room to spare.
            float reach = hair.GetComponent<CircleCollider2D>()!.radius + BeautySalonLogic.TweezersRadius;
            // Circles touch while their centres are no further apart than the sum of their radii.
            // With a highest tip of 1.0 and a reach of 0.5, a hair passes up to 1.15.
            Assert.True(hair.Position.Y + Margin <= highestTip + reach,
                $"girl {girl}: {hair.Name} at y {hair.Position.Y:0.00}, the tip reaches {highestTip:0.00}");
            // Taking the offset away gives the finger's place, which must lie within the screen's
            // width.
            var screen = h.ScreenOfWorld(hair.Position - TweezersTip);
            Assert.InRange(screen.X, 0f, Screen.width);
        }
    }

    [Fact]
    public void The_tip_glints_where_the_tweezers_act_only_while_they_are_held()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        h.GoToStage(5);
        var tip = h.Logic.itemPointOfAction!;
        var glint = tip.GetComponent<BeautyDuel.Game.Kit.Play.TipGlint>()!;
        h.Runner.Step();
        Assert.False(glint.Showing);
        h.Down(h.ScreenOf(h.Tool(5, SalonTool.TweezersName)));
        h.MoveTo(new Vector2(900f, 400f));
        Assert.True(glint.Showing);
        var finger = h.Node("ItemBeingDragged").Position;
        Assert.Equal(finger.X + TweezersTip.X, glint.glint!.Node.Position.X, 3);
        Assert.Equal(finger.Y + TweezersTip.Y, glint.glint.Node.Position.Y, 3);
        h.Up();
        h.Runner.Step();
        Assert.False(glint.Showing);
    }
}
