namespace BeautyDuel.Platform.Storage;

/// <summary>What a path names on disk, links followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
}
