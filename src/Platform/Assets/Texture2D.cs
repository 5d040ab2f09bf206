namespace BeautyDuel.Platform.Assets;

/// <summary>
/// An RGBA texture with pixel access. Pixels are stored bottom row first (y up, as texture
/// coordinates are). <see cref="Apply"/> marks the changed rows for the backend's next upload;
/// <see cref="Version"/> tells the backend whether anything changed since it last looked.
/// A texture given a refill (<see cref="RefillWith"/>) and never written may drop its pixels once
/// the backend holds a copy (<see cref="ReleasePixels"/>); the next read makes them again.
/// </summary>
public sealed class Texture2D
{
    private uint[]? pixels;
    private Action<Texture2D>? source;
    private Action<Texture2D>? refill;
    private bool written;
    private bool filling;
    private int dirtyMin = int.MaxValue;
    private int dirtyMax = -1;
    private int analysedVersion = -1;
    private bool opaque;
    private (int X, int Y, int W, int H) ink;
    private (int X, int Y, int W, int H) core;
    private (int X, int Y, int W, int H) keptCore;
    private (int X, int Y, int W, int H) besideCore;
    private (int X0, int X1, int Y0, int Y1)[]? bands;
    private int keptCoreVersion = -1;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
        pixels = new uint[width * height];
    }

    /// <summary>
    /// A texture whose pixels are made by <paramref name="source"/> the first time anything reads
    /// or writes them (art drawn on first use); until then it holds no pixel memory.
    /// </summary>
    public Texture2D(int width, int height, string name, Action<Texture2D> source)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
        this.source = source;
    }

    /// <summary>False while a lazily filled texture has not been touched yet, or after its pixels were released.</summary>
    public bool IsFilled => pixels != null;

    /// <summary>True while <see cref="ReleasePixels"/> would drop the pixels: a refill is known and nothing wrote since.</summary>
    public bool CanReleasePixels => refill != null && !written;

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public int width => Width;
    public int height => Height;

    /// <summary>Raised by every <see cref="Apply"/>; a backend re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Rows changed since the last <see cref="TakeDirtyRows"/>, inclusive; empty when min &gt; max.</summary>
    public (int Min, int Max) PendingRows => (dirtyMin, dirtyMax);

    /// <summary>
    /// Packed RGBA (R in the low byte), bottom row first. Writable, so a texture handed out this way
    /// keeps its pixels for good; readers that only look use <see cref="ReadOnlyRaw"/>.
    /// </summary>
    public Span<uint> Raw
    {
        get
        {
            var px = Pixels;
            if (!filling) written = true;
            return px;
        }
    }

    /// <summary><see cref="Raw"/> as the array itself, for native code that writes into it (pinned).</summary>
    internal uint[] PixelArray
    {
        get
        {
            var px = Pixels;
            if (!filling) written = true;
            return px;
        }
    }

    /// <summary>The pixels for reading (made again first if they were released).</summary>
    public ReadOnlySpan<uint> ReadOnlyRaw => Pixels;

    /// <summary>
    /// Says how to make the pixels again after <see cref="ReleasePixels"/>: <paramref name="fill"/>
    /// writes (through <see cref="Raw"/>) the picture the texture holds now, the same each time.
    /// Writes after this call keep the pixels for good.
    /// </summary>
    public void RefillWith(Action<Texture2D> fill)
    {
        refill = fill;
        written = false;
    }

    /// <summary>
    /// Drops the pixel memory of a texture that can make it again and was never written (painted
    /// pictures never go). The next read refills it without counting as a change. False when kept.
    /// </summary>
    public bool ReleasePixels()
    {
        if (pixels == null || !CanReleasePixels) return false;
        pixels = null;
        return true;
    }

    // Runs a lazy texture's source once, or its refill after a release; the array exists first,
    // so either may write through Raw. A refill restores the same picture, so it is no new version.
    private uint[] Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            pixels = new uint[Width * Height];
            bool again = source == null;
            var fill = source ?? refill;
            source = null;
            var (version, min, max) = (Version, dirtyMin, dirtyMax);
            filling = true;
            try
            {
                fill?.Invoke(this);
            }
            finally
            {
                filling = false;
            }
            if (again) (Version, dirtyMin, dirtyMax) = (version, min, max);
            return pixels;
        }
    }

    /// <summary>
    /// The most screen pixels per texel this texture was drawn at in the last finished draw list
    /// (0 when it was not drawn then); the backend may hold a smaller copy of art only shown small.
    /// </summary>
    public float DrawScale { get; private set; }

    private int drawScaleFrame = -1;

    /// <summary>Draw lists report each use; the largest of one list is kept.</summary>
    public void NoteDrawScale(int list, float pixelsPerTexel)
    {
        if (list != drawScaleFrame)
        {
            drawScaleFrame = list;
            DrawScale = 0;
        }
        if (pixelsPerTexel > DrawScale) DrawScale = pixelsPerTexel;
    }

    /// <summary>True once <see cref="Analyse"/> has looked at the pixels of the current version.</summary>
    public bool IsAnalysed => analysedVersion == Version;

    /// <summary>Every pixel at full alpha (as last analysed; false while unknown).</summary>
    public bool IsOpaque => IsAnalysed && opaque;

    /// <summary>
    /// The pixels that hold anything, with one transparent pixel around them for filtering, as
    /// last analysed (the whole texture until then). Empty (zero size) for a picture with no ink.
    /// </summary>
    public (int X, int Y, int W, int H) InkPixels => IsAnalysed ? ink : (0, 0, Width, Height);

    /// <summary>
    /// The largest fully opaque rectangle of display art, in texture coordinates (the whole
    /// texture when opaque; for a painted one what its painter keeps, see <see cref="KeepOpaqueCore"/>;
    /// empty when unknown or small).
    /// </summary>
    public Rect OpaqueUv => IsAnalysed ? Uv(core) : default;

    /// <summary>
    /// Display art's fully opaque rectangle that adds most to <see cref="OpaqueUv"/> (it may cross
    /// it, see <see cref="OpaqueCore.FindNext"/>), in texture coordinates; empty when unknown or small.
    /// </summary>
    public Rect SecondOpaqueUv => IsAnalysed ? Uv(besideCore) : default;

    private Rect Uv((int X, int Y, int W, int H) r) => new(r.X / (float)Width, r.Y / (float)Height, r.W / (float)Width, r.H / (float)Height);

    /// <summary>
    /// Display art's ink as bands of rows, each only as wide as its ink (see <see cref="TextureInk.Bands"/>),
    /// as last analysed; null when unknown, opaque, painted or too small.
    /// </summary>
    public IReadOnlyList<(int X0, int X1, int Y0, int Y1)>? InkBands => IsAnalysed ? bands : null;

    /// <summary><see cref="InkPixels"/> in texture coordinates.</summary>
    public Rect InkUv
    {
        get
        {
            var (x, y, w, h) = InkPixels;
            return new Rect(x / (float)Width, y / (float)Height, w / (float)Width, h / (float)Height);
        }
    }

    /// <summary>
    /// Looks at the pixels, if present, for <see cref="IsOpaque"/>, <see cref="InkPixels"/> and <see cref="OpaqueUv"/>; once
    /// per version, and never by making released or lazy pixels (false while they are absent).
    /// Called by the backend when it uploads, so later draw lists can skip and trim. A painted
    /// picture is looked at again after each change (its ink grows as it is painted).
    /// </summary>
    public bool Analyse()
    {
        if (IsAnalysed) return true;
        if (pixels == null) return false;
        var px = pixels;
        (opaque, ink) = TextureInk.Scan(px, Width, Height);
        core = opaque ? (0, 0, Width, Height) : CanReleasePixels ? OpaqueCore.Find(px, Width, Height) : keptCoreVersion == Version ? keptCore : default;
        besideCore = !opaque && CanReleasePixels ? OpaqueCore.FindNext(px, Width, Height, core) : default;
        bands = !opaque && CanReleasePixels ? TextureInk.Bands(px, Width, Height, ink) : null;
        analysedVersion = Version;
        return true;
    }

    /// <summary>
    /// For a painter that knows its picture: <paramref name="rect"/> (pixels) is fully opaque as the
    /// picture stands now. Taken as the <see cref="OpaqueUv"/> of a written texture until the next
    /// <see cref="Apply"/>, which forgets it (the painter says it again when it still holds).
    /// </summary>
    public void KeepOpaqueCore((int X, int Y, int W, int H) rect)
    {
        keptCore = rect.W > 0 && rect.H > 0 ? rect : default;
        keptCoreVersion = Version;
        if (IsAnalysed && !opaque && !CanReleasePixels) core = keptCore;
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) return Color.clear;
        return Unpack(Pixels[y * Width + x]);
    }

    /// <summary>Sampling at texture coordinates in [0, 1] (nearest pixel, clamped).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        int x = Math.Clamp((int)(u * Width), 0, Width - 1);
        int y = Math.Clamp((int)(v * Height), 0, Height - 1);
        return Unpack(Pixels[y * Width + x]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        written = true;
        Pixels[y * Width + x] = Pack(c);
        MarkRows(y, y);
    }

    public Color[] GetPixels()
    {
        var px = Pixels;
        var result = new Color[px.Length];
        for (int i = 0; i < px.Length; i++) result[i] = Unpack(px[i]);
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        var px = Raw;
        if (colors.Length != px.Length) throw new ArgumentException("Pixel count does not match the texture");
        for (int i = 0; i < px.Length; i++) px[i] = Pack(colors[i]);
        MarkRows(0, Height - 1);
    }

    public void Fill(Color c)
    {
        Raw.Fill(Pack(c));
        MarkRows(0, Height - 1);
    }

    /// <summary>Marks rows changed by direct writes into <see cref="Raw"/>.</summary>
    public void MarkRows(int min, int max)
    {
        if (!filling) written = true;
        if (min < dirtyMin) dirtyMin = Math.Max(0, min);
        if (max > dirtyMax) dirtyMax = Math.Min(Height - 1, max);
    }

    /// <summary>Publishes pixel changes to the backend.</summary>
    public void Apply() => Version++;

    /// <summary>For backends: the changed row range since the last call, then clears it.</summary>
    public (int Min, int Max) TakeDirtyRows()
    {
        var r = (dirtyMin, dirtyMax);
        dirtyMin = int.MaxValue;
        dirtyMax = -1;
        return r;
    }

    public Texture2D Clone(string? name = null)
    {
        var t = new Texture2D(Width, Height, name ?? Name);
        Pixels.AsSpan().CopyTo(t.Raw);
        t.MarkRows(0, Height - 1);
        t.Apply();
        return t;
    }

    public static uint Pack(Color c) => (uint)(c.R8 | (c.G8 << 8) | (c.B8 << 16) | (c.A8 << 24));

    public static Color Unpack(uint p) => Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
}
