using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// The GLFW that raylib carries inside: found through the library's symbol table (see
/// <see cref="ElfSymbols"/>). Used to ask GLFW about the display before raylib relies on it, and
/// to hear mouse button edges that raylib's polled state drops. Everything here is optional: when
/// the functions can't be found the game runs as before and says so once.
/// </summary>
internal static unsafe class GlfwInside
{
    private const string Anchor = "InitWindow";
    private static readonly string[] Wanted =
    {
        Anchor, "glfwInit", "glfwGetError", "glfwGetPrimaryMonitor", "glfwGetVideoMode", "glfwSetMouseButtonCallback",
        "glfwDefaultWindowHints", "glfwWindowHint", "glfwCreateWindow", "glfwDestroyWindow",
    };

    private const int Visible = 0x00020004;
    private const int ContextVersionMajor = 0x00022002;
    private const int ContextVersionMinor = 0x00022003;
    private const int OpenGlProfile = 0x00022008;
    private const int OpenGlCoreProfile = 0x00032001;

    private const string State = "_glfw";
    private static Dictionary<string, IntPtr>? functions;
    private static (IntPtr At, long Bytes) state;
    private static PointerEdgeFeed? edges;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previousButtons;

    /// <summary>
    /// Null when GLFW can start on this display, reports a monitor with a video mode and can open a
    /// hidden window with the OpenGL 3.3 context raylib asks for (raylib crashes when any of these
    /// fails); otherwise GLFW's own reason. Null too when GLFW can't be reached.
    /// </summary>
    public static string? WhyNoDisplay()
    {
        var f = Functions();
        if (!f.TryGetValue("glfwInit", out var init) || !f.TryGetValue("glfwGetPrimaryMonitor", out var monitorOf)
            || !f.TryGetValue("glfwGetVideoMode", out var modeOf)) return null;
        if (((delegate* unmanaged[Cdecl]<int>)init)() == 0) return "GLFW could not start: " + LastError();
        var monitor = ((delegate* unmanaged[Cdecl]<IntPtr>)monitorOf)();
        if (monitor == IntPtr.Zero) return "the display reports no monitor: " + LastError();
        if (((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)modeOf)(monitor) == IntPtr.Zero) return "the display reports no video mode: " + LastError();
        return TryHiddenWindow();
    }

    private static string? TryHiddenWindow()
    {
        var f = Functions();
        if (!f.TryGetValue("glfwDefaultWindowHints", out var defaults) || !f.TryGetValue("glfwWindowHint", out var hint)
            || !f.TryGetValue("glfwCreateWindow", out var create) || !f.TryGetValue("glfwDestroyWindow", out var destroy)) return null;
        var setHint = (delegate* unmanaged[Cdecl]<int, int, void>)hint;
        ((delegate* unmanaged[Cdecl]<void>)defaults)();
        setHint(Visible, 0);
        setHint(ContextVersionMajor, 3);
        setHint(ContextVersionMinor, 3);
        setHint(OpenGlProfile, OpenGlCoreProfile);
        var title = stackalloc byte[] { (byte)'p', 0 };
        var window = ((delegate* unmanaged[Cdecl]<int, int, byte*, IntPtr, IntPtr, IntPtr>)create)(16, 16, title, IntPtr.Zero, IntPtr.Zero);
        // raylib sets its own hints, but from the defaults.
        ((delegate* unmanaged[Cdecl]<void>)defaults)();
        if (window == IntPtr.Zero) return "no OpenGL 3.3 window: " + LastError();
        ((delegate* unmanaged[Cdecl]<IntPtr, void>)destroy)(window);
        // GLFW has loaded GLX for this window and keeps it for raylib's.
        if (!GlxDepthlessConfigs.Install(state.At, state.Bytes)) Log.Debug("GLX config list not reachable: the window keeps a depth buffer");
        return null;
    }

    /// <summary>Hears every press and release of the left button on raylib's window, in order, into <paramref name="feed"/>.</summary>
    public static bool HookButtons(PointerEdgeFeed feed)
    {
        if (!Functions().TryGetValue("glfwSetMouseButtonCallback", out var set)) return false;
        var window = (IntPtr)Rl.GetWindowHandle();
        if (window == IntPtr.Zero) return false;
        edges = feed;
        var setter = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)set;
        previousButtons = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setter(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // raylib keeps its own state from the same event.
        if (previousButtons != null) previousButtons(window, button, action, mods);
        if (button != 0 || action is not (0 or 1) || edges == null) return;
        try
        {
            edges.Report(RaylibInput.ToScreen(Rl.GetMousePosition()), action == 1);
        }
        catch (Exception)
        {
            // Nothing may leave a native callback; the polled state still follows the button.
        }
    }

    private static string LastError()
    {
        if (!Functions().TryGetValue("glfwGetError", out var get)) return "no reason given";
        byte* text = null;
        int code = ((delegate* unmanaged[Cdecl]<byte**, int>)get)(&text);
        var words = text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
        return code == 0 ? "no reason given" : $"{words ?? "error"} (GLFW {code:X})";
    }

    private static Dictionary<string, IntPtr> Functions()
    {
        if (functions != null) return functions;
        functions = new Dictionary<string, IntPtr>(StringComparer.Ordinal);
        try
        {
            var handle = NativeLibrary.Load("raylib", typeof(Rl).Assembly, null);
            var anchor = NativeLibrary.GetExport(handle, Anchor);
            var path = LoadedPath("libraylib");
            if (path == null) return Missing("raylib's file is not among the loaded libraries");
            var elf = File.ReadAllBytes(path);
            var offsets = ElfSymbols.Functions(elf, Wanted);
            if (!offsets.TryGetValue(Anchor, out var anchorOffset)) return Missing("raylib has no symbol table");
            long loadBase = anchor - (long)anchorOffset;
            if ((loadBase & 0xFFF) != 0) return Missing("raylib's symbol table does not match the loaded library");
            foreach (var (name, offset) in offsets) functions[name] = (IntPtr)(loadBase + (long)offset);
            if (ElfSymbols.Objects(elf, new[] { State }).TryGetValue(State, out var data) && data.Size > 0)
                state = ((IntPtr)(loadBase + (long)data.Offset), (long)data.Size);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return Missing(ex.Message);
        }
        return functions;
    }

    private static Dictionary<string, IntPtr> Missing(string why)
    {
        Log.Warning($"GLFW inside raylib not reachable ({why}): quick taps may be lost and display checks are raylib's own");
        functions!.Clear();
        return functions;
    }

    private static string? LoadedPath(string name)
    {
        if (!File.Exists("/proc/self/maps")) return null;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith(name + ".so", StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
