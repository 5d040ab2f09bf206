namespace BeautyDuel.Platform.Audio;

/// <summary>One recorded device call: "play" or "stop", the clip, volume and loop flag, at a real time.</summary>
public sealed record AudioEvent(double Time, string Action, string Clip, float Volume, bool Loop);
