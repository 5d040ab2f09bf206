// Storage may open files (see SafeFile).
#pragma warning disable RS0030

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// An advisory lock between processes, held on a lock file beside the file it guards. The runtime
/// takes an exclusive flock for a stream opened without sharing, so other processes (and other
/// streams of this one) wait here; the lock ends with the stream, or with the process.
/// </summary>
public sealed class FileLock : IDisposable
{
    private const int Attempts = 600;
    private const int PauseMilliseconds = 5;
    private readonly FileStream stream;

    private FileLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Waits up to about three seconds for the lock on "<paramref name="target"/>.lock"; null with
    /// <paramref name="error"/> when it can't be had (the caller decides whether to go on without).
    /// </summary>
    public static FileLock? Acquire(string target, out string? error)
    {
        error = null;
        string path = target + ".lock";
        if (SafeFile.Refusal(path) is { } why)
        {
            error = why;
            return null;
        }
        using var pause = new ManualResetEventSlim();
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                return new FileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (UnauthorizedAccessException ex)
            {
                error = $"lock {path} can't be taken: {ex.Message}";
                return null;
            }
            catch (IOException ex) when (attempt < Attempts)
            {
                // Held by another save: wait a little. A folder that can't hold the file fails the same way every time.
                if (ex is DirectoryNotFoundException or PathTooLongException) { error = ex.Message; return null; }
                pause.Wait(PauseMilliseconds);
            }
            catch (IOException ex)
            {
                error = $"lock {path} still held elsewhere ({ex.Message})";
                return null;
            }
        }
    }

    public void Dispose() => stream.Dispose();
}
