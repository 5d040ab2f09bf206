using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using SkiaSharp;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The art cache's PNG files: one per picture and pixel size. A file that is not a regular file,
/// not a PNG, of the wrong size or damaged is reported in one log line and the picture is drawn
/// again (and the file replaced); a folder that refuses writes is said once. Files are read and
/// written through Skia's memory, so no managed copy of a picture's bytes is made on the way.
/// </summary>
internal sealed class ArtCacheFiles
{
    private bool writeFailed;

    public ArtCacheFiles(string? folder) => Folder = folder;

    public string? Folder { get; set; }

    /// <summary>The file of a key, or null without a folder.</summary>
    public string? PathOf(string key) => Folder == null ? null : Path.Combine(Folder, key + ".png");

    /// <summary>
    /// The size a cache file's header gives, when it is a PNG of the wanted size (any size when
    /// <paramref name="width"/> is 0); null means draw the picture again.
    /// </summary>
    public static (int Width, int Height)? CachedSize(string path, int width, int height)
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

    /// <summary>Decodes a cache file straight into the texture; false (logged) when it is missing or unusable.</summary>
    public static bool Read(string path, Texture2D target)
    {
        if (FileProbe.KindOf(path) != FileKind.Regular) return false;
        using var data = SKData.Create(path);
        if (data == null)
        {
            Log.Info($"Art cache file {Path.GetFileName(path)} can't be read; drawing it again");
            return false;
        }
        if (PngCodec.TryDecodeInto(data, target, out var error)) return true;
        Log.Info($"Art cache file {Path.GetFileName(path)} unusable ({error}); drawing it again");
        return false;
    }

    /// <summary>Writes a drawn picture (top row first, as <see cref="SvgRasterizer.Draw"/> gives it); false when it could not be written.</summary>
    public bool Write(string path, SKBitmap drawn)
    {
        if (TryWrite(path, drawn, out var error)) return true;
        NoteWriteFailure(error);
        return false;
    }

    /// <summary>Encodes and writes a drawn picture, saying nothing; false with why not.</summary>
    public static bool TryWrite(string path, SKBitmap drawn, out string? error)
    {
        using var png = PngCodec.EncodeTopFirst(drawn);
        error = "the picture could not be encoded";
        // Written beside and renamed, so a reader (another process too) never sees half a file.
        return png != null && SafeFile.TryWrite(path, s => s.Write(png.AsSpan()), out error);
    }

    /// <summary>Logs a picture that could not be written (here or by an art worker), once a run.</summary>
    public void NoteWriteFailure(string? error)
    {
        // Said once: a cache folder that refuses one picture refuses them all.
        if (writeFailed) return;
        writeFailed = true;
        Log.Info($"Art cache not written ({error}); pictures stay in memory");
    }
}
