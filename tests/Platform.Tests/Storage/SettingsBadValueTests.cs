/*
 * Opens settings files with one faulty entry and checks what survives in the store, in the
 * warnings and on disk. The File helper builds the JSON around that entry, and hides
 * System.IO.File inside this class, so disk calls are written in full. Open, from the base class,
 * gathers warnings in lines, and Aside finds the copy kept of the faulty file.
 */
namespace BeautyDuel.Platform.Tests.Storage;

/// <summary>One mistyped value costs that value only: the player's other settings stay.</summary>
public sealed class SettingsBadValueTests : SettingsTestFolder
{
    // The player's real settings around one damaged entry.
    private static string File(string ints, string texts = "") =>
        $"{{\"version\": 1, \"ints\": {{\"SoundOn\": 0, \"currentLvl\": 4{ints}}}, \"texts\": {{\"BeautyTutorialShown\": \"true\"{texts}}}}}";

    /// <summary>
    /// The numbers fail in different ways: 1.5 has a fraction, 1e999 exceeds even a double, and
    /// 99999999999 is above the int maximum of 2147483647. A quoted "3" is not converted either.
    /// </summary>
    [Theory]
    [InlineData(", \"appStartedNumber\": \"3\"", "", "appStartedNumber")]
    [InlineData(", \"appStartedNumber\": 1.5", "", "appStartedNumber")]
    [InlineData(", \"appStartedNumber\": 1e999", "", "appStartedNumber")]
    [InlineData(", \"appStartedNumber\": 99999999999", "", "appStartedNumber")]
    [InlineData(", \"appStartedNumber\": null", "", "appStartedNumber")]
    [InlineData(", \"appStartedNumber\": {\"a\": [1, {\"b\": 2}]}", "", "appStartedNumber")]
    [InlineData(", \"appStartedNumber\": true", "", "appStartedNumber")]
    [InlineData("", ", \"LastDateTR\": 5", "LastDateTR")]
    [InlineData("", ", \"LastDateTR\": null", "LastDateTR")]
    [InlineData("", ", \"LastDateTR\": [\"x\"]", "LastDateTR")]
    public void A_value_of_the_wrong_type_is_dropped_by_name_and_the_rest_kept(string badInt, string badText, string key)
    {
        var path = PathOf("s.json");
        var original = File(badInt, badText);
        System.IO.File.WriteAllText(path, original);

        var s = Open(path);

        // The fallback for SoundOn is 1, so reading 0 proves the stored value was kept.
        Assert.Equal((0, 4), (s.GetInt("SoundOn", 1), s.GetInt("currentLvl")));
        Assert.Equal("true", s.GetString("BeautyTutorialShown"));
        Assert.False(s.HasKey(key));
        Assert.Contains(lines, l => l.Contains($"'{key}'"));
        Assert.Equal(original, System.IO.File.ReadAllText(Assert.Single(Aside())));
        // The next save writes the good values back and leaves the kept copy alone.
        s.Save();
        // If the save had written the bad entry again, this second Open would set another copy
        // aside and the last assert would fail.
        var again = Open(path);
        Assert.Equal(0, again.GetInt("SoundOn", 1));
        Assert.False(again.HasKey(key));
        Assert.Single(Aside());
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_value_and_is_reported()
    {
        var path = PathOf("s.json");
        System.IO.File.WriteAllText(path, File(", \"appStartedNumber\": 2, \"appStartedNumber\": 5"));

        var s = Open(path);

        Assert.Equal(5, s.GetInt("appStartedNumber"));
        Assert.Equal(0, s.GetInt("SoundOn", 1));
        Assert.Contains(lines, l => l.Contains("'appStartedNumber' appears twice"));
        // The earlier value 2 is gone from the store, so the file is set aside as with any damaged
        // entry.
        Assert.Single(Aside());
    }

    [Fact]
    public void A_huge_key_is_quoted_at_most_200_characters_in_the_warning()
    {
        var path = PathOf("s.json");
        var key = new string('k', 5000);
        // The long key holds a text among the ints, which makes it a wrong-typed value whose name
        // must be reported.
        System.IO.File.WriteAllText(path, File($", \"{key}\": \"x\""));

        Open(path);

        var line = Assert.Single(lines, l => l.Contains("kkk"));
        Assert.True(line.Length < 400, line);
    }
}
