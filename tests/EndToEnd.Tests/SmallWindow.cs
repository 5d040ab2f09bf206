/*
 * Bundles a virtual display, a headless engine and a raylib window for tests. Open builds them in
 * that order, and the constructor publishes the window's size to the engine before it copies Width
 * and Height back from ScreenInfo. Dispose goes in reverse, so the window closes while its display
 * still runs.
 */
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Raylib;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A 320×180 window on its own virtual display, with an engine that knows its size.</summary>
internal sealed class SmallWindow : IDisposable
{
    private readonly DisplayScope display;

    public HeadlessRunner Run { get; }
    public RaylibBackend Window { get; }
    public int Width { get; }
    public int Height { get; }

    private SmallWindow(DisplayScope display, HeadlessRunner run, RaylibBackend window)
    {
        this.display = display;
        Run = run;
        Window = window;
        window.PublishScreenSize(run.Engine);
        var screen = run.Engine.Service<ScreenInfo>();
        Width = screen.Width;
        Height = screen.Height;
    }

    public static SmallWindow Open()
    {
        var display = DisplayScope.Start(640, 480);
        var run = new HeadlessRunner();
        var window = RaylibBackend.TryOpen(new RaylibWindowOptions { Width = 320, Height = 180, Vsync = false }, out var why);
        // No SmallWindow exists yet to own the runner and the display, so they are disposed here
        // before the assert throws with the reason.
        if (window == null)
        {
            run.Dispose();
            display.Dispose();
        }
        Assert.True(window != null, why);
        return new SmallWindow(display, run, window);
    }

    public void Dispose()
    {
        Window.Dispose();
        Run.Dispose();
        display.Dispose();
    }
}
