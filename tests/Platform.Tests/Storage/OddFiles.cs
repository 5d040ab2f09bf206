using System.Diagnostics;
using System.Net.Sockets;

namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>Makes the things a hostile user may put where the game keeps a file: FIFOs, devices, sockets, folders, links.</summary>
internal static class OddFiles
{
    public static readonly string[] Kinds = { "fifo", "device", "socket", "folder", "link to a device" };

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// Creates <paramref name="kind"/> at <paramref name="path"/>; a device is a real node when root
    /// may make one, else a link to /dev/null. Dispose the result when done: a socket lasts while it is open.
    /// </summary>
    public static IDisposable? Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo": Run("mkfifo", path); break;
            case "device":
                if (IsRoot) Run("mknod", path, "c", "1", "3");
                else File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "socket":
            {
                var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Bind(new UnixDomainSocketEndPoint(path));
                return s;
            }
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a device": File.CreateSymbolicLink(path, "/dev/null"); break;
            default: throw new ArgumentException(kind);
        }
        return null;
    }

    /// <summary>Runs <paramref name="action"/> but gives up after 20 s, so a blocking open fails the test instead of hanging it.</summary>
    public static void WithoutHanging(Action action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the call blocked (a FIFO opened?)");
    }

    private static void Run(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
