namespace BeautyDuel.Platform.Core;

/// <summary>
/// The one source of time. The engine asks it once at the start of every frame for the real
/// seconds since the previous frame; wall-clock dates (countdowns) come from <see cref="Now"/>.
/// </summary>
public interface IClock
{
    /// <summary>Real seconds elapsed since the previous call; read once per frame, before input.</summary>
    double NextFrameSeconds();

    /// <summary>The device's local date and time.</summary>
    DateTime Now { get; }
}
