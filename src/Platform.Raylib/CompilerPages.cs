using System.Runtime.InteropServices;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// The software GL compiles shaders with LLVM, whose machine code (about 50 MB of it resident
/// after the first compiles) then sits unused until the next new shader. Once a scene has settled
/// those pages are handed back (<c>madvise</c>, don't need): they stay in the system's file cache
/// and a later compile faults in what it uses again. Only executable file pages that were never
/// written are dropped, so nothing is lost. Does nothing off Linux.
/// </summary>
internal static partial class CompilerPages
{
    private const int DontNeed = 4;
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Whether a mapping holds the shader compiler's code.</summary>
    public static bool IsCompilerCode(MappedRange range) =>
        range.Permissions == "r-xp" && Path.GetFileName(range.Path).StartsWith("libLLVM", StringComparison.Ordinal);

    /// <summary>Drops the resident pages of the shader compiler's code; the bytes handed back.</summary>
    public static long Release() => Release(IsCompilerCode);

    private static int releasing;

    /// <summary>
    /// <see cref="Release()"/> on a pool thread: reading the process's own mappings takes tens of
    /// milliseconds of kernel time, which the frame need not wait for (the pages are the library's
    /// own, unchanged, so code running meanwhile simply faults them back in). One at a time.
    /// </summary>
    public static void ReleaseSoon()
    {
        if (!available || Interlocked.Exchange(ref releasing, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                Release();
            }
            finally
            {
                Volatile.Write(ref releasing, 0);
            }
        }, null);
    }

    /// <summary>Drops the resident pages of every never-written mapping <paramref name="which"/> picks; the bytes handed back.</summary>
    public static long Release(Func<MappedRange, bool> which)
    {
        if (!available) return 0;
        long released = 0;
        try
        {
            foreach (var range in MappedRange.ReadOwn())
            {
                if (range.PrivateDirtyKb > 0 || range.ResidentKb == 0 || !which(range)) continue;
                if (madvise((nint)range.Start, (nuint)(range.End - range.Start), DontNeed) == 0) released += range.ResidentKb * 1024L;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or FormatException)
        {
            available = false;
        }
        return released;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint address, nuint length, int advice);
}
