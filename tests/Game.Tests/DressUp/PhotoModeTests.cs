/*
 * Drives the dress-up room's photo mode through presses: the camera button swaps tabs and panel
 * for the photo buttons, the particle button cycles three effects, and the right arrow asks for an
 * ad and leads on to the accessories scene. Each test builds its own DressUpHarness, presses nodes
 * found by path and runs frames before it reads the outcome. PlayingEffect turns the particle
 * systems under the photo holder into the index of the emitting one, which is compared with the
 * static DressUpManager.currentParticle.
 */
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Tests.DressUp;

public class PhotoModeTests
{
    private const string Photo = DressUpHarness.Room + "/PhotoModeButtons";

    /// <summary>
    /// Pairs each child of the holder with its position, keeps those that emit, and fails unless
    /// exactly one is left: emitting states no, yes, no give 1. A child without a ParticleSystem
    /// makes it throw.
    /// </summary>
    private static int PlayingEffect(DressUpHarness h)
    {
        var effects = h.Manager.photoParticlesHolder!.Children.Select(c => c.GetComponent<ParticleSystem>()!).ToList();
        var playing = effects.Select((e, i) => (e, i)).Where(p => p.e.isEmitting).Select(p => p.i).ToList();
        return Assert.Single(playing);
    }

    [Fact]
    public void The_camera_sends_tabs_and_panel_away_and_starts_the_chosen_effect()
    {
        using var h = new DressUpHarness();
        // Opening category 2 first gives the way back something to restore: after ButtonBack the
        // same category and its panel are expected again.
        h.Open(2);
        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonPhoto"));
        h.Runner.Step(40);
        Assert.True(h.Node(Photo).ActiveSelf);
        Assert.False(h.Node(DressUpHarness.Room + "/DressUpButtons").ActiveSelf);
        Assert.Equal("CategoriesDeparting", h.Manager.CategoriesLeftHolder!.GetComponentInChildren<Animator>()!.GetCurrentStateInfo(0).name);
        Assert.Equal(0, PlayingEffect(h));
        Assert.False(h.Manager.bgParticles!.GetComponent<ParticleSystem>()!.isEmitting);

        h.Press(h.Node(Photo + "/ButtonBack"));
        h.Runner.Step(40);
        Assert.False(h.Node(Photo).ActiveSelf);
        Assert.Equal(2, h.Manager.currentCategory);
        Assert.True(h.Panel(2).ActiveSelf);
        Assert.Equal(DressUpManager.PanelArriving, h.Panel(2).GetChild(0).GetComponent<Animator>()!.GetCurrentStateInfo(0).name);
        Assert.DoesNotContain(h.Manager.photoParticlesHolder!.Children, c => c.GetComponent<ParticleSystem>()!.isEmitting);
        Assert.True(h.Manager.bgParticles!.GetComponent<ParticleSystem>()!.isEmitting);
    }

    [Fact]
    public void Three_effects_cycle_and_the_choice_survives_leaving_the_room()
    {
        using var h = new DressUpHarness();
        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonPhoto"));
        var button = h.Node(Photo + "/ButtonParticles");
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            h.Press(button);
            h.Runner.Step(20);
            seen.Add(DressUpManager.currentParticle);
            Assert.Equal(DressUpManager.currentParticle, PlayingEffect(h));
            // The icon shows the chosen effect; the ring (last child) stays.
            Assert.True(button.GetChild(DressUpManager.currentParticle).ActiveSelf);
            Assert.Equal(1, Enumerable.Range(0, 3).Count(c => button.GetChild(c).ActiveSelf));
            Assert.True(button.GetChild(3).ActiveSelf);
        }
        // Starting from effect 0, four presses give 1, 2, 0, 1: the index wraps after 2. The last
        // press leaves 1, which differs from the starting value, so the check after the scene
        // changes can tell a kept choice from a reset one.
        Assert.Equal(new[] { 1, 2, 0, 1 }, seen);

        h.Enter(SceneNames.HomeScreen);
        h.Enter(SceneNames.DressUp);
        Assert.Equal(1, DressUpManager.currentParticle);
        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonPhoto"));
        Assert.Equal(1, PlayingEffect(h));
    }

    [Theory]
    [InlineData(0, SceneNames.Accessories)]
    [InlineData(1, SceneNames.AccessoriesPunk)]
    public void The_leave_arrow_asks_for_the_native_ad_first_and_goes_to_the_slots_accessories(int slot, string next)
    {
        using var h = new DressUpHarness(slot: slot, girl: 2);
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        // Single also proves that one press makes one request.
        Assert.Equal("nat", Assert.Single(h.Director.Requests).Key);
        Assert.True(h.Runner.RunUntil(() => h.Engine.Scenes.ActiveSceneName == next, 600));
    }
}
