using BeautyDuel.Platform.Core;

namespace BeautyDuel.Benchmarks;

/// <summary>The soak's log: warnings and errors counted, the first few of each kept to print.</summary>
public sealed class SoakErrors
{
    private readonly List<string> first = new();

    public int Count { get; private set; }

    public int Warnings { get; private set; }

    public void Sink(LogLevel level, string text)
    {
        if (level < LogLevel.Warning) return;
        if (level >= LogLevel.Error) Count++;
        else Warnings++;
        if (first.Count < 8) first.Add($"{level}: {text.Split('\n')[0]}");
    }

    public void Print()
    {
        Console.WriteLine($"error lines: {Count}, warning lines: {Warnings}");
        foreach (var line in first) Console.WriteLine("  " + line);
    }
}
