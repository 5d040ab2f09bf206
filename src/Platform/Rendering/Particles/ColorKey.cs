using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>A colour (with its alpha) at a point of a gradient, time 0 to 1.</summary>
public readonly record struct ColorKey(float time, Color color);
