using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>The log sink of the executable: a file (flushed per line) and, for errors or with --verbose, stderr.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? writer;
    private readonly bool echoAll;
    private Func<double>? clock;

    public LogFile(string path, bool echoAll)
    {
        this.echoAll = echoAll;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {path} can't be opened ({ex.Message}); logging to stderr");
        }
    }

    public void AttachClock(Func<double> seconds) => clock = seconds;

    public void Write(LogLevel level, string text)
    {
        string line = $"[{clock?.Invoke() ?? 0:0.000}] {level.ToString().ToUpperInvariant()} {text}";
        writer?.WriteLine(line);
        if (echoAll || level >= LogLevel.Error || writer == null) Console.Error.WriteLine(line);
    }

    public void Dispose() => writer?.Dispose();
}
