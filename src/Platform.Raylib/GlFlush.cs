using System.Runtime.InteropServices;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// glFlush of the GL the window's context came from (raylib keeps its own loader private): hands
/// the commands queued so far to the driver without waiting for them. Does nothing where the GL
/// library or its function can't be found.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged[Cdecl]<void> flush = Find();

    /// <summary>True when the call reaches the driver.</summary>
    public static bool Available => flush != null;

    public static void Now()
    {
        if (flush != null) flush();
    }

    private static delegate* unmanaged[Cdecl]<void> Find()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so" })
            if (NativeLibrary.TryLoad(name, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var f))
                return (delegate* unmanaged[Cdecl]<void>)f;
        return null;
    }
}
