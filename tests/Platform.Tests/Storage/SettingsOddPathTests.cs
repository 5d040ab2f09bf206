/*
 * Checks the settings store when its path is a special file, a link or a file without read
 * permission. Where the target can't be used, the store must keep working in memory, set
 * SavesBlocked and leave the path as it was. Where the path is a link, reads and saves must go to
 * the target while the link stays. The tests look at the path with FileProbe and at the folder
 * with the base class's helpers.
 */
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>The settings path names something that is not a regular file of ours, or is a link.</summary>
public sealed class SettingsOddPathTests : SettingsTestFolder
{
    public static TheoryData<string> Kinds => new(OddFiles.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_target_that_is_not_a_regular_file_is_never_opened_nor_replaced(string kind)
    {
        var path = PathOf("s.json");
        using var keep = OddFiles.Make(kind, path);
        var before = FileProbe.KindOf(path);

        OddFiles.WithoutHanging(() =>
        {
            var s = Open(path);
            s.SetInt("SoundOn", 0);
            s.Save();
            // Save returns without throwing here; the caller learns from SavesBlocked that nothing
            // goes to disk.
            Assert.NotNull(s.SavesBlocked);
            Assert.Equal(0, s.GetInt("SoundOn", 1)); // the run goes on with its values in memory
        });

        Assert.NotEqual(FileKind.Regular, before);
        Assert.Equal(before, FileProbe.KindOf(path));
        // Only this kind is expected to be a link, and the link itself must outlast the attempted
        // save.
        Assert.Equal(kind == "link to a device", FileProbe.IsLink(path));
        // Opening and saving together give one warning; the blocked save adds no second line.
        Assert.Contains("not a regular file", Assert.Single(lines));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void A_linked_settings_file_is_read_and_replaced_through_the_link()
    {
        var real = PathOf("elsewhere/real.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "{\"ints\": {\"SoundOn\": 0}}");
        var link = PathOf("s.json");
        // Such a target counts from the link's own folder, not from the working directory.
        File.CreateSymbolicLink(link, "elsewhere/real.json"); // relative, as people make them

        var s = Open(link);
        Assert.Equal(0, s.GetInt("SoundOn", 1));
        s.SetInt("experience", 7);
        s.Save();

        Assert.True(FileProbe.IsLink(link));
        Assert.Equal(7, Open(real).GetInt("experience"));
        Assert.Equal(0, Open(real).GetInt("SoundOn", 1));
        Assert.Empty(Temporaries());
        // This listing does not go into subfolders, so the real file is not counted, but a copy
        // set aside next to the link would be.
        Assert.Single(Directory.GetFiles(dir)); // nothing but the link beside the link
    }

    [Fact]
    public void A_dangling_link_gets_its_target_created()
    {
        var link = PathOf("s.json");
        // Neither the "later" folder nor the file exists yet, so Save has to make both.
        File.CreateSymbolicLink(link, PathOf("later/real.json"));
        var s = Open(link);
        s.SetInt("x", 1);
        s.Save();
        Assert.True(FileProbe.IsLink(link));
        Assert.Equal(1, Open(PathOf("later/real.json")).GetInt("x"));
    }

    [SkippedWhenRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_it_may_not_read_is_left_untouched_and_never_saved_over()
    {
        var path = PathOf("s.json");
        File.WriteAllText(path, "{\"ints\": {\"SoundOn\": 0}}");
        // This denies reading even to the owner; root is exempt from it, which is why the test
        // uses the skipping attribute.
        File.SetUnixFileMode(path, UnixFileMode.None);
        try
        {
            var s = Open(path);
            s.SetInt("SoundOn", 1);
            s.Save();
            Assert.NotNull(s.SavesBlocked);
            Assert.Single(lines);
            // Content that could not be read is not treated as corrupt, so no copy is made.
            Assert.Empty(Aside());
        }
        finally
        {
            // The rights must come back before the last assert, which reads the file itself.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal("{\"ints\": {\"SoundOn\": 0}}", File.ReadAllText(path));
    }
}
