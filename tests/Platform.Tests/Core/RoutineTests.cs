/*
 * Checks when coroutines and delayed calls resume, counted in frames of 1/60 s. Setup gives a
 * runner and a Host component; the tests start routines or Invoke calls on the host, advance by
 * frames or seconds, and read the host's log or a captured variable. Routines begin between
 * frames, so the first Step after Setup is frame 1 and waits can be worked out from there.
 */
using System.Collections;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Reached through its name by Invoke, so the string "Ping" in the tests must follow any
        /// rename. The frame number lets a test check the exact moment.
        /// </summary>
        public void Ping() => Log.Add($"ping@{Time.frameCount}");
    }

    private static (HeadlessRunner Run, Host Host) Setup()
    {
        var run = new HeadlessRunner(); // 1/60 s per frame
        run.Engine.Scenes.CreateEmpty("Test");
        var host = new Node("h").AddComponent<Host>();
        return (run, host);
    }

    [Fact]
    public void Runs_to_its_first_wait_at_once()
    {
        var (run, host) = Setup();
        using var _ = run;
        IEnumerator Body() { host.Log.Add("before"); yield return null; host.Log.Add("after"); }
        host.StartCoroutine(Body());
        // No frame has run yet: StartCoroutine itself carries the body up to its first yield.
        Assert.Equal(new[] { "before" }, host.Log);
        run.Step();
        Assert.Equal(new[] { "before", "after" }, host.Log);
    }

    [Theory]
    [InlineData(false, false)] // game seconds stand at time scale 0
    [InlineData(true, true)] // real seconds run on
    public void Waits_under_time_scale_zero(bool realtime, bool expectDone)
    {
        var (run, host) = Setup();
        using var _ = run;
        bool done = false;
        IEnumerator Body()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            done = true;
        }
        Time.timeScale = 0f;
        host.StartCoroutine(Body());
        // One second is well over the 0.5 s wait, so only the stopped game clock can keep the
        // routine waiting.
        run.AdvanceSeconds(1.0);
        Assert.Equal(expectDone, done);
        Time.timeScale = 1f;
        // At scale 0 the game wait has made no progress and needs its full 0.5 s now; 0.6 s leaves
        // some margin.
        run.AdvanceSeconds(0.6);
        Assert.True(done);
    }

    [Fact]
    public void Game_seconds_wait_ends_on_the_frame_the_time_is_reached()
    {
        var (run, host) = Setup();
        using var _ = run;
        int doneFrame = -1;
        IEnumerator Body() { yield return new WaitForSeconds(0.5f); doneFrame = Time.frameCount; }
        host.StartCoroutine(Body());
        // 0.5 s is 30 frames: after 29 the routine still waits, and it resumes in frame 30 itself,
        // not in the one after.
        run.Step(29);
        Assert.Equal(-1, doneFrame);
        run.Step(1);
        Assert.Equal(30, doneFrame);
    }

    [Fact]
    public void Nested_routines_wait_until_conditions_and_stop_handles()
    {
        var (run, host) = Setup();
        using var _ = run;
        bool gate = false;
        IEnumerator Inner() { host.Log.Add("inner"); yield return null; host.Log.Add("inner-end"); }
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine: "outer" is written only after
            // "inner-end".
            yield return Inner();
            host.Log.Add("outer");
            yield return new WaitUntil(() => gate);
            host.Log.Add("gate");
        }
        host.StartCoroutine(Outer());
        run.Step(3);
        Assert.Equal(new[] { "inner", "inner-end", "outer" }, host.Log);
        gate = true;
        run.Step();
        Assert.Equal("gate", host.Log[^1]);

        IEnumerator Forever() { while (true) { host.Log.Add("tick"); yield return null; } }
        var r = host.StartCoroutine(Forever());
        run.Step(2);
        r.Stop();
        // Counted after Stop, so any later tick would show up as a difference.
        int ticks = host.Log.Count(l => l == "tick");
        run.Step(3);
        Assert.Equal(ticks, host.Log.Count(l => l == "tick"));
    }

    [Fact]
    public void End_of_frame_wait_resumes_in_the_same_frame_after_updates()
    {
        var (run, host) = Setup();
        using var _ = run;
        var frames = new List<int>();
        IEnumerator Body() { yield return new WaitForEndOfFrame(); frames.Add(Time.frameCount); }
        run.Step();
        host.StartCoroutine(Body());
        run.Step();
        // The routine starts after frame 1, and the wait ends within frame 2 instead of slipping
        // into frame 3.
        Assert.Equal(new[] { 2 }, frames);
    }

    [Fact]
    public void Invoke_fires_once_after_delay_and_cancel_stops_it()
    {
        var (run, host) = Setup();
        using var _ = run;
        host.Invoke("Ping", 1f);
        Assert.True(host.IsInvoking("Ping"));
        // The delay of 1 s is 60 frames, so nothing may happen up to frame 59.
        run.Step(59);
        Assert.Empty(host.Log);
        run.Step(1);
        Assert.Equal(new[] { "ping@60" }, host.Log);
        run.Step(120);
        Assert.Single(host.Log);

        host.Invoke("Ping", 0.5f);
        host.CancelInvoke("Ping");
        run.Step(60);
        Assert.Single(host.Log);
    }

    [Fact]
    public void Invoke_repeating_keeps_its_rate_and_stands_still_at_time_scale_zero()
    {
        var (run, host) = Setup();
        using var _ = run;
        host.InvokeRepeating("Ping", 0.5f, 0.5f);
        run.AdvanceSeconds(2.0);
        // Calls fall at 0.5, 1.0, 1.5 and 2.0 s; the one at the very end of the span counts.
        Assert.Equal(4, host.Log.Count);
        Time.timeScale = 0;
        run.AdvanceSeconds(2.0);
        Assert.Equal(4, host.Log.Count);
        // The clock must run again before the last check, or the silence could come from the time
        // scale and not from CancelInvoke.
        Time.timeScale = 1;
        host.CancelInvoke();
        run.AdvanceSeconds(2.0);
        Assert.Equal(4, host.Log.Count);
    }

    [Fact]
    public void Routine_on_inactive_node_is_refused_with_a_log_line()
    {
        var (run, host) = Setup();
        using var _ = run;
        host.Node.SetActive(false);
        IEnumerator Body() { host.Log.Add("ran"); yield break; }
        var r = host.StartCoroutine(Body());
        // The caller still gets a handle, already done, and the body has not run even to its first
        // statement.
        Assert.True(r.IsDone);
        Assert.Empty(host.Log);
        Assert.True(run.LogContains("Routine not started"));
    }
}
