using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>Loads a replay script and plays it through the main loop; a failed step ends the run with exit code 3.</summary>
public sealed class ReplaySession
{
    private readonly string file;
    private readonly ReplayRunner runner;

    private ReplaySession(string file, ReplayRunner runner)
    {
        this.file = file;
        this.runner = runner;
    }

    /// <summary>Reads and parses the script; null with <paramref name="error"/> set when it can't.</summary>
    public static List<ReplayStep>? Load(string file, out string? error)
    {
        error = null;
        try
        {
            return ReplayScript.Parse(File.ReadAllText(file));
        }
        catch (ReplayParseException ex)
        {
            error = $"replay {file}: {ex.Message}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"replay {file}: can't read it ({ex.Message})";
        }
        return null;
    }

    /// <param name="holdWhile">While true the next step waits (a full-screen ad covers the game).</param>
    public static ReplaySession Attach(string file, List<ReplayStep> steps, Engine engine, MainLoop loop, ScreenshotTaker? shots, Func<bool>? holdWhile = null)
    {
        var runner = new ReplayRunner(engine, steps, NodeLocator.ScreenCenter, shots == null ? null : shots.Request) { HoldWhile = holdWhile };
        var session = new ReplaySession(file, runner);
        loop.BeforeTick(_ => runner.BeforeTick());
        loop.AfterFrame(_ => !runner.Finished);
        return session;
    }

    /// <summary>"replay FILE line N: …" when the run ended before the script did, else null.</summary>
    public string? UnfinishedLine => runner.Finished || runner.Failure != null ? null
        : $"replay {file} line {runner.Current?.Line.ToString() ?? "?"}: --quit-after ended the run before the script did";

    /// <summary>"replay FILE line N: why" when a step failed, else null.</summary>
    public string? FailureLine => runner.Failure == null ? null : $"replay {file} {runner.Failure}";
}
