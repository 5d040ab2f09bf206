using System.Collections;
using System.Globalization;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Gate;

/// <summary>
/// The open gate: the two addends, the digits pressed so far and the action waiting behind it.
/// The answer is checked as soon as as many digits are in as it has; then the gate closes.
/// </summary>
public sealed class ParentalGatePanel : Component
{
    public const int Smallest = 3, Largest = 9;

    public int a, b;
    public string what = "";
    public string typed = "";
    public Action? onPassed;

    public const string WrongAnswer = "答案不对哦，下次再试试吧";
    public const float WrongAnswerSeconds = 0.8f;

    /// <summary>The question's text; it says so when the answer was wrong.</summary>
    public Text? question;

    /// <summary>The boxes that show the pressed digits.</summary>
    public Text?[] slots = Array.Empty<Text?>();

    public int Answer => a + b;

    /// <summary>A digit key.</summary>
    public void Press(int digit)
    {
        if (onPassed == null || digit < 0 || digit > 9) return;
        SoundManager.Instance?.Play_ButtonClick();
        typed += digit.ToString(CultureInfo.InvariantCulture);
        ShowTyped();
        string answer = Answer.ToString(CultureInfo.InvariantCulture);
        if (typed.Length < answer.Length) return;
        var action = onPassed;
        onPassed = null;
        if (typed == answer)
        {
            Close();
            Log.Info($"Parental gate passed for '{what}'");
            action();
            return;
        }
        // Said, then gone: the keys take no more presses meanwhile.
        Log.Info($"Parental gate: wrong answer, '{what}' not done");
        SoundManager.Instance?.Play_ButtonClick4();
        if (question != null) question.text = WrongAnswer;
        StartCoroutine(CloseSoon());
    }

    private IEnumerator CloseSoon()
    {
        yield return new WaitForSecondsRealtime(WrongAnswerSeconds);
        Close();
    }

    /// <summary>The close cross: nothing happens behind it.</summary>
    public void Cancel()
    {
        if (onPassed == null) return;
        SoundManager.Instance?.Play_ButtonClick2();
        onPassed = null;
        Log.Info($"Parental gate closed, '{what}' not done");
        Close();
    }

    private void ShowTyped()
    {
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] is { } slot) slot.text = i < typed.Length ? typed[i].ToString() : "";
    }

    private void Close() => Node.Destroy(Node);

    /// <summary>Chinese numerals for the question, so only a reader can work it out.</summary>
    public static string Numeral(int n) => n switch
    {
        0 => "零", 1 => "一", 2 => "二", 3 => "三", 4 => "四", 5 => "五", 6 => "六", 7 => "七", 8 => "八", 9 => "九",
        _ => n.ToString(CultureInfo.InvariantCulture),
    };
}
