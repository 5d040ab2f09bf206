/*
 * Turns art requests and replies into byte frames and back, for ArtDrawer on one end and the
 * worker on the other. WriteRequest pairs with ReadRequest and WriteReply with ReadReply; each
 * pair repeats the same offsets by hand, so a layout change must be made in both. Readers check
 * the magic and every byte count before they read a text. Nothing marks where the next frame
 * starts, so a stream can't be picked up again after a reader throws.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The art worker's frames, little-endian. Request: "BDAQ", width, height (int32), density
/// (float32), then the cache path and the SVG text, each as an int32 byte count and UTF-8.
/// Reply: "BDAR", status (byte), width, height (int32), peak resident KB (int64), error text
/// (int32 byte count, UTF-8). Anything else is <see cref="InvalidDataException"/>; a stream that
/// ends inside a frame is <see cref="EndOfStreamException"/>.
/// </summary>
internal static class ArtWorkerProtocol
{
    private static readonly byte[] RequestMagic = "BDAQ"u8.ToArray();
    private static readonly byte[] ReplyMagic = "BDAR"u8.ToArray();
    /// <summary>
    /// The readers compare a count with its limit before getting a buffer, so a damaged length
    /// can't ask for gigabytes.
    /// </summary>
    private const int MaxPathBytes = 64 * 1024;
    private const int MaxSvgBytes = 256 * 1024 * 1024;
    private const int MaxErrorBytes = 64 * 1024;
    private const int MaxSide = 1 << 16;
    /// <summary>
    /// 25 bytes: magic at 0, status at 4, width at 5, height at 9, peak at 13, error count at 21.
    /// The error text starts at 25.
    /// </summary>
    private const int ReplyHead = 4 + 1 + 4 + 4 + 8 + 4;

    public static void WriteRequest(Stream to, ArtWorkerRequest request)
    {
        int pathBytes = Encoding.UTF8.GetByteCount(request.Path);
        // 20 fixed bytes, the path, then 4 for the SVG byte count. With a 10-byte path the count
        // sits at 30 and the array is 34 bytes long.
        var head = new byte[24 + pathBytes];
        RequestMagic.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(4), request.Width);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(8), request.Height);
        BinaryPrimitives.WriteSingleLittleEndian(head.AsSpan(12), request.Density);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(16), pathBytes);
        Encoding.UTF8.GetBytes(request.Path, head.AsSpan(20));
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(20 + pathBytes), Encoding.UTF8.GetByteCount(request.Svg));
        to.Write(head);
        // The text goes in small pieces: a whole frame of a large picture would be a large buffer kept or churned.
        var encoder = Encoding.UTF8.GetEncoder();
        var piece = new byte[16 * 1024];
        ReadOnlySpan<char> rest = request.Svg;
        while (!rest.IsEmpty)
        {
            // The span always runs to the end of the text, so flush is right on every pass. A
            // character whose bytes no longer fit is left out of chars and opens the next piece.
            // 40,000 ASCII characters go out as 16,384, 16,384 and 7,232 bytes.
            encoder.Convert(rest, piece, flush: true, out int chars, out int bytes, out _);
            to.Write(piece, 0, bytes);
            rest = rest[chars..];
        }
        // The sender waits for the reply next, so bytes left in a buffer would stall both ends.
        to.Flush();
    }

    /// <summary>The rest of a request whose first byte was already read (the worker waits for it alone, to see an idle input).</summary>
    public static ArtWorkerRequest ReadRequest(Stream from, byte first)
    {
        Span<byte> head = stackalloc byte[20];
        // Puts the byte already taken back in its place, so the whole magic is compared and the
        // offsets match WriteRequest.
        head[0] = first;
        from.ReadExactly(head[1..]);
        Expect(head[..4], RequestMagic, "request");
        int width = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
        float density = BinaryPrimitives.ReadSingleLittleEndian(head[12..]);
        // A side of 0 is accepted: ArtDrawer compares the drawn size with the request only when
        // the width is above 0. IsFinite also turns away NaN, which the comparison with 0 would
        // let through.
        if (width < 0 || height < 0 || width > MaxSide || height > MaxSide || !float.IsFinite(density) || density <= 0)
            throw new InvalidDataException($"request of {width}x{height} at {density}");
        string path = ReadText(from, BinaryPrimitives.ReadInt32LittleEndian(head[16..]), MaxPathBytes, "path");
        // The SVG count lies behind the path, so it can be read only once the path has been
        // consumed.
        Span<byte> count = stackalloc byte[4];
        from.ReadExactly(count);
        string svg = ReadText(from, BinaryPrimitives.ReadInt32LittleEndian(count), MaxSvgBytes, "SVG text");
        return new ArtWorkerRequest(svg, width, height, density, path);
    }

    public static void WriteReply(Stream to, ArtWorkerReply reply)
    {
        int errorBytes = Encoding.UTF8.GetByteCount(reply.Error);
        var frame = new byte[ReplyHead + errorBytes];
        ReplyMagic.CopyTo(frame, 0);
        frame[4] = (byte)reply.Status;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(5), reply.Width);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(9), reply.Height);
        BinaryPrimitives.WriteInt64LittleEndian(frame.AsSpan(13), reply.PeakResidentKb);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(21), errorBytes);
        Encoding.UTF8.GetBytes(reply.Error, frame.AsSpan(ReplyHead));
        to.Write(frame);
        to.Flush();
    }

    /// <summary>
    /// ArtDrawer tells the failures apart by type: InvalidDataException counts as garbage, while a
    /// stream that ends early makes it look at the worker's exit code.
    /// </summary>
    public static ArtWorkerReply ReadReply(Stream from)
    {
        var head = new byte[ReplyHead];
        from.ReadExactly(head);
        Expect(head.AsSpan(0, 4), ReplyMagic, "reply");
        var status = (ArtWorkerStatus)head[4];
        // The cast accepts any byte, so an undefined status has to be caught here.
        if (!Enum.IsDefined(status)) throw new InvalidDataException($"unknown reply status {head[4]}");
        int width = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(5));
        int height = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(9));
        long peak = BinaryPrimitives.ReadInt64LittleEndian(head.AsSpan(13));
        int errorBytes = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(21));
        if (errorBytes < 0 || errorBytes > MaxErrorBytes) throw new InvalidDataException($"error text of {errorBytes} bytes");
        var error = new byte[errorBytes];
        from.ReadExactly(error);
        // Drawn needs both sides from 1 to 65,536; any other status needs an error text instead. A
        // Drawn reply of 0x512 is refused, and so is a failure with 0 error bytes.
        if (status == ArtWorkerStatus.Drawn ? width <= 0 || height <= 0 || width > MaxSide || height > MaxSide : errorBytes == 0)
            throw new InvalidDataException($"{status} reply of {width}x{height} with {errorBytes} bytes of error text");
        return new ArtWorkerReply(status, width, height, peak, Encoding.UTF8.GetString(error));
    }

    private static void Expect(ReadOnlySpan<byte> got, byte[] magic, string what)
    {
        if (!got.SequenceEqual(magic)) throw new InvalidDataException($"not a {what} frame (starts {Convert.ToHexString(got)})");
    }

    private static string ReadText(Stream from, int bytes, int max, string what)
    {
        if (bytes < 0 || bytes > max) throw new InvalidDataException($"{what} of {bytes} bytes");
        // The rented array may be longer than asked for and hold old data, so reading and decoding
        // are both limited to the byte count.
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Max(1, bytes));
        try
        {
            from.ReadExactly(buffer, 0, bytes);
            // The strict decoder throws on malformed bytes where Encoding.UTF8 would put in
            // replacement characters, so a damaged path is refused rather than used altered.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{what} is not UTF-8");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
