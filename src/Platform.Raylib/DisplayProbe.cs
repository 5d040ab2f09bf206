using System.Runtime.InteropServices;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Checks for a reachable X display before raylib tries: raylib does not survive a display that
/// cannot be opened, so that case must become a clear message instead of a crash. The probe's
/// connection stays open until the window is up (<see cref="Done"/>): closed at once, the window's
/// own connection right after it was now and then refused, and raylib crashed on that.
/// </summary>
internal static unsafe class DisplayProbe
{
    private static IntPtr library;
    private static IntPtr connection;

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display (DISPLAY is not set); run with --headless or under Xvfb";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "the X11 client library (libX11.so.6) is not installed";
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var handle = open(IntPtr.Zero);
            if (handle == IntPtr.Zero)
            {
                NativeLibrary.Free(x11);
                return $"the display {display} cannot be opened; run with --headless or under Xvfb";
            }
            (library, connection) = (x11, handle);
            // raylib reads the monitor and its video mode without checking; ask GLFW first.
            return GlfwInside.WhyNoDisplay() is { } why ? $"the display {display} can't be used: {why}" : null;
        }
        catch (EntryPointNotFoundException)
        {
            NativeLibrary.Free(x11);
            return "the X11 client library has no XOpenDisplay";
        }
    }

    /// <summary>Closes the probe's connection once the window has its own (or failed to get one).</summary>
    public static void Done()
    {
        GlxDepthlessConfigs.Remove();
        if (Raylib_cs.Raylib.IsWindowReady() && GlxDepthlessConfigs.WindowBuffers() is { } buffers) Core.Log.Info($"Window framebuffer: {buffers}");
        if (library == IntPtr.Zero) return;
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        close(connection);
        NativeLibrary.Free(library);
        (library, connection) = (IntPtr.Zero, IntPtr.Zero);
    }
}
