using BeautyDuel.App;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// The main loop with a backend that can show a frame late: input, ticks, screenshots and the
/// loop's own steps keep their order, and each frame is shown once, either at once or after the
/// next tick, the last one before the exit picture.
/// </summary>
public sealed class MainLoopOrderTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-loop-");

    public void Dispose() => work.Delete(true);

    // Records what the loop asks of it; "show N" is frame N reaching the screen.
    private sealed class LateWindow(List<string> calls, bool overlap) : IOverlappingBackend
    {
        private int? submitted;

        public bool CloseRequested => false;
        public bool OverlapPresent => overlap;
        public void BeginFrame(Engine engine) => calls.Add($"input {engine.FrameCount + 1}");
        public void EndFrame(Engine engine) => calls.Add("whole frame");

        public void Submit(Engine engine)
        {
            Assert.True(submitted == null, "a frame was drawn over one not yet shown");
            submitted = engine.FrameCount;
            calls.Add($"submit {engine.FrameCount}");
        }

        public void Poll() => calls.Add("poll");

        public void PresentWaiting()
        {
            if (submitted == null) return;
            calls.Add($"show {submitted}");
            submitted = null;
        }

        public bool SaveScreenshot(Engine engine, string path)
        {
            calls.Add($"picture {Path.GetFileName(path)} after tick {engine.FrameCount}");
            return true;
        }

        public void Dispose() { }
    }

    private List<string> Run(bool overlap)
    {
        var calls = new List<string>();
        using var engine = new Engine(new EngineOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)) });
        var shots = new ScreenshotTaker(engine, work.FullName);
        var loop = new MainLoop(engine, new LateWindow(calls, overlap), shots) { QuitAfterSeconds = 3 / 60.0 };
        loop.BeforeTick(e =>
        {
            calls.Add($"tick {e.FrameCount + 1}");
            if (e.FrameCount + 1 == 2) shots.Request("second");
        });
        loop.AfterFrame(e =>
        {
            calls.Add($"after {e.FrameCount}");
            return true;
        });
        loop.Run();
        Assert.Equal("time limit", loop.EndReason);
        return calls;
    }

    public static TheoryData<bool, string[]> Orders => new()
    {
        {
            false, new[]
            {
                "input 1", "tick 1", "submit 1", "show 1", "poll", "after 1",
                "input 2", "tick 2", "submit 2", "show 2", "poll", "picture second.png after tick 2", "after 2",
                "input 3", "tick 3", "submit 3", "show 3", "poll", "after 3",
                "picture 001-exit.png after tick 3",
            }
        },
        {
            // The first frame is shown at once; later ones after the next frame's tick.
            true, new[]
            {
                "input 1", "tick 1", "submit 1", "show 1", "poll", "after 1",
                "input 2", "tick 2", "submit 2", "poll", "picture second.png after tick 2", "after 2",
                "input 3", "tick 3", "show 2", "submit 3", "poll", "after 3",
                "show 3", "picture 001-exit.png after tick 3",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_frame_is_shown_once_in_its_place(bool overlap, string[] expected)
    {
        Assert.Equal(expected, Run(overlap));
    }
}
