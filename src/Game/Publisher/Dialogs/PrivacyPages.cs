using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The privacy-policy and user-agreement pages on the page server. The server's address is the
/// settings key <see cref="SettingsKeys.PrivacyServer"/> (default <see cref="DefaultServer"/>);
/// only an absolute http or https address without query or fragment is used, and the page opens
/// in the system browser after the parental gate.
/// </summary>
public static class PrivacyPages
{
    public const string DefaultServer = "https://privacy.beautyduel.example";
    public const string PrivacyPath = "/privacy/privacy_kovrat.html";
    public const string AgreementPath = "/privacy/user_agreement_kovrat.html";

    public static string Server => Prefs.HasKey(SettingsKeys.PrivacyServer) ? Prefs.GetString(SettingsKeys.PrivacyServer) : DefaultServer;

    /// <summary>The page's address on <paramref name="server"/>; null when the server address is not a plain web address.</summary>
    public static string? Address(string server, string path)
    {
        if (!Uri.TryCreate((server ?? "").Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0 || uri.Host.Length == 0) return null;
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + path;
    }

    /// <summary>Asks a grown-up, then opens the page; a bad server address is logged and nothing opens.</summary>
    public static void Open(string what, string path)
    {
        var address = Address(Server, path);
        if (address == null)
        {
            Log.Warning($"Privacy page server '{Server}' is not an http(s) address; {what} not opened");
            return;
        }
        ParentalGate.Ask(what, () => Engine.Require().Service<SystemHost>().OpenURL(address));
    }
}
