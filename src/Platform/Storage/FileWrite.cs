namespace BeautyDuel.Platform.Storage;

/// <summary>
/// Writing files, for callers that want an exception rather than a result: the same atomic,
/// regular-files-only write as <see cref="SafeFile.TryWrite(string, Action{Stream}, out string?)"/>.
/// </summary>
public static class FileWrite
{
    /// <summary>Writes through <paramref name="write"/> beside <paramref name="path"/> and renames over it; throws <see cref="IOException"/> saying why when it can't.</summary>
    public static void Atomic(string path, Action<Stream> write)
    {
        if (!SafeFile.TryWrite(path, write, out var error)) throw new IOException(error);
    }

    /// <summary>The bytes as the whole file, written as <see cref="Atomic(string, Action{Stream})"/> does.</summary>
    public static void Atomic(string path, byte[] bytes) => Atomic(path, s => s.Write(bytes));

    /// <summary>
    /// Writes the bytes as a new file, atomically as <see cref="Atomic(string, Action{Stream})"/> does,
    /// but never over an existing one: false, with nothing written, when the name is taken (even by a
    /// file made a moment ago by someone else). Throws what the file system throws otherwise.
    /// </summary>
    public static bool AtomicNew(string path, byte[] bytes) => SafeFile.WriteNew(path, bytes);
}
