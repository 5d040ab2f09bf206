namespace BeautyDuel.Platform.Assets;

/// <summary>
/// A running art worker as the game sees it: the stream its requests go to, the one its replies
/// come from, and ways to wait for it or end it. The app gives one for a child process; tests give
/// one over in-process pipes.
/// </summary>
public abstract class ArtWorkerLink : IDisposable
{
    private bool disposed;

    /// <summary>The worker's input.</summary>
    public abstract Stream Requests { get; }

    /// <summary>The worker's output.</summary>
    public abstract Stream Replies { get; }

    /// <summary>The worker's exit code once it has ended, waiting at most <paramref name="wait"/>; null while it runs.</summary>
    public abstract int? WaitForExit(TimeSpan wait);

    /// <summary>Ends the worker now (a hung one too) and waits until it is gone.</summary>
    public abstract void Kill();

    /// <summary>Closes the worker's input so it leaves by itself; one still there after a second is ended.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        CloseRequests();
        if (WaitForExit(TimeSpan.FromSeconds(1)) == null) Kill();
        Close(Replies);
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes the worker's input (by default the <see cref="Requests"/> stream).</summary>
    protected virtual void CloseRequests() => Close(Requests);

    /// <summary>Frees what the link holds besides its streams, after the worker has ended.</summary>
    protected virtual void Release()
    {
    }

    protected static void Close(IDisposable stream)
    {
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // A worker that is already gone leaves a broken pipe behind: nothing to flush.
        }
    }
}
