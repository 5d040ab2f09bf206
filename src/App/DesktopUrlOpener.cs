using System.Diagnostics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>
/// Opens web addresses in the desktop's browser. Only http and https go out, passed as one
/// argument (no shell), so an address can never become a command; store links have no desktop
/// handler and are only logged.
/// </summary>
public static class DesktopUrlOpener
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Info($"No desktop handler for {url}");
            return;
        }
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(psi);
    }
}
