using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using SkiaSharp;

namespace BeautyDuel.Platform.Assets;

/// <summary>PNG (and other formats Skia reads) to and from <see cref="Texture2D"/>, minding that textures keep rows bottom first.</summary>
public static class PngCodec
{
    /// <summary>Decodes an image; null with a reason when the bytes are not a complete picture.</summary>
    public static Texture2D? TryDecode(ReadOnlySpan<byte> data, string name, out string? error)
    {
        using var bitmap = DecodeBitmap(data, out error);
        if (bitmap == null) return null;
        var texture = new Texture2D(bitmap.Width, bitmap.Height, name);
        CopyFlipped(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), texture.Raw, bitmap.Width, bitmap.Height);
        texture.MarkRows(0, bitmap.Height - 1);
        texture.Apply();
        return texture;
    }

    /// <summary>Decodes an image of exactly the texture's size into it (no rows marked); false with a reason otherwise.</summary>
    public static bool TryDecodeInto(ReadOnlySpan<byte> data, Texture2D target, out string? error)
    {
        using var skData = SKData.CreateCopy(data);
        return TryDecodeInto(skData, target, out error);
    }

    /// <summary>
    /// Decodes straight into the texture's own pixel array and turns the rows over in place, so a
    /// cached picture costs no second copy of its pixels; a failed decode leaves it see-through.
    /// </summary>
    internal static bool TryDecodeInto(SKData data, Texture2D target, out string? error)
    {
        error = null;
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            error = "not an image";
            return false;
        }
        int width = codec.Info.Width, height = codec.Info.Height;
        if (width != target.Width || height != target.Height)
        {
            error = $"{width}x{height}, not {target.Width}x{target.Height}";
            return false;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = target.PixelArray;
        SKCodecResult result;
        var pin = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            result = codec.GetPixels(info, pin.AddrOfPinnedObject());
        }
        finally
        {
            pin.Free();
        }
        if (result != SKCodecResult.Success)
        {
            Array.Clear(pixels);
            error = $"image data incomplete ({result})";
            return false;
        }
        FlipRows(pixels, width, height);
        return true;
    }

    private static SKBitmap? DecodeBitmap(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec == null)
        {
            error = "not an image";
            return null;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (info.Width <= 0 || info.Height <= 0)
        {
            error = "empty image";
            return null;
        }
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            bitmap.Dispose();
            error = $"image data incomplete ({result})";
            return null;
        }
        return bitmap;
    }

    /// <summary>Width and height from a PNG file's header, without decoding it; null when it is no PNG.</summary>
    public static (int Width, int Height)? ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var file = File.OpenRead(path))
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return null;
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        if (!head[..16].SequenceEqual(signature)) return null;
        int w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return w > 0 && h > 0 && (long)w * h <= 64L * 1024 * 1024 ? (w, h) : null;
    }

    /// <summary>Reads a PNG file; null (and one log line) when missing or unreadable.</summary>
    public static Texture2D? Load(string path, string? name = null)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture {path} can't be read: {ex.Message}");
            return null;
        }
        var texture = TryDecode(data, name ?? Path.GetFileNameWithoutExtension(path), out var error);
        if (texture == null) Log.Warning($"Picture {path} skipped: {error}");
        return texture;
    }

    /// <summary>Encodes a texture as PNG (straight alpha, top row first as image files keep it).</summary>
    public static byte[] Encode(Texture2D texture) => Encode(texture.ReadOnlyRaw, texture.Width, texture.Height, bottomFirst: true);

    /// <summary>Encodes packed RGBA pixels; <paramref name="bottomFirst"/> says how the rows are ordered.</summary>
    public static byte[] Encode(ReadOnlySpan<uint> pixels, int width, int height, bool bottomFirst)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var dest = bitmap.GetPixelSpan();
        var rows = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(dest);
        if (bottomFirst) CopyFlipped(pixels, rows, width, height);
        else pixels.CopyTo(rows);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>PNG of a picture held top row first in Skia's memory (a drawn one), encoded as <see cref="Encode(Texture2D)"/> does, without a managed copy.</summary>
    internal static SKData? EncodeTopFirst(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        return pixmap.Encode(SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Writes a PNG file (folders created); false and one log line on failure.</summary>
    public static bool Save(Texture2D texture, string path) => Write(Encode(texture), path);

    /// <summary>Writes encoded PNG bytes as a file (folders created, only over a regular file); false and one log line on failure.</summary>
    public static bool Write(byte[] png, string path)
    {
        if (SafeFile.TryWrite(path, png, out var error)) return true;
        Log.Warning($"Picture not written: {error}");
        return false;
    }

    /// <summary>Copies rows in reverse order (top-first ⇄ bottom-first).</summary>
    internal static void CopyFlipped(ReadOnlySpan<uint> from, Span<uint> to, int width, int height)
    {
        for (int y = 0; y < height; y++)
            from.Slice(y * width, width).CopyTo(to.Slice((height - 1 - y) * width, width));
    }

    // Top-first ⇄ bottom-first in place, one row of scratch.
    private static void FlipRows(Span<uint> pixels, int width, int height)
    {
        var spare = System.Buffers.ArrayPool<uint>.Shared.Rent(width);
        var row = spare.AsSpan(0, width);
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * width, width);
            var b = pixels.Slice(bottom * width, width);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
        System.Buffers.ArrayPool<uint>.Shared.Return(spare);
    }
}
