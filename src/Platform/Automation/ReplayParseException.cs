/*
 * Stops parsing at a bad script line, keeping number and reason.
 */
namespace BeautyDuel.Platform.Automation;

public sealed class ReplayParseException(int line, string why) : Exception($"line {line}: {why}")
{
    public int Line { get; } = line;
    public string Why { get; } = why;
}
