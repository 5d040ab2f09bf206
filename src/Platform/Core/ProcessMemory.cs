using System.Globalization;

namespace BeautyDuel.Platform.Core;

/// <summary>This process's memory figures from /proc/self/status, in KB; 0 where there is none (another system, an unreadable file).</summary>
public static class ProcessMemory
{
    /// <summary>Resident now (VmRSS).</summary>
    public static long ResidentKb() => StatusKb("VmRSS:");

    /// <summary>The most resident the process has been (VmHWM).</summary>
    public static long PeakResidentKb() => StatusKb("VmHWM:");

    private static long StatusKb(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return long.TryParse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb) ? kb : 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
