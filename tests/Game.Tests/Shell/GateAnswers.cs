using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

/// <summary>Answers the open parental gate by pressing its digit keys, as a grown-up would.</summary>
internal static class GateAnswers
{
    public static ParentalGatePanel Open() => ParentalGate.Open ?? throw new InvalidOperationException("no parental gate open");

    /// <summary>Types <paramref name="answer"/> (or the right answer) on the open gate's keys.</summary>
    public static void Type(HeadlessRunner run, int? answer = null)
    {
        var gate = Open();
        foreach (char digit in (answer ?? gate.Answer).ToString(System.Globalization.CultureInfo.InvariantCulture))
            Press(run, gate.Node.Find("Card/Keys/Key" + digit)!);
    }

    public static void Press(HeadlessRunner run, Node node)
    {
        Canvas.ForceUpdateCanvases();
        PointerTap.At(run, node.GetComponent<RectTransform>()!.ScreenRect.center, throughEventSystem: true);
    }
}
