using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Which scene follows which. The play scenes ask here instead of spelling names, so the whole
/// game keeps one map of its flow.
/// </summary>
public static class SceneFlow
{
    public static string SalonFor(int slot) => slot == 0 ? SceneNames.BeautySalon : SceneNames.BeautySalonPunk;

    public static string MakeUpFor(int slot) => slot == 0 ? SceneNames.HairAndMakeUp : SceneNames.HairAndMakeUpPunk;

    public static string DressUpFor(int slot) => slot == 0 ? SceneNames.DressUp : SceneNames.DressUpPunk;

    public static string AccessoriesFor(int slot) => slot == 0 ? SceneNames.Accessories : SceneNames.AccessoriesPunk;

    /// <summary>
    /// Leaving the accessories table: slot 0's first pass hands over to slot 1 on the home screen;
    /// anything else (slot 1, or a girl sent back from the contest) goes to the contest.
    /// </summary>
    public static string AfterAccessories()
    {
        if (!GlobalVariables.readyToContest && GlobalVariables.currentPlayerIndex <= 0)
        {
            GlobalVariables.currentPlayerIndex = 1;
            return SceneNames.HomeScreen;
        }
        GlobalVariables.currentPlayerIndex = 0;
        return SceneNames.Battle;
    }

    /// <summary>The contest sends one girl back to her dress-up room.</summary>
    public static string EditFromContest(int slot)
    {
        if (slot is not (0 or 1))
        {
            // The store keeps two slots; any other number would break every scene after this one.
            BeautyDuel.Platform.Core.Log.Warning($"No player slot {slot} to edit; editing slot {Math.Clamp(slot, 0, 1)}");
            slot = Math.Clamp(slot, 0, 1);
        }
        GlobalVariables.readyToContest = true;
        GlobalVariables.currentPlayerIndex = slot;
        return slot != 0 ? SceneNames.DressUpPunk : SceneNames.DressUp;
    }

    /// <summary>The contest's home button starts a new game with the same player.</summary>
    public static string HomeFromContest()
    {
        GlobalVariables.ResetGlobalVariables();
        return SceneNames.HomeScreen;
    }

    /// <summary>The scene after <paramref name="scene"/> in a slot's chain of play scenes; empty after the last.</summary>
    public static string NextInChain(string scene)
    {
        foreach (var chain in new[] { SceneNames.Classy, SceneNames.Punk })
        {
            int i = Array.IndexOf(chain, scene);
            if (i >= 0 && i < chain.Length - 1) return chain[i + 1];
        }
        return "";
    }

    /// <summary>
    /// Whether going from <paramref name="from"/> to <paramref name="to"/> moves a girl on: a play
    /// scene to the next of its chain, or the last one (accessories) to the home screen or the
    /// contest. A repeat of the same scene is not.
    /// </summary>
    public static bool IsForward(string from, string to)
    {
        foreach (var chain in new[] { SceneNames.Classy, SceneNames.Punk })
        {
            int i = Array.IndexOf(chain, from);
            if (i < 0) continue;
            if (i < chain.Length - 1) return to == chain[i + 1];
            return to is SceneNames.HomeScreen or SceneNames.Battle;
        }
        return false;
    }
}
