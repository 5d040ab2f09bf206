using BeautyDuel.Game.Automation;
using BeautyDuel.Platform.Automation;

namespace BeautyDuel.Game.Tests.Automation;

/// <summary>The text of several games: standing answers once, then the same game again under its own mark.</summary>
public class AutoplayScriptTextTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Games_in_a_row_repeat_one_game_under_numbered_marks_with_the_answers_given_once(int games)
    {
        var lines = AutoplayScript.TextFor(savePicture: false, games).TrimEnd().Split('\n');

        // A standing answer holds for the rest of the script: repeated per game, each pop-up would
        // carry one more rule every game.
        Assert.Equal(2, lines.Count(l => l.StartsWith("answer ", StringComparison.Ordinal)));
        var marks = lines.Select((l, i) => (l, i)).Where(x => x.l.StartsWith(AutoplayScript.GameMark, StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, games).Select(g => AutoplayScript.GameMark + g), marks.Select(m => m.l));
        Assert.All(lines.Take(marks[0].i), l => Assert.StartsWith("answer ", l));
        var first = lines[(marks[0].i + 1)..(games > 1 ? marks[1].i : lines.Length)];
        for (int g = 1; g < games; g++)
            Assert.Equal(first, lines[(marks[g].i + 1)..(g + 1 < games ? marks[g + 1].i : lines.Length)]);
        // Each game ends back at home, where the next one starts.
        Assert.StartsWith("wait-scene HomeScreen", first.Last(l => l.Length > 0));
        Assert.StartsWith("wait-scene HomeScreen", first.First(l => !l.StartsWith('#')));
        Assert.NotEmpty(ReplayScript.Parse(string.Join('\n', lines)));
    }

    [Fact]
    public void One_game_is_what_autoplay_plays_and_no_games_is_refused()
    {
        Assert.Equal(AutoplayScript.TextFor(savePicture: true, games: 1), AutoplayScript.TextFor(savePicture: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => AutoplayScript.TextFor(savePicture: false, games: 0));
    }
}
