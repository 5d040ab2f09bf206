using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>Creates the real window backend.</summary>
public static class WindowBackendFactory
{
    public static IBackend? Create(LaunchOptions options, out string? why)
    {
        why = "the window backend is not available yet; run with --headless";
        return null;
    }
}
