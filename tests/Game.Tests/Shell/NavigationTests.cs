/*
 * Follows a scene change from request to arrival: the curtain closes, the Transition scene loads
 * behind it, then the requested scene loads and opens its own curtain. Each test builds its own
 * FlowHarness, starts a scene and advances it by hand, so timing is measured in frames. The
 * curtain is read in two ways, through the active flag of its menu node and through the animator
 * state returned by State. MenuManager.nameOfSceneToLoad is static and carries the target name
 * across the Transition scene. The tests for bad names look at the runner's log lines as well as
 * the current scene.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Shell;

public class NavigationTests
{
    /// <summary>
    /// The active flag of this node says whether the curtain is shown; its animator sits two levels
    /// below, at CurtainAnimator.
    /// </summary>
    private const string Curtain = "Canvas/LoadingMenu";
    private const string CurtainAnimator = "Canvas/LoadingMenu/LoadingHolder/AnimationHolder";

    [Fact]
    public void A_scene_opens_its_curtain_and_hides_it_once_open()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        Assert.True(h.Node(Curtain).ActiveSelf);
        Assert.True(State(h).IsName(CurtainAnimations.Departing));
        // Starting a scene is not yet an arrival: the list stays empty while the curtain is still
        // opening.
        Assert.Empty(h.Arrivals);

        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        Assert.False(h.Node(Curtain).ActiveSelf);
    }

    [Fact]
    public void LoadAdequateScene_closes_the_curtain_at_once_and_the_scene_comes_after_the_curtain_and_the_one_second_wait()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));

        h.Menu.LoadAdequateScene(SceneNames.DressUp);
        Assert.Equal(SceneNames.DressUp, MenuManager.nameOfSceneToLoad);
        Assert.True(h.Node(Curtain).ActiveSelf);
        Assert.True(State(h).IsName(CurtainAnimations.Arriving));

        // The curtain takes its whole animation to close; only then the transition scene.
        int curtainFrames = (int)(CurtainAnimations.ArrivingSeconds * 60);
        // At 60 frames a second, curtainFrames is the closing time in frames. Three frames short
        // of it the old scene must still be current, and the 10 allowed next let the change come
        // at most 7 frames after it.
        h.Runner.Step(curtainFrames - 3);
        Assert.Equal(SceneNames.HomeScreen, h.Scene);
        Assert.True(h.RunUntilScene(SceneNames.Transition, 10));

        // Behind the closed curtain for a second, then the scene asked for.
        h.Runner.Step(57);
        Assert.Equal(SceneNames.Transition, h.Scene);
        Assert.True(h.RunUntilScene(SceneNames.DressUp, 10));
        Assert.True(h.Node(Curtain).ActiveSelf);
        Assert.True(h.RunUntilArrived(SceneNames.DressUp));
        // Transition is recorded as an arrival too, so a load that skipped it would fail here even
        // if it ended in the right scene.
        Assert.Equal(new[] { SceneNames.HomeScreen, SceneNames.Transition, SceneNames.DressUp }, h.Arrivals);
    }

    [Fact]
    public void Two_calls_before_the_curtain_has_closed_load_the_last_name()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));

        h.Menu.LoadAdequateScene(SceneNames.DressUp);
        // The second request comes 20 frames into the closing. There is one static name field, so
        // the later name replaces the earlier one instead of queueing behind it.
        h.Runner.Step(20);
        h.Menu.LoadAdequateScene(SceneNames.Accessories);
        Assert.True(h.RunUntilScene(SceneNames.Transition, 200));
        // Waits for any scene other than Transition, so a wrong target fails the comparison below
        // with its name and not as a timeout.
        Assert.True(h.Runner.RunUntil(() => h.Scene != SceneNames.Transition, 200));
        Assert.Equal(SceneNames.Accessories, h.Scene);
    }

    [Fact]
    public void The_transition_scene_shows_the_closed_curtain_with_the_title()
    {
        using var h = new FlowHarness();
        // No LoadAdequateScene call sets the target here, and the static field may still hold a
        // name from another test.
        MenuManager.nameOfSceneToLoad = SceneNames.HomeScreen;
        h.Start(SceneNames.Transition);
        foreach (var part in new[] { "CurtainLeft", "CurtainRight", "Valance", "Title" })
            Assert.True(h.Node("Canvas/Stage/" + part).ActiveInHierarchy, part);
        // The halves close at mirrored positions, compared to one decimal place.
        Assert.Equal(-CurtainAnimations.ClosedX, h.Node("Canvas/Stage/CurtainLeft").LocalPosition.X, 1);
        Assert.Equal(CurtainAnimations.ClosedX, h.Node("Canvas/Stage/CurtainRight").LocalPosition.X, 1);
        Assert.True(h.RunUntilScene(SceneNames.HomeScreen, 70));
    }

    [Fact]
    public void A_new_scene_is_built_with_its_curtain_closed_so_no_frame_shows_it_bare()
    {
        using var h = new FlowHarness();
        // Build is used instead of Start so that no frame passes; the pose checked below has to be
        // in the nodes as they are constructed.
        h.Engine.Scenes.Build(SceneNames.BeautySalon);
        // Before any animation step has run.
        Assert.Equal(-CurtainAnimations.ClosedX, h.Node(CurtainAnimator + "/CurtainLeft").LocalPosition.X, 1);
        Assert.Equal(1f, h.Node(CurtainAnimator + "/Title").LocalScale.X, 3);
    }

    [Fact]
    public void In_the_contest_scene_the_curtain_stays_shown_without_opening()
    {
        using var h = new FlowHarness();
        // The builder registered here makes only the shell, so the result depends on the scene's
        // name and not on contest content.
        h.Engine.Scenes.Registry.Register(SceneNames.Contest, () => SceneShellBuilder.Build());
        h.Start(SceneNames.Contest);
        // Two seconds of frames; an opening begun in that time would show as the Departing state
        // or as a half moved off ClosedX.
        h.Runner.Step(120);
        Assert.True(h.Node(Curtain).ActiveSelf);
        Assert.False(State(h).IsName(CurtainAnimations.Departing));
        Assert.Equal(-CurtainAnimations.ClosedX, h.Node(CurtainAnimator + "/CurtainLeft").LocalPosition.X, 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Loading_without_a_name_is_logged_and_changes_nothing(string? name)
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        h.Menu.LoadScene(name!);
        h.Menu.LoadSceneAsync(name!);
        h.Runner.Step(3);
        Assert.Equal(SceneNames.HomeScreen, h.Scene);
        // One line comes from each call, so a count of 1 would mean that only one of the two
        // loaders rejects the name.
        Assert.Equal(2, h.Runner.LogLines.Count(l => l.Contains("Can't load scene: Level name to set")));
    }

    [Fact]
    public void An_unknown_scene_behind_the_curtain_is_logged_and_the_player_lands_on_the_home_screen()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.DressUp);
        // The bad name is only found out once Transition has replaced the old scene, so there must
        // be a scene to fall back to. A direct load of the same name keeps the current scene
        // instead.
        h.Menu.LoadAdequateScene("NoSuchScene");
        Assert.True(h.RunUntilScene(SceneNames.Transition, 200));
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen, 200));
        Assert.True(h.Runner.LogContains("Can't load scene: unknown scene 'NoSuchScene'"));
    }

    [Theory]
    [InlineData(nameof(AnimEventsNew.PhoneRinging), SoundNames.PhoneNotification)]
    [InlineData(nameof(AnimEventsNew.PhoneSms), SoundNames.PhoneSms)]
    public void The_curtain_receiver_rings_the_phone_through_the_sound_manager(string animationEvent, string clip)
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        var device = h.Engine.Service<RecordingAudioDevice>();
        // Sounds already played on the way from Intro are skipped by this count, so only the
        // messages sent below can satisfy the check.
        int before = device.Events.Count;

        // SendMessage reaches the method by its name, the way an animation event does; nameof
        // makes a rename in AnimEventsNew break the build and not the call.
        h.Node(CurtainAnimator).SendMessage(animationEvent);
        h.Node(CurtainAnimator).SendMessage(nameof(AnimEventsNew.ShowLeaderBoard));

        Assert.Contains(device.Events.Skip(before), e => e.Action == "play" && e.Clip == clip);
    }

    [Fact]
    public void Loading_an_unknown_scene_directly_is_logged_and_keeps_the_scene()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.HomeScreen);
        h.Menu.LoadScene("NoSuchScene");
        h.Menu.LoadSceneAsync("NoSuchScene");
        h.Runner.Step(3);
        Assert.Equal(SceneNames.HomeScreen, h.Scene);
        Assert.Equal(2, h.Runner.LogLines.Count(l => l.StartsWith("Can't load scene: ", StringComparison.Ordinal) && l.Contains("NoSuchScene")));
    }

    /// <summary>
    /// Looks the node up afresh on each call, because every scene load brings a new curtain and a
    /// kept animator would belong to the old scene.
    /// </summary>
    private static AnimatorStateInfo State(FlowHarness h) =>
        h.Node(CurtainAnimator).GetComponent<Animator>()!.GetCurrentStateInfo(0);
}
