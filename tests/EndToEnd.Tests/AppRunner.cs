using System.Diagnostics;
using System.Text;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Starts the built game (BeautyDuel.dll of this build) as its own process, optionally on a private Xvfb.</summary>
internal static class AppRunner
{
    public sealed record Result(int ExitCode, string Output, bool TimedOut);

    /// <summary>The game's assembly: copied beside the tests (they reference it), else the App build output.</summary>
    public static string AppDll()
    {
        var here = AppContext.BaseDirectory;
        var beside = Path.Combine(here, "BeautyDuel.dll");
        if (File.Exists(beside) && File.Exists(Path.Combine(here, "BeautyDuel.runtimeconfig.json"))) return beside;
        // bin/EndToEnd.Tests/<config>/<tfm>/ → bin/App/<config>/<tfm>/ (same build root).
        var dir = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = dir.Name;
        var config = dir.Parent?.Name;
        var bin = dir.Parent?.Parent?.Parent?.FullName;
        if (bin != null && config != null)
        {
            var app = Path.Combine(bin, "App", config, tfm, "BeautyDuel.dll");
            if (File.Exists(app)) return app;
        }
        throw new FileNotFoundException($"BeautyDuel.dll not found beside {here} nor in the App build output");
    }

    /// <summary>Why windowed runs cannot happen here, or null when Xvfb is installed.</summary>
    public static string? XvfbMissing =>
        FindOnPath("Xvfb") != null ? null : "Xvfb is not installed (apt-get install xvfb); windowed runs are skipped";

    public static string? FindOnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, tool);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>
    /// Runs the game and waits (at most <paramref name="timeoutSeconds"/>); output is stdout and
    /// stderr together. <paramref name="underXvfb"/> gives the run a display of its own.
    /// </summary>
    public static Result Run(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env = null, int timeoutSeconds = 180)
    {
        if (!underXvfb) return Run(args, display: null, env, timeoutSeconds);
        using var display = VirtualDisplay.Start();
        return Run(args, display, env, timeoutSeconds);
    }

    /// <summary>
    /// Runs the game on <paramref name="display"/> (none: the caller's environment decides);
    /// <paramref name="whileRunning"/> runs on this thread once the process has started.
    /// </summary>
    public static Result Run(IEnumerable<string> args, VirtualDisplay? display, IDictionary<string, string?>? env = null,
        int timeoutSeconds = 180, Action<Process>? whileRunning = null)
    {
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.FileName = "dotnet";
        if (display != null) psi.Environment["DISPLAY"] = display.Name;
        psi.ArgumentList.Add(AppDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        var output = new StringBuilder();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        whileRunning?.Invoke(process);
        bool done = process.WaitForExit(timeoutSeconds * 1000);
        if (!done) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lock (output) return new Result(done ? process.ExitCode : -1, output.ToString(), !done);
    }
}
