using System.Numerics;

namespace BeautyDuel.Platform.Rendering;

/// <summary>A vertex of the draw list: screen pixels (origin bottom-left, y up) and texture coordinates (v up).</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 UV);
