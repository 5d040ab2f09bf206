using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Raylib;

namespace BeautyDuel.App;

/// <summary>Creates the real window backend and the sound device for the running engine.</summary>
public static class WindowBackendFactory
{
    public static IBackend? Create(LaunchOptions options, out string? why)
    {
        var backend = RaylibBackend.TryOpen(new RaylibWindowOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            Vsync = !options.NoVsync,
        }, out why);
        if (backend == null) return null;
        backend.PublishScreenSize(Engine.Require());
        // A machine without a sound card still plays: the device falls back to a silent recorder.
        Engine.Require().AddService<IAudioDevice>(RaylibAudioDevice.Open());
        return backend;
    }
}
