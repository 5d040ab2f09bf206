/*
 * Checks how the girl and the background are framed as the player zooms and changes tabs. Opening
 * a tab sets the current category, the zoom button flips the static ZoomedIn flag, and the two
 * together decide which pose from DressUpPoses the framing eases to. Tests step enough frames for
 * a move to settle before AssertPose compares positions and scales, except where a move is
 * interrupted on purpose.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.DressUp;

namespace BeautyDuel.Game.Tests.DressUp;

public class FramingTests
{
    /// <summary>
    /// The girl must be within 0.001 of the pose, while the background is allowed 0.05. Scales are
    /// compared on X alone, to three decimals.
    /// </summary>
    private static void AssertPose(DressUpHarness h, DressUpPose pose)
    {
        var girl = h.Manager.character!;
        var bg = h.Manager.background!;
        Assert.True(Vector3.Distance(pose.GirlPosition, girl.LocalPosition) < 1e-3f, $"girl at {girl.LocalPosition}");
        Assert.Equal(pose.GirlScale, girl.LocalScale.X, 3);
        Assert.True(Vector3.Distance(pose.BackgroundPosition, bg.LocalPosition) < 0.05f, $"background at {bg.LocalPosition}");
        Assert.Equal(pose.BackgroundScale, bg.LocalScale.X, 3);
    }

    [Fact]
    public void She_arrives_in_the_full_body_pose_not_zoomed()
    {
        // Set before the room is built, so the false below shows that a flag left over from
        // earlier doesn't survive arrival.
        GlobalVariables.ZoomedIn = true;
        using var h = new DressUpHarness();
        Assert.False(GlobalVariables.ZoomedIn);
        AssertPose(h, DressUpPoses.FullBody);
        Assert.Equal(DressUpManager.NoCategory, h.Manager.currentCategory);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(9)]
    public void Zoom_eases_onto_the_open_category_and_back(int tab)
    {
        using var h = new DressUpHarness();
        h.Open(tab);
        AssertPose(h, DressUpPoses.FullBody);
        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonZoom"));
        // The flag flips with the press, while the move itself needs the frames that follow.
        Assert.True(GlobalVariables.ZoomedIn);
        h.Runner.Step(120);
        // The lookup may give null, so the tabs listed above have to be ones with a pose of their
        // own.
        AssertPose(h, DressUpPoses.ForCategory(tab)!.Value);
        Assert.True(h.Runner.LogContains("curve amount 0"));

        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonZoom"));
        h.Runner.Step(120);
        Assert.False(GlobalVariables.ZoomedIn);
        AssertPose(h, DressUpPoses.FullBody);
    }

    [Fact]
    public void A_second_zoom_press_mid_move_eases_back_from_where_the_framing_is()
    {
        using var h = new DressUpHarness();
        h.Open(7);
        var zoom = h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonZoom");
        h.Press(zoom);
        h.Runner.Step(6);
        var girl = h.Manager.character!;
        float mid = girl.LocalPosition.Y;
        // Feet lies above full body on Y. The 0.05 margins make sure that the second press lands
        // during the move and not at either end.
        Assert.InRange(mid, DressUpPoses.FullBody.GirlPosition.Y + 0.05f, DressUpPoses.Feet.GirlPosition.Y - 0.05f);

        h.Press(zoom);
        // The first move is gone: from here on she only ever heads back down to the full-body pose.
        float last = girl.LocalPosition.Y;
        Assert.True(last < DressUpPoses.Feet.GirlPosition.Y - 0.05f);
        // If the first move were still running it would pull her up again and break the falling
        // order. The 1e-4 allows for rounding between frames.
        for (int i = 0; i < 90; i++)
        {
            h.Runner.Step();
            Assert.True(girl.LocalPosition.Y <= last + 1e-4f, $"frame {i}: {girl.LocalPosition.Y} after {last}");
            last = girl.LocalPosition.Y;
        }
        AssertPose(h, DressUpPoses.FullBody);
        // The routine field is cleared once the move ends, so a finished move isn't taken for a
        // running one.
        Assert.Null(h.Manager.zoomRoutine);
    }

    [Fact]
    public void While_zoomed_another_tab_moves_to_its_own_pose_and_an_unzoomed_tab_move_changes_nothing()
    {
        using var h = new DressUpHarness();
        h.Open(3);
        // The text must match the log letter for letter, spelling included; the flag's value is
        // joined directly to its end.
        Assert.True(h.Runner.LogContains("Changet category zoomFalse"));
        AssertPose(h, DressUpPoses.FullBody);
        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonZoom"));
        h.Runner.Step(120);
        AssertPose(h, DressUpPoses.Legs);

        h.Open(4);
        // With the 45 frames in Open this gives the move 125 frames to settle, and no zoom press
        // is needed.
        h.Runner.Step(80);
        Assert.True(h.Runner.LogContains("Changet category zoomTrue"));
        AssertPose(h, DressUpPoses.UpperBody);
    }

    [Fact]
    public void The_zoom_icon_shows_the_way_back_while_zoomed()
    {
        using var h = new DressUpHarness();
        var zoom = h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonZoom");
        h.Open(1);
        h.Press(zoom);
        h.Runner.Step(30);
        // The button's children are its two icons: child 0 shows while not zoomed, child 1 while
        // zoomed.
        Assert.False(zoom.GetChild(0).ActiveSelf);
        Assert.True(zoom.GetChild(1).ActiveSelf);
        h.Press(zoom);
        h.Runner.Step(30);
        Assert.True(zoom.GetChild(0).ActiveSelf);
        Assert.False(zoom.GetChild(1).ActiveSelf);
    }
}
