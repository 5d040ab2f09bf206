using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The consent panel: links to the privacy policy and the user agreement, agree (remembered as
/// "tongyi" = 1) and disagree (the game ends, settings saved, a normal exit).
/// </summary>
public sealed class TiaoKuan : Component
{
    public void OpenYinSi() => PrivacyPages.Open("privacy policy", PrivacyPages.PrivacyPath);

    public void OpenYongHu() => PrivacyPages.Open("user agreement", PrivacyPages.AgreementPath);

    public void TongYi()
    {
        Node.SetActive(false);
        Prefs.SetInt(SettingsKeys.Tongyi, 1);
        Prefs.Save();
    }

    public void BuTongYi()
    {
        Log.Info("Terms not accepted; the game ends");
        Prefs.Save();
        Application.Quit();
    }
}
