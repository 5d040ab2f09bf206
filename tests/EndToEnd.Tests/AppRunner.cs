using System.Diagnostics;
using System.Text;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Starts the built game (BeautyDuel.dll of this build) as its own process, optionally on a private Xvfb.</summary>
internal static class AppRunner
{
    public sealed record Result(int ExitCode, string Output, bool TimedOut);

    /// <summary>The game's assembly: $BD_APP_DLL, else the copy beside the tests (they reference it), else the App build output.</summary>
    public static string AppDll()
    {
        // Another build of the game can be checked with the same tests.
        if (Environment.GetEnvironmentVariable("BD_APP_DLL") is { Length: > 0 } other) return other;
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
    public static Result Run(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env = null, int timeoutSeconds = 180,
                             string? workingDirectory = null, int? asUser = null)
    {
        using var app = Start(args, underXvfb, env, workingDirectory, asUser);
        return app.WaitForExit(timeoutSeconds);
    }

    /// <summary>
    /// Runs the game on <paramref name="display"/> (none: the caller's environment decides);
    /// <paramref name="whileRunning"/> runs on this thread once the process has started.
    /// </summary>
    public static Result Run(IEnumerable<string> args, VirtualDisplay? display, IDictionary<string, string?>? env = null,
        int timeoutSeconds = 180, Action<RunningApp>? whileRunning = null)
    {
        using var app = new RunningApp(StartInfo(args, display, env, null, null), null);
        whileRunning?.Invoke(app);
        return app.WaitForExit(timeoutSeconds);
    }

    /// <summary>Whether the run never reached its virtual display.</summary>
    public static bool DisplayFailed(string output) => output.Contains("Failed to open display", StringComparison.Ordinal);

    /// <summary>Why the game can't be run as another user here (needs root and setpriv), or null.</summary>
    public static string? CannotDropRights =>
        Environment.UserName != "root" ? "not running as root, so the game can't be started as another user"
        : FindOnPath("setpriv") == null ? "setpriv is not installed (util-linux)" : null;

    /// <summary>
    /// Starts the game; <paramref name="underXvfb"/> gives it a display of its own (ended with the
    /// run), <paramref name="asUser"/> runs it under that user and group id (root only, through setpriv).
    /// </summary>
    public static RunningApp Start(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env = null,
                                   string? workingDirectory = null, int? asUser = null)
    {
        var display = underXvfb ? VirtualDisplay.Start() : null;
        try
        {
            return new RunningApp(StartInfo(args, display, env, workingDirectory, asUser), display);
        }
        catch
        {
            display?.Dispose();
            throw;
        }
    }

    private static bool SigIntIgnored()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                    return (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << 1)) != 0;
        }
        catch (IOException) { }
        return false;
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, VirtualDisplay? display, IDictionary<string, string?>? env,
                                              string? workingDirectory, int? asUser)
    {
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var command = new List<string>();
        if (asUser is { } uid) command.AddRange(new[] { FindOnPath("setpriv")!, $"--reuid={uid}", $"--regid={uid}", "--clear-groups" });
        // A test host started in the background has SIGINT ignored, and an ignored signal stays
        // ignored across exec: give the game the default, as a terminal would.
        if (SigIntIgnored() && FindOnPath("env") is { } envTool) command.AddRange(new[] { envTool, "--default-signal=INT" });
        command.Add("dotnet");
        psi.FileName = command[0];
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(AppDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        if (display != null) psi.Environment["DISPLAY"] = display.Name;
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        return psi;
    }

    /// <summary>A started game: its output so far, and its end. A display it was given is ended with it.</summary>
    public sealed class RunningApp : IDisposable
    {
        private readonly StringBuilder output = new();
        private readonly Process process;
        private readonly VirtualDisplay? display;

        internal RunningApp(ProcessStartInfo psi, VirtualDisplay? display)
        {
            this.display = display;
            process = new Process { StartInfo = psi };
            process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public int Id => process.Id;

        public string Output { get { lock (output) return output.ToString(); } }

        public bool HasExited => process.HasExited;

        public Result WaitForExit(int timeoutSeconds)
        {
            bool done = process.WaitForExit(timeoutSeconds * 1000);
            if (!done) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Result(done ? process.ExitCode : -1, Output, !done);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
            display?.Dispose();
        }
    }
}
