namespace BeautyDuel.Platform.Core;

/// <summary>A per-engine subsystem run once per frame in its phase (lower <see cref="Order"/> first).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    int Order => 0;

    void Run(Engine engine);
}
