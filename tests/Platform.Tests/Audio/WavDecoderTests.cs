/*
 * Checks the WAV decoder on files built by WavBytes. Good input becomes a mono clip of floats from
 * -1 to just under 1, bad input gives no clip and a reason. Load does the same from disk, naming
 * the clip after the file and sending the reason to the log, which the headless runner lets the
 * test read.
 */
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Audio;

public class WavDecoderTests
{
    [Fact]
    public void Mono16BitSamplesKeepTheirValuesAndRate()
    {
        // Samples are divided by 32768, so the lowest value gives exactly -1 while the highest,
        // 32767, falls just short of 1.
        var clip = WavDecoder.TryDecode(WavBytes.Pcm16(1, 22050, 0, 16384, -32768, 32767), "beep", out var error);

        Assert.Null(error);
        Assert.NotNull(clip);
        Assert.Equal("beep", clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(new[] { 0f, 0.5f, -1f, 32767f / 32768f }, clip.Samples);
    }

    [Fact]
    public void StereoIsAveragedToMono()
    {
        // Left/right pairs: (full, silent), (half, -half), (-full, -full).
        var clip = WavDecoder.TryDecode(WavBytes.Pcm16(2, 44100, 32767, 0, 16384, -16384, -32768, -32768), "s", out _);

        Assert.NotNull(clip);
        Assert.Equal(3, clip.Samples.Length);
        // (32767 + 0) / 2 / 32768 is about 0.49998, hence the looser precision than for the next
        // two.
        Assert.Equal(0.5f, clip.Samples[0], 3);
        Assert.Equal(0f, clip.Samples[1], 5);
        Assert.Equal(-1f, clip.Samples[2], 5);
    }

    [Fact]
    public void EightBitIsUnsignedAroundTheMiddle()
    {
        // Byte 128 is silence: 255 is 127 steps above it, giving 127/128, and 0 is 128 below,
        // giving -1.
        var clip = WavDecoder.TryDecode(WavBytes.Pcm8(1, 8000, 128, 255, 0), "e", out _);

        Assert.NotNull(clip);
        Assert.Equal(new[] { 0f, 127f / 128f, -1f }, clip.Samples);
    }

    [Fact]
    public void ChunksBeforeDataAndOddPaddingAreSkipped()
    {
        var data = new byte[] { 0x00, 0x40, 0x00, 0xC0 }; // 16384, -16384
        var wav = WavBytes.Build(
            WavBytes.Chunk("LIST", new byte[] { 1, 2, 3 }), // odd size: a pad byte follows
            WavBytes.Format(1, 1, 44100, 16),
            WavBytes.Chunk("data", data));

        var clip = WavDecoder.TryDecode(wav, "x", out var error);

        // Had the pad byte after LIST not been skipped, the format chunk would be looked for one
        // byte early and not found.
        Assert.Null(error);
        Assert.Equal(new[] { 0.5f, -0.5f }, clip!.Samples);
    }

    [Fact]
    public void TruncatedDataReadsWhatIsThere()
    {
        var wav = WavBytes.Pcm16(1, 44100, 16384, 16384, 16384, 16384);
        // The header still claims 8 data bytes but 5 are left: two whole samples and one stray
        // byte, which is dropped.
        var cut = wav[..^3]; // last sample and a half are missing

        var clip = WavDecoder.TryDecode(cut, "cut", out _);

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Samples.Length);
    }

    /// <summary>
    /// Each row breaks one thing and names a piece of the expected reason. The two rows with a
    /// missing chunk are valid RIFF/WAVE files otherwise, so they get past the first header check.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "empty", Array.Empty<byte>(), "not a RIFF/WAVE file" },
        { "text", "hello, this is not a sound"u8.ToArray(), "not a RIFF/WAVE file" },
        { "float samples", WavBytes.Build(WavBytes.Format(3, 1, 44100, 32), WavBytes.Chunk("data", new byte[8])), "format 3 is not integer PCM" },
        { "24-bit", WavBytes.Build(WavBytes.Format(1, 1, 44100, 24), WavBytes.Chunk("data", new byte[6])), "24-bit samples are not supported" },
        { "no data", WavBytes.Build(WavBytes.Format(1, 1, 44100, 16)), "no data chunk" },
        { "no format", WavBytes.Build(WavBytes.Chunk("data", new byte[4])), "no format chunk" },
        { "zero channels", WavBytes.Build(WavBytes.Format(1, 0, 44100, 16), WavBytes.Chunk("data", new byte[4])), "bad header" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFilesAreRefusedWithAReason(string what, byte[] bytes, string reason)
    {
        var clip = WavDecoder.TryDecode(bytes, what, out var error);

        Assert.Null(clip);
        // Contains and not Equal, so the decoder may add detail around the reason.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void LoadReadsAFileAndLogsAMissingOne()
    {
        // Must be live before Load is called, as the log checks below read from it.
        using var runner = new HeadlessRunner();
        var dir = Directory.CreateTempSubdirectory("bd-wav-");
        try
        {
            var path = Path.Combine(dir.FullName, "chime.wav");
            File.WriteAllBytes(path, WavBytes.Pcm16(1, 44100, 100, 200));

            Assert.Equal("chime", WavDecoder.Load(path)!.Name);
            Assert.Null(WavDecoder.Load(Path.Combine(dir.FullName, "missing.wav")));
            Assert.True(runner.LogContains("missing.wav can't be read"));
            // Overwrites the same path, so this time the file can be read but its content is
            // refused, which logs a different line from the missing file.
            File.WriteAllText(path, "junk");
            Assert.Null(WavDecoder.Load(path));
            Assert.True(runner.LogContains("chime.wav skipped: not a RIFF/WAVE file"));
        }
        finally
        {
            // Removes the folder with its contents even when a check above fails.
            dir.Delete(true);
        }
    }
}
