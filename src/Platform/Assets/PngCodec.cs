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
        using var bitmap = DecodeBitmap(data, out error);
        if (bitmap == null) return false;
        if (bitmap.Width != target.Width || bitmap.Height != target.Height)
        {
            error = $"{bitmap.Width}x{bitmap.Height}, not {target.Width}x{target.Height}";
            return false;
        }
        CopyFlipped(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), target.Raw, bitmap.Width, bitmap.Height);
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
}
