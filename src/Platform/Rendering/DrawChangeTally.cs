namespace BeautyDuel.Platform.Rendering;

/// <summary>How often one draw source of one scene differed from the frame before, and how.</summary>
public sealed class DrawChangeTally
{
    private readonly List<float> moves = new();
    private readonly HashSet<string> kindsThisFrame = new(StringComparer.Ordinal);
    private int lastFrame = -1;
    private bool movedThisFrame;

    public DrawChangeTally(string source, string texture)
    {
        Source = source;
        Texture = texture;
    }

    /// <summary>Path of the node that drew it.</summary>
    public string Source { get; }

    /// <summary>Texture name (or the text) it drew when first seen.</summary>
    public string Texture { get; }

    /// <summary>Frames in which it differed from the frame before.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames counted per kind of difference (moved, tint, texture, repaint, text, clip, added, removed).</summary>
    public SortedDictionary<string, int> Kinds { get; } = new(StringComparer.Ordinal);

    /// <summary>Farthest any vertex went in a frame in which it moved, window pixels.</summary>
    public IReadOnlyList<float> Moves => moves;

    /// <summary>Counts one difference of frame <paramref name="frame"/>; a source with several commands counts once a frame.</summary>
    internal void Count(string kind, float moved, int frame)
    {
        if (frame != lastFrame)
        {
            Frames++;
            lastFrame = frame;
            kindsThisFrame.Clear();
            movedThisFrame = false;
        }
        if (kindsThisFrame.Add(kind)) Kinds[kind] = Kinds.TryGetValue(kind, out int n) ? n + 1 : 1;
        if (kind != DrawChanges.Moved) return;
        if (movedThisFrame) moves[^1] = MathF.Max(moves[^1], moved);
        else moves.Add(moved);
        movedThisFrame = true;
    }

    /// <summary>The median of <see cref="Moves"/> (0 when it never moved).</summary>
    public float MedianMove() => MoveAt(0.5);

    /// <summary>The move below which <paramref name="share"/> of <see cref="Moves"/> lie (0 when it never moved).</summary>
    public float MoveAt(double share)
    {
        if (moves.Count == 0) return 0f;
        var sorted = moves.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(share * sorted.Length), 0, sorted.Length - 1)];
    }

    public float MaxMove() => moves.Count == 0 ? 0f : moves.Max();
}
