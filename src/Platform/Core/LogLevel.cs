/*
 * Lists severities in rising order, which Logger relies on when comparing levels.
 */
namespace BeautyDuel.Platform.Core;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
