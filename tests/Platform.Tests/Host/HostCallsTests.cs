/*
 * Tests both directions of HostCalls on a headless engine: calls going out to an attached
 * endpoint, and answers coming back to components by node name and method name. Echo plays the far
 * end and writes down each call, while Ear notes each answer with the frame it arrived on. An
 * answer is only queued when raised, so a test must step the runner before it can look for one.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Platform.Tests.Host;

public class HostCallsTests
{
    private sealed class Echo : IHostEndpoint
    {
        public readonly List<string> Calls = new();

        public string? Call(string method, IReadOnlyList<object> args)
        {
            // A text list is joined with "+" and the arguments with ",", so "id", 3 and the list
            // a, b read as "init:id,3,a+b".
            Calls.Add(method + ":" + string.Join(",", args.Select(a => a is string[] l ? string.Join("+", l) : a.ToString())));
            return "answer";
        }
    }

    private sealed class Ear : Component
    {
        public readonly List<string> Heard = new();
        public HostCalls? ReplyThrough;

        public void onAdClose(string text)
        {
            Heard.Add($"{Time.frameCount}:{text}");
            // Raises one more answer from inside a delivery; clearing the field afterwards stops
            // "again" from raising itself anew on each later frame.
            ReplyThrough?.Answer("SDKManager", "onAdClose", "again");
            ReplyThrough = null;
        }
    }

    [Fact]
    public void Without_a_host_calls_do_nothing_and_answer_null()
    {
        using var run = new HeadlessRunner();
        var host = run.Engine.Service<HostCalls>();
        Assert.False(host.HasHost);
        Assert.Null(host.Call("showBanner", 1));
    }

    [Fact]
    public void Calls_reach_the_host_with_ints_texts_and_text_lists_and_anything_else_is_refused_with_a_line()
    {
        using var run = new HeadlessRunner();
        var echo = new Echo();
        var host = run.Engine.Service<HostCalls>();
        host.Endpoint = echo;
        Assert.Equal("answer", host.Call("init", "id", 3, new[] { "a", "b" }));
        // The refused call gives null and never reaches Echo, whose list below holds only "init".
        Assert.Null(host.Call("bad", 1.5f));
        Assert.Equal(new[] { "init:id,3,a+b" }, echo.Calls);
        Assert.True(run.LogContains("Host call bad: argument of type Single skipped the call"));
    }

    [Fact]
    public void Answers_arrive_on_the_next_frame_at_every_node_of_the_name_and_one_raised_meanwhile_waits_a_frame()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var host = run.Engine.Service<HostCalls>();
        var first = new Node("SDKManager").AddComponent<Ear>();
        var second = new Node("Holder");
        // Sits below another root that is kept across scene loads, so the name lookup has to reach
        // past the scene's own roots.
        var nested = new Node("SDKManager", second).AddComponent<Ear>();
        Node.DontDestroyOnLoad(second);
        new Node("Other").AddComponent<Ear>();
        first.ReplyThrough = host;
        run.Step();
        int frame = Time.frameCount;

        host.Answer("SDKManager", "onAdClose", "{}");
        Assert.Empty(first.Heard);
        run.Step();
        run.Step();

        // Only the first Ear replies, yet both hear "again", one frame after the answer that
        // caused it.
        Assert.Equal(new[] { $"{frame + 1}:{{}}", $"{frame + 2}:again" }, first.Heard);
        Assert.Equal(new[] { $"{frame + 1}:{{}}", $"{frame + 2}:again" }, nested.Heard);
    }
}
