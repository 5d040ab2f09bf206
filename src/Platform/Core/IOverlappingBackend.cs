namespace BeautyDuel.Platform.Core;

/// <summary>
/// A backend whose frame can be shown late: <see cref="Submit"/> hands the frame to the GPU without
/// waiting, <see cref="Poll"/> reads the window's events at once (where <see cref="IBackend.EndFrame"/>
/// reads them after showing), and <see cref="PresentWaiting"/> shows it. The main loop runs the next
/// frame's input and tick between submitting and showing, so a GPU that draws on other threads (a
/// software GL) works while the game does. The engine sees the same order of input, ticks and
/// frames either way.
/// </summary>
public interface IOverlappingBackend : IBackend
{
    /// <summary>Whether the loop should show each frame only after the next tick (read once per frame).</summary>
    bool OverlapPresent { get; }

    /// <summary>Draws the engine's frame and hands it to the GPU; it is shown by the next <see cref="PresentWaiting"/>.</summary>
    void Submit(Engine engine);

    /// <summary>Reads the window's events for the next frame (once per submitted frame).</summary>
    void Poll();

    /// <summary>Shows the submitted frame, waiting for the GPU to finish it; nothing when no frame waits.</summary>
    void PresentWaiting();
}
