using BeautyDuel.Platform.Rendering;
using PlatformTexture = BeautyDuel.Platform.Assets.Texture2D;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Text pictures by <see cref="TextKey"/>. A text not drawn for a few seconds is dropped with its
/// GPU copy, and past a byte budget the least recently drawn texts go at once (never one drawn this
/// frame), so a counting display does not keep every number it ever showed. A picture can draw
/// itself again, so the GPU copy is the only one held once it is uploaded.
/// </summary>
internal sealed class TextCache
{
    private const int UnusedFramesBeforeDrop = 180;

    /// <summary>Bytes of pictures kept beyond those drawn in the current frame.</summary>
    internal const long BudgetBytes = 4L * 1024 * 1024;

    private readonly Dictionary<TextKey, Entry> entries = new();
    private readonly List<TextKey> stale = new();
    private readonly GpuTextures gpu;
    private int frame;

    private sealed class Entry
    {
        public PlatformTexture? Texture;
        public int LastUsed;
        public long Bytes;
    }

    public TextCache(GpuTextures gpu) => this.gpu = gpu;

    /// <summary>Pictures held now.</summary>
    public int Count => entries.Count;

    /// <summary>Bytes of the pictures held now (as four bytes a pixel, wherever they live).</summary>
    public long Bytes { get; private set; }

    /// <summary>The white picture of a text run; null for empty text.</summary>
    public PlatformTexture? Get(TextRun run)
    {
        var key = TextKey.Of(run);
        if (!entries.TryGetValue(key, out var e))
        {
            var texture = Draw(key);
            e = new Entry { Texture = texture, LastUsed = frame, Bytes = texture == null ? 0 : 4L * texture.Width * texture.Height };
            entries[key] = e;
            Bytes += e.Bytes;
            if (Bytes > BudgetBytes) DropOldest();
        }
        e.LastUsed = frame;
        return e.Texture;
    }

    // A picture that can be made again from its key, so its pixels need not stay once uploaded.
    private static PlatformTexture? Draw(TextKey key)
    {
        var texture = TextRasterizer.Rasterize(key);
        texture?.RefillWith(t =>
        {
            var again = TextRasterizer.Rasterize(key);
            if (again != null && again.Width == t.Width && again.Height == t.Height) again.ReadOnlyRaw.CopyTo(t.Raw);
        });
        return texture;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeDrop) stale.Add(key);
        DropStale();
    }

    // Least recently drawn first, down to the budget; what this frame drew stays.
    private void DropOldest()
    {
        long kept = Bytes;
        foreach (var (key, e) in entries.Where(kv => kv.Value.LastUsed < frame).OrderBy(kv => kv.Value.LastUsed))
        {
            if (kept <= BudgetBytes) break;
            stale.Add(key);
            kept -= e.Bytes;
        }
        DropStale();
    }

    private void DropStale()
    {
        foreach (var key in stale)
        {
            if (!entries.Remove(key, out var e)) continue;
            Bytes -= e.Bytes;
            if (e.Texture != null) gpu.Release(e.Texture);
        }
        stale.Clear();
    }
}
