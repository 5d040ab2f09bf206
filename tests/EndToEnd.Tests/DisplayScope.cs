namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// A virtual display that this process's window library draws on until disposed: DISPLAY is set in
/// the C library's environment too (which .NET's own copy does not reach) and put back afterwards.
/// </summary>
internal sealed class DisplayScope : IDisposable
{
    private readonly VirtualDisplay display;
    private readonly string? before;

    private DisplayScope(VirtualDisplay display)
    {
        this.display = display;
        before = Environment.GetEnvironmentVariable("DISPLAY");
        NativeEnvironment.Set("DISPLAY", display.Name);
    }

    public static DisplayScope Start(int width, int height) => new(VirtualDisplay.Start(width, height));

    public void Dispose()
    {
        NativeEnvironment.Set("DISPLAY", before);
        display.Dispose();
    }
}
