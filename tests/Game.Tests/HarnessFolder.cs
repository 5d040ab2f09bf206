using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests;

/// <summary>A harness's own temporary folder, with its settings file seeded before the game reads it.</summary>
internal static class HarnessFolder
{
    public static string Create(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder's settings path; with a value, that key is already saved there.</summary>
    public static string SeedSettings(string folder, string key, string? value)
    {
        var path = Path.Combine(folder, "settings.json");
        if (value != null)
        {
            var seed = new SettingsStore(path);
            seed.SetString(key, value);
            seed.Save();
        }
        return path;
    }

    public static void Delete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
