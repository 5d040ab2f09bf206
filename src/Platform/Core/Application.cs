namespace BeautyDuel.Platform.Core;

/// <summary>Process-level requests of the game.</summary>
public static class Application
{
    /// <summary>Asks the main loop to end after the current frame; quit steps then run and the store is saved.</summary>
    public static void Quit()
    {
        if (Engine.Current is { } e) e.QuitRequested = true;
    }
}
