using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Shell;

/// <summary>The home screen's rate check: every sixth start, until the player rated or declined.</summary>
public sealed partial class MenuManager
{
    /// <summary>More starts than this since the last prompt open it again.</summary>
    public const int StartsBeforeRatePrompt = 5;

    private void RateCheck()
    {
        Rate.alreadyRated = Prefs.HasKey(SettingsKeys.AlreadyRated) ? Prefs.GetInt(SettingsKeys.AlreadyRated) : 0;
        if (Rate.alreadyRated != 0) return;
        Rate.appStartedNumber = Prefs.GetInt(SettingsKeys.AppStartedNumber);
        Log.Info("appStartedNumber " + Rate.appStartedNumber);
        if (Rate.appStartedNumber <= StartsBeforeRatePrompt) return;
        Rate.appStartedNumber = 0;
        Prefs.SetInt(SettingsKeys.AppStartedNumber, 0);
        Prefs.Save();
        if (ratePopUp == null)
        {
            Log.Warning("No rate pop-up in " + World.ActiveSceneName);
            return;
        }
        ShowPopUpMenu(ratePopUp);
    }
}
