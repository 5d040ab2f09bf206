/*
 * Plays a whole headless game in a separate run of the app, once with a screenshots folder and
 * once without, then compares the pictures on disk with the log. All paths, the home folder
 * included, lie under one temporary folder that is deleted afterwards.
 */
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The dress-up room's saved pictures in a whole autoplayed game: beside the screenshots when asked for, never in the player's folder.</summary>
public sealed class DressUpPictureRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-pictures-");
    private readonly ITestOutputHelper output;

    public DressUpPictureRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Autoplay_saves_one_picture_per_girl_only_beside_its_screenshots(bool withScreenshots)
    {
        var args = new List<string>
        {
            "--headless", "--autoplay", "--settings", PathIn("settings.json"), "--log", PathIn("game.log"),
            "--seed", "7", "--quit-after", "400",
        };
        if (withScreenshots) args.AddRange(new[] { "--screenshots", PathIn("shots") });
        // The home folder is a private one, so a picture written to its Pictures folder by mistake
        // can be detected without touching the real one.
        var home = PathIn("home");
        var env = new Dictionary<string, string?>
        {
            ["XDG_CACHE_HOME"] = PathIn("cache"), ["HOME"] = home, ["XDG_PICTURES_DIR"] = null, ["XDG_CONFIG_HOME"] = null,
        };
        var result = AppRunner.Run(args, underXvfb: false, env);
        output.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);

        Assert.False(Directory.Exists(Path.Combine(home, "Pictures")), "nothing was written into the player's pictures folder");
        // Without screenshots the shots folder was never asked for, and listing a missing folder
        // would throw, so an empty array stands in.
        var pictures = withScreenshots ? Directory.GetFiles(PathIn("shots"), "美丽对决-*.png") : Array.Empty<string>();
        Assert.Equal(withScreenshots ? 2 : 0, pictures.Length);
        foreach (var picture in pictures) Assert.True(new FileInfo(picture).Length > 100_000, picture + " is nearly empty");
        // Splitting on a marker gives one piece more than its occurrences: two saved pictures make
        // three pieces, less one is two.
        Assert.Equal(withScreenshots ? 2 : 0, File.ReadAllText(PathIn("game.log")).Split("Picture saved: ").Length - 1);
    }
}
