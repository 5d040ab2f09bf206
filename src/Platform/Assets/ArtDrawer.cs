using System.Globalization;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// Draws pictures into the art cache in a worker process, so the game itself never loads the SVG
/// drawing and its one-off memory. The worker is started on the first request and leaves by
/// itself when idle; the next request starts another. A worker that can't start, ends before
/// replying, replies garbage or takes longer than the reply time is logged once and the drawer
/// stops: the caller draws in its own process from then on, so nothing is lost.
/// </summary>
public sealed class ArtDrawer : IDisposable
{
    private readonly Func<ArtWorkerLink> start;
    private readonly TimeSpan replyTime;
    private ArtWorkerLink? link;
    private int servedByLink;
    private long linkPeakKb;

    /// <param name="start">Starts a worker (it may throw when it can't).</param>
    /// <param name="replyTime">How long one picture may take, a worker's start included.</param>
    public ArtDrawer(Func<ArtWorkerLink> start, TimeSpan replyTime)
    {
        this.start = start;
        this.replyTime = replyTime;
    }

    /// <summary>False once a worker has failed: pictures are then drawn by the caller.</summary>
    public bool Usable { get; private set; } = true;

    /// <summary>Workers started so far.</summary>
    public int Starts { get; private set; }

    /// <summary>Replies received so far.</summary>
    public int Replies { get; private set; }

    /// <summary>The highest peak resident memory any worker reported, in KB.</summary>
    public long PeakResidentKb { get; private set; }

    /// <summary>
    /// Has a worker draw the request's picture into its cache file; null when no worker could (logged
    /// once, and <see cref="Usable"/> is then off). Runs on the caller's thread and waits for the reply.
    /// </summary>
    public ArtWorkerReply? Draw(ArtWorkerRequest request)
    {
        for (int attempt = 0; Usable; attempt++)
        {
            if (link == null && !Start()) return null;
            var (reply, failure) = Exchange(link!, request);
            if (reply is { } r && r.Status == ArtWorkerStatus.Drawn && request.Width > 0 && (r.Width, r.Height) != (request.Width, request.Height))
                (reply, failure) = (null, $"replied garbage (drew {r.Width}x{r.Height} for {request.Width}x{request.Height})");
            if (reply is { } answered)
            {
                Replies++;
                servedByLink++;
                linkPeakKb = Math.Max(linkPeakKb, answered.PeakResidentKb);
                PeakResidentKb = Math.Max(PeakResidentKb, linkPeakKb);
                return answered;
            }
            int? exit = failure == null ? link!.WaitForExit(TimeSpan.FromMilliseconds(500)) : null;
            // One that served and then left quietly had been idle: the request crossed its leaving.
            bool leftIdle = exit == ArtWorkerServer.QuietExit && servedByLink > 0 && failure == null;
            Retire();
            if (leftIdle && attempt == 0) continue;
            GiveUp(failure ?? $"ended (exit code {(exit?.ToString(CultureInfo.InvariantCulture) ?? "none")}) before replying");
        }
        return null;
    }

    /// <summary>Closes the worker's input, so it leaves.</summary>
    public void Dispose() => Retire();

    private bool Start()
    {
        try
        {
            link = start();
        }
        catch (Exception ex)
        {
            GiveUp($"could not start ({ex.GetType().Name}: {ex.Message})");
            return false;
        }
        Starts++;
        servedByLink = 0;
        linkPeakKb = 0;
        return true;
    }

    // A reply, or the reason there is none (null: the worker's output ended, to be told by its exit).
    // Plain blocking reads and writes: a timer ends a worker that takes too long, which ends them too.
    private (ArtWorkerReply? Reply, string? Failure) Exchange(ArtWorkerLink worker, ArtWorkerRequest request)
    {
        int late = 0;
        var watchdog = new Timer(_ =>
        {
            Volatile.Write(ref late, 1);
            worker.Kill();
        }, null, replyTime, Timeout.InfiniteTimeSpan);
        (ArtWorkerReply? Reply, string? Failure) outcome;
        try
        {
            ArtWorkerProtocol.WriteRequest(worker.Requests, request);
            outcome = (ArtWorkerProtocol.ReadReply(worker.Replies), null);
        }
        catch (InvalidDataException garbage)
        {
            outcome = (null, $"replied garbage ({garbage.Message})");
        }
        catch (Exception ex) when (ex is EndOfStreamException or IOException or ObjectDisposedException)
        {
            outcome = (null, null);
        }
        using (var stopped = new ManualResetEvent(false))
        {
            // Waits for a callback already running, so a worker is never ended behind a later request.
            if (watchdog.Dispose(stopped)) stopped.WaitOne();
        }
        if (Volatile.Read(ref late) == 1)
            outcome = (null, $"gave no reply in {replyTime.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s");
        return outcome;
    }

    private void GiveUp(string why)
    {
        Usable = false;
        Log.Warning($"Art worker {why}; drawing art in this process");
    }

    private void Retire()
    {
        if (link == null) return;
        link.Dispose();
        link = null;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Art worker ended after {servedByLink} pictures (peak resident {linkPeakKb / 1024.0:0.0} MB)"));
    }
}
