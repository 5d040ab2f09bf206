/*
 * Turns the parsed options into one run of the game and its process exit code. Option conflicts,
 * paths and the replay script are checked first, before the log, engine or window exists. The log,
 * signals, engine and backend are then built in that order and held by using scopes, so an early
 * return also releases them in reverse. MainLoop calls back into the signals, fps log and replay
 * while it runs, and the reports are written after it ends, with the backend still open.
 */
using BeautyDuel.Game;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.App;

/// <summary>Builds the engine, backend and game from the options and runs the main loop.</summary>
public static class GameLauncher
{
    /// <summary>
    /// Returns 0 after a normal end, 1 when no window backend could be made, 2 when an option is
    /// refused, and 3 when a replay failed or ran out of time.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        if (options.Autoplay && options.ReplayFile != null)
        {
            Console.Error.WriteLine($"--autoplay and --replay both drive the input; give one — {CommandLine.Usage}");
            return 2;
        }
        var paths = LaunchPaths.From(options);
        if (paths.Collision() is { } collision)
        {
            Console.Error.WriteLine(collision);
            return 2;
        }
        if (options.ScreenshotsDir != null && ScreenshotTaker.CheckFolder(options.ScreenshotsDir) is { } shotsError)
        {
            Console.Error.WriteLine(shotsError);
            return 2;
        }
        // Stays null when neither option is given, and then no replay is attached to the loop.
        List<BeautyDuel.Platform.Automation.ReplayStep>? steps = null;
        if (options.Autoplay) steps = BeautyDuel.Platform.Automation.ReplayScript.Parse(BeautyDuel.Game.Automation.AutoplayScript.TextFor(savePicture: options.ScreenshotsDir != null));
        if (options.ReplayFile != null)
        {
            steps = ReplaySession.Load(options.ReplayFile, out var replayError);
            if (steps == null)
            {
                Console.Error.WriteLine(replayError);
                return 2;
            }
        }
        // Opened only after the path checks, so a refused launch has not touched the log path.
        // Declared before the engine, so it is disposed after it and still takes lines logged
        // during the engine's disposal.
        using var logFile = new LogFile(paths.Log, options.Verbose);
        using var signals = new ExitSignals();
        IClock clock = options.Headless ? new ManualClock(SystemClockNow()) : new SystemClock();
        using var engine = new Engine(new EngineOptions
        {
            Clock = clock,
            Seed = options.Seed ?? Environment.TickCount,
            SettingsPath = paths.Settings,
            ArtCacheFolder = DataPaths.ArtCache,
            ArtDrawer = ArtWorkerMode.Drawer(),
            LogLevel = options.Verbose ? LogLevel.Debug : LogLevel.Info,
            LogSinks = new Action<LogLevel, string>[] { logFile.Write },
            CatchComponentErrors = true,
        });
        // The engine needs the log as a sink before its own clock can be reached, so lines logged
        // during its construction are stamped 0.000.
        logFile.AttachClock(() => engine.Clock.RealTime);
        // Without a seed option the seed comes from the tick count; logging it lets a run be
        // started again with the same one.
        Log.Info($"BeautyDuel starting ({(options.Headless ? "headless" : "window")}, seed {engine.Random.Seed})");
        if (paths.Settings == null) Log.Warning("No home folder (HOME unset or relative, XDG_DATA_HOME not absolute): settings are kept for this run only");

        string? windowError = null;
        IBackend? backend = options.Headless ? new HeadlessBackend() : WindowBackendFactory.Create(options, out windowError);
        if (backend == null)
        {
            Console.Error.WriteLine($"BeautyDuel can't start: {windowError}");
            return 1;
        }
        using (backend)
        {
            if (!options.Headless) engine.Service<BeautyDuel.Platform.Host.SystemHost>().UrlHandler = DesktopUrlOpener.Open;
            GameReset.Run();
            using var http = new HttpClientTransport();
            var sim = PublisherLaunch.Prepare(engine, options, http);
            GameSetup.Register(engine);
            string first = options.Scene ?? GameSetup.FirstScene;
            // Scene names are known only once Register has run, so this option is checked later
            // than the others.
            if (engine.Scenes.Registry.IndexOf(first) < 0)
            {
                Console.Error.WriteLine($"Unknown scene '{first}'. Scenes: {string.Join(", ", engine.Scenes.Registry.Names)}");
                return 2;
            }
            var shots = options.ScreenshotsDir != null ? new ScreenshotTaker(engine, options.ScreenshotsDir) : null;
            if (sim != null && shots != null) sim.Snapshot = shots.Request;
            // Runs that collect screenshots keep the photo mode's pictures with them, out of the player's folder.
            if (options.ScreenshotsDir != null) BeautyDuel.Game.DressUp.DressUpPicture.FolderOverride = options.ScreenshotsDir;
            GameStart.Begin(engine, first);
            PublisherLaunch.Start(hostSimulator: sim != null);
            var fps = options.FpsLogFile != null ? new FpsLog(options.FpsLogFile) : null;
            // A headless backend gives no bare samples, so the reference stays 0 and the ratio
            // column shows a dash.
            fps?.MeasureBare(backend);
            if (fps != null) fps.ArtDrawer = engine.TryService<BeautyDuel.Platform.Assets.SvgArt>()?.Drawer;
            var loop = new MainLoop(engine, backend, shots) { QuitAfterSeconds = options.QuitAfterSeconds, StopRequested = () => signals.Received };
            if (fps != null)
            {
                loop.BeforeTick(fps.BeforeTick);
                loop.AfterFrame(fps.AfterFrame);
            }
            var replay = steps == null ? null : ReplaySession.Attach(options.ReplayFile ?? "(autoplay)", steps, engine, loop, shots, sim == null ? null : () => sim.CoversGame);
            loop.Run();
            Log.Info($"BeautyDuel ends: {loop.EndReason}, {engine.FrameCount} frames");
            // Has to run before Write, which divides by the quicker median: 2.00 ms at the start
            // and 1.60 ms here make a 4.00 ms scene 2.50 × bare.
            fps?.MeasureBareAtExit();
            fps?.Write();
            if (options.DumpStateFile != null) StateDumpFile.Write(engine, options.DumpStateFile);
            // A recorded failure counts however the loop ended, but an unfinished script counts
            // only at the time limit; closing the window halfway through one still returns 0.
            var failure = replay?.FailureLine ?? (loop.EndedByTimeLimit ? replay?.UnfinishedLine : null);
            if (failure != null)
            {
                Console.Error.WriteLine(failure);
                return 3;
            }
        }
        return 0;
    }

    private static DateTime SystemClockNow() => DateTime.Now;
}
