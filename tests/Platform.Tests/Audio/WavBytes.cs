/*
 * Assembles WAV files in memory for the decoder tests. Format and Chunk each return a finished
 * chunk, and Build joins chunks in the order given behind the RIFF header, so a test can leave one
 * out, add a strange one or reorder them.
 */
using System.Buffers.Binary;

namespace BeautyDuel.Platform.Tests.Audio;

/// <summary>Builds small WAV files by hand, including the odd shapes real files have.</summary>
internal static class WavBytes
{
    public static byte[] Pcm16(int channels, int rate, params short[] interleaved)
    {
        var data = new byte[interleaved.Length * 2];
        for (int i = 0; i < interleaved.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), interleaved[i]);
        return Build(Format(1, channels, rate, 16), Chunk("data", data));
    }

    public static byte[] Pcm8(int channels, int rate, params byte[] interleaved) =>
        Build(Format(1, channels, rate, 8), Chunk("data", interleaved));

    /// <summary>
    /// Values are written unchecked, which lets tests make headers with zero channels or 24 bits.
    /// </summary>
    public static byte[] Format(int format, int channels, int rate, int bits)
    {
        var f = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(0), (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(f.AsSpan(4), (uint)rate);
        // Bytes per second: 44100 Hz mono at 16 bits gives 88200.
        BinaryPrimitives.WriteUInt32LittleEndian(f.AsSpan(8), (uint)(rate * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", f);
    }

    public static byte[] Chunk(string id, byte[] body)
    {
        // An odd body gets one zero byte of padding that the length field leaves out: 3 bytes of
        // body make a 12-byte chunk with length 3.
        var c = new byte[8 + body.Length + (body.Length & 1)];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(c, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(4), (uint)body.Length);
        body.CopyTo(c, 8);
        return c;
    }

    public static byte[] Build(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var file = new byte[12 + body.Length];
        "RIFF"u8.CopyTo(file);
        // The RIFF size counts what follows its own field: the 4 bytes of "WAVE" and the chunks,
        // so the file length less 8.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(4 + body.Length));
        "WAVE"u8.CopyTo(file.AsSpan(8));
        body.CopyTo(file, 12);
        return file;
    }
}
