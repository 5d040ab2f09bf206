namespace BeautyDuel.Platform.Animation;

/// <summary>A key of a clip curve. <see cref="ease"/> shapes the segment that leaves this key.</summary>
public readonly record struct ClipKey(float time, float value, KeyEase ease = KeyEase.Linear, float inTangent = 0f, float outTangent = 0f);
