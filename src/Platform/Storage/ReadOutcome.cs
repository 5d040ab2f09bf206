namespace BeautyDuel.Platform.Storage;

/// <summary>How <see cref="SafeFile.TryRead"/> went.</summary>
public enum ReadOutcome
{
    Read,
    Missing,
    NotRegular,
    TooLarge,
    Denied,
    Failed,
}
