/*
 * Checks when scene changes happen and what survives them. Setup registers three scenes as builder
 * functions on a headless runner; Scenes.Build makes one at once, whereas World.LoadScene and
 * LoadSceneAsync leave a request that is carried out while the runner steps. The tests therefore
 * look at the world before and after Step, through World's static lookups.
 */
using System.Collections;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Scenes;

namespace BeautyDuel.Platform.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Awake copies Field, so SeenInAwake records what the field held at that moment and reveals
    /// whether Awake ran before or after the builder set it.
    /// </summary>
    private sealed class Marker : Component
    {
        public string Field = "";
        public string SeenInAwake = "";
        protected internal override void Awake() => SeenInAwake = Field;
    }

    private static HeadlessRunner Setup()
    {
        var run = new HeadlessRunner();
        var reg = run.Engine.Scenes.Registry;
        reg.Register("Intro", () =>
        {
            var keep = new Node("Store");
            keep.AddComponent<Marker>().Field = "store";
            Node.DontDestroyOnLoad(keep);
            new Node("IntroOnly");
        });
        // The order of registration gives the build index: Home comes second, so a test below
        // expects index 1.
        reg.Register("Home", () =>
        {
            var n = new Node("HomeRoot");
            var m = n.AddComponent<Marker>();
            m.Field = "set by builder";
        });
        reg.Register("Salon", () => new Node("SalonRoot"));
        return run;
    }

    [Fact]
    public void Load_takes_effect_at_end_of_frame_and_keeps_persistent_nodes()
    {
        using var run = Setup();
        var s = run.Engine.Scenes;
        s.Build("Intro");
        var store = World.Find("Store")!;
        var loaded = new List<string>();
        // Subscribed after Intro is built, so the list can hold just what the later load raises.
        s.SceneLoaded += sc => loaded.Add(sc.Name);
        World.LoadScene("Home");
        Assert.Equal("Intro", s.ActiveSceneName);
        Assert.NotNull(World.Find("IntroOnly"));
        run.Step();
        Assert.Equal("Home", s.ActiveSceneName);
        Assert.Equal(1, s.ActiveBuildIndex);
        Assert.Null(World.Find("IntroOnly"));
        Assert.Same(store, World.Find("Store"));
        Assert.False(store.IsDestroyed);
        Assert.True(store.KeepAcrossLoads);
        Assert.Equal(new[] { "Home" }, loaded);
    }

    [Fact]
    public void Builder_fields_are_set_before_creation_steps_run()
    {
        using var run = Setup();
        run.Engine.Scenes.Build("Home");
        var m = World.Find("HomeRoot")!.GetComponent<Marker>()!;
        // The builder sets Field after AddComponent has returned, so Awake must be held back until
        // the builder is through; run at once, it would have seen the empty default.
        Assert.Equal("set by builder", m.SeenInAwake);
    }

    [Fact]
    public void Two_requests_in_one_frame_the_last_wins()
    {
        using var run = Setup();
        run.Engine.Scenes.Build("Intro");
        World.LoadScene("Home");
        World.LoadScene("Salon");
        run.Step();
        Assert.Equal("Salon", World.ActiveSceneName);
        // The replaced request must leave nothing behind, not even nodes that a later load would
        // clear.
        Assert.Null(World.Find("HomeRoot"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchScene")]
    public void Unknown_or_empty_name_logs_and_leaves_the_scene_running(string name)
    {
        using var run = Setup();
        run.Engine.Scenes.Build("Home");
        var op = World.LoadSceneAsync(name);
        World.LoadScene(name);
        run.Step(2);
        // A failed load also counts as done, so code polling IsDone does not wait forever; Failed
        // tells the two outcomes apart.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Equal("Home", World.ActiveSceneName);
        Assert.NotNull(World.Find("HomeRoot"));
        Assert.True(run.LogContains("Can't load scene: "));
    }

    [Fact]
    public void Background_load_completes_on_a_later_frame_and_a_routine_can_wait_for_it()
    {
        using var run = Setup();
        run.Engine.Scenes.Build("Intro");
        // The waiter sits on Store because that node survives the load; on IntroOnly it would be
        // destroyed with the scene before its routine could resume.
        var waiter = World.Find("Store")!.AddComponent<Waiter>();
        run.Step();
        Assert.Equal("Intro", World.ActiveSceneName);
        Assert.False(waiter.Done);
        // The first step runs Start and makes the request, this one brings Home in, and by the end
        // of the third the routine has resumed and set Done.
        run.Step();
        Assert.Equal("Home", World.ActiveSceneName);
        run.Step();
        Assert.True(waiter.Done);
    }

    private sealed class Waiter : Component
    {
        public bool Done;
        protected internal override void Start() => StartCoroutine(Load());
        private IEnumerator Load()
        {
            yield return World.LoadSceneAsync("Home");
            Done = true;
        }
    }
}
