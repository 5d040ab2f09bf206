using System.Runtime.InteropServices;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// glibc's allocator tuned for texture memory. A software GL keeps textures in process memory;
/// by default glibc raises its mmap threshold after the first large free, so later textures land
/// in the heap and freed ones stay resident. A fixed threshold maps each large block on its own
/// and gives it back when the texture goes. Does nothing where glibc is not the C library.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Fixes the mmap threshold; called once before textures are made.</summary>
    public static void TuneForTextures()
    {
        if (!available) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    private const int TrimThreshold = -1;
    private const int FrameChurnBytes = 8 * 1024 * 1024;
    private const int GlibcTrimBytes = 128 * 1024;

    /// <summary>
    /// Keeps up to a few megabytes free at the heap's top. The software GL allocates and frees its
    /// per-frame command memory every frame; at glibc's 128 KB the heap shrank and regrew each
    /// frame, and every shrink interrupted the rasteriser threads to flush their TLBs. An explicit
    /// <see cref="Trim"/> still gives everything back. False puts glibc's threshold back (for measuring).
    /// </summary>
    public static void KeepFrameChurn(bool keep = true)
    {
        if (!available) return;
        try
        {
            mallopt(TrimThreshold, keep ? FrameChurnBytes : GlibcTrimBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <summary>Hands free heap pages back to the system (after many textures were released).</summary>
    public static void Trim()
    {
        if (!available) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
