using BeautyDuel.Platform.Rendering;
using PlatformTexture = BeautyDuel.Platform.Assets.Texture2D;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Text pictures by <see cref="TextKey"/>. A text not drawn for a few seconds is dropped with its
/// GPU copy, so a counting display does not keep every number it ever showed.
/// </summary>
internal sealed class TextCache
{
    private const int UnusedFramesBeforeDrop = 180;
    private readonly Dictionary<TextKey, Entry> entries = new();
    private readonly List<TextKey> stale = new();
    private readonly GpuTextures gpu;
    private int frame;

    private sealed class Entry
    {
        public PlatformTexture? Texture;
        public int LastUsed;
    }

    public TextCache(GpuTextures gpu) => this.gpu = gpu;

    /// <summary>The white picture of a text run; null for empty text.</summary>
    public PlatformTexture? Get(TextRun run)
    {
        var key = TextKey.Of(run);
        if (!entries.TryGetValue(key, out var e))
        {
            e = new Entry { Texture = TextRasterizer.Rasterize(key) };
            entries[key] = e;
        }
        e.LastUsed = frame;
        return e.Texture;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeDrop) stale.Add(key);
        foreach (var key in stale)
        {
            if (entries.Remove(key, out var e) && e.Texture != null) gpu.Release(e.Texture);
        }
        stale.Clear();
    }
}
