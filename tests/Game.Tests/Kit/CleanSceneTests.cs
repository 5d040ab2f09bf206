/*
 * Runs scenes through CleanSceneRun and fails on logged warnings or errors and on reachable touch
 * targets that lie too close together. One theory only hovers; the other first answers the pop-up
 * and opens the menu, which changes what a finger can reach. The last test builds a scene with a
 * broken listener to prove that such a mistake ends up among the complaints.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

public class CleanSceneTests
{
    /// <summary>
    /// The cases come from the scene table, so a scene added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var scene in GameSetup.Scenes) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_runs_under_a_moving_pointer_without_a_warning(string scene)
    {
        using var run = new CleanSceneRun(scene);
        run.Hover();

        Assert.True(run.Complaints.Count == 0, scene + ":\n" + string.Join("\n", run.Complaints));
        var crowded = TouchSpacing.TooClose(TouchSpacing.Reachable(run.Runner.Engine));
        Assert.True(crowded.Count == 0, scene + ", touch targets closer than " + TouchSpacing.MinGap + " units:\n" + string.Join("\n", crowded));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void With_the_pop_up_answered_and_the_menu_open_touch_targets_keep_their_distance(string scene)
    {
        using var run = new CleanSceneRun(scene);
        run.Hover(90);
        run.OpenWhatAPlayerOpens();
        var bar = run.Runner.Engine.Scenes.FindObjectOfType<ButtonsHolderController>();
        // A scene without a menu bar passes; where there is a bar, it must have opened, or the
        // spacing check below would measure the folded menu.
        Assert.True(bar == null || bar.buttonsExpanded, scene + ": the menu bar did not open");

        var crowded = TouchSpacing.TooClose(TouchSpacing.Reachable(run.Runner.Engine));
        Assert.True(crowded.Count == 0, scene + ", touch targets closer than " + TouchSpacing.MinGap + " units:\n" + string.Join("\n", crowded));
        Assert.True(run.Complaints.Count == 0, scene + ":\n" + string.Join("\n", run.Complaints));
    }

    [Fact]
    public void A_button_bound_to_a_misspelt_method_fails_the_check_when_its_scene_is_built()
    {
        const string scene = "MisspeltListener";
        // CleanSceneRun invokes this callback after the game's own registration and before it
        // builds the scene, so the name is known in time.
        using var run = new CleanSceneRun(scene, engine => engine.Scenes.Registry.Register(scene, BuildMisspelt));
        run.Hover(10);

        // The whole line has to match, including the "Error: " prefix that CleanSceneRun's log
        // sink puts in front.
        Assert.True(run.Complaints.Contains("Error: Listener MenuManager.LoadAdequateScen on Canvas: the component has no such method"),
            string.Join("\n", run.Complaints));
    }

    // The shell's "Canvas", and a button whose listener names a method one letter short of the real one.
    private static void BuildMisspelt()
    {
        var shell = SceneShellBuilder.Build();
        var button = UiFactory.Button("ButtonNext", shell.Canvas, "pill_button", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400f, 200f));
        // The method is given as a string, so the compiler cannot notice the missing letter; it
        // only shows when the scene is built.
        button.onClick.AddPersistentListener(shell.Menu, "LoadAdequateScen", SceneNames.HomeScreen);
    }
}
