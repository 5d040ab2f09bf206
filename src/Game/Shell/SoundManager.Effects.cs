using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>The sound operations. Each acts only when its source has a clip and its switch is on.</summary>
public sealed partial class SoundManager
{
    private static bool SoundIsOn => soundOn == 1;
    private static bool MusicIsOn => musicOn == 1;

    public void Play_GameplayMusic() => Play(gameplayMusic, MusicIsOn);

    public void Stop_GameplayMusic() => Stop(gameplayMusic, true);

    public void Play_ButtonClick() => Play(buttonClick, SoundIsOn);
    public void Play_ButtonClick2() => Play(buttonClick2, SoundIsOn);
    public void Play_ButtonClick3() => Play(buttonClick3, SoundIsOn);
    public void Play_ButtonClick4() => Play(buttonClick4, SoundIsOn);
    public void Play_ButtonClick5() => Play(buttonClick5, SoundIsOn);

    public void Play_PimplesPop() => Play(pimplesPop, SoundIsOn);
    public void Play_PlasterPop() => Play(plasterPop, SoundIsOn);
    public void Play_EyebowsPop() => Play(eyebowsPop, SoundIsOn);

    public void Play_CharacterSelected() => Play(characterSelected, SoundIsOn);
    public void Play_CharacterLocked() => Play(characterLocked, SoundIsOn);

    // The tool loops check their switch on the way out too: with sound off there is nothing to stop.
    public void Play_ApplyCreme() => Play(applyCreme, SoundIsOn);
    public void Stop_ApplyCreme() => Stop(applyCreme, SoundIsOn);
    public void Play_ApplyShampoo() => Play(applyShampoo, SoundIsOn);
    public void Stop_ApplyShampoo() => Stop(applyShampoo, SoundIsOn);

    public void Play_PhoneNotification() => Play(phoneNotification, SoundIsOn);
    public void Play_PhoneSMS() => Play(phoneSms, SoundIsOn);

    public void Play_Voting() => Play(voting, SoundIsOn);

    public void Play_ItemPickUp()
    {
        Log.Info("item picked up");
        Play(itemPickUp, SoundIsOn);
    }

    // Shower, massage and steamer are long beds, so they follow the music switch.
    public void Play_ItemShower() => Play(itemShower, MusicIsOn);
    public void Stop_ItemShower() => Stop(itemShower, MusicIsOn);
    public void Play_ItemMassage() => Play(itemMassage, MusicIsOn);
    public void Stop_ItemMassage() => Stop(itemMassage, MusicIsOn);
    public void Play_ItemSteamer() => Play(itemSteamer, MusicIsOn);
    public void Stop_ItemSteamer() => Stop(itemSteamer, MusicIsOn);

    private static void Play(AudioSource? source, bool allowed)
    {
        if (!allowed || source?.clip == null) return;
        // A loop that is already going carries on instead of jumping back to its start.
        if (source.loop && source.isPlaying) return;
        source.Play();
    }

    private static void Stop(AudioSource? source, bool allowed)
    {
        if (!allowed || source?.clip == null) return;
        source.Stop();
    }
}
