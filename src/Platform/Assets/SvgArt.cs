using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// SVG art rasterised once per pixel size: textures are kept for the run and as PNG files in a
/// cache folder keyed by the SVG's content hash and the pixel size, so the next start reads instead
/// of drawing. A cached picture (one just drawn and written too) is decoded when its pixels are
/// first used, and as display art it may drop them once the backend holds a copy (read again from
/// the cache, or drawn again, when needed). An unreadable cache file is drawn again and replaced.
/// Sprites are display art and follow the window's <see cref="Density"/> (tracked each frame from
/// the screen size); plain textures (patterns and masks the game reads) keep the size they were
/// asked for. The per-engine instance is <c>Engine.Service&lt;SvgArt&gt;()</c>; textures are shared,
/// so callers that paint into one clone it first.
/// </summary>
public sealed class SvgArt : IFrameSystem, IDisposable
{
    // Bumped when the drawing changes in a way old cache files would not show, or the key's hash changes.
    private const string CacheVersion = "svg2";
    private readonly Dictionary<string, Texture2D> memory = new();
    private readonly ArtCacheFiles files;
    private ScreenInfo? screen;
    private bool drawerRefused;

    /// <summary>Textures in memory only (the engine's default service; an app names its cache folder in <see cref="Core.EngineOptions.ArtCacheFolder"/>).</summary>
    public SvgArt() : this(null) { }

    /// <param name="cacheFolder">Folder of cached PNGs; null keeps textures in memory only.</param>
    public SvgArt(string? cacheFolder) => files = new ArtCacheFiles(cacheFolder);

    public string? CacheFolder
    {
        get => files.Folder;
        set => files.Folder = value;
    }

    /// <summary>
    /// Draws cache misses in a worker process, which writes the cache file this one then reads as
    /// a later start would; null, or without a cache folder, pictures are drawn here. Owned: disposed with this.
    /// </summary>
    public ArtDrawer? Drawer { get; set; }

    /// <summary>The step sprites are drawn at; follows the engine's screen before each frame.</summary>
    public ArtDensity Density { get; } = new();

    /// <summary>When off, <see cref="Density"/> is left where it is set (fixed-density runs and tests).</summary>
    public bool FollowScreen { get; set; } = true;

    /// <summary>Pictures drawn from SVG so far (cache misses).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Pictures read back from the disk cache so far.</summary>
    public int CacheReadCount { get; private set; }

    FramePhase IFrameSystem.Phase => FramePhase.Input;

    /// <summary>First in a frame: a resize across a step makes sprites draw their pictures again when next drawn.</summary>
    void IFrameSystem.Run(Engine engine)
    {
        screen = engine.TryService<ScreenInfo>() ?? screen;
        Track();
    }

    /// <summary>$XDG_CACHE_HOME/APP/art, or ~/.cache/APP/art, for the app folder <paramref name="appFolder"/>; null (memory only) without a usable home.</summary>
    public static string? DefaultCacheFolder(string appFolder) =>
        Storage.XdgFolders.CacheHome is { } root ? Path.Combine(root, appFolder, "art") : null;

    /// <summary>The picture at <paramref name="density"/> pixels per SVG unit, whatever the window; null (logged) on bad SVG.</summary>
    public Texture2D? Texture(string svg, float density = 1f, string name = "") => Texture(Text(svg), density, name);

    private Texture2D? Texture(SvgText text, float density, string name) =>
        // Keyed on the pixel size the density gives, so a cached file of another size is never taken for it.
        SvgSize.AtDensity(text.OwnSize, density) is { } size
            ? Get(text, size.Width, size.Height, 1f, name, $"{size.Width}x{size.Height}")
            : Get(text, 0, 0, density, name, "x" + density.ToString("0.###", CultureInfo.InvariantCulture));

    /// <summary>The picture stretched to an exact pixel size; null (logged) on bad SVG.</summary>
    public Texture2D? Texture(string svg, int width, int height, string name = "") =>
        width <= 0 || height <= 0
            ? Fail(name, $"size {width}x{height} is not positive")
            : Get(Text(svg), width, height, 1f, name, $"{width}x{height}");

