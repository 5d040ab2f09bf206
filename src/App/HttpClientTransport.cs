using System.Net;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.App;

/// <summary>
/// The desktop's HTTP GET: no proxy, a whole-request time limit, a body cap, and the answer handed
/// back without ever blocking the main thread (the seam brings it to the next frame). The client is
/// made on the first request: most runs send none, and the HTTP stack is a few megabytes once loaded.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    private HttpClient? client;

    public void Get(HttpGetRequest request, Action<HttpGetResult> done) => _ = Fetch(client ??= NewClient(), request, done);

    private static HttpClient NewClient() => new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static async Task Fetch(HttpClient client, HttpGetRequest request, Action<HttpGetResult> done)
    {
        using var cancel = new CancellationTokenSource(request.Timeout);
        HttpGetResult result;
        try
        {
            using var response = await client.GetAsync(request.Address, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
                result = HttpGetResult.Failed($"status {(int)response.StatusCode}", (int)response.StatusCode);
            else if (response.Content.Headers.ContentLength > request.MaxBodyBytes)
                result = HttpGetResult.Failed("reply too large", 200);
            else
                result = await ReadCapped(response, request.MaxBodyBytes, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            result = HttpGetResult.Failed($"no reply within {request.Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException)
        {
            result = HttpGetResult.Failed(ex.Message);
        }
        done(result);
    }

    private static async Task<HttpGetResult> ReadCapped(HttpResponseMessage response, int cap, CancellationToken cancel)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[Math.Min(cap + 1, 64 * 1024)];
        using var body = new MemoryStream();
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            body.Write(buffer, 0, read);
            if (body.Length > cap) return HttpGetResult.Failed("reply too large", 200);
        }
        return HttpGetResult.Success(200, System.Text.Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length));
    }

    public void Dispose() => client?.Dispose();
}
