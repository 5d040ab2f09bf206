/*
 * Checks how XdgFolders.Resolve finds a data folder from the variable, HOME and the account's
 * home, all passed in by the test.
 */
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

public sealed class XdgFoldersTests
{
    /// <summary>
    /// A relative or empty variable is ignored. A missing or empty HOME gives way to the account's
    /// home, but a relative HOME ends the search with null, even with "/p" at hand.
    /// </summary>
    [Theory]
    [InlineData("/x/data", "/h", "/p", "/x/data")]
    [InlineData("relative/data", "/h", "/p", "/h/.local/share")]
    [InlineData("", "/h", "/p", "/h/.local/share")]
    [InlineData(null, "/h", "/p", "/h/.local/share")]
    [InlineData(null, null, "/p", "/p/.local/share")]
    [InlineData(null, "", "/p", "/p/.local/share")]
    [InlineData("rel", null, "", null)]
    [InlineData(null, null, null, null)]
    [InlineData(null, "relative-home", "/p", null)]
    public void Data_home_follows_the_xdg_rules_and_never_the_working_directory(string? xdg, string? home, string? account, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        var found = XdgFolders.Resolve("XDG_DATA_HOME", Path.Combine(".local", "share"), k => env.GetValueOrDefault(k), () => account);
        Assert.Equal(expected, found);
    }
}
