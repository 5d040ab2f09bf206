using System.Numerics;

namespace BeautyDuel.Platform.Input;

/// <summary>The single tracked touch (the mouse counts as one): screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(Vector2 position, Vector2 deltaPosition, TouchPhase phase, int fingerId = 0, int tapCount = 1);
