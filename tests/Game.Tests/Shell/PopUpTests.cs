/*
 * Covers the pop-ups that MenuManager opens: the battle pop-up of the two salons, the ad request
 * made when it closes, the opening and closing animations, and the texts. The tests go through the
 * shell as the game does, calling h.Menu or pressing a button by its path, then read node flags,
 * scales and texts. A Menu's IsOpen flag and its node's active flag are separate, since a pressed
 * pop-up is closed at once but hidden later. The ad tests depend on the static counter
 * ZRKGlobal.show and on a director that records the requests it gets.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

public class PopUpTests
{
    private const string Battle = "Canvas/PopUps/PopUpBattle";
    private const string BattleYes = Battle + "/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    [Theory]
    [InlineData(SceneNames.BeautySalon, "Classy", MenuManager.ClassyBattleMessage)]
    [InlineData(SceneNames.BeautySalonPunk, "Punk", MenuManager.PunkBattleMessage)]
    public void Each_salon_opens_with_its_battle_pop_up(string scene, string title, string message)
    {
        using var h = new FlowHarness();
        h.Start(scene);
        // No arrival is awaited: the pop-up is already open when Start returns.
        Assert.True(h.Node(Battle).ActiveSelf);
        Assert.True(h.Node(Battle).GetComponent<Menu>()!.IsOpen);
        Assert.Equal(title, TextAt(h, Battle + "/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal(message, TextAt(h, Battle + "/AnimationHolder/Body/ContentHolder/TextBG/TextHeader"));
    }

    [Theory]
    [InlineData(SceneNames.HairAndMakeUp)]
    [InlineData(SceneNames.HomeScreen)]
    public void Other_scenes_open_no_battle_pop_up(string scene)
    {
        using var h = new FlowHarness();
        h.Start(scene);
        Assert.False(h.Node(Battle).ActiveSelf);
    }

    /// <summary>
    /// The counter picks the request: 0 asks for nat and moves on to 1, 1 asks for nat_1 and stays
    /// at 1, and 2 asks for nothing and stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0, "nat", "多层广告", 1)]
    [InlineData(1, "nat_1", "默认广告", 1)]
    [InlineData(2, null, null, 2)]
    public void Closing_the_battle_pop_up_asks_for_the_ad_its_counter_chooses(int show, string? slot, string? line, int showAfter)
    {
        using var h = new FlowHarness();
        var director = h.AddDirector();
        h.Start(SceneNames.BeautySalon);
        Assert.True(h.RunUntilArrived(SceneNames.BeautySalon));
        // Set after the arrival, right before the press, because the field is static and keeps its
        // value between tests.
        ZRKGlobal.show = show;

        h.Press(BattleYes);
        // Compares the whole list, so an extra request fails as well; a null slot stands for an
        // empty list.
        Assert.Equal(slot == null ? Array.Empty<string>() : new[] { slot }, director.Requests.Select(r => r.Key));
        Assert.Equal(showAfter, ZRKGlobal.show);
        var lines = h.Runner.LogLines.ToList();
        if (line == null)
        {
            Assert.DoesNotContain(lines, l => l.Contains("多层广告") || l.Contains("默认广告"));
            return;
        }
        // The request goes first; the log line follows it.
        int asked = lines.FindIndex(l => l.Contains("director asked for " + slot));
        // FindIndex gives -1 when nothing matches. Without the first condition a missing request
        // line would pass, as an ad line at index 0 or later is greater than -1.
        Assert.True(asked >= 0 && lines.FindIndex(l => l.Contains(line)) > asked);
    }

    [Fact]
    public void The_first_battle_pop_up_after_a_battle_button_asks_for_nat_and_the_next_for_nat_1()
    {
        using var h = new FlowHarness();
        var director = h.AddDirector();
        h.Start(SceneNames.BeautySalon);
        Assert.True(h.RunUntilArrived(SceneNames.BeautySalon));
        ZRKGlobal.show = 0;
        h.Press(BattleYes);
        // Longer than the closing time, so the first pop-up is fully hidden before it is shown
        // again.
        h.Runner.AdvanceSeconds(1.5);
        h.Menu.ShowPopUpBattle("胜利!", "平局");
        // Half a second lets the opening animation settle before the button is pressed.
        h.Runner.AdvanceSeconds(0.5);
        h.Press(BattleYes);
        Assert.Equal(new[] { "nat", "nat_1" }, director.Requests.Select(r => r.Key));
    }

    [Fact]
    public void A_closed_pop_up_shrinks_away_and_is_hidden_after_its_closing_time()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.BeautySalon);
        Assert.True(h.RunUntilArrived(SceneNames.BeautySalon));
        var holder = h.Node(Battle + "/AnimationHolder");
        // The pop-up has to be at full size first, or the small scale checked later would prove
        // nothing.
        Assert.Equal(1f, holder.LocalScale.X, 2);

        h.Press(BattleYes);
        // The flag drops with the press, while the node stays active so that the shrinking can be
        // seen. It is hidden somewhere between 1.0 s and 1.3 s later.
        Assert.False(h.Node(Battle).GetComponent<Menu>()!.IsOpen);
        h.Runner.AdvanceSeconds(1.0);
        Assert.True(h.Node(Battle).ActiveSelf);
        Assert.True(holder.LocalScale.X < 0.1f, $"scale {holder.LocalScale.X}");
        h.Runner.AdvanceSeconds(0.3);
        Assert.False(h.Node(Battle).ActiveSelf);
    }

    [Fact]
    public void A_pop_up_scales_in_with_an_overshoot_while_the_screen_behind_dims()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        var dialog = h.Node("Canvas/PopUps/PopUpDialog");
        h.Menu.ShowPopUpDialog("标题", "内容");
        var scales = new List<float>();
        var dims = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            // Each sample is taken after a step, so index 0 is the state one frame into the
            // opening and the last is half a second in.
            h.Runner.Step();
            scales.Add(dialog.Find("AnimationHolder")!.LocalScale.X);
            dims.Add(dialog.Find("Backdrop")!.GetComponent<Image>()!.color.a);
        }
        Assert.True(scales[0] < 0.6f);
        // The scale starts below 0.6, must pass 1.03 on its way and settles back at 1, so a plain
        // ease up to 1 would fail.
        Assert.True(scales.Max() > 1.03f);
        Assert.Equal(1f, scales[^1], 2);
        // The backdrop is compared by its alpha, which rises from under 0.2 to over 0.4.
        Assert.True(dims[0] < 0.2f && dims[^1] > 0.4f);
        Assert.Equal("标题", TextAt(h, "Canvas/PopUps/PopUpDialog/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal("内容", TextAt(h, "Canvas/PopUps/PopUpDialog/AnimationHolder/Body/ContentHolder/TextBG/TextHeader"));
    }

    [Fact]
    public void Message_texts_can_be_written_one_at_a_time()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        const string message = "Canvas/PopUps/PopUpMessage";
        h.Menu.ShowPopUpMessageTitleText("美丽对决!");
        Assert.False(h.Node(message).ActiveSelf);
        // Writing the message text is what shows the pop-up; the title alone leaves it hidden, so
        // the title has to be written first for both to appear together.
        h.Menu.ShowPopUpMessageCustomMessageText("让我们看看谁是这场时尚大战的赢家?");
        Assert.True(h.Node(message).ActiveSelf);
        Assert.Equal("美丽对决!", TextAt(h, message + "/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal("让我们看看谁是这场时尚大战的赢家?", TextAt(h, message + "/AnimationHolder/Body/ContentHolder/TextBG/TextHeader"));
        // The alternate paths are not in this scene: logged, nothing breaks.
        h.Menu.ShowPopUpDialogTitleText("x");
        // The logged path has a HeaderTextBG level between HeaderHolder and TextHeader, which the
        // pop-up read above does not have.
        Assert.True(h.Runner.LogContains("No text PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/HeaderTextBG/TextHeader"));
    }

    [Fact]
    public void ShowMenu_closes_the_menu_shown_before()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        var first = h.Node("Canvas/PopUps/PopUpDialog");
        var second = h.Node("Canvas/PopUps/PopUpMessage");
        h.Menu.ShowMenu(first);
        h.Menu.ShowMenu(second);
        // ShowMenu and CloseMenu hide a node at once, without the closing time that a pressed
        // pop-up takes, so no frames are stepped here.
        Assert.False(first.ActiveSelf);
        Assert.False(first.GetComponent<Menu>()!.IsOpen);
        Assert.True(second.ActiveSelf);
        Assert.Same(second.GetComponent<Menu>(), h.Menu.currentMenu);
        h.Menu.CloseMenu(second);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_fills_its_parent_and_its_events_hide_it_or_a_named_node()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        var dialog = h.Node("Canvas/PopUps/PopUpDialog");
        h.Menu.ShowPopUpMenu(dialog);
        var rect = dialog.GetComponent<RectTransform>()!;
        // Zero offsets put the edges of the rect exactly on its anchors.
        Assert.Equal(Vector2.Zero, rect.offsetMin);
        Assert.Equal(Vector2.Zero, rect.offsetMax);
        var menu = dialog.GetComponent<Menu>()!;
        Assert.True(h.Node("TitleHolder").ActiveSelf);
        // The name is looked up in the whole scene and not below the pop-up, since TitleHolder
        // lies outside Canvas.
        menu.DisableObject("TitleHolder");
        Assert.False(h.Node("TitleHolder").ActiveSelf);
        // A name that matches no node must be ignored without an exception.
        menu.DisableObject("NoSuchNode");
        // ResetObject hides the pop-up's own node.
        menu.ResetObject();
        Assert.False(dialog.ActiveSelf);
    }

    /// <summary>
    /// A node without a Text component fails here with a null reference instead of passing as an
    /// empty text.
    /// </summary>
    private static string TextAt(FlowHarness h, string path) => h.Node(path).GetComponent<Text>()!.text;
}
