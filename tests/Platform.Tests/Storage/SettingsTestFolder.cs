/*
 * Gives the settings and file tests a private temp folder, a list of warnings and a store on a
 * fixed clock. xUnit builds a new instance for each test, so neither the folder nor the list is
 * shared, and Dispose removes the folder.
 */
namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>A temp folder per test, with helpers to look at what the store left in it.</summary>
public abstract class SettingsTestFolder : IDisposable
{
    protected readonly string dir = Directory.CreateTempSubdirectory("bd-settings-").FullName;
    protected readonly List<string> lines = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    protected string PathOf(string name) => Path.Combine(dir, name);

    protected static readonly DateTime Moment = new(2026, 12, 24, 14, 0, 0, DateTimeKind.Utc);

    protected BeautyDuel.Platform.Storage.SettingsStore Open(string path) => new(path, lines.Add, () => Moment);

    protected string[] Aside(string name = "s.json") =>
        Directory.GetFiles(dir, name + ".corrupt-*").OrderBy(p => p, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The search covers subfolders, since a save through a link may leave its temporary file
    /// beside the target.
    /// </summary>
    protected string[] Temporaries() => Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories);
}
