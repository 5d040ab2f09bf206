/*
 * Measures the average time of ten home screen builds and of a hundred frames, and writes both to
 * a text file; it asserts nothing about them.
 */
namespace BeautyDuel.Game.Tests.Home;
public class ScratchTiming
{
    [Fact]
    public void Time_build()
    {
        using var h = new HomeHarness();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 10; i++) h.Engine.Scenes.Build(BeautyDuel.Game.Shell.SceneNames.HomeScreen);
        var ms = sw.Elapsed.TotalMilliseconds / 10;
        // Runs the first frame after the builds outside the frame measurement.
        h.Runner.Step();
        sw.Restart();
        for (int i = 0; i < 100; i++) h.Runner.Step();
        var frame = sw.Elapsed.TotalMilliseconds / 100;
        File.WriteAllText("/tmp/home-timing.txt", $"build {ms:0.00} ms, frame {frame:0.000} ms");
    }
}
