using System.Globalization;
using System.Text;

namespace BeautyDuel.Game.Automation;

/// <summary>
/// The built-in player of --autoplay: one whole game, both slots and the contest, pressed and
/// dragged through the same input path as a finger. Written in the replay language so a person
/// can read what it does; each room's steps live in its own part beside this one.
/// </summary>
public static partial class AutoplayScript
{
    private const string ArrowRight = "Canvas/ButtonsHolder/ButtonArrowRight";

    /// <summary>The big button of a room's stand-in, which moves on as the room will.</summary>
    private const string StandInNext = "Canvas/Content/ButtonNext";

    /// <summary>The comment line that opens game N of <see cref="TextFor(bool, int)"/> ("# game N").</summary>
    public const string GameMark = "# game ";

    public static string Text => TextFor(savePicture: false);

    /// <param name="savePicture">Also saves a photo-mode picture (runs that collect screenshots keep it with them).</param>
    public static string TextFor(bool savePicture) => TextFor(savePicture, games: 1);

    /// <summary>
    /// <paramref name="games"/> whole games in a row, each from the home screen the one before it
    /// ended on, with whatever progress the earlier ones left (levels, unlocked items, timers, prompts).
    /// </summary>
    public static string TextFor(bool savePicture, int games)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(games, 1);
        var s = new StringBuilder();
        // Standing answers hold for the whole script: given once, not once per game.
        PopUpAnswers(s);
        for (int game = 1; game <= games; game++)
        {
            s.Append(GameMark).AppendLine(game.ToString(CultureInfo.InvariantCulture));
            s.AppendLine("# first girl, Classy");
            Slot(s, girl: 0, suffix: "", savePicture);
            s.AppendLine("# second girl, Punk");
            Slot(s, girl: 1, suffix: "Punk", savePicture);
            Contest(s);
        }
        return s.ToString();
    }

    private static void Slot(StringBuilder s, int girl, string suffix, bool savePicture)
    {
        Home(s, girl);
        Salon(s, suffix);
        MakeUp(s, suffix);
        DressUp(s, suffix, savePicture);
        Accessories(s, suffix);
    }
}
