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
    /// <summary>$XDG_PICTURES_DIR when set to an absolute path, else ~/Pictures; null when there is no home either.</summary>
    public static string? Default(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrWhiteSpace(home) ? null : Path.Combine(home, "Pictures");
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
