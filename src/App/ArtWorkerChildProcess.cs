using System.Diagnostics;
using System.Globalization;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.App;

/// <summary>
/// An art worker in a child process: this program again, in its hidden worker mode, with requests
/// on its stdin and replies on its stdout (its stderr is ours). It leaves when its stdin closes,
/// so it never outlives the game, and .NET reaps it once it has ended.
/// </summary>
internal sealed class ArtWorkerChildProcess : ArtWorkerLink
{
    private readonly Process process;

    private readonly FileStream requests;
    private readonly FileStream replies;

    private ArtWorkerChildProcess(Process process)
    {
        this.process = process;
        requests = Plain(process.StandardInput.BaseStream, FileAccess.Write);
        replies = Plain(process.StandardOutput.BaseStream, FileAccess.Read);
    }

    public override Stream Requests => requests;

    public override Stream Replies => replies;

    public int Id => process.Id;

    /// <summary>Starts a worker that leaves after <paramref name="idle"/> without a request; throws when it can't start.</summary>
    public static ArtWorkerChildProcess Start(TimeSpan idle)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        return Start(host, Arguments(host, System.Reflection.Assembly.GetEntryAssembly()?.Location, idle));
    }

    /// <summary>Starts <paramref name="program"/> with <paramref name="args"/> as a worker; throws when it can't start.</summary>
    public static ArtWorkerChildProcess Start(string program, IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        try
        {
            return new ArtWorkerChildProcess(process);
        }
        catch (InvalidOperationException)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
            throw;
        }
    }

    /// <summary>The arguments that start this program in the worker mode: through the dotnet host, its assembly goes first.</summary>
    internal static IReadOnlyList<string> Arguments(string host, string? entryAssembly, TimeSpan idle)
    {
        var idleSeconds = idle.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
        bool viaDotnet = Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        if (!viaDotnet) return new[] { ArtWorkerMode.Flag, idleSeconds };
        if (string.IsNullOrEmpty(entryAssembly)) throw new InvalidOperationException("run through dotnet, but the game's assembly is unknown");
        return new[] { entryAssembly, ArtWorkerMode.Flag, idleSeconds };
    }

    // The pipe's own stream reads and writes through a socket engine (its assemblies, telemetry and
    // threads: megabytes held for the run); plain blocking calls on the same descriptor need none of it.
    // The process's stream keeps owning the descriptor.
    private static FileStream Plain(Stream pipe, FileAccess access) =>
        pipe is System.IO.Pipes.PipeStream { SafePipeHandle: var handle }
            ? new FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(handle.DangerousGetHandle(), ownsHandle: false), access, bufferSize: 0)
            : throw new InvalidOperationException($"the worker's {access.ToString().ToLowerInvariant()} side is not a pipe");

    public override int? WaitForExit(TimeSpan wait) => process.WaitForExit(wait) ? process.ExitCode : null;

    public override void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.WaitForExit();
    }

    protected override void CloseRequests()
    {
        requests.Dispose();
        Close(process.StandardInput);
    }

    protected override void Release()
    {
        replies.Dispose();
        process.Dispose();
    }
}
