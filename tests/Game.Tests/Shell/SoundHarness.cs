using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

/// <summary>
/// A headless run with its own settings file and the class-wide sound switches at program start.
/// <see cref="Restart"/> starts a new run on the same file, as a relaunch of the game would.
/// </summary>
internal sealed class SoundHarness : IDisposable
{
    private readonly string folder;

    public SoundHarness()
    {
        folder = Path.Combine(Path.GetTempPath(), "bd-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        Runner = Launch();
    }

    public HeadlessRunner Runner { get; private set; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    /// <summary>What the default audio device was asked to do, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => Engine.Service<RecordingAudioDevice>().Events;

    public IEnumerable<string> Played => Events.Where(e => e.Action == "play").Select(e => e.Clip);

    public IEnumerable<string> Stopped => Events.Where(e => e.Action == "stop").Select(e => e.Clip);

    public void ClearAudioLog() => Engine.Service<RecordingAudioDevice>().ClearLog();

    /// <summary>A sound manager as the intro scene makes it, run through its first frame.</summary>
    public SoundManager StartManager()
    {
        var manager = SoundManagerBuilder.Create();
        Runner.Step();
        return manager;
    }

    /// <summary>A menu canvas with the sound switch on it, run through its first frame.</summary>
    public SoundSettings StartSwitch()
    {
        SoundSettings settings;
        using (Engine.Lifecycle.Defer())
        {
            var canvas = new Node("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<Canvas>();
            settings = SoundSettingsBuilder.Create(canvas);
        }
        Runner.Step();
        return settings;
    }

    /// <summary>Presses and releases at the switch's centre through the event system, as a finger would.</summary>
    public void Press(SoundSettings sw)
    {
        var centre = sw.Node.GetComponent<RectTransform>()!.ScreenRect.center;
        PointerTap.At(Runner, centre, throughEventSystem: true);
    }

    /// <summary>Ends this run and starts another on the same settings file, with program-start statics.</summary>
    public void Restart()
    {
        Runner.Dispose();
        Runner = Launch();
    }

    private HeadlessRunner Launch()
    {
        GameReset.Run();
        var runner = GameRunner.Start(settingsPath: SettingsPath);
        runner.Engine.Scenes.CreateEmpty("Level");
        return runner;
    }

    public void Dispose()
    {
        Runner.Dispose();
        GameReset.Run();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