    /// <summary>
    /// A sprite of the whole picture, <paramref name="density"/> pixels per SVG unit at the
    /// reference window and that times the window's scale elsewhere; pivot defaults to the centre.
    /// Its world size is the reference one at any density.
    /// </summary>
    public Sprite? Sprite(string svg, string name, float density = 1f, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        var at = pivot ?? new Vector2(0.5f, 0.5f);
        var text = Text(svg);
        if (SvgSize.AtDensity(text.OwnSize, density) is not { } reference)
        {
            // No size of its own to scale from: drawn once at the density asked.
            var fixedTexture = Texture(text, density, name);
            return fixedTexture == null ? null : new Sprite(fixedTexture, new Rect(0, 0, fixedTexture.Width, fixedTexture.Height), at, pixelsPerUnit, name);
        }
        int step = CurrentStep();
        var first = Texture(text, density * ArtDensity.FactorOf(step), name);
        if (first == null) return null;
        // Kept for another density: packed, with its size already known.
        text.Pack();
        return new Sprite(first, step, Density, s => Texture(text, density * ArtDensity.FactorOf(s), name), reference, pixelsPerUnit, at, name);
    }

    /// <summary>
    /// A texture of exactly <paramref name="width"/>×<paramref name="height"/> pixels that is drawn
    /// (or read from the cache) only when its pixels are first used, so a large catalog costs
    /// nothing until an item is shown. Bad SVG is logged at that moment and leaves it transparent.
    /// </summary>
    public Texture2D LazyTexture(string svg, int width, int height, string name = "") => LazyTexture(Text(svg), width, height, name);

