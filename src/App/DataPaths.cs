namespace BeautyDuel.App;

/// <summary>Where settings and logs live by default: $XDG_DATA_HOME/beautyduel (or ~/.local/share/beautyduel).</summary>
public static class DataPaths
{
    public static string DataFolder
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, "beautyduel");
        }
    }

    public static string DefaultSettings => Path.Combine(DataFolder, "settings.json");

    public static string DefaultLog => Path.Combine(DataFolder, "beautyduel.log");
}
