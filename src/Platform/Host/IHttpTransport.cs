namespace BeautyDuel.Platform.Host;

/// <summary>
/// Sends a GET without blocking its caller and reports once how it ended. <paramref name="done"/>
/// may run on any thread; <see cref="HttpFetcher"/> carries it back to the main thread.
/// </summary>
public interface IHttpTransport
{
    void Get(HttpGetRequest request, Action<HttpGetResult> done);
}
