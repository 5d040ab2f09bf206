/*
 * Plays the real dress-up room to check its praise and hints. Choosing an item, with category and
 * item index, can raise a cheer and counts towards the categories already used. IdleHint then
 * picks its target from that progress once no input has come for a while.
 */
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.DressUp;

public class CategoryCheerTests
{
    private static StepCheer Cheer => World.Find("Canvas/" + PlayFeedback.NodeName + "/" + StepCheer.NodeName)!.GetComponent<StepCheer>()!;

    [Fact]
    public void Each_category_cheers_at_its_first_item_only_and_the_star_flies_to_its_tab()
    {
        using var h = new DressUpHarness(tutorialShown: "true");
        var heard = new List<string>();
        Cheer.OnCheer += heard.Add;
        // Two items of category 4 give one cheer and the first of category 3 gives another, so two
        // distinct keys are heard.
        h.Choose(4, 2);
        h.Choose(4, 3);
        h.Choose(3, 4);
        Assert.Equal(2, heard.Count);
        Assert.Equal(heard.Count, heard.Distinct().Count());
        Assert.All(heard, k => Assert.StartsWith(DressUpManager.CheerPrefix, k));
        Assert.True(World.Find("Canvas/PlayFeedback/StepCheer/Star")!.ActiveSelf);
    }

    [Fact]
    public void The_arrow_leaves_the_room_while_a_cheer_plays()
    {
        using var h = new DressUpHarness(tutorialShown: "true");
        h.Choose(4, 2);
        // Makes sure the cheer is really under way when the arrow is pressed.
        Assert.True(World.Find("Canvas/PlayFeedback/StepCheer/Star")!.ActiveSelf);
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        Assert.True(h.Runner.RunUntil(() => h.Engine.Scenes.ActiveSceneName == BeautyDuel.Game.Kit.SceneNames.Accessories, 900));
    }

    [Fact]
    public void Idle_the_hint_points_at_a_category_tab_and_after_a_few_categories_at_the_arrow()
    {
        using var h = new DressUpHarness(tutorialShown: "true");
        var hint = World.Find("Canvas/PlayFeedback/IdleHint")!.GetComponent<IdleHint>()!;
        h.Runner.Step(8 * 60 + 5);
        Assert.NotNull(hint.Target);
        Assert.StartsWith("Tab", hint.Target!.Name);
        // Three different categories are used before the second wait of 485 steps, and this moves
        // the hint from a tab to the arrow.
        h.Choose(4, 2);
        h.Choose(3, 4);
        h.Choose(0, 1);
        h.Runner.Step(8 * 60 + 5);
        Assert.Same(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"), hint.Target);
    }
}
