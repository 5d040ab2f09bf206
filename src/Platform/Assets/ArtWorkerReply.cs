namespace BeautyDuel.Platform.Assets;

/// <summary>
/// An art worker's answer: the size drawn, or why not; and the worker's peak resident memory so
/// far, so the whole cost of a first start can be told.
/// </summary>
public readonly record struct ArtWorkerReply(ArtWorkerStatus Status, int Width, int Height, long PeakResidentKb, string Error);
