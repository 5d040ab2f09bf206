namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary><paramref name="count"/> particles at once, <paramref name="time"/> seconds into each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float time, int count);
