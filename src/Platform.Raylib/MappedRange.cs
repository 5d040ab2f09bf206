/*
 * Turns smaps text into one value per mapping, in input order. ReadOwn streams the process's own
 * lines into Parse, which holds one mapping open while its size lines fill it in and adds it to
 * the list only when the next header or the end of input closes it.
 */
using System.Globalization;

namespace BeautyDuel.Platform.Raylib;

/// <summary>One mapping of the process's address space as /proc/self/smaps tells it.</summary>
internal readonly record struct MappedRange(ulong Start, ulong End, string Permissions, string Path, long ResidentKb, long PrivateDirtyKb)
{
    /// <summary>The process's own mappings, now.</summary>
    public static List<MappedRange> ReadOwn() => Parse(File.ReadLines("/proc/self/smaps"));

    /// <summary>Mappings of smaps text: a header line per mapping, then its "Key: N kB" lines.</summary>
    public static List<MappedRange> Parse(IEnumerable<string> lines)
    {
        var ranges = new List<MappedRange>();
        MappedRange? current = null;
        foreach (var line in lines)
        {
            int colon = line.IndexOf(':');
            // In a header such as "7f00-7f10 r-xp 0 08:01 5 /lib/x" the first colon follows
            // spaces, so it isn't taken for a field.
            bool field = colon > 0 && colon < line.Length - 1 && line[colon + 1] == ' ' && !line[..colon].Contains(' ');
            if (!field)
            {
                // At most six parts, so a path containing spaces stays whole.
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                int dash = parts.Length >= 5 ? parts[0].IndexOf('-') : -1;
                // An unrecognised line leaves the open mapping as it is.
                if (dash <= 0) continue;
                if (current is { } done) ranges.Add(done);
                current = new MappedRange(
                    ulong.Parse(parts[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(parts[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    parts[1], parts.Length > 5 ? parts[5].Trim() : "", 0, 0);
                continue;
            }
            if (current is not { } range) continue;
            string key = line[..colon];
            if (key != "Rss" && key != "Private_Dirty") continue;
            var value = line[(colon + 1)..].Trim();
            if (value.EndsWith(" kB", StringComparison.Ordinal)) value = value[..^3];
            long kb = long.Parse(value, CultureInfo.InvariantCulture);
            // The range is a copy, so the changed value must be stored back.
            current = key == "Rss" ? range with { ResidentKb = kb } : range with { PrivateDirtyKb = kb };
        }
        // No header follows the last mapping to close it.
        if (current is { } last) ranges.Add(last);
        return ranges;
    }
}
