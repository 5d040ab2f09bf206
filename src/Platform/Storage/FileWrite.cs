// The one place in the engine and the game that writes files; everything else is banned from it
// (see BannedSymbols.txt), so a write can't slip past the atomic rename.
#pragma warning disable RS0030

namespace BeautyDuel.Platform.Storage;

/// <summary>Writing files: folders created, the bytes written beside the target and renamed over it, so a reader never sees half a file.</summary>
public static class FileWrite
{
    /// <summary>
    /// Writes through <paramref name="write"/> into <paramref name="tempPath"/> (by default a name of
    /// this process beside the target), then renames it to <paramref name="path"/>. Throws what the
    /// file system throws (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>),
    /// after removing the temporary file.
    /// </summary>
    public static void Atomic(string path, Action<Stream> write, string? tempPath = null, bool flushToDisk = false)
    {
        var temp = tempPath ?? $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(flushToDisk);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The bytes as the whole file, written as <see cref="Atomic(string, Action{Stream}, string?, bool)"/> does.</summary>
    public static void Atomic(string path, byte[] bytes) => Atomic(path, s => s.Write(bytes));

    /// <summary>
    /// Writes the bytes as a new file, as <see cref="Atomic(string, Action{Stream}, string?, bool)"/> does,
    /// but never over an existing one: false, with nothing written, when the name is taken (even by a
    /// file made a moment ago by someone else).
    /// </summary>
    public static bool AtomicNew(string path, byte[] bytes)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            try
            {
                File.Move(temp, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                File.Delete(temp);
                return false;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }
}
