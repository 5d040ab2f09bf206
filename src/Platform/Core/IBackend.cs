namespace BeautyDuel.Platform.Core;

/// <summary>
/// What runs the engine's frames: the headless backend or a real window. The main loop calls,
/// per frame: <see cref="BeginFrame"/> (window events, input into the engine), the engine's tick,
/// then <see cref="EndFrame"/> (draw and present).
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>The window was closed by the player.</summary>
    bool CloseRequested { get; }

    void BeginFrame(Engine engine);

    void EndFrame(Engine engine);

    /// <summary>Writes the last presented frame as PNG; false when there is nothing to capture.</summary>
    bool SaveScreenshot(Engine engine, string path);
}
