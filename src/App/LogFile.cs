using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.App;

/// <summary>
/// The log sink of the executable: a file (flushed per line) and, for errors or with --verbose,
/// stderr. A log that can't be opened or stops taking lines (a full disk) falls back to stderr with
/// one line saying so; the game never stops for its log.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly bool echoAll;
    private readonly TextWriter stderr;
    private readonly string where;
    private StreamWriter? writer;
    private Func<double>? clock;

    /// <param name="path">the log file; null logs to stderr only</param>
    public LogFile(string? path, bool echoAll, TextWriter? stderr = null)
    {
        this.echoAll = echoAll;
        this.stderr = stderr ?? Console.Error;
        where = path ?? "(none)";
        if (path == null) return;
        var stream = SafeFile.TryCreate(path, out var error);
        if (stream == null) this.stderr.WriteLine($"Log file not used ({error}); logging to stderr");
        else writer = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>A log on a stream already open (tests give one that fails).</summary>
    public LogFile(Stream stream, string name, bool echoAll, TextWriter stderr)
    {
        this.echoAll = echoAll;
        this.stderr = stderr;
        where = name;
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>False once the file is given up (or was never there): lines go to stderr.</summary>
    public bool ToFile => writer != null;

    public void AttachClock(Func<double> seconds) => clock = seconds;

    public void Write(LogLevel level, string text)
    {
        string line = $"[{clock?.Invoke() ?? 0:0.000}] {level.ToString().ToUpperInvariant()} {text}";
        if (writer != null)
        {
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUp(ex.Message);
            }
        }
        if (echoAll || level >= LogLevel.Error || writer == null) stderr.WriteLine(line);
    }

    private void GiveUp(string why)
    {
        var failed = writer;
        writer = null;
        stderr.WriteLine($"Log file {where} can't be written ({why}); logging to stderr");
        try { failed?.Dispose(); } catch (IOException) { } catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        try { writer?.Dispose(); } catch (IOException) { } catch (ObjectDisposedException) { }
        writer = null;
    }
}
