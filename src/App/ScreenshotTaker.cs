using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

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

    /// <summary>
    /// Makes sure pictures can go into <paramref name="folder"/> before the game starts (created
    /// when missing); the one line to print, naming the option, when they can't.
    /// </summary>
    public static string? CheckFolder(string folder)
    {
        var kind = FileProbe.KindOf(folder);
        if (kind is not (FileKind.Missing or FileKind.Directory))
            return $"--screenshots {CommandLine.Quoted(folder)} is {FileProbe.Describe(kind)}, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            // A folder may exist and still refuse files: try one.
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--screenshots {CommandLine.Quoted(folder)} can't hold pictures ({ex.Message})";
        }
    }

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