    private Texture2D LazyTexture(SvgText text, int width, int height, string name)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        string key = Key(text.Hash, width, height);
        if (memory.TryGetValue(key, out var known)) return known;
        text.Pack();
        Action<Texture2D> fill = t => Fill(t, text, key, name);
        var texture = new Texture2D(width, height, name, fill);
        texture.RefillWith(fill);
        memory[key] = texture;
        return texture;
    }

    /// <summary>
    /// A sprite over a <see cref="LazyTexture"/> of <paramref name="width"/>×<paramref name="height"/>
    /// pixels at the reference window, scaled with the window's density like <see cref="Sprite"/>.
    /// </summary>
    public Sprite LazySprite(string svg, string name, int width, int height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        var reference = (W: Math.Max(1, width), H: Math.Max(1, height));
        int step = CurrentStep();
        var text = Text(svg);
        var first = LazyTexture(text, Scaled(reference.W, step), Scaled(reference.H, step), name);
        text.Pack();
        return new Sprite(first, step, Density, s => LazyTexture(text, Scaled(reference.W, s), Scaled(reference.H, s), name), reference, pixelsPerUnit, pivot, name);
    }

    /// <summary>Cache file of a picture at a size key ("x2" or "640x480").</summary>
    public string? CachePath(string svg, string sizeKey) => files.PathOf(Hash(svg) + "-" + sizeKey);

    // Whole pixels of a reference side at a step; the reference step gives the side itself.
    private static int Scaled(int side, int step) => Math.Max(1, (int)MathF.Ceiling(side * ArtDensity.FactorOf(step) - 0.01f));

    private int CurrentStep()
    {
        // A scene built before the first frame (the first one) already sees the window; an
        // instance that is not the engine's own stays where it was set.
        if (screen == null && Engine.Current is { } engine && engine.TryService<SvgArt>() == this) screen = engine.TryService<ScreenInfo>();
        Track();
        return Density.Step;
    }

    private void Track()
    {
        if (FollowScreen && screen != null) Density.Follow(screen.Width, screen.Height);
    }

    // Draws (or reads) the picture into a lazy texture, or again into one whose pixels were released.
    private void Fill(Texture2D target, SvgText text, string key, string name, bool count = true)
    {
        var path = files.PathOf(key);
        if (path != null && ArtCacheFiles.Read(path, target))
        {
            if (count) CacheReadCount++;
        }
        else if (path != null && DrawElsewhere(text, target.Width, target.Height, 1f, path) is { } reply
                 && (reply.Status == ArtWorkerStatus.BadSvg || ArtCacheFiles.Read(path, target)))
        {
            if (reply.Status == ArtWorkerStatus.BadSvg)
            {
                Fail(name, reply.Error);
                return;
            }
            DrawnCount++;
        }
        else if (!FillHere(target, text, path, name))
        {
            return;
        }
        target.MarkRows(0, target.Height - 1);
        target.Apply();
    }

    // Kept apart (and never inlined) so a process whose pictures a worker draws never loads the SVG drawing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool FillHere(Texture2D target, SvgText text, string? path, string name)
    {
        // A picture made at a density was scaled to its whole-pixel size, so this draws it the same.
        using var drawn = SvgRasterizer.Draw(text.Read(), target.Width, target.Height, 1f, out var error);
        if (drawn == null)
        {
            Fail(name, error ?? "unknown");
            return false;
        }
        DrawnCount++;
        if (path != null) files.Write(path, drawn);
        SvgRasterizer.CopyInto(drawn, target);
        return true;
    }

    // The worker's reply once it has drawn the picture into its cache file (or found the SVG bad); null: draw it here.
    private ArtWorkerReply? DrawElsewhere(SvgText text, int width, int height, float density, string path)
    {
        if (drawerRefused || Drawer is not { Usable: true } drawer) return null;
        var reply = drawer.Draw(new ArtWorkerRequest(text.Read(), width, height, density, path));
        if (reply is { Status: ArtWorkerStatus.NotWritten } refused)
        {
            files.NoteWriteFailure(refused.Error);
            // The worker hands pictures over only as files: no use asking it again.
            drawerRefused = true;
            return null;
        }
        // Taken as a cache hit is: only a file of the size told is used.
        if (reply is { Status: ArtWorkerStatus.Drawn } drawn && ArtCacheFiles.CachedSize(path, drawn.Width, drawn.Height) == null) return null;
        return reply;
    }

    private Texture2D? Get(SvgText text, int width, int height, float density, string name, string sizeKey)
    {
        string key = text.Hash + "-" + sizeKey;
        if (memory.TryGetValue(key, out var known)) return known;
        var path = files.PathOf(key);
        Texture2D texture;
        if (path != null && ArtCacheFiles.CachedSize(path, width, height) is { } size)
        {
            // A cached picture is decoded when its pixels are first used (often never: art for
            // states not shown yet), so only its size is read now.
            CacheReadCount++;
            texture = new Texture2D(size.Width, size.Height, name, t => Fill(t, text, key, name, count: false));
        }
        else if (path != null && DrawElsewhere(text, width, height, density, path) is { } reply)
        {
            if (reply.Status == ArtWorkerStatus.BadSvg) return Fail(name, reply.Error);
            DrawnCount++;
            texture = new Texture2D(reply.Width, reply.Height, name, t => Fill(t, text, key, name, count: false));
        }
        else if (DrawHere(text, width, height, density, name, key, path) is { } drawnHere)
        {
            texture = drawnHere;
        }
        else
        {
            return null;
        }
        // Display art: the backend may drop these pixels once it holds its own copy.
        texture.RefillWith(t => Fill(t, text, key, name));
        // Only a redraw reads the text again (another density, a cache file gone).
        text.Pack();
        memory[key] = texture;
        return texture;
    }

    // Kept apart (and never inlined) so a process whose pictures a worker draws never loads the SVG drawing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Texture2D? DrawHere(SvgText text, int width, int height, float density, string name, string key, string? path)
    {
        using var drawn = SvgRasterizer.Draw(text.Read(), width, height, density, out var error);
        if (drawn == null) return Fail(name, error ?? "unknown");
        DrawnCount++;
        if (path != null && files.Write(path, drawn))
        {
            // Held as a later start holds it: pixels read back from the new file when first
            // used, so art for states not shown yet costs no memory on a first start either.
            return new Texture2D(drawn.Width, drawn.Height, name, t => Fill(t, text, key, name, count: false));
        }
        var texture = new Texture2D(drawn.Width, drawn.Height, name);
        SvgRasterizer.CopyInto(drawn, texture);
        texture.MarkRows(0, texture.Height - 1);
        texture.Apply();
        return texture;
    }

    private static Texture2D? Fail(string name, string why)
    {
        Log.Warning($"Art '{name}' not drawn: {why}");
        return null;
    }

    /// <summary>Lets the drawer's worker go (at engine end).</summary>
    public void Dispose() => Drawer?.Dispose();

    private static SvgText Text(string svg) => new(svg, Hash(svg));

    private static string Key(string hash, int width, int height) =>
        hash + "-" + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    private static string Hash(string svg) => ArtKeyHash.Of(CacheVersion + "\n" + svg);
}
