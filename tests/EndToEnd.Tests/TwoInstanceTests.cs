/*
 * Runs two headless autoplay processes side by side on one settings file, three rounds in a row,
 * then checks the file they leave. The settings and the cache carry over from round to round; the
 * folder is deleted on Dispose.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Two games at once on one settings file (a short loop; the long one is run by hand).</summary>
public sealed class TwoInstanceTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-two-");
    private readonly ITestOutputHelper output;

    public TwoInstanceTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string In(string name) => Path.Combine(work.FullName, name);

    [Fact]
    public void Two_autoplays_on_one_settings_file_both_end_well_and_leave_one_valid_file()
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = In("cache") };
        AppRunner.RunningApp Start(string name) => AppRunner.Start(new[]
        {
            "--headless", "--autoplay", "--settings", In("settings.json"), "--log", In($"{name}.log"), "--quit-after", "400",
        }, underXvfb: false, env);
        for (int round = 0; round < 3; round++)
        {
            // Both games are started before either is waited for, so that their reads and saves of
            // the settings can overlap.
            using var a = Start("a");
            using var b = Start("b");
            var ra = a.WaitForExit(240);
            var rb = b.WaitForExit(240);
            output.WriteLine(ra.Output + rb.Output);
            Assert.Equal((0, 0), (ra.ExitCode, rb.ExitCode));
            // Checked within the round, because the next one uses the same log names.
            Assert.DoesNotContain("Settings not saved", File.ReadAllText(In("a.log")) + File.ReadAllText(In("b.log")));
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(In("settings.json")));
        Assert.Equal("true", doc.RootElement.GetProperty("texts").GetProperty("BeautyTutorialShown").GetString());
        // Six games were started, but two that start together may read the same old count and save
        // the same new one. The check therefore asks for just one count per round.
        Assert.True(doc.RootElement.GetProperty("ints").GetProperty("appStartedNumber").GetInt32() >= 3);
        Assert.Empty(work.GetFiles("*.tmp"));
        Assert.Empty(work.GetFiles("*.corrupt*"));
    }
}
