using System.Globalization;

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// Copies of damaged settings files, beside them as "name.corrupt-&lt;UTC time&gt;": never one over
/// another, and only the newest <see cref="Keep"/> are kept.
/// </summary>
internal static class KeptAside
{
    public const int Keep = 5;
    private const string Infix = ".corrupt-";

    /// <summary>
    /// A free name for a copy of <paramref name="target"/> made at <paramref name="utc"/>; copies
    /// made within one clock tick get a rising number, so names keep sorting by age.
    /// </summary>
    public static string NameFor(string target, DateTime utc)
    {
        string name = target + Infix + utc.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        int highest = -1;
        try
        {
            var dir = Path.GetDirectoryName(name);
            if (!string.IsNullOrEmpty(dir) && Directory.Exists(dir))
                foreach (var taken in Directory.GetFileSystemEntries(dir, Path.GetFileName(name) + "*"))
                {
                    var rest = taken[name.Length..];
                    if (rest.Length == 0) highest = Math.Max(highest, 0);
                    else if (rest[0] == '-' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) highest = Math.Max(highest, n);
                }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return highest < 0 ? name : $"{name}-{highest + 1:000}";
    }

    /// <summary>Moves the file aside (whole-file damage); the path in use afterwards, or null when it could not move.</summary>
    public static string? Move(string target, DateTime utc, out string? error)
    {
        var aside = NameFor(target, utc);
        if (!SafeFile.TryMove(target, aside, out error)) return null;
        Prune(target);
        return aside;
    }

    /// <summary>Writes a copy of the original bytes aside (the file itself stays and is rewritten without the bad values).</summary>
    public static string? Copy(string target, byte[] original, DateTime utc, out string? error)
    {
        var aside = NameFor(target, utc);
        if (!SafeFile.TryWrite(aside, original, out error)) return null;
        Prune(target);
        return aside;
    }

    /// <summary>Removes the oldest copies beyond <see cref="Keep"/>; names sort by time.</summary>
    internal static void Prune(string target)
    {
        var dir = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(dir)) return;
        string prefix = Path.GetFileName(target) + Infix;
        string[] copies;
        try
        {
            copies = Directory.GetFiles(dir, prefix + "*")
                .Where(p => !p.EndsWith(".tmp", StringComparison.Ordinal))
                .OrderBy(p => p, StringComparer.Ordinal).ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var old in copies.Take(Math.Max(0, copies.Length - Keep))) SafeFile.Delete(old);
    }
}
