using System.Globalization;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// Where the player's pictures go: a folder that is created when missing, and file names that
/// never replace an earlier picture ("name-1.png", "name-2.png" … after "name.png").
/// </summary>
public static class PictureFolder
{
    /// <summary>
    /// $XDG_PICTURES_DIR when set to an absolute path; else the pictures folder the desktop's
    /// user-dirs.dirs names (only "$HOME/…" or absolute values, nothing run or expanded further);
    /// else ~/Pictures. Null when there is no home either.
    /// </summary>
    public static string? Default(Func<string, string?>? environment = null, Func<string, string?>? readText = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        readText ??= ReadIfThere;
        var xdg = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return null;
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
        return FromUserDirs(readText(Path.Combine(config, "user-dirs.dirs")), home) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The XDG_PICTURES_DIR line of a user-dirs.dirs text, or null when it has none usable.</summary>
    internal static string? FromUserDirs(string? text, string home)
    {
        if (text == null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            // "$HOME/" alone means the desktop has no pictures folder of its own.
            if (!Path.IsPathRooted(value) || value.Contains('$') || value.TrimEnd('/') == home.TrimEnd('/')) return null;
            return value;
        }
        return null;
    }

    private static string? ReadIfThere(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the picture as PNG under a name that is not taken yet. Returns the path written, or
    /// null with the reason (the folder can't be made or written).
    /// </summary>
    public static string? Save(Texture2D picture, string folder, string baseName, out string? error)
    {
        error = null;
        byte[] png = PngCodec.Encode(picture);
        try
        {
            Directory.CreateDirectory(folder);
            for (int n = 0; n < 10000; n++)
            {
                string name = n == 0 ? baseName + ".png" : baseName + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
                string path = Path.Combine(folder, name);
                if (FileWrite.AtomicNew(path, png)) return path;
            }
            error = "no free picture name in " + folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = ex.Message;
        }
        Log.Warning($"Picture can't be saved in {folder}: {error}");
        return null;
    }
}
