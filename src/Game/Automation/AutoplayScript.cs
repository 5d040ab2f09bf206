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

    public static string Text
    {
        get
        {
            var s = new StringBuilder();
            s.AppendLine("# first girl, Classy");
            Slot(s, girl: 0, suffix: "");
            s.AppendLine("# second girl, Punk");
            Slot(s, girl: 1, suffix: "Punk");
            Contest(s);
            return s.ToString();
        }
    }

    private static void Slot(StringBuilder s, int girl, string suffix)
    {
        Home(s, girl);
        Salon(s, suffix);
        MakeUp(s, suffix);
        DressUp(s, suffix);
        Accessories(s, suffix);
    }
}
