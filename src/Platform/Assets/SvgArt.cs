using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// SVG art rasterised once: textures are kept for the run and as PNG files in a cache folder keyed
/// by the SVG's content hash and the pixel size, so the next start reads instead of drawing. A
/// cached picture is decoded when its pixels are first used, and as display art it may drop them
/// once the backend holds a copy (read again from the cache, or drawn again, when needed). An
/// unreadable cache file is drawn again and replaced. The per-engine instance is
/// <c>Engine.Service&lt;SvgArt&gt;()</c>; textures are shared, so callers that paint into one clone it first.
/// </summary>
public sealed class SvgArt
{
    // Bumped when the drawing changes in a way old cache files would not show.
    private const string CacheVersion = "svg1";
    private readonly Dictionary<string, Texture2D> memory = new();
    private bool cacheWriteFailed;

    /// <summary>Textures in memory only (the engine's default service; an app names its cache folder in <see cref="Core.EngineOptions.ArtCacheFolder"/>).</summary>
    public SvgArt() : this(null) { }

    /// <param name="cacheFolder">Folder of cached PNGs; null keeps textures in memory only.</param>
    public SvgArt(string? cacheFolder) => CacheFolder = cacheFolder;

    public string? CacheFolder { get; set; }

    /// <summary>Pictures drawn from SVG so far (cache misses).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Pictures read back from the disk cache so far.</summary>
    public int CacheReadCount { get; private set; }

    /// <summary>$XDG_CACHE_HOME/APP/art, or ~/.cache/APP/art, for the app folder <paramref name="appFolder"/>; null (memory only) without a usable home.</summary>
    public static string? DefaultCacheFolder(string appFolder) =>
        XdgFolders.CacheHome is { } root ? Path.Combine(root, appFolder, "art") : null;

    /// <summary>The picture at <paramref name="density"/> pixels per SVG unit; null (logged) on bad SVG.</summary>
    public Texture2D? Texture(string svg, float density = 1f, string name = "") =>
        // Keyed on the pixel size the density gives, so a cached file of another size is never taken for it.
        SvgSize.AtDensity(svg, density) is { } size
            ? Get(svg, size.Width, size.Height, 1f, name, $"{size.Width}x{size.Height}")
            : Get(svg, 0, 0, density, name, "x" + density.ToString("0.###", CultureInfo.InvariantCulture));

    /// <summary>The picture stretched to an exact pixel size; null (logged) on bad SVG.</summary>
    public Texture2D? Texture(string svg, int width, int height, string name = "") =>
        width <= 0 || height <= 0
            ? Fail(name, $"size {width}x{height} is not positive")
            : Get(svg, width, height, 1f, name, $"{width}x{height}");

