/*
 * Checks the settings store's life on disk: round trips, saving, damaged or oversized files, and
 * files of a newer version. Most tests write a file, open a store on it and then look at the
 * values, the warnings and the copies set aside. Set calls change only memory until Save, so a
 * test that checks the disk saves first and opens the path again.
 */
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

public sealed class SettingsStoreTests : SettingsTestFolder
{
    [Fact]
    public void Round_trip_keeps_ints_and_texts_and_a_key_has_one_type()
    {
        var path = PathOf("s.json");
        var a = new SettingsStore(path);
        a.SetInt("SoundOn", 0);
        a.SetString("BeautyTutorialShown", "true");
        a.SetString("name", "小美");
        a.SetInt("name", 3); // the later write wins, as the only type
        a.Save();
        var b = new SettingsStore(path);
        // The fallback differs from the stored 0, so a lost value would show as 1.
        Assert.Equal(0, b.GetInt("SoundOn", 1));
        Assert.Equal("true", b.GetString("BeautyTutorialShown"));
        Assert.Equal(3, b.GetInt("name"));
        // The text under this key was dropped when the int was set, so the text getter falls back
        // to an empty string.
        Assert.Equal("", b.GetString("name"));
        Assert.False(b.HasKey("missing"));
        Assert.Equal(7, b.GetInt("missing", 7));
        // Saving after DeleteAll must also remove the keys from the file, which a new store then
        // confirms.
        b.DeleteAll();
        b.Save();
        Assert.Empty(new SettingsStore(path).Keys);
    }

    [Fact]
    public void Save_is_atomic_and_leaves_no_temporary_file()
    {
        // The "sub" folder does not exist, so Save has to create it.
        var path = PathOf("sub/s.json");
        var a = new SettingsStore(path);
        a.SetInt("x", 1);
        a.Save();
        Assert.True(File.Exists(path));
        Assert.Empty(Temporaries());
        // A stale temporary file from a crash mid-save does not disturb the real one.
        File.WriteAllText(path + ".tmp", "{ half written");
        Assert.Equal(1, new SettingsStore(path).GetInt("x"));
    }

    /// <summary>
    /// An object with neither ints nor texts, such as {} or one with only a version, also counts as
    /// the wrong shape. In the last two cases "a" is readable, but the broken whole is not salvaged
    /// and the store stays empty.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("\"just text\"")]
    [InlineData("{\"ints\": [1,2]}")]
    [InlineData("{\"texts\": \"a\"}")]
    [InlineData("{}")]
    [InlineData("{\"version\": 1}")]
    [InlineData("{\"ints\": {\"a\": 1}")]
    [InlineData("{\"ints\": {\"a\": 1}} trailing")]
    public void A_file_of_the_wrong_shape_is_kept_aside_and_the_store_starts_empty(string content)
    {
        var path = PathOf("s.json");
        File.WriteAllText(path, content);
        var s = Open(path);
        Assert.Empty(s.Keys);
        var aside = Assert.Single(Aside());
        Assert.Equal(content, File.ReadAllText(aside));
        // The stamp comes from the fixed clock that Open passes in, so the exact name can be
        // checked.
        Assert.EndsWith(".corrupt-20261224T140000.000Z", aside);
        Assert.Single(lines);
        // Once the bad file is set aside, saves are not blocked, and the new file leaves the copy
        // alone.
        s.SetInt("a", 2);
        s.Save();
        Assert.Equal(2, new SettingsStore(path).GetInt("a"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Kept_aside_copies_never_overwrite_each_other_and_only_the_newest_five_stay()
    {
        var path = PathOf("s.json");
        for (int n = 1; n <= 7; n++)
        {
            File.WriteAllText(path, $"{{ broken {n}");
            Open(path); // the same clock reading every time: names must still differ
        }
        // Seven broken files leave copies 3 to 7. Aside sorts by name, so this order also requires
        // that names made at the same instant sort by age.
        var kept = Aside().Select(File.ReadAllText).ToArray();
        Assert.Equal(new[] { "{ broken 3", "{ broken 4", "{ broken 5", "{ broken 6", "{ broken 7" }, kept);
    }

    [Fact]
    public void A_file_over_16_MB_is_kept_aside_as_too_large_even_when_valid()
    {
        var path = PathOf("s.json");
        // The inner block closes the file before the store opens it.
        using (var fs = File.Create(path))
        {
            fs.Write("{\"ints\":{\"SoundOn\":0}}"u8);
            // Valid JSON padded with spaces: only its size is wrong.
            var spaces = new byte[16 * 1024 * 1024];
            // 16777216 spaces follow 22 bytes of JSON, so the file passes 16 MB by just the length
            // of its content.
            Array.Fill(spaces, (byte)' ');
            fs.Write(spaces);
        }
        var s = Open(path);
        Assert.Empty(s.Keys);
        Assert.Single(Aside());
        Assert.Contains("too large", Assert.Single(lines));
    }

    [Fact]
    public void A_newer_version_keeps_the_sections_it_does_not_know_written_back_unchanged()
    {
        var path = PathOf("s.json");
        // Nesting, a null and non-ASCII text are all here because the section is compared as text,
        // spacing included.
        const string outfits = "{\"saved\": [1, 2, {\"x\": \"小美\"}], \"deep\": {\"a\": null}}";
        File.WriteAllText(path, $"{{\"version\": 2, \"ints\": {{\"SoundOn\": 0}}, \"outfits\": {outfits}, \"texts\": {{}}, \"flag\": true}}");
        var s = Open(path);
        s.SetInt("experience", 40);
        s.Save();

        var text = File.ReadAllText(path);
        Assert.Contains("\"outfits\": " + outfits, text);
        Assert.Contains("\"flag\": true", text);
        // The version stays 2; saving does not lower it to one the store writes itself.
        Assert.Contains("\"version\": 2", text);
        var again = Open(path);
        Assert.Equal((0, 40), (again.GetInt("SoundOn", 1), again.GetInt("experience")));
        Assert.Empty(lines);
    }
}
