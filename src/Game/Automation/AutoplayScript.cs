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

    public static string Text => TextFor(savePicture: false);

    /// <param name="savePicture">Also saves a photo-mode picture (runs that collect screenshots keep it with them).</param>
    public static string TextFor(bool savePicture)
    {
        var s = new StringBuilder();
        PopUpAnswers(s);
        s.AppendLine("# first girl, Classy");
        Slot(s, girl: 0, suffix: "", savePicture);
        s.AppendLine("# second girl, Punk");
        Slot(s, girl: 1, suffix: "Punk", savePicture);
        Contest(s);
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
