namespace BeautyDuel.Platform.Core;

/// <summary>
/// The debug log. Lines go to every sink of the current engine (file, stderr, test capture) while
/// <see cref="Enabled"/> is on. Without an engine, lines are dropped.
/// </summary>
public static class Log
{
    public static bool Enabled
    {
        get => Engine.Current?.Logger.Enabled ?? false;
        set { if (Engine.Current is { } e) e.Logger.Enabled = value; }
    }

    public static void Debug(string text) => Write(LogLevel.Debug, text);
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text) => Engine.Current?.Logger.Write(level, text);
}
