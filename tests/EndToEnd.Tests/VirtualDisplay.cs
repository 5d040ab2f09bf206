using System.Diagnostics;
using System.Text;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// A private Xvfb for one run. Xvfb picks a free display number itself and writes it to its
/// standard output once it accepts clients (<c>-displayfd</c>), so parallel runs on one machine never
/// race for a number; the server is ended (by its own process id) when disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int ReadySeconds = 30;

    private readonly Process server;
    private readonly StringBuilder errors = new();

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for <c>DISPLAY</c>, such as ":5".</summary>
    public string Name { get; }

    /// <summary>A new server; <paramref name="extra"/> are more Xvfb options (e.g. "-extension", "GLX" to leave out OpenGL).</summary>
    public static VirtualDisplay Start(int width = 2600, int height = 2000, params string[] extra)
    {
        var psi = new ProcessStartInfo(AppRunner.FindOnPath("Xvfb") ?? "Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }.Concat(extra)) psi.ArgumentList.Add(a);
        var server = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        var errors = new StringBuilder();
        server.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(ReadySeconds)) || !int.TryParse(line.Result?.Trim(), out int number))
        {
            Stop(server);
            lock (errors) throw new InvalidOperationException($"Xvfb gave no display number within {ReadySeconds} s: {errors}");
        }
        return new VirtualDisplay(server, ":" + number);
    }

    public void Dispose() => Stop(server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}
