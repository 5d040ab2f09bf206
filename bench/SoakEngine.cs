using BeautyDuel.Game;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// A headless engine started the way the app starts a game (class-wide values reset, the channel's
/// publisher layer and its host, the intro), on a settings file, with its log kept to a count.
/// </summary>
public sealed class SoakEngine : IDisposable
{
    private readonly HostSimulator? sim;

    private SoakEngine(Engine engine, HostSimulator? sim)
    {
        Engine = engine;
        this.sim = sim;
    }

    public Engine Engine { get; }

    public static SoakEngine Start(string settingsPath, bool hostSimulator, SoakErrors errors)
    {
        GameReset.Run();
        var engine = new Engine(new EngineOptions
        {
            Clock = new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0)),
            Seed = 1,
            SettingsPath = settingsPath,
            ArtCacheFolder = Platform.Assets.SvgArt.DefaultCacheFolder("beautyduel"),
            CatchComponentErrors = true,
            // Warnings and up only: the player keeps every line it hears (for expect-log steps),
            // which would itself grow from game to game and hide what the game leaves behind.
            LogLevel = LogLevel.Warning,
            // Kept to a count, for the same reason.
            LogSinks = new Action<LogLevel, string>[] { errors.Sink },
        });
        var editor = new ZRKVessaAdEditor();
        PublisherTemplates.Register(engine, editor);
        HostSimulator? sim = null;
        if (hostSimulator)
        {
            sim = new HostSimulator(engine, editor.channel.ToString(), 0, engine.Random.Seed) { AutoView = true };
            engine.Service<HostCalls>().Endpoint = sim;
        }
        GameSetup.Register(engine);
        GameStart.Begin(engine, GameSetup.FirstScene);
        ZRKInit.AdManageInit();
        new Node("AdsMgr").AddComponent<AdsMgr>();
        new Node("ScenePieces").AddComponent<ScenePieces>();
        if (!hostSimulator) ZRKTestAdsBuilder.Build();
        return new SoakEngine(engine, sim);
    }

    /// <summary>A player of <paramref name="steps"/> that, like the app's, waits while a full-screen ad covers the game.</summary>
    public ReplayRunner Player(IReadOnlyList<ReplayStep> steps) =>
        new(Engine, steps, NodeLocator.ScreenCenter) { HoldWhile = sim == null ? null : () => sim.CoversGame };

    public void Dispose() => Engine.Dispose();
}
