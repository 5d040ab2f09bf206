namespace BeautyDuel.App;

/// <summary>
/// Where settings and logs live by default: $XDG_DATA_HOME/beautyduel (or ~/.local/share/beautyduel);
/// drawn art is cached under $XDG_CACHE_HOME/beautyduel (or ~/.cache/beautyduel).
/// </summary>
public static class DataPaths
{
    /// <summary>The game's folder name in the user's data and cache folders.</summary>
    public const string AppFolder = "beautyduel";

    public static string ArtCache => BeautyDuel.Platform.Assets.SvgArt.DefaultCacheFolder(AppFolder);

    public static string DataFolder
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, AppFolder);
        }
    }

    public static string DefaultSettings => Path.Combine(DataFolder, "settings.json");

    public static string DefaultLog => Path.Combine(DataFolder, "beautyduel.log");
}
