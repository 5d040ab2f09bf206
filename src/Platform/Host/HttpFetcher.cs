using System.Collections.Concurrent;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Host;

/// <summary>
/// The HTTP seam: a GET with a time limit and a body cap whose answer arrives on a later frame, on
/// the main thread, so the frame never waits for the network. Without a <see cref="Transport"/>
/// (headless runs, tests that give none) every GET fails with "no network". The per-engine
/// instance is <c>Engine.Service&lt;HttpFetcher&gt;()</c>.
/// </summary>
public sealed class HttpFetcher : IFrameSystem
{
    /// <summary>Longest time limit a caller may ask for.</summary>
    public static readonly TimeSpan MaxTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Largest body a caller may accept.</summary>
    public const int MaxBodyCap = 1 << 20;

    private readonly ConcurrentQueue<(Action<HttpGetResult> Reply, HttpGetResult Result)> finished = new();

    public FramePhase Phase => FramePhase.Input;

    public int Order => -900;

    public IHttpTransport? Transport { get; set; }

    /// <summary>GETs sent and not yet answered on the main thread.</summary>
    public int InFlight { get; private set; }

    /// <summary>
    /// Sends the GET; <paramref name="reply"/> runs exactly once on a later frame. A time limit or a
    /// cap outside (0, max] is brought into range.
    /// </summary>
    public void Get(Uri address, TimeSpan timeout, int maxBodyBytes, Action<HttpGetResult> reply)
    {
        if (timeout <= TimeSpan.Zero || timeout > MaxTimeout) timeout = MaxTimeout;
        if (maxBodyBytes <= 0 || maxBodyBytes > MaxBodyCap) maxBodyBytes = MaxBodyCap;
        InFlight++;
        if (Transport == null)
        {
            finished.Enqueue((reply, HttpGetResult.Failed("no network")));
            return;
        }
        int once = 0;
        try
        {
            Transport.Get(new HttpGetRequest(address, timeout, maxBodyBytes), result =>
            {
                if (Interlocked.Exchange(ref once, 1) == 0) finished.Enqueue((reply, result));
            });
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            if (Interlocked.Exchange(ref once, 1) == 0) finished.Enqueue((reply, HttpGetResult.Failed(ex.Message)));
        }
    }

    public void Run(Engine engine)
    {
        int n = finished.Count;
        for (int i = 0; i < n && finished.TryDequeue(out var item); i++)
        {
            InFlight--;
            try
            {
                item.Reply(item.Result);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException && engine.CatchComponentErrors)
            {
                Log.Error($"HTTP reply handler failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }
}
