/*
 * Tests the promises HttpFetcher makes to its callers whatever the transport does: one reply per
 * request, delivered on a later frame, and request limits kept in range. The nested Transport
 * sends nothing; it stores each request with its completion callback, so a test can finish the
 * request by hand, or it throws at once. Replies are seen only after the runner steps.
 */
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Platform.Tests.Host;

public class HttpFetcherTests
{
    private sealed class Transport : IHttpTransport
    {
        public readonly List<(HttpGetRequest Request, Action<HttpGetResult> Done)> Sent = new();
        public bool Throw;

        public void Get(HttpGetRequest request, Action<HttpGetResult> done)
        {
            // Throws before recording, so the fetcher gets no callback and must build the failure
            // from the exception itself.
            if (Throw) throw new InvalidOperationException("socket trouble");
            Sent.Add((request, done));
        }
    }

    private static readonly Uri Address = new("https://switch.test/x");

    [Fact]
    public void A_reply_comes_once_on_a_later_frame_even_when_the_transport_reports_twice()
    {
        using var run = new HeadlessRunner();
        var transport = new Transport();
        var fetcher = run.Engine.Service<HttpFetcher>();
        fetcher.Transport = transport;
        var got = new List<string?>();
        fetcher.Get(Address, TimeSpan.FromSeconds(2), 100, r => got.Add(r.Body));
        // Single also shows that Get hands the request over at once, without waiting for a frame.
        var done = transport.Sent.Single().Done;
        done(HttpGetResult.Success(200, "{}"));
        // The second report must be dropped: it may neither replace the first body nor lower
        // InFlight again.
        done(HttpGetResult.Success(200, "late"));
        Assert.Empty(got);
        run.Step(3);
        Assert.Equal(new[] { "{}" }, got);
        Assert.Equal(0, fetcher.InFlight);
    }

    [Theory]
    [InlineData(false, "no network")]
    [InlineData(true, "socket trouble")]
    public void Without_a_transport_or_when_it_throws_the_reply_is_a_failure(bool withThrowingTransport, string error)
    {
        using var run = new HeadlessRunner();
        var fetcher = run.Engine.Service<HttpFetcher>();
        if (withThrowingTransport) fetcher.Transport = new Transport { Throw = true };
        HttpGetResult? got = null;
        fetcher.Get(Address, TimeSpan.FromSeconds(2), 100, r => got = r);
        // Even a failure known at once waits for the next frame, so callers never see their
        // callback run inside Get.
        Assert.Null(got);
        run.Step();
        Assert.Equal((false, error), (got!.Ok, got.Error));
    }

    /// <summary>
    /// Zero, negative and oversized values all end at 30 seconds and MaxBodyCap, while 2 seconds
    /// and 500 bytes pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, HttpFetcher.MaxBodyCap)]
    [InlineData(-5, -1, 30, HttpFetcher.MaxBodyCap)]
    [InlineData(3600, 1 << 30, 30, HttpFetcher.MaxBodyCap)]
    [InlineData(2, 500, 2, 500)]
    public void Time_limits_and_body_caps_are_kept_in_range(int seconds, int cap, int expectSeconds, int expectCap)
    {
        using var run = new HeadlessRunner();
        var transport = new Transport();
        var fetcher = run.Engine.Service<HttpFetcher>();
        fetcher.Transport = transport;
        fetcher.Get(Address, TimeSpan.FromSeconds(seconds), cap, _ => { });
        var sent = transport.Sent.Single().Request;
        Assert.Equal((TimeSpan.FromSeconds(expectSeconds), expectCap), (sent.Timeout, sent.MaxBodyBytes));
    }
}
