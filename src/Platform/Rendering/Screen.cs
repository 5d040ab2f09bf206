using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>Size of the render target in pixels, set by the backend (1920×1080 headless unless changed).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}

/// <summary>The current engine's screen.</summary>
public static class Screen
{
    public static int width => Engine.Require().Service<ScreenInfo>().Width;
    public static int height => Engine.Require().Service<ScreenInfo>().Height;
    public static float aspect => Engine.Require().Service<ScreenInfo>().Aspect;
}
