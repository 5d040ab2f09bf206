/*
 * Carries the window's opening settings as an immutable record; callers override single defaults
 * in an initializer or a `with` copy.
 */
namespace BeautyDuel.Platform.Raylib;

/// <summary>How the window opens.</summary>
public sealed record RaylibWindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Vsync { get; init; } = true;
    public string Title { get; init; } = "美丽对决";
}
