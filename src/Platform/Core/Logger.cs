/*
 * Passes a line to the sinks in the order they were added, on the caller's thread, unless logging
 * is off or its level is below the minimum.
 */
namespace BeautyDuel.Platform.Core;

/// <summary>Per-engine log with pluggable sinks and a minimum level.</summary>
public sealed class Logger
{
    private readonly List<Action<LogLevel, string>> sinks = new();

    public bool Enabled { get; set; } = true;

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void RemoveSink(Action<LogLevel, string> sink) => sinks.Remove(sink);

    public void Write(LogLevel level, string text)
    {
        // At the default Info, Debug is dropped.
        if (!Enabled || level < MinimumLevel) return;
        foreach (var sink in sinks) sink(level, text);
    }
}
