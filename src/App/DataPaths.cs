using BeautyDuel.Platform.Storage;

namespace BeautyDuel.App;

/// <summary>
/// Where settings and logs live by default: $XDG_DATA_HOME/beautyduel (or ~/.local/share/beautyduel),
/// the log beside the settings; drawn art is cached under $XDG_CACHE_HOME/beautyduel (or ~/.cache/beautyduel).
/// </summary>
public static class DataPaths
{
    /// <summary>The game's folder name in the user's data and cache folders.</summary>
    public const string AppFolder = "beautyduel";

    public const string LogName = "beautyduel.log";

    /// <summary>The art cache; null (pictures kept in memory) when the user has no usable home.</summary>
    public static string? ArtCache => BeautyDuel.Platform.Assets.SvgArt.DefaultCacheFolder(AppFolder);

    /// <summary>The game's data folder; null when the user has no usable home (then nothing is kept on disk).</summary>
    public static string? DataFolder => XdgFolders.DataHome is { } root ? Path.Combine(root, AppFolder) : null;

    public static string? DefaultSettings => DataFolder is { } dir ? Path.Combine(dir, "settings.json") : null;

    /// <summary>"beautyduel.log" beside the settings file; null when there is no settings file.</summary>
    public static string? LogBeside(string? settings) =>
        settings == null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settings)) ?? ".", LogName);
}
