using System.Runtime.InteropServices;

namespace BeautyDuel.App;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the run the way closing the window does (the loop finishes its
/// frame, then the exit steps run: log line, state dump, exit screenshot) instead of killing it.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    public ExitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The signal that asked the run to end ("SIGTERM" …), or null.</summary>
    public string? Received => received;

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        received ??= context.Signal switch
        {
            PosixSignal.SIGTERM => "SIGTERM",
            PosixSignal.SIGINT => "SIGINT",
            PosixSignal.SIGHUP => "SIGHUP",
            _ => context.Signal.ToString(),
        };
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
