// The one place in the engine and the game that opens files for writing; everything else is banned
// from it (see BannedSymbols.txt), so a write can't slip past the atomic rename or the file-type check.
#pragma warning disable RS0030

namespace BeautyDuel.Platform.Storage;

/// <summary>
/// Every file the game writes goes through here. Only a missing path or a regular file is ever
/// written or read: a device, FIFO, socket or folder in its place is refused without being opened.
/// A symbolic link is followed: the file it points to is replaced, so the link stays. Writes go to
/// a temporary file unique to this process beside the target, are flushed, then renamed over it.
/// </summary>
public static class SafeFile
{
    /// <summary>The file a path finally names: the target of its link chain, else the path itself (full).</summary>
    public static string ResolveTarget(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var target = File.ResolveLinkTarget(full, returnFinalTarget: true);
            return target == null ? full : Path.GetFullPath(target.FullName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return full;
        }
    }

    /// <summary>Why the game must not write or read <paramref name="path"/>, or null when it is missing or a regular file.</summary>
    public static string? Refusal(string path)
    {
        var kind = FileProbe.KindOf(path);
        return kind is FileKind.Missing or FileKind.Regular ? null : $"{path} is {FileProbe.Describe(kind)}, not a regular file";
    }

    /// <summary>Whether two paths name the same file (links followed), whether or not it exists yet.</summary>
    public static bool SameFile(string a, string b) =>
        string.Equals(ResolveTarget(a), ResolveTarget(b), OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    /// <summary>Writes the bytes atomically; false with <paramref name="error"/> (one plain line) when it can't.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> data, out string? error)
    {
        var copy = data.ToArray();
        return TryWrite(path, s => s.Write(copy), out error);
    }

    /// <summary>Writes what <paramref name="write"/> puts into the stream, atomically.</summary>
    public static bool TryWrite(string path, Action<Stream> write, out string? error)
    {
        error = null;
        string target;
        try
        {
            target = ResolveTarget(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"{path} is not a usable path ({ex.Message})";
            return false;
        }
        if (Refusal(target) is { } why)
        {
            error = why;
            return false;
        }
        string temp = TempBeside(target);
        try
        {
            var dir = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            // Checked again just before the rename: something may have appeared meanwhile.
            if (Refusal(target) is { } late)
            {
                error = late;
                Delete(temp);
                return false;
            }
            File.Move(temp, target, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"{path} not written: {ex.Message}";
            Delete(temp);
            return false;
        }
    }

    /// <summary>
    /// Reads a whole regular file of at most <paramref name="maxBytes"/>; anything else gives a
    /// result that says why, and a non-regular file is never opened.
    /// </summary>
    public static ReadOutcome TryRead(string path, long maxBytes, out byte[]? data, out string? error)
    {
        data = null;
        error = null;
        var kind = FileProbe.KindOf(path);
        if (kind == FileKind.Missing) return ReadOutcome.Missing;
        if (kind != FileKind.Regular)
        {
            error = $"{path} is {FileProbe.Describe(kind)}, not a regular file";
            return ReadOutcome.NotRegular;
        }
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (fs.Length > maxBytes)
            {
                error = $"{path} is {fs.Length} bytes, over the limit of {maxBytes}";
                return ReadOutcome.TooLarge;
            }
            var buffer = new byte[fs.Length];
            fs.ReadExactly(buffer);
            data = buffer;
            return ReadOutcome.Read;
        }
        catch (UnauthorizedAccessException ex)
        {
            error = $"{path} can't be read: {ex.Message}";
            return ReadOutcome.Denied;
        }
        catch (FileNotFoundException)
        {
            return ReadOutcome.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return ReadOutcome.Missing;
        }
        catch (IOException ex)
        {
            error = $"{path} can't be read: {ex.Message}";
            return ReadOutcome.Failed;
        }
    }

    /// <summary>
    /// Opens a regular file (created, folders too) for writing from its start, e.g. a log; null
    /// with <paramref name="error"/> when the path is not a regular file or can't be opened.
    /// </summary>
    public static FileStream? TryCreate(string path, out string? error)
    {
        error = null;
        try
        {
            var target = ResolveTarget(path);
            if (Refusal(target) is { } why)
            {
                error = why;
                return null;
            }
            var dir = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{path} can't be opened: {ex.Message}";
            return null;
        }
    }

    /// <summary>Moves a file aside within its folder; false with a reason when it can't.</summary>
    public static bool TryMove(string from, string to, out string? error)
    {
        error = null;
        try
        {
            File.Move(from, to, overwrite: false);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>The body of <see cref="FileWrite.AtomicNew"/>: a new file only, never over a taken name.</summary>
    internal static bool WriteNew(string path, byte[] bytes)
    {
        var temp = TempBeside(Path.GetFullPath(path));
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

    /// <summary>A name beside <paramref name="target"/> that no other process or save uses.</summary>
    internal static string TempBeside(string target) => $"{target}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";

    internal static void Delete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
