using System.Net;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKTools
{
    /// <summary>How long a switch request may take before it counts as failed.</summary>
    public TimeSpan requestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The most reply bytes read; a larger reply counts as failed.</summary>
    public const int RequestBodyCap = 64 * 1024;

    /// <summary>Base address of the switch server (from the director's settings). Empty: no request.</summary>
    public string switchServer = "";

    private readonly Dictionary<string, HttpRes> replies = new();
    private readonly HashSet<string> asking = new();

    /// <summary>
    /// The reply already received for this open id; otherwise null, and the request is sent (one at a
    /// time per id) so that a later call finds its answer. The frame never waits for the network.
    /// </summary>
    public HttpRes? Request(string openId)
    {
        openId ??= "";
        if (replies.TryGetValue(openId, out var known)) return known;
        Request(openId, null);
        return null;
    }

    /// <summary>Sends the request; <paramref name="onReply"/> runs on a later frame, only for a readable reply.</summary>
    public void Request(string openId, Action<HttpRes>? onReply)
    {
        openId ??= "";
        var address = Address(switchServer, openId);
        if (address == null) return;
        if (onReply == null && !asking.Add(openId)) return;
        var fetcher = Node.Engine?.Service<HttpFetcher>();
        if (fetcher == null) return;
        fetcher.Get(address, requestTimeout, RequestBodyCap, result =>
        {
            if (onReply == null) asking.Remove(openId);
            var reply = result.Ok ? HttpReplyReader.Parse(result.Body) : null;
            if (reply == null)
            {
                Log.Warning($"zrk:::switch request failed: {result.Error ?? "reply is not JSON"}");
                return;
            }
            replies[openId] = reply;
            onReply?.Invoke(reply);
        });
    }

    /// <summary>
    /// The switch address for an open id: the base, then "index.php/getNewSwitch?id=" + the escaped
    /// id + "value=3" (no separator, as the server expects). Null, logged, for a base that is not
    /// https (http is allowed on the loopback address only).
    /// </summary>
    public static Uri? Address(string server, string openId)
    {
        if (string.IsNullOrWhiteSpace(server))
        {
            Log.Info("zrk:::no switch server set; request skipped");
            return null;
        }
        if (!Uri.TryCreate(server.TrimEnd('/') + "/", UriKind.Absolute, out var root)
            || !(root.Scheme == Uri.UriSchemeHttps || (root.Scheme == Uri.UriSchemeHttp && IsLoopback(root)))
            || !string.IsNullOrEmpty(root.Query) || !string.IsNullOrEmpty(root.Fragment))
        {
            Log.Warning("zrk:::switch server address refused (https only)");
            return null;
        }
        return new Uri(root, "index.php/getNewSwitch?id=" + Uri.EscapeDataString(openId ?? "") + "value=3");
    }

    private static bool IsLoopback(Uri uri) => IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip);
}
