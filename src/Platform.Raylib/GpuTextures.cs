using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using TextureLevels = BeautyDuel.Platform.Assets.TextureLevels;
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
    // About ten seconds at 60 fps. Three seconds was tried: the peak stayed the same and art shown
    // again in a scene (a pop-up, a curtain) was uploaded again more often, visibly.
    public const int UnusedFramesBeforeRelease = 600;
    private const int FramesToSettleAfterSceneChange = 30;
    private const int FramesBeforeCoarser = 90;
    private const long GarbageBeforeCollect = 48L * 1024 * 1024;
    private readonly Dictionary<PlatformTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlatformTexture> stale = new();
    private int frame;
    private long releasedBytes;
    private int sceneChangedAt = -1;
    private const int ScratchPixels = 512 * 512;
    private readonly uint[] scratch = new uint[ScratchPixels];

    private sealed class Entry
    {
        public uint Id;
        public int Version;
        public int LastUsed;
        public (int X, int Y, int W, int H) Ink;
        public (int X, int Y, int W, int H) Covered;
        public int Level;
        public int CoarserSince = -1;
        public long Bytes;
    }

    /// <summary>
    /// The GL texture id for an engine texture, uploading what changed since last time, and the part
    /// of the texture it holds (texture coordinates): display art is uploaded only over its ink,
    /// and at a coarser level while every draw shows it small (finer again as soon as one does not).
    /// </summary>
    public uint Get(PlatformTexture texture, out PlatformRect held) => Get(texture, whole: false, out held);

    /// <summary>
    /// The GL texture id of a picture drawn whole (text pictures): held whole and at full size,
    /// though its engine-side pixels are dropped like display art's when it can make them again.
    /// </summary>
    public uint Get(PlatformTexture texture) => Get(texture, whole: true, out _);

    private unsafe uint Get(PlatformTexture texture, bool whole, out PlatformRect held)
    {
        if (entries.TryGetValue(texture, out var e) && e.Version != texture.Version)
        {
            var pixels = texture.ReadOnlyRaw;
            texture.Analyse();
            if (Held(texture, whole) != e.Ink || e.Level != 0)
            {
                // The ink moved (a lazy picture filled after a first look): upload it afresh.
                Unload(texture, e);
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
                DropPixels(texture);
            }
        }
        if (e != null && e.Level != WantedLevel(texture, e, whole))
        {
            Unload(texture, e);
            e = null;
            LevelChanges++;
        }
        e ??= Upload(texture, whole);
        e.LastUsed = frame;
        var part = e.Covered;
        float w = texture.Width, h = texture.Height;
        held = new PlatformRect(part.X / w, part.Y / h, Math.Max(1, part.W) / w, Math.Max(1, part.H) / h);
        return e.Id;
    }

    // The level to hold: finer at once when a draw needs it, coarser only after a while of small draws.
    private int WantedLevel(PlatformTexture texture, Entry? e, bool whole)
    {
        var ink = Held(texture, whole);
        if (whole || !texture.CanReleasePixels || (ink.W < TextureLevels.MinSide && ink.H < TextureLevels.MinSide)) return 0;
        int level = TextureLevels.For(texture.DrawScale);
        if (e == null || level <= e.Level)
        {
            if (e != null) e.CoarserSince = -1;
            return level;
        }
        if (e.CoarserSince < 0) e.CoarserSince = frame;
        return frame - e.CoarserSince >= FramesBeforeCoarser ? level : e.Level;
    }

    private unsafe Entry Upload(PlatformTexture texture, bool whole)
    {
        // Read first: a lazy texture is drawn now and marks its rows; the upload is a full one.
        var pixels = texture.ReadOnlyRaw;
        texture.TakeDirtyRows();
        texture.Analyse();
        var ink = Held(texture, whole);
        int level = WantedLevel(texture, null, whole);
        // A picture with no ink still gets one (see-through) pixel, so it has an id.
        if (ink.W == 0 || ink.H == 0) (ink, level) = ((0, 0, 1, 1), 0);
        uint id;
        int w = ink.W, h = ink.H;
        if (level == 0)
        {
            var region = Region(pixels, texture.Width, ink);
            fixed (uint* p = region) id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        else
        {
            var reduced = TextureLevels.Reduce(pixels, texture.Width, texture.Height, ink, level, out w, out h);
            releasedBytes += 4L * reduced.Length;
            fixed (uint* p = reduced) id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var handle = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(handle, TextureFilter.Bilinear);
        Rl.SetTextureWrap(handle, TextureWrap.Clamp);
        var covered = TextureLevels.Covered(ink.W, ink.H, level);
        var e = new Entry
        {
            Id = id, Version = texture.Version, Ink = Held(texture, whole), Level = level, Bytes = 4L * w * h,
            Covered = (ink.X, ink.Y, covered.W, covered.H),
        };
        entries[texture] = e;
        DropPixels(texture);
        return e;
    }

    // Drops the engine's copy of display art once the GPU holds it; the pixels become garbage.
    private void DropPixels(PlatformTexture texture)
    {
        if (texture.ReleasePixels()) releasedBytes += 4L * texture.Width * texture.Height;
    }

    private static void Unload(PlatformTexture texture, Entry e)
    {
        Rlgl.UnloadTexture(e.Id);
        texture.TakeDirtyRows();
    }

    // Display art is held over its ink; a painted picture whole, so a stroke updates only its rows.
    private static (int X, int Y, int W, int H) Held(PlatformTexture texture, bool whole) =>
        !whole && texture.CanReleasePixels ? texture.InkPixels : (0, 0, texture.Width, texture.Height);

    // The rows of a sub-rectangle, packed; the pixels themselves when it is the whole texture.
    private ReadOnlySpan<uint> Region(ReadOnlySpan<uint> pixels, int width, (int X, int Y, int W, int H) r)
    {
        if (r.X == 0 && r.W == width) return pixels.Slice(r.Y * width, r.H * width);
        int n = r.W * r.H;
        // Small cut-outs share one buffer; a large one is made for the upload and left to the collector.
        var buffer = n <= ScratchPixels ? scratch : new uint[n];
        if (buffer != scratch) releasedBytes += 4L * n;
        for (int y = 0; y < r.H; y++)
            pixels.Slice((r.Y + y) * width + r.X, r.W).CopyTo(buffer.AsSpan(y * r.W, r.W));
        return buffer.AsSpan(0, n);
    }

    /// <summary>
    /// Copies held again at another level so far: the picture on screen changes (a little) with no
    /// change in the draw list.
    /// </summary>
    public long LevelChanges { get; private set; }

    /// <summary>Textures held on the GPU now.</summary>
    public int Count => entries.Count;

    /// <summary>Bytes of the GPU copies held now (a software GL keeps them in process memory).</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var e in entries.Values) sum += e.Bytes;
            return sum;
        }
    }

    /// <summary>Frees the GPU copy now (texts that will not be drawn again).</summary>
    public void Release(PlatformTexture texture)
    {
        if (entries.Remove(texture, out var e)) Rlgl.UnloadTexture(e.Id);
    }

    /// <summary>
    /// A scene was loaded: what it does not draw soon belonged to the scene before. The scene before
    /// was last seen behind the closed curtain, so what has not been drawn for a few frames is its
    /// art and goes now, before the new scene's art is uploaded beside it.
    /// </summary>
    public void SceneChanged()
    {
        sceneChangedAt = frame;
        foreach (var (texture, e) in entries)
            if (frame - e.LastUsed > FramesHiddenAtSceneChange) stale.Add(texture);
        ReleaseStale();
        // Before the new scene's art comes in beside the compiler's code faulted in by the last one.
        CompilerPages.ReleaseSoon();
    }

    /// <summary>Frames undrawn after which a scene change frees a copy at once.</summary>
    public const int FramesHiddenAtSceneChange = 10;

    private void ReleaseStale()
    {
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

    /// <summary>
    /// Called once per presented frame: releases textures unused for long, or since the scene
    /// changed. When a scene has loaded its art (many pictures decoded, uploaded and dropped), the
    /// collector runs once, so the garbage of a load is not carried into the scene it built.
    /// </summary>
    public void EndFrame()
    {
        frame++;
        bool settled = sceneChangedAt >= 0 && frame - sceneChangedAt == FramesToSettleAfterSceneChange;
        if (releasedBytes >= GarbageBeforeCollect || (settled && releasedBytes > 0))
        {
            releasedBytes = 0;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
        // New scenes bring new shaders; once one has settled, the compiler's code is idle again.
        if (settled) CompilerPages.ReleaseSoon();
        if (frame % 60 != 0 && !settled) return;
        foreach (var (texture, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease || (settled && e.LastUsed < sceneChangedAt)) stale.Add(texture);
        ReleaseStale();
        if (settled) BeautyDuel.Platform.Core.Log.Debug($"Scene settled: {entries.Count} GPU textures, {Bytes / 1048576.0:0.0} MB; managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Rlgl.UnloadTexture(e.Id);
        entries.Clear();
    }
}
