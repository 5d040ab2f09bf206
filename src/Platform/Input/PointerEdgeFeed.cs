using System.Numerics;

namespace BeautyDuel.Platform.Input;

/// <summary>
/// The window's button presses and releases as they happened between two frames, each where the
/// pointer was, handed to <see cref="InputState"/> in order before the polled state. A window that
/// only reports "down now" loses a press and release inside one frame (a touchpad tap); with the
/// edges, that tap is a whole click, and two taps are two clicks.
/// </summary>
public sealed class PointerEdgeFeed
{
    private const int MaxEdges = 64;

    private readonly object gate = new();
    private readonly List<(Vector2 Pos, bool Down)> edges = new();
    private readonly List<(Vector2 Pos, bool Down)> taken = new();

    /// <summary>A press (<paramref name="down"/>) or release at <paramref name="screenPos"/> (screen pixels, y up).</summary>
    public void Report(Vector2 screenPos, bool down)
    {
        lock (gate)
        {
            if (edges.Count >= MaxEdges) edges.RemoveAt(0);
            edges.Add((screenPos, down));
        }
    }

    /// <summary>
    /// Queues the reported edges, then the pointer as polled now (<paramref name="held"/> at
    /// <paramref name="screenPos"/>; null when there is no pointer to report, e.g. before the cursor
    /// has entered the window).
    /// </summary>
    public void Flush(InputState input, Vector2? screenPos, bool held)
    {
        lock (gate)
        {
            taken.Clear();
            taken.AddRange(edges);
            edges.Clear();
        }
        foreach (var (pos, down) in taken) input.SetDevicePointer(pos, down);
        if (screenPos is { } p) input.SetDevicePointer(p, held);
        else if (taken.Count > 0) input.SetDevicePointer(taken[^1].Pos, held);
    }
}
