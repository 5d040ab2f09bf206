using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Shell.Gate;

/// <summary>
/// The grown-up check in front of everything that leaves the game (store page, web pages, more
/// games) and of rewarded videos asked for by a press: a sum written in Chinese numerals, answered
/// on digit keys, so a child who can't read yet can't pass it by chance. The action runs only
/// after the right answer; a wrong answer or the close cross leaves the game as it was. The
/// settings key <see cref="SettingsKeys.ParentalGate"/> = 0 turns it off.
/// </summary>
public static class ParentalGate
{
    public const string NodeName = "ParentalGate";

    /// <summary>Whether the settings ask for the gate (on unless turned off).</summary>
    public static bool IsOn => Engine.Current == null || !Prefs.HasKey(SettingsKeys.ParentalGate) || Prefs.GetInt(SettingsKeys.ParentalGate) != 0;

    /// <summary>The gate on screen now, if any.</summary>
    public static ParentalGatePanel? Open => World.Find(NodeName)?.GetComponent<ParentalGatePanel>();

    /// <summary>
    /// Runs <paramref name="onPassed"/> once a grown-up has answered, or at once with the gate off.
    /// While a gate is already open a second ask is dropped: one question at a time.
    /// </summary>
    public static void Ask(string what, Action onPassed)
    {
        if (!IsOn)
        {
            onPassed();
            return;
        }
        if (Open != null)
        {
            Log.Info($"Parental gate already open; '{what}' dropped");
            return;
        }
        int a = Rand.Range(ParentalGatePanel.Smallest, ParentalGatePanel.Largest + 1);
        int b = Rand.Range(ParentalGatePanel.Smallest, ParentalGatePanel.Largest + 1);
        ParentalGateBuilder.Build(a, b, what, onPassed);
        Log.Info($"Parental gate for '{what}'");
    }
}
