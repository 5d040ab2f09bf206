using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using PlatformRect = BeautyDuel.Platform.Assets.Rect;
using PlatformTexture = BeautyDuel.Platform.Assets.Texture2D;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// GPU copies of engine textures. A texture is uploaded on first use, refreshed (only its dirty rows)
/// when its version moved, and released after it has gone unused for a while, so textures dropped by
/// the game do not pile up in video memory. Once uploaded, a texture that can make its pixels
/// again (display art) drops them, so a picture is not kept twice; a re-upload refills it.
/// Shortly after a scene change, copies the new scene has not drawn go too, so two scenes' art
/// is not held at once.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;
    private const int FramesToSettleAfterSceneChange = 30;
    private readonly Dictionary<PlatformTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlatformTexture> stale = new();
    private int frame;
    private int sceneChangedAt = -1;
    private const int ScratchPixels = 512 * 512;
    private readonly uint[] scratch = new uint[ScratchPixels];

    private sealed class Entry
    {
        public uint Id;
        public int Version;
        public int LastUsed;
        public (int X, int Y, int W, int H) Ink;
    }

    /// <summary>
    /// The GL texture id for an engine texture, uploading what changed since last time, and the part
    /// of the texture it holds (texture coordinates): display art is uploaded only over its ink.
    /// </summary>
    public unsafe uint Get(PlatformTexture texture, out PlatformRect held)
    {
        if (entries.TryGetValue(texture, out var e) && e.Version != texture.Version)
        {
            var pixels = texture.ReadOnlyRaw;
            texture.Analyse();
            if (Held(texture) != e.Ink)
            {
                // The ink moved (a lazy picture filled after a first look): upload it afresh.
                Rlgl.UnloadTexture(e.Id);
                entries.Remove(texture);
                e = null;
            }
            else
            {
                var (min, max) = texture.TakeDirtyRows();
                // Apply() without marked rows (direct Raw writes) means: assume everything changed.
                if (min > max) (min, max) = (0, texture.Height - 1);
                var ink = e.Ink;
                min = Math.Max(min, ink.Y);
                max = Math.Min(max, ink.Y + ink.H - 1);
                if (max >= min)
                {
                    var rows = Region(pixels, texture.Width, (ink.X, min, ink.W, max - min + 1));
                    fixed (uint* p = rows) Rlgl.UpdateTexture(e.Id, 0, min - ink.Y, ink.W, max - min + 1, PixelFormat.UncompressedR8G8B8A8, p);
                }
                e.Version = texture.Version;
                texture.ReleasePixels();
            }
        }
        if (e == null)
        {
            // Read first: a lazy texture is drawn now and marks its rows; the upload is a full one.
            var pixels = texture.ReadOnlyRaw;
            texture.TakeDirtyRows();
            texture.Analyse();
            var ink = Held(texture);
            // A picture with no ink still gets one (see-through) pixel, so it has an id.
            if (ink.W == 0 || ink.H == 0) ink = (0, 0, 1, 1);
            var region = Region(pixels, texture.Width, ink);
            uint id;
            fixed (uint* p = region) id = Rlgl.LoadTexture(p, ink.W, ink.H, PixelFormat.UncompressedR8G8B8A8, 1);
            var handle = new Texture2D { Id = id, Width = ink.W, Height = ink.H, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Rl.SetTextureFilter(handle, TextureFilter.Bilinear);
            Rl.SetTextureWrap(handle, TextureWrap.Clamp);
            e = new Entry { Id = id, Version = texture.Version, Ink = Held(texture) };
            entries[texture] = e;
            texture.ReleasePixels();
        }
        e.LastUsed = frame;
        var part = e.Ink;
        float w = texture.Width, h = texture.Height;
        held = new PlatformRect(part.X / w, part.Y / h, Math.Max(1, part.W) / w, Math.Max(1, part.H) / h);
        return e.Id;
    }

    // Display art is held over its ink; a painted picture whole, so a stroke updates only its rows.
    private static (int X, int Y, int W, int H) Held(PlatformTexture texture) =>
        texture.CanReleasePixels ? texture.InkPixels : (0, 0, texture.Width, texture.Height);

    /// <summary>The GL texture id of a texture drawn whole (text pictures).</summary>
    public uint Get(PlatformTexture texture) => Get(texture, out _);

    // The rows of a sub-rectangle, packed; the pixels themselves when it is the whole texture.
    private ReadOnlySpan<uint> Region(ReadOnlySpan<uint> pixels, int width, (int X, int Y, int W, int H) r)
    {
        if (r.X == 0 && r.W == width) return pixels.Slice(r.Y * width, r.H * width);
        int n = r.W * r.H;
        // Small cut-outs share one buffer; a large one is made for the upload and left to the collector.
        var buffer = n <= ScratchPixels ? scratch : new uint[n];
        for (int y = 0; y < r.H; y++)
            pixels.Slice((r.Y + y) * width + r.X, r.W).CopyTo(buffer.AsSpan(y * r.W, r.W));
        return buffer.AsSpan(0, n);
    }

    /// <summary>Frees the GPU copy now (texts that will not be drawn again).</summary>
    public void Release(PlatformTexture texture)
    {
        if (entries.Remove(texture, out var e)) Rlgl.UnloadTexture(e.Id);
    }

    /// <summary>A scene was loaded: what it does not draw soon belonged to the scene before.</summary>
    public void SceneChanged() => sceneChangedAt = frame;

    /// <summary>Called once per presented frame: releases textures unused for long, or since the scene changed.</summary>
    public void EndFrame()
    {
        frame++;
        bool settled = sceneChangedAt >= 0 && frame - sceneChangedAt == FramesToSettleAfterSceneChange;
        if (frame % 60 != 0 && !settled) return;
        foreach (var (texture, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease || (settled && e.LastUsed < sceneChangedAt)) stale.Add(texture);
        foreach (var texture in stale)
        {
            Rlgl.UnloadTexture(entries[texture].Id);
            entries.Remove(texture);
            // The next upload is a full one; forget rows marked meanwhile.
            texture.TakeDirtyRows();
        }
        if (stale.Count > 0) NativeHeap.Trim();
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Rlgl.UnloadTexture(e.Id);
        entries.Clear();
    }
}
