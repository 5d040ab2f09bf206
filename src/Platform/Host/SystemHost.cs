using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Host;

/// <summary>
/// What the game asks of the system around it: opening an address (a web page or a store page) and
/// the application's package identifier. The per-engine instance is <c>Engine.Service&lt;SystemHost&gt;()</c>.
/// Without a <see cref="UrlHandler"/> (headless, tests) an address is only logged and remembered.
/// </summary>
public sealed class SystemHost
{
    private readonly List<string> opened = new();

    /// <summary>The application's package identifier, as a store knows it; given by the app at start.</summary>
    public string identifier { get; set; } = "";

    /// <summary>The device's language as a two-letter code ("zh", "en"); given by the app at start.</summary>
    public string language { get; set; } = "zh";

    /// <summary>Set by a backend that can open addresses; called after the address is logged.</summary>
    public Action<string>? UrlHandler { get; set; }

    /// <summary>Every address asked for so far, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <summary>Asks the system to open the address; an empty one is logged and ignored.</summary>
    public void OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("Open URL: empty address ignored");
            return;
        }
        opened.Add(url);
        Log.Info("Open URL " + url);
        try
        {
            UrlHandler?.Invoke(url);
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Log.Warning($"Open URL {url} failed: {ex.Message}");
        }
    }
}
