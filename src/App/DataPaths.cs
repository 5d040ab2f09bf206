using BeautyDuel.Platform.Storage;

namespace BeautyDuel.App;

/// <summary>Where settings and logs live by default: $XDG_DATA_HOME/beautyduel (or ~/.local/share/beautyduel), the log beside the settings.</summary>
public static class DataPaths
{
    public const string LogName = "beautyduel.log";

    /// <summary>The game's data folder; null when the user has no usable home (then nothing is kept on disk).</summary>
    public static string? DataFolder => XdgFolders.DataHome is { } root ? Path.Combine(root, "beautyduel") : null;

    public static string? DefaultSettings => DataFolder is { } dir ? Path.Combine(dir, "settings.json") : null;

    /// <summary>"beautyduel.log" beside the settings file; null when there is no settings file.</summary>
    public static string? LogBeside(string? settings) =>
        settings == null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settings)) ?? ".", LogName);
}
