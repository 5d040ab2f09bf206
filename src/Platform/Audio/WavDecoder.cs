using System.Buffers.Binary;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Audio;

/// <summary>
/// Reads RIFF/WAVE files with 8- or 16-bit integer PCM, any channel count, into a mono
/// <see cref="AudioClip"/> (channels averaged). Anything else is refused with a reason.
/// </summary>
public static class WavDecoder
{
    /// <summary>Decodes a file; null (and one log line) when it is missing or not a WAV this reads.</summary>
    public static AudioClip? Load(string path, string? name = null)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound {path} can't be read: {ex.Message}");
            return null;
        }
        var clip = TryDecode(data, name ?? Path.GetFileNameWithoutExtension(path), out var error);
        if (clip == null) Log.Warning($"Sound {path} skipped: {error}");
        return clip;
    }

    /// <summary>Decodes bytes; on failure returns null with <paramref name="error"/> saying why.</summary>
    public static AudioClip? TryDecode(ReadOnlySpan<byte> data, string name, out string? error)
    {
        error = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        ReadOnlySpan<byte> samples = default;
        bool haveFormat = false, haveData = false;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            // A truncated last chunk is read as far as it goes (common in hand-cut files).
            int available = (int)Math.Min(size, (uint)(data.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) { error = "format chunk too short"; return null; }
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
                // WAVE_FORMAT_EXTENSIBLE keeps the real format in the first two bytes of its GUID.
                if (format == 0xFFFE && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = data.Slice(body, available);
                haveData = true;
            }
            pos = body + (int)Math.Min(size + (size & 1), (uint)(data.Length - body));
            if (haveFormat && haveData) break;
        }
        if (!haveFormat) { error = "no format chunk"; return null; }
        if (!haveData) { error = "no data chunk"; return null; }
        if (format != 1) { error = $"format {format} is not integer PCM"; return null; }
        if (bits is not (8 or 16)) { error = $"{bits}-bit samples are not supported (8 or 16)"; return null; }
        if (channels < 1 || rate <= 0) { error = $"bad header ({channels} channels at {rate} Hz)"; return null; }
        return new AudioClip(name, ToMono(samples, channels, bits), rate);
    }

    private static float[] ToMono(ReadOnlySpan<byte> data, int channels, int bits)
    {
        int bytesPerSample = bits / 8;
        int frames = data.Length / (bytesPerSample * channels);
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            int at = f * channels * bytesPerSample;
            for (int c = 0; c < channels; c++, at += bytesPerSample)
            {
                sum += bits == 16
                    ? BinaryPrimitives.ReadInt16LittleEndian(data.Slice(at, 2)) / 32768f
                    : (data[at] - 128) / 128f;
            }
            mono[f] = sum / channels;
        }
        return mono;
    }
}
