/*
 * Starts the built game as a separate process and judges it from outside, by exit code, console
 * output, log and dumped state. The dump's targets list, with a path and a rect for each button,
 * tells the tests what is on screen and where. The mouse test runs the game twice on one display:
 * once to learn the button places, once to tap them. Each test has its own temporary folder for
 * settings, log, dumps and cache.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// The window as a player meets it: the version answer without a display, the first scene built
/// for the real window shape, and a real mouse tap (press and release in one go) on a button.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-e2e-");
    private readonly ITestOutputHelper output;

    public WindowStartTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    private Dictionary<string, string?> Env => new() { ["XDG_CACHE_HOME"] = PathIn("cache") };

    /// <summary>
    /// Runs in one test share the seed and the settings file, while the dump name is the caller's,
    /// so a second run can keep the first one's dump. The invariant culture keeps the decimal point
    /// in the seconds on every machine.
    /// </summary>
    private List<string> SalonArgs(string window, double seconds, string dump) => new()
    {
        "--scene", "BeautySalon", "--window", window, "--quit-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--dump-state", PathIn(dump), "--seed", "5",
    };

    private static JsonArray Targets(string dump) => JsonNode.Parse(File.ReadAllText(dump))!["targets"]!.AsArray();

    /// <summary>
    /// Gives the first target whose path ends this way, or null; tests also use the null to show
    /// that a button is absent.
    /// </summary>
    private static JsonObject? Target(JsonArray targets, string pathEnd) =>
        targets.Select(t => t!.AsObject()).FirstOrDefault(t => t["path"]!.GetValue<string>().EndsWith(pathEnd, StringComparison.Ordinal));

    /// <summary>
    /// Goes into failure messages. A game that died before logging leaves no file, and an exception
    /// here would hide the real failure.
    /// </summary>
    private string Log => File.Exists(PathIn("game.log")) ? File.ReadAllText(PathIn("game.log")) : "(no log)";

    [Fact]
    public void Version_is_printed_without_a_display()
    {
        // X11 programs find their display through DISPLAY and Wayland ones through
        // WAYLAND_DISPLAY, so both have to go.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var run = AppRunner.Run(new[] { "--version" }, underXvfb: false, env, timeoutSeconds: 60);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
        Assert.Matches(@"^BeautyDuel \d+\.\d+", run.Output.Trim());
        Assert.DoesNotContain("can't start", run.Output);
    }

    [XvfbFact]
    public void The_first_scene_is_built_for_the_real_window_shape()
    {
        // 2.4 : 1 is wider than 2 : 1, so the menu bar shrinks to 0.9 when the scene is created.
        var run = AppRunner.Run(SalonArgs("2400x1000", 2, "state.json"), underXvfb: true, Env);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{Log}");
        var menu = Target(Targets(PathIn("state.json")), "/ButtonsMenuHolder/ButtonMenu");
        Assert.NotNull(menu);
        // The full width is 150, so 135 is expected, compared to one decimal; a bar that had not
        // shrunk would still measure 150.
        Assert.Equal(150 * 0.9, menu!["rect"]!["width"]!.GetValue<double>(), 1);
    }

    [XvfbFact]
    public void A_display_without_OpenGL_ends_with_one_line_and_exit_code_1()
    {
        using var display = VirtualDisplay.Start(1280, 720, "-extension", "GLX");

        var run = AppRunner.Run(new[] { "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--quit-after", "1" }, display, Env, timeoutSeconds: 60);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode} (139 is a crash)\n{run.Output}");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.StartsWith("BeautyDuel can't start:") && l.Contains("OpenGL"));
    }

    [XdotoolFact]
    public void A_real_mouse_tap_on_the_right_arrow_moves_the_salon_to_its_next_stage()
    {
        using var display = VirtualDisplay.Start();
        const int width = 1280, height = 720;
        // Scale from the 1920 × 1080 units of the target rects to window pixels; at 1280 × 720
        // both ratios are 2/3.
        float k = Math.Min(width / 1920f, height / 1080f);
        // First learn where the buttons are, from the game's own list of touch targets.
        var look = AppRunner.Run(SalonArgs($"{width}x{height}", 3, "look.json"), display, Env);
        Assert.True(look.ExitCode == 0, $"exit {look.ExitCode}\n{look.Output}\n{Log}");
        var targets = Targets(PathIn("look.json"));
        var go = targets.Select(t => t!.AsObject()).FirstOrDefault(t => t["path"]!.GetValue<string>().Contains("PopUpBattle"));
        var right = Target(targets, "/ButtonArrowRight");
        Assert.True(go != null && right != null, "no battle pop-up button or right arrow among " + targets.ToJsonString());
        // No way back may exist at the start, or finding the left arrow after the tap would prove
        // nothing.
        Assert.Null(Target(targets, "/ButtonArrowLeft"));

        // The 14 s run has to outlast the window's appearance and 6.5 s of sleeps, with time left
        // for the stage move. The pop-up is tapped away before the arrow.
        var run = AppRunner.Run(SalonArgs($"{width}x{height}", 14, "after.json"), display, Env, whileRunning: _ =>
        {
            var window = WaitForWindow(display);
            Thread.Sleep(4000); // the curtain opens
            Tap(display, window, go!, k, height);
            Thread.Sleep(2500); // the pop-up closes
            Tap(display, window, right!, k, height);
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{Log}");
        var after = Targets(PathIn("after.json"));
        // Past the first stage the way back appears: the tap was a whole click.
        Assert.True(Target(after, "/ButtonArrowLeft") != null, "no stage move after the tap:\n" + after.ToJsonString());
    }

    private string WaitForWindow(VirtualDisplay display)
    {
        // Tries for about 30 s. The name pattern "." matches any title that isn't empty, and the
        // display is private to this test, so the first id found is taken as the game's window.
        for (int i = 0; i < 120; i++)
        {
            var ids = Xdotool(display, "search", "--onlyvisible", "--name", ".");
            var first = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (first != null) return first.Trim();
            Thread.Sleep(250);
        }
        throw new TimeoutException("the game window never appeared");
    }

    private void Tap(VirtualDisplay display, string window, JsonObject target, float k, int height)
    {
        // Taps the middle of the rect. Target rects count y upwards from the bottom and xdotool
        // counts it down from the top, hence the subtraction. With k = 2/3 and height 720, a 100 ×
        // 80 rect at (1700, 400) has its centre at (1750, 440), which gives about 1166.7 and
        // 426.7; the casts cut these to 1166 and 426.
        var r = target["rect"]!;
        double x = (r["x"]!.GetValue<double>() + r["width"]!.GetValue<double>() / 2) * k;
        double y = height - (r["y"]!.GetValue<double>() + r["height"]!.GetValue<double>() / 2) * k;
        output.WriteLine($"tap {target["path"]} at {x:0},{y:0}");
        Xdotool(display, "mousemove", "--window", window, ((int)x).ToString(), ((int)y).ToString(), "click", "1");
    }

    /// <summary>
    /// Returns what xdotool printed and doesn't look at the exit code, so a search without a match
    /// is just empty text and WaitForWindow tries again. DISPLAY is set for the child process
    /// alone, which leaves the test process's own environment as it was.
    /// </summary>
    private static string Xdotool(VirtualDisplay display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(psi)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return text;
    }
}
