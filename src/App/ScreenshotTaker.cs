using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>
/// Writes NNN-scene.png after the frame in which a scene announced its arrival, NNN-exit.png at
/// exit, and named shots on request, into one folder.
/// </summary>
public sealed class ScreenshotTaker
{
    private readonly string folder;
    private readonly Queue<string> pending = new();
    private int counter;

    public ScreenshotTaker(Engine engine, string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        engine.Scenes.SceneArrived += name => pending.Enqueue($"{++counter:000}-{Sanitize(name)}.png");
    }

    public string Folder => folder;

    /// <summary>Queues a shot named NAME.png for the end of this frame.</summary>
    public void Request(string name) => pending.Enqueue(Sanitize(name) + ".png");

    internal void AfterFrame(Engine engine, IBackend backend)
    {
        while (pending.Count > 0) Save(engine, backend, pending.Dequeue());
    }

    internal void TakeExit(Engine engine, IBackend backend)
    {
        AfterFrame(engine, backend);
        Save(engine, backend, $"{++counter:000}-exit.png");
    }

    private void Save(Engine engine, IBackend backend, string file)
    {
        var path = Path.Combine(folder, file);
        if (backend.SaveScreenshot(engine, path)) Log.Info($"Screenshot {path}");
        else Log.Info($"Screenshot {file} not written (headless, or the frame could not be saved)");
    }

    /// <summary>Keeps a file name inside the folder whatever the scene or step calls it.</summary>
    private static string Sanitize(string name)
    {
        var chars = name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray();
        var s = new string(chars).Trim('_');
        return s.Length == 0 ? "shot" : s;
    }
}
