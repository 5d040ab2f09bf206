using Raylib_cs;
using Rl = Raylib_cs.Raylib;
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

    private sealed class Entry
    {
        public uint Id;
        public int Version;
        public int LastUsed;
    }

    /// <summary>The GL texture id for an engine texture, uploading what changed since last time.</summary>
    public unsafe uint Get(PlatformTexture texture)
    {
        if (!entries.TryGetValue(texture, out var e))
        {
            // Read first: a lazy texture is drawn now and marks its rows; the upload is a full one.
            var pixels = texture.ReadOnlyRaw;
            texture.TakeDirtyRows();
            uint id;
            fixed (uint* p = pixels) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var handle = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Rl.SetTextureFilter(handle, TextureFilter.Bilinear);
            Rl.SetTextureWrap(handle, TextureWrap.Clamp);
            e = new Entry { Id = id, Version = texture.Version };
            entries[texture] = e;
            texture.ReleasePixels();
        }
        else if (e.Version != texture.Version)
        {
            var (min, max) = texture.TakeDirtyRows();
            // Apply() without marked rows (direct Raw writes) means: assume everything changed.
            if (min > max) (min, max) = (0, texture.Height - 1);
            int rows = max - min + 1;
            fixed (uint* p = texture.ReadOnlyRaw.Slice(min * texture.Width, rows * texture.Width))
                Rlgl.UpdateTexture(e.Id, 0, min, texture.Width, rows, PixelFormat.UncompressedR8G8B8A8, p);
            e.Version = texture.Version;
            texture.ReleasePixels();
        }
        e.LastUsed = frame;
        return e.Id;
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
