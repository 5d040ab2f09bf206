using System.Buffers;
using System.IO.Compression;
using System.Text;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// A picture's SVG text with its cache key's hash. Art that may draw it again later (another
/// density, a cache file gone) keeps it <see cref="Pack"/>ed: UTF-8 under a fast Brotli pass, a
/// small part of the text's size, read back only for a real redraw.
/// </summary>
internal sealed class SvgText
{
    private string? plain;
    private byte[]? packed;
    private int bytes;
    private (float Width, float Height)? ownSize;
    private bool ownSizeKnown;

    public SvgText(string svg, string hash)
    {
        plain = svg;
        Hash = hash;
    }

    /// <summary>The cache key's hash of the text.</summary>
    public string Hash { get; }

    /// <summary>Whether the text is held packed.</summary>
    public bool IsPacked => plain == null;

    /// <summary>Bytes held for the text: two a character until packed.</summary>
    public int HeldBytes => plain != null ? plain.Length * 2 : packed!.Length;

    /// <summary>The root element's own size in SVG units, or null (see <see cref="SvgSize.OwnSize"/>); worked out once.</summary>
    public (float Width, float Height)? OwnSize
    {
        get
        {
            if (!ownSizeKnown)
            {
                ownSize = SvgSize.OwnSize(Read());
                ownSizeKnown = true;
            }
            return ownSize;
        }
    }

    /// <summary>The text as it was given.</summary>
    public string Read()
    {
        if (plain != null) return plain;
        if (bytes == 0) return "";
        var utf8 = ArrayPool<byte>.Shared.Rent(bytes);
        try
        {
            if (!BrotliDecoder.TryDecompress(packed, utf8.AsSpan(0, bytes), out int written) || written != bytes)
                throw new InvalidOperationException("packed SVG text is damaged");
            return Encoding.UTF8.GetString(utf8, 0, bytes);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    /// <summary>From now on holds the text packed (once; later calls do nothing).</summary>
    public SvgText Pack()
    {
        if (plain == null) return this;
        var utf8 = ArrayPool<byte>.Shared.Rent(Math.Max(1, Encoding.UTF8.GetMaxByteCount(plain.Length)));
        try
        {
            bytes = Encoding.UTF8.GetBytes(plain, utf8);
            var into = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(bytes));
            try
            {
                // Quality 1: packed for each picture kept, read back almost never.
                if (!BrotliEncoder.TryCompress(utf8.AsSpan(0, bytes), into, out int written, quality: 1, window: 22))
                    throw new InvalidOperationException("SVG text could not be packed");
                packed = into.AsSpan(0, written).ToArray();
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(into);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
        plain = null;
        return this;
    }
}
