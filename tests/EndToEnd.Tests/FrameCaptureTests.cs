using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Raylib;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The screenshot's PNG made straight from read-back rows (top first, as the GL returns them).</summary>
public sealed class FrameCaptureTests
{
    [Fact]
    public void Rows_read_back_from_the_screen_decode_to_the_same_picture_bottom_row_first()
    {
        const int w = 7, h = 5;
        var rows = new uint[w * h];
        for (int i = 0; i < rows.Length; i++) rows[i] = 0xFF000000u | (uint)(i * 37 % 256) | (uint)(i * 11 % 256) << 8 | (uint)(255 - i) << 16;

        var pinned = System.Runtime.InteropServices.GCHandle.Alloc(rows, System.Runtime.InteropServices.GCHandleType.Pinned);
        byte[]? png;
        try
        {
            png = FrameCapture.EncodePng(pinned.AddrOfPinnedObject(), w, h);
        }
        finally
        {
            pinned.Free();
        }

        var decoded = PngCodec.TryDecode(Assert.IsType<byte[]>(png), "shot", out var error);
        Assert.Null(error);
        Assert.NotNull(decoded);
        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        // Textures keep the bottom row first: the screen's top row is the texture's last.
        for (int y = 0; y < h; y++)
            Assert.Equal(rows.AsSpan(y * w, w).ToArray(), decoded.ReadOnlyRaw.Slice((h - 1 - y) * w, w).ToArray());
    }
}
