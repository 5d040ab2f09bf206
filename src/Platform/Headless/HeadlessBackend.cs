using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Headless;

/// <summary>No window and no device: frames run as fast as they can; nothing is presented.</summary>
public sealed class HeadlessBackend : IBackend
{
    public bool CloseRequested => false;

    /// <summary>Optional frame capture (a software renderer may plug in here).</summary>
    public Func<Engine, string, bool>? Screenshot { get; set; }

    public void BeginFrame(Engine engine) { }

    public void EndFrame(Engine engine) { }

    public bool SaveScreenshot(Engine engine, string path) => Screenshot?.Invoke(engine, path) ?? false;

    public void Dispose() { }
}
