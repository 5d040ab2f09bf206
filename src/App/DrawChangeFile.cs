using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.App;

/// <summary>
/// BEAUTYDUEL_DAMAGE_LOG=FILE: per scene, which draw commands differ from frame to frame, how
/// often and how far they move, written as tables at exit. Off unless the variable is set.
/// </summary>
public sealed class DrawChangeFile
{
    private readonly string path;
    private readonly DrawChanges changes = new();

    private DrawChangeFile(string path) => this.path = path;

    public static DrawChangeFile? FromEnvironment() =>
        Environment.GetEnvironmentVariable("BEAUTYDUEL_DAMAGE_LOG") is { Length: > 0 } file ? new DrawChangeFile(file) : null;

    /// <summary>After each frame is drawn.</summary>
    public void AfterFrame(Engine engine) =>
        changes.Observe(engine.Service<RenderSystem>().DrawList, engine.Scenes.ActiveSceneName ?? "(none)");

    /// <summary>Writes the tables; a file that can't be written is logged and the run goes on to its end.</summary>
    public void Write()
    {
        try
        {
            File.WriteAllText(path, changes.Report());
            Log.Info($"draw changes written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"can't write the draw changes to {path}: {e.Message}");
        }
    }
}
