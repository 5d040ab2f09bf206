using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bd-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => System.IO.Path.Combine(dir, name);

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
        Assert.Equal(0, b.GetInt("SoundOn", 1));
        Assert.Equal("true", b.GetString("BeautyTutorialShown"));
        Assert.Equal(3, b.GetInt("name"));
        Assert.Equal("", b.GetString("name"));
        Assert.False(b.HasKey("missing"));
        Assert.Equal(7, b.GetInt("missing", 7));
        b.DeleteAll();
        b.Save();
        Assert.Empty(new SettingsStore(path).Keys);
    }

    [Fact]
    public void Save_is_atomic_and_leaves_no_temporary_file()
    {
        var path = PathOf("sub/s.json");
        var a = new SettingsStore(path);
        a.SetInt("x", 1);
        a.Save();
        Assert.True(File.Exists(path));
        Assert.False(File.Exists(path + ".tmp"));
        // A stale temporary file from a crash mid-save does not disturb the real one.
        File.WriteAllText(path + ".tmp", "{ half written");
        Assert.Equal(1, new SettingsStore(path).GetInt("x"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("{\"ints\": {\"a\": 1, \"a\": 2}}")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"texts\": {\"a\": null}}")]
    [InlineData("{\"texts\": {\"a\": [1]}}")]
    [InlineData("")]
    [InlineData("\"just text\"")]
    public void Unreadable_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        var path = PathOf("s.json");
        File.WriteAllText(path, content);
        var lines = new List<string>();
        var s = new SettingsStore(path, lines.Add);
        Assert.Empty(s.Keys);
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.False(File.Exists(path));
        Assert.Single(lines);
        s.SetInt("a", 2);
        s.Save();
        Assert.Equal(2, new SettingsStore(path).GetInt("a"));
    }
}
