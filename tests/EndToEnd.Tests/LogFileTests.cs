using BeautyDuel.App;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The log never stops the game: a disk that fills up mid-run moves the log to stderr with one line.</summary>
public sealed class LogFileTests
{
    /// <summary>A file on a disk that is full after <paramref name="room"/> bytes.</summary>
    private sealed class FullDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > room) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }

    [Fact]
    public void A_full_disk_moves_the_log_to_stderr_with_one_line_and_nothing_is_thrown()
    {
        var disk = new FullDisk(room: 60);
        var stderr = new StringWriter();
        using var log = new LogFile(disk, "game.log", echoAll: false, stderr);

        log.Write(LogLevel.Info, "first line fits");
        log.Write(LogLevel.Info, "second line does not fit on the disk");
        log.Write(LogLevel.Info, "third line");

        var said = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.False(log.ToFile);
        Assert.Single(said, l => l.Contains("can't be written (No space left on device); logging to stderr"));
        Assert.Contains(said, l => l.EndsWith("INFO third line"));
        Assert.Contains("first line fits", System.Text.Encoding.UTF8.GetString(disk.ToArray()));
    }
}
