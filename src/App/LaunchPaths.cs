using BeautyDuel.Platform.Storage;

namespace BeautyDuel.App;

/// <summary>
/// The files of one run, settled before anything is opened: the settings (default in the data
/// folder), the log (default beside the settings), the state dump and the replay script. Two of
/// them naming one file (links followed) would let one overwrite the other, so that is refused.
/// </summary>
public sealed record LaunchPaths(string? Settings, string? Log, string? DumpState, string? Replay)
{
    public static LaunchPaths From(LaunchOptions options)
    {
        var settings = options.SettingsPath ?? DataPaths.DefaultSettings;
        return new LaunchPaths(settings, options.LogPath ?? DataPaths.LogBeside(settings), options.DumpStateFile, options.ReplayFile);
    }

    /// <summary>The one line to print when two options name the same file, else null.</summary>
    public string? Collision()
    {
        var named = new (string Option, string? Path)[]
        {
            ("--settings", Settings), ("--log", Log), ("--dump-state", DumpState), ("--replay", Replay),
        };
        for (int i = 0; i < named.Length; i++)
            for (int j = i + 1; j < named.Length; j++)
                if (named[i].Path is { } a && named[j].Path is { } b && SafeFile.SameFile(a, b))
                    return $"{named[i].Option} and {named[j].Option} name the same file ({CommandLine.Quoted(a)}); give each its own — {CommandLine.Usage}";
        return null;
    }
}
