using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A machine with no fonts at all: digits and Latin still drawn (built-in font), and the log names the package that gives Chinese.</summary>
public sealed class FontlessRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-nofont-");
    private readonly ITestOutputHelper output;

    public FontlessRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string In(string name) => Path.Combine(work.FullName, name);

    [XvfbFact]
    public void Without_any_font_the_game_runs_and_says_once_which_package_gives_chinese()
    {
        // A font configuration that knows no font folder at all.
        File.WriteAllText(In("fonts.conf"), $"<?xml version=\"1.0\"?><fontconfig><cachedir>{In("fc")}</cachedir></fontconfig>");
        var env = new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = In("fonts.conf"), ["XDG_CACHE_HOME"] = In("cache") };
        var result = AppRunner.Run(new[]
        {
            "--settings", In("s.json"), "--log", In("game.log"), "--screenshots", In("shots"), "--scene", "HomeScreen", "--quit-after", "5",
        }, underXvfb: true, env);
        output.WriteLine(result.Output);

        Assert.Equal(0, result.ExitCode);
        var log = File.ReadAllLines(In("game.log"));
        var line = Assert.Single(log, l => l.Contains("No font", StringComparison.Ordinal));
        Assert.Contains("built-in font", line);
        Assert.Contains("fonts-noto-cjk", line);
        Assert.DoesNotContain(log, l => l.TrimEnd().EndsWith("using", StringComparison.Ordinal));
        Assert.NotEmpty(Directory.GetFiles(In("shots"), "*-HomeScreen.png"));
    }
}
