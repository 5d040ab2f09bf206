/*
 * Checks SafeFile's write, read and create calls against special targets, links, a size limit and
 * a writer that breaks off. OddFiles puts the special target in place and FileProbe tells what the
 * path is before and after. The base class supplies the temp folder and the search for leftover
 * temporary files. Refusals come back as return values with a reason, so the tests expect no
 * exception.
 */
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>The rule every writer of the game goes through (settings, state dump, screenshots, art cache, log).</summary>
public sealed class SafeFileTests : SettingsTestFolder
{
    public static TheoryData<string> Kinds => new(OddFiles.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Writes_reads_and_opens_refuse_what_is_not_a_regular_file(string kind)
    {
        var path = PathOf("target");
        using var keep = OddFiles.Make(kind, path);
        var before = FileProbe.KindOf(path);
        // These two start at values the asserts reject, so calls that never ran can't pass for
        // refusals.
        bool written = true;
        ReadOutcome read = ReadOutcome.Read;
        FileStream? opened = null;

        OddFiles.WithoutHanging(() =>
        {
            written = SafeFile.TryWrite(path, "picture"u8, out _);
            read = SafeFile.TryRead(path, 1024, out _, out _);
            opened = SafeFile.TryCreate(path, out _);
        });

        Assert.False(written);
        Assert.Equal(ReadOutcome.NotRegular, read);
        Assert.Null(opened);
        // A write that swapped in a new file would turn the target into a regular one, and the
        // changed kind would show it.
        Assert.Equal(before, FileProbe.KindOf(path));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void A_write_through_a_link_replaces_the_target_and_keeps_the_link()
    {
        var target = PathOf("real.png");
        File.WriteAllText(target, "old");
        var link = PathOf("shot.png");
        File.CreateSymbolicLink(link, target);

        Assert.True(SafeFile.TryWrite(link, "new"u8, out var error), error);

        // Replacing the path itself would leave a plain file here, so the write has to resolve the
        // link first.
        Assert.True(FileProbe.IsLink(link));
        Assert.Equal("new", File.ReadAllText(target));
    }

    [Fact]
    public void A_regular_file_over_the_limit_is_not_read()
    {
        var path = PathOf("big");
        File.WriteAllBytes(path, new byte[2048]);
        Assert.Equal(ReadOutcome.TooLarge, SafeFile.TryRead(path, 1024, out var data, out var why));
        // Nothing is handed out for 2048 bytes against a limit of 1024, not even the first part.
        Assert.Null(data);
        Assert.Contains("over the limit", why);
    }

    [Fact]
    public void A_failing_writer_leaves_the_old_file_and_no_temporary_file()
    {
        var path = PathOf("state.json");
        File.WriteAllText(path, "old");

        // The writer throws after four bytes; "old" survives only if those bytes went somewhere
        // other than the path itself.
        bool ok = SafeFile.TryWrite(path, s => { s.Write("half"u8); throw new IOException("No space left on device"); }, out var error);

        Assert.False(ok);
        Assert.Contains("No space left on device", error);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Temporaries());
    }
}
