using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// The sound switch of the menus: one press turns effects and music off, the next turns both on.
/// The choice is stored, and the mark on the switch shows while sound is off.
/// </summary>
public sealed class SoundSettings : Component
{
    /// <summary>The "sound is off" mark on the switch (set in the scene).</summary>
    public Node? soundOnOff;

    protected override void Start() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        SoundManager.RestoreSwitches();
        if (SoundManager.soundOn == 0) soundOnOff?.SetActive(true);
    }

    /// <summary>The switch's press.</summary>
    public void SoundOnOff()
    {
        var manager = SoundManager.Instance;
        // Clicked before switching, so the click is heard when turning off and not when turning on.
        manager?.Play_ButtonClick();
        if (SoundManager.soundOn == 1)
        {
            manager?.Stop_GameplayMusic();
            SoundManager.soundOn = 0;
            SoundManager.musicOn = 0;
            soundOnOff?.SetActive(true);
            Log.Info("iskljui muziku");
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.musicOn = 1;
            soundOnOff?.SetActive(false);
            manager?.Play_GameplayMusic();
            Log.Info("ukljuci muziku");
        }
        Prefs.SetInt(SettingsKeys.SoundOn, SoundManager.soundOn);
        Prefs.SetInt(SettingsKeys.MusicOn, SoundManager.musicOn);
        Prefs.Save();
    }
}
