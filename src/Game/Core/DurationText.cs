using System.Globalization;

namespace BeautyDuel.Game.Core;

/// <summary>How the countdowns write their remaining time.</summary>
public static class DurationText
{
    /// <summary>The day sign of a countdown of a day or more: 1天 02:03:04.</summary>
    public const string Day = "天";

    /// <summary>
    /// The constant duration form ([-][d.]hh:mm:ss[.fffffff]) cut to its first 8 characters, so
    /// hh:mm:ss below a day (a 2-day wait reads 2.00:00:).
    /// </summary>
    public static string Constant(TimeSpan span)
    {
        string text = span.ToString("c", CultureInfo.InvariantCulture);
        return text.Length > 8 ? text[..8] : text;
    }

    /// <summary>HH:mm:ss of whole seconds; a day or more is written with its days in front (1天 02:03:04).</summary>
    public static string Clock(int seconds)
    {
        if (seconds < 0) seconds = 0;
        int days = seconds / 86400;
        int rest = seconds % 86400;
        string clock = string.Create(CultureInfo.InvariantCulture, $"{rest / 3600:00}:{rest / 60 % 60:00}:{rest % 60:00}");
        return days > 0 ? string.Create(CultureInfo.InvariantCulture, $"{days}{Day} {clock}") : clock;
    }
}