    /// <summary>A sprite of the whole picture; pivot defaults to the centre.</summary>
    public Sprite? Sprite(string svg, string name, float density = 1f, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        var texture = Texture(svg, density, name);
        if (texture == null) return null;
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name);
    }

    /// <summary>
    /// A texture of exactly <paramref name="width"/>×<paramref name="height"/> pixels that is drawn
    /// (or read from the cache) only when its pixels are first used, so a large catalog costs
    /// nothing until an item is shown. Bad SVG is logged at that moment and leaves it transparent.
    /// </summary>
    public Texture2D LazyTexture(string svg, int width, int height, string name = "")
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        string key = Hash(svg) + "-" + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);
        if (memory.TryGetValue(key, out var known)) return known;
        Action<Texture2D> fill = t => Fill(t, svg, key, name);
        var texture = new Texture2D(width, height, name, fill);
        texture.RefillWith(fill);
        memory[key] = texture;
        return texture;
    }

    /// <summary>A sprite over a <see cref="LazyTexture"/>.</summary>
    public Sprite LazySprite(string svg, string name, int width, int height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        var texture = LazyTexture(svg, width, height, name);
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, name);
    }

    // Draws (or reads) the picture into a lazy texture, or again into one whose pixels were released.
    private void Fill(Texture2D target, string svg, string key, string name, bool count = true)
    {
        var path = CacheFolder == null ? null : Path.Combine(CacheFolder, key + ".png");
        if (path != null && ReadCache(path, target))
        {
            if (count) CacheReadCount++;
        }
        else
        {
            // A picture made at a density was scaled to its whole-pixel size, so this draws it the same.
            var drawn = SvgRasterizer.Rasterize(svg, target.Width, target.Height, 1f, name, out var error);
            if (drawn == null)
            {
                Fail(name, error ?? "unknown");
                return;
            }
            DrawnCount++;
            if (path != null) WriteCache(path, drawn);
            drawn.ReadOnlyRaw.CopyTo(target.Raw);
        }
        target.MarkRows(0, target.Height - 1);
        target.Apply();
    }

    /// <summary>Cache file of a picture at a size key ("x2" or "640x480").</summary>
    public string? CachePath(string svg, string sizeKey) =>
        CacheFolder == null ? null : Path.Combine(CacheFolder, $"{Hash(svg)}-{sizeKey}.png");

    private Texture2D? Get(string svg, int width, int height, float density, string name, string sizeKey)
    {
        string key = Hash(svg) + "-" + sizeKey;
        if (memory.TryGetValue(key, out var known)) return known;
        var path = CacheFolder == null ? null : Path.Combine(CacheFolder, key + ".png");
        Texture2D texture;
        if (path != null && CachedSize(path, width, height) is { } size)
        {
            // A cached picture is decoded when its pixels are first used (often never: art for
            // states not shown yet), so only its size is read now.
            CacheReadCount++;
            texture = new Texture2D(size.Width, size.Height, name, t => Fill(t, svg, key, name, count: false));
        }
        else
        {
            var drawn = SvgRasterizer.Rasterize(svg, width, height, density, name, out var error);
            if (drawn == null) return Fail(name, error ?? "unknown");
            DrawnCount++;
            if (path != null) WriteCache(path, drawn);
            texture = drawn;
        }
        // Display art: the backend may drop these pixels once it holds its own copy.
        texture.RefillWith(t => Fill(t, svg, key, name));
        memory[key] = texture;
        return texture;
    }

    // The size a cache file's header gives, when it is a PNG of the wanted size (any size for a
    // density); null means draw the picture again.
    private static (int Width, int Height)? CachedSize(string path, int width, int height)
    {
        if (FileProbe.KindOf(path) != FileKind.Regular) return null;
        try
        {
            var size = PngCodec.ReadSize(path);
            if (size is { } found && (width == 0 || found == (width, height))) return size;
            Log.Info($"Art cache file {Path.GetFileName(path)} unusable ({(size == null ? "not a PNG" : "wrong size")}); drawing it again");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Art cache file {Path.GetFileName(path)} can't be read ({ex.Message}); drawing it again");
        }
        return null;
    }

    // Decodes a cache file straight into the texture; false (logged) when it is missing or unusable.
    private static bool ReadCache(string path, Texture2D target)
    {
        if (FileProbe.KindOf(path) != FileKind.Regular) return false;
        try
        {
            if (PngCodec.TryDecodeInto(File.ReadAllBytes(path), target, out var error)) return true;
            Log.Info($"Art cache file {Path.GetFileName(path)} unusable ({error}); drawing it again");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Art cache file {Path.GetFileName(path)} can't be read ({ex.Message}); drawing it again");
        }
        return false;
    }

    private void WriteCache(string path, Texture2D texture)
    {
        // Written beside and renamed, so a reader (another process too) never sees half a file.
        if (SafeFile.TryWrite(path, PngCodec.Encode(texture), out var error)) return;
        // Said once: a cache folder that refuses one picture refuses them all.
        if (cacheWriteFailed) return;
        cacheWriteFailed = true;
        Log.Info($"Art cache not written ({error}); pictures stay in memory");
    }

    private static Texture2D? Fail(string name, string why)
    {
        Log.Warning($"Art '{name}' not drawn: {why}");
        return null;
    }

    private static string Hash(string svg)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(CacheVersion + "\n" + svg));
        return Convert.ToHexStringLower(bytes.AsSpan(0, 16));
    }
}
