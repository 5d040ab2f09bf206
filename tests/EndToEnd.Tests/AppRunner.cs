using System.Diagnostics;
using System.Text;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Starts the built game (BeautyDuel.dll of this build) as its own process, optionally under xvfb-run.</summary>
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

    /// <summary>Why windowed runs cannot happen here, or null when xvfb-run and Xvfb are installed.</summary>
    public static string? XvfbMissing =>
        FindOnPath("xvfb-run") != null && FindOnPath("Xvfb") != null
            ? null
            : "Xvfb is not installed (apt-get install xvfb xauth); windowed runs are skipped";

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

    /// <summary>Runs the game and waits (at most <paramref name="timeoutSeconds"/>); output is stdout and stderr together.</summary>
    public static Result Run(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env = null, int timeoutSeconds = 180,
                             string? workingDirectory = null, int? asUser = null)
    {
        var list = args.ToList();
        for (int attempt = 1; ; attempt++)
        {
            using var app = Start(list, underXvfb, env, workingDirectory, asUser);
            var result = app.WaitForExit(timeoutSeconds);
            // Now and then the virtual display is not there when the game connects (other sessions start
            // theirs at the same time): that is the machine, not the game, so the run is tried once more.
            if (!underXvfb || attempt == 2 || !DisplayFailed(result.Output)) return result;
        }
    }

    /// <summary>Whether the run never reached its virtual display.</summary>
    public static bool DisplayFailed(string output) => output.Contains("Failed to open display", StringComparison.Ordinal);

    /// <summary>Why the game can't be run as another user here (needs root and setpriv), or null.</summary>
    public static string? CannotDropRights =>
        Environment.UserName != "root" ? "not running as root, so the game can't be started as another user"
        : FindOnPath("setpriv") == null ? "setpriv is not installed (util-linux)" : null;

    /// <summary>Starts the game; <paramref name="asUser"/> runs it under that user and group id (root only, through setpriv).</summary>
    public static RunningApp Start(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env = null,
                                   string? workingDirectory = null, int? asUser = null)
    {
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var command = new List<string>();
        string? xvfbLog = null;
        if (asUser is { } uid) command.AddRange(new[] { FindOnPath("setpriv")!, $"--reuid={uid}", $"--regid={uid}", "--clear-groups" });
        // Searched from a random display number: everyone's xvfb-run starting at :99 at once collide.
        if (underXvfb) command.AddRange(new[] { FindOnPath("xvfb-run")!, "-n", Random.Shared.Next(100, 3000).ToString(), "-a", "-e", xvfbLog = Path.GetTempFileName(), "-s", "-screen 0 1280x720x24 -nolisten tcp" });
        command.Add("dotnet");
        psi.FileName = command[0];
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(AppDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        return new RunningApp(psi, xvfbLog);
    }

    /// <summary>A started game: its output so far, and its end.</summary>
    public sealed class RunningApp : IDisposable
    {
        private readonly StringBuilder output = new();
        private readonly Process process;
        private readonly string? xvfbLog;

        internal RunningApp(ProcessStartInfo psi, string? xvfbLog)
        {
            this.xvfbLog = xvfbLog;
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
            // What the virtual display said goes with the output, so a display that failed to start shows why.
            if (xvfbLog != null && File.Exists(xvfbLog))
            {
                var said = File.ReadAllText(xvfbLog).Trim();
                if (said.Length > 0) lock (output) output.AppendLine("xvfb-run: " + said);
            }
            return new Result(done ? process.ExitCode : -1, Output, !done);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
            if (xvfbLog != null) File.Delete(xvfbLog);
        }
    }
}
