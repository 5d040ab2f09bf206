using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Lets raylib's window be made without a depth or stencil buffer: the game draws flat layers in
/// order and never tests depth, and under a software GL that buffer is a window-sized block of
/// process memory. raylib resets GLFW's hints just before it creates the window, so instead the
/// GLX config list GLFW chooses from is narrowed, for that one window, to the configs without
/// depth and stencil. When the display offers none of those, GLFW's own choice stands.
/// </summary>
internal static unsafe class GlxDepthlessConfigs
{
    private const int DoubleBuffer = 5, RedSize = 8, GreenSize = 9, BlueSize = 10, DepthSize = 12, StencilSize = 13;
    private const int DrawableType = 0x8010, RenderType = 0x8011, Samples = 100001;
    private const int WindowBit = 1, RgbaBit = 1;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int*, IntPtr*> realConfigs;
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int> attributeOf;
    private static IntPtr* slot;

    /// <summary>
    /// Puts the narrowing list in place of GLX's in GLFW's state (<paramref name="state"/>, of
    /// <paramref name="bytes"/> bytes, holds the function GLFW loaded). False when it can't be found.
    /// </summary>
    public static bool Install(IntPtr state, long bytes)
    {
        if (slot != null || state == IntPtr.Zero) return false;
        foreach (var library in new[] { "libGLX.so.0", "libGL.so.1", "libGL.so" })
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glXGetFBConfigs", out var configs)
                || !NativeLibrary.TryGetExport(handle, "glXGetFBConfigAttrib", out var attribute)) continue;
            var found = SlotHolding(state, bytes, configs);
            if (found == null) continue;
            realConfigs = (delegate* unmanaged[Cdecl]<IntPtr, int, int*, IntPtr*>)configs;
            attributeOf = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int>)attribute;
            slot = found;
            *slot = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int*, IntPtr*>)&Narrowed;
            return true;
        }
        return false;
    }

    /// <summary>Gives GLFW back GLX's own list (once the window is made).</summary>
    public static void Remove()
    {
        if (slot == null) return;
        *slot = (IntPtr)realConfigs;
        slot = null;
    }

    /// <summary>"N depth and M stencil bits" of the current GLX context's config; null when GLX can't say.</summary>
    public static string? WindowBuffers()
    {
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx)) return null;
        IntPtr Get(string name) => NativeLibrary.TryGetExport(glx, name, out var f) ? f : IntPtr.Zero;
        IntPtr currentDisplay = Get("glXGetCurrentDisplay"), currentContext = Get("glXGetCurrentContext"), queryContext = Get("glXQueryContext");
        IntPtr configsOf = Get("glXGetFBConfigs"), attributeOfConfig = Get("glXGetFBConfigAttrib");
        if (currentDisplay == 0 || currentContext == 0 || queryContext == 0 || configsOf == 0 || attributeOfConfig == 0) return null;
        var display = ((delegate* unmanaged[Cdecl]<IntPtr>)currentDisplay)();
        var context = ((delegate* unmanaged[Cdecl]<IntPtr>)currentContext)();
        const int ConfigId = 0x8013;
        int id = 0, count = 0;
        if (display == 0 || context == 0 || ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int>)queryContext)(display, context, ConfigId, &id) != 0) return null;
        var attribute = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int>)attributeOfConfig;
        // Asked of the real list, whether or not the window's choice was narrowed.
        var list = ((delegate* unmanaged[Cdecl]<IntPtr, int, int*, IntPtr*>)configsOf)(display, 0, &count);
        for (int i = 0; list != null && i < count; i++)
        {
            int that = 0, depth = 0, stencil = 0;
            if (attribute(display, list[i], ConfigId, &that) != 0 || that != id) continue;
            attribute(display, list[i], DepthSize, &depth);
            attribute(display, list[i], StencilSize, &stencil);
            return $"{depth} depth and {stencil} stencil bits";
        }
        return null;
    }

    // The one pointer-sized word in GLFW's state that holds the function; null unless exactly one does.
    private static IntPtr* SlotHolding(IntPtr state, long bytes, IntPtr function)
    {
        IntPtr* match = null;
        var words = (IntPtr*)state;
        for (long i = 0; i < bytes / sizeof(IntPtr); i++)
        {
            if (words[i] != function) continue;
            if (match != null) return null;
            match = words + i;
        }
        return match;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static IntPtr* Narrowed(IntPtr display, int screen, int* count)
    {
        var list = realConfigs(display, screen, count);
        if (list == null || *count <= 0) return list;
        try
        {
            int kept = Keep(new Span<IntPtr>(list, *count), (config, name) =>
            {
                int value = 0;
                return attributeOf(display, config, name, &value) == 0 ? value : -1;
            });
            // The list stays GLX's own allocation (GLFW frees it); only its front is rewritten.
            if (kept > 0) *count = kept;
        }
        catch (Exception ex)
        {
            // Nothing may leave a native callback; GLFW then chooses from the whole list.
            Log.Warning($"GLX configs not narrowed: {ex.Message}");
        }
        return list;
    }

    /// <summary>
    /// Moves the double-buffered 8-bit RGBA window configs without depth, stencil or multisampling
    /// to the front, in their order, and returns how many there are (0: the list is left as it was).
    /// </summary>
    internal static int Keep(Span<IntPtr> configs, Func<IntPtr, int, int> attribute)
    {
        int kept = 0;
        for (int i = 0; i < configs.Length; i++)
            if (Wanted(configs[i], attribute)) kept++;
        if (kept == 0) return 0;
        int at = 0;
        for (int i = 0; i < configs.Length; i++)
            if (Wanted(configs[i], attribute)) configs[at++] = configs[i];
        return kept;
    }

    private static bool Wanted(IntPtr config, Func<IntPtr, int, int> attribute) =>
        attribute(config, DepthSize) == 0 && attribute(config, StencilSize) == 0 && attribute(config, Samples) <= 0
        && attribute(config, DoubleBuffer) == 1 && (attribute(config, RenderType) & RgbaBit) != 0
        && (attribute(config, DrawableType) & WindowBit) != 0
        && attribute(config, RedSize) == 8 && attribute(config, GreenSize) == 8 && attribute(config, BlueSize) == 8;
}
