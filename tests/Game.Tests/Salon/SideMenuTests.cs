/*
 * Follows the fruit side menu from opening to closing, and the fruit from its button to the eyes
 * and off again. AtFruitStage prepares most tests with the menu fully open; pressing an entry then
 * sets the highlights and the eye sprites, and leaving the stage removes the fruit. The menu's
 * position is read from the local x of its animator's node, which grows as it slides in from
 * SideMenuHidden.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Salon;

public class SideMenuTests
{
    private const string Fruits = "Canvas/BeautySalon/AnimationHolder/SideMenu/AnimationHolder/Body/SlideToolTransform/FruitsSlideTool";

    /// <summary>
    /// Hands over a live harness, which the caller must dispose. The 40 frames let the arrival
    /// animation finish, including the event that allows the next animation.
    /// </summary>
    private static SalonHarness AtFruitStage()
    {
        var h = new SalonHarness();
        h.GoToStage(SalonTool.FruitStage);
        h.Press(h.Node(SalonHarness.Stages + "/Scene4/ButtonFruits"));
        h.Runner.Step(40);
        return h;
    }

    private static Node Entry(SalonHarness h, string fruit) => h.Node(Fruits + "/FruitsHolder/" + fruit);

    [Fact]
    public void The_fruit_menu_arrives_and_its_animation_reopens_the_gate()
    {
        using var h = AtFruitStage();
        Assert.True(h.Node(Fruits).ActiveSelf);
        Assert.Equal(0, h.Bsm.currentSlideToolIndex);
        // The flag is the gate for further animations; it is open again only because the arrival
        // has run to its event.
        Assert.True(BeautySalonManager.canPlayAnimation);
        Assert.Equal("SideLeftToolArriving", h.Bsm.SideMenuAnimator!.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void Next_closes_the_fruit_menu_and_hides_the_tool_marker()
    {
        using var h = AtFruitStage();
        // A tool marker from an earlier stage is still remembered.
        var mark = h.Node(SalonHarness.Stages + "/Scene1/EntryShowerHolder/Plate/SelectedMark");
        mark.SetActive(true);
        // Set by hand, since no tool was touched on the way to this stage.
        BeautySalonManager.lastObject = mark;

        h.Next();
        Assert.Equal("SideLeftToolDeparting", h.Bsm.SideMenuAnimator!.GetCurrentStateInfo(0).name);
        Assert.False(h.Node(Fruits).ActiveSelf);
        Assert.False(mark.ActiveSelf);
        // With no slide tool open the index is -1; the fruit menu is 0.
        Assert.Equal(-1, h.Bsm.currentSlideToolIndex);
    }

    [Fact]
    public void A_menu_closed_with_its_button_stays_away_when_the_stage_moves_on()
    {
        using var h = AtFruitStage();
        var menu = h.Bsm.SideMenuAnimator!.Node;
        h.Press(h.Node("Canvas/BeautySalon/AnimationHolder/SideMenu/AnimationHolder/Body/ButtonClose"));
        h.Runner.Step(40);
        Assert.Equal(SalonAnimations.SideMenuHidden, menu.LocalPosition.X, 1);

        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        // The furthest position over all 40 frames is kept, because a menu that flashed in and
        // left again would look right if only the last frame were checked.
        float furthestIn = float.MinValue;
        for (int f = 0; f < 40; f++)
        {
            h.Runner.Step();
            furthestIn = Math.Max(furthestIn, menu.LocalPosition.X);
        }

        Assert.Equal(SalonTool.FruitStage + 1, h.Bsm.currentNubOfScene);
        Assert.Equal(SalonAnimations.SideMenuHidden, furthestIn, 1);
    }

    [Fact]
    public void A_menu_still_arriving_leaves_from_where_it_is()
    {
        using var h = new SalonHarness();
        h.GoToStage(SalonTool.FruitStage);
        h.Press(h.Node(SalonHarness.Stages + "/Scene4/ButtonFruits"));
        // Six frames are too few for the arrival to end, and the range check below confirms that
        // the menu is really between its two ends.
        h.Runner.Step(6);
        var menu = h.Bsm.SideMenuAnimator!.Node;
        float midWay = menu.LocalPosition.X;
        Assert.InRange(midWay, SalonAnimations.SideMenuHidden + 50f, -50f);

        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        float furthestIn = float.MinValue;
        for (int f = 0; f < 40; f++)
        {
            h.Runner.Step();
            furthestIn = Math.Max(furthestIn, menu.LocalPosition.X);
        }

        // The 30 units leave room for a little more inward movement around the press; a departure
        // that started from the open position would go beyond them.
        Assert.True(furthestIn <= midWay + 30f, $"the menu jumped in to {furthestIn} from {midWay}");
        Assert.Equal(SalonAnimations.SideMenuHidden, menu.LocalPosition.X, 1);
    }

    [Fact]
    public void A_second_fruit_hides_the_first_ones_highlights_and_goes_on_the_eyes()
    {
        using var h = AtFruitStage();
        // In an entry, child 4 takes the press, while children 0 and 2 are the highlights.
        h.Press(Entry(h, "Cucumber").GetChild(4));
        Assert.True(Entry(h, "Cucumber").GetChild(0).ActiveSelf);
        Assert.True(Entry(h, "Cucumber").GetChild(2).ActiveSelf);
        Assert.Same(h.Logic.fruitsForEyes[0], h.Logic.fruitLeftEye!.sprite);

        h.Press(Entry(h, "Kiwi").GetChild(4));
        Assert.False(Entry(h, "Cucumber").GetChild(0).ActiveSelf);
        Assert.False(Entry(h, "Cucumber").GetChild(2).ActiveSelf);
        Assert.True(Entry(h, "Kiwi").GetChild(0).ActiveSelf);
        Assert.True(Entry(h, "Kiwi").GetChild(2).ActiveSelf);
        // The manager remembers the highlight node rather than the entry, so this is what the next
        // choice has to switch off.
        Assert.Same(Entry(h, "Kiwi").GetChild(0), h.Bsm.lastFruit);
        // The sprite's index follows the order of the buttons: Cucumber 0, Lemon 1, Kiwi 2.
        Assert.Same(h.Logic.fruitsForEyes[2], h.Logic.fruitLeftEye.sprite);
        Assert.Same(h.Logic.fruitsForEyes[2], h.Logic.fruitRightEye!.sprite);
        Assert.True(h.Logic.fruitLeftEye.Enabled && h.Logic.fruitRightEye.Enabled);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Kiwi"));
    }

    [Fact]
    public void Moving_on_takes_the_fruit_off_with_sparkles_and_only_once()
    {
        using var h = AtFruitStage();
        h.Press(Entry(h, "Lemon").GetChild(4));
        h.Press(Entry(h, "Orange").GetChild(4));
        // Pressed without waiting out the lock, so that the sparkles are still playing when
        // checked.
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        var left = h.Logic.fruitLeftEye!;
        Assert.False(left.Enabled);
        Assert.False(h.Logic.fruitRightEye!.Enabled);
        Assert.True(left.Node.GetChild(0).ActiveSelf);
        Assert.True(left.Node.GetChild(0).GetComponent<Platform.Rendering.Particles.ParticleSystem>()!.isPlaying);

        // Going back does not play the sparkles again: the removal left both stage events.
        left.Node.GetChild(0).GetComponent<Platform.Rendering.Particles.ParticleSystem>()!.Stop();
        // Switched off by hand, so an active node after going back could only mean a second
        // removal.
        left.Node.GetChild(0).SetActive(false);
        h.Runner.Step(SalonHarness.ArrowLockFrames);
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowLeft"));
        Assert.False(left.Node.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_remove_fruit_button_over_the_eyes_takes_the_fruit_off()
    {
        using var h = AtFruitStage();
        h.Press(Entry(h, "Cucumber").GetChild(4));
        h.Press(h.Node("Canvas/BeautySalon/AnimationHolder/SideMenu/AnimationHolder/Body/ButtonClose"));
        // Gives the menu time to slide away before the tap on the eye.
        h.Runner.Step(30);
        h.PressAt(h.ScreenOfWorld(h.Logic.fruitLeftEye!.Node.Position));
        Assert.False(h.Logic.fruitLeftEye.Enabled);
    }

    [Fact]
    public void A_missing_fruit_picture_keeps_its_slot_so_later_fruits_stay_themselves()
    {
        using var h = AtFruitStage();
        // Each fruit gets a sprite object of its own, so comparing references tells which fruit
        // landed on the eyes.
        var drawn = SalonSideMenuBuilder.Fruits.ToDictionary(f => f, f => new Sprite(new Texture2D(4, 4, f), new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f), 100f));
        // Lemon's missing picture must stay in the list as null. Dropping it would move Kiwi from
        // 2 to 1, and its button would show a later fruit.
        h.Logic.fruitsForEyes = SalonWorkSpaceBuilder.FruitPictures(SalonSideMenuBuilder.Fruits, f => f == "Lemon" ? null : drawn[f]);

        h.Press(Entry(h, "Kiwi").GetChild(4));
        Assert.Same(drawn["Kiwi"], h.Logic.fruitLeftEye!.sprite);
        Assert.Contains(h.Runner.LogLines, l => l.Contains("no picture for the fruit Lemon (button 1)"));

        // Kiwi is still on the eyes at this point, so the nulls show that choosing Lemon clears
        // the earlier picture.
        h.Press(Entry(h, "Lemon").GetChild(4));
        Assert.Null(h.Logic.fruitLeftEye.sprite);
        Assert.Null(h.Logic.fruitRightEye!.sprite);
    }
}
