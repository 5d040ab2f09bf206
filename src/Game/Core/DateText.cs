using System.Globalization;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Dates kept in the settings store: one invariant form with whole seconds, so a change of the
/// device's language never makes a stored date unreadable. Texts written by an older build in the
/// device's own culture still read back.
/// </summary>
public static class DateText
{
    /// <summary>The stored form, e.g. 2026-06-01T10:00:00 (local time, no zone).</summary>
    public const string Format = "yyyy-MM-dd'T'HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date; false (and <see cref="DateTime.MinValue"/>) when the text is no date.</summary>
    public static bool TryRead(string? text, out DateTime moment)
    {
        moment = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return true;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)) return Whole(ref moment);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return Whole(ref moment);
        moment = DateTime.MinValue;
        return false;
    }

    /// <summary>Now, cut to whole seconds, as the stored form keeps it.</summary>
    public static DateTime WholeSeconds(DateTime moment) => new(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, moment.Kind);

    private static bool Whole(ref DateTime moment)
    {
        moment = WholeSeconds(moment);
        return true;
    }
}
