using System.Collections;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Shell.Home;

public sealed partial class HomeScreen
{
    public const float NameDelaySeconds = 1f;
    public const float AfterNameSeconds = 2f;
    private const string HopState = "CharacterArriving";

    /// <summary>An available girl's name button: the first press chooses girl <paramref name="index"/> (0 to 2) of the slot's group.</summary>
    public void SelectCharacter(int index)
    {
        // The publisher counts every press, also those after the choice.
        ZRKGlobal.StartAds().CallAds(AdSlots.Flo).CallAds(AdSlots.Nat1);
        if (characterSelected) return;
        if (index < 0 || index >= selectedCharacterNames.Length)
        {
            Log.Warning($"SelectCharacter: no girl {index} on the home screen");
            return;
        }
        characterSelected = true;
        Log.Info("SelectCharacter");
        int slot = GlobalVariables.currentPlayerIndex;
        GlobalVariables.selectedCharacterIndex[slot] = index;
        GlobalVariables.selectedCharacterName[slot] = selectedCharacterNames[index]?.name ?? "";
        GlobalVariables.MainCharacterDefaultDressUpData();
        StartCoroutine(Celebrate(slot, index));
        SoundManager.Instance?.Play_CharacterSelected();
    }

    /// <summary>A locked girl's name button: a shake and a thud, until a girl is chosen.</summary>
    public void LockedCharacterSelected()
    {
        if (characterSelected) return;
        Log.Info("LockedCharacterSelected");
        var pressed = EventSystem.current.currentSelectedGameObject;
        pressed?.Parent?.Parent?.GetComponent<Animator>()?.Play(NameLockedClickedState, 0, 0f);
        SoundManager.Instance?.Play_CharacterLocked();
    }

    private IEnumerator Celebrate(int slot, int index)
    {
        yield return null;
        AimBurst(index);
        selectedParticle?.SetActive(true);
        var pressed = EventSystem.current.currentSelectedGameObject;
        pressed?.Parent?.GetComponent<Animator>()?.Play(NameClickedState);
        Hop(slot, index);
        yield return new WaitForSeconds(NameDelaySeconds);
        SayName(GlobalVariables.selectedCharacterIndex[slot]);
        yield return new WaitForSeconds(AfterNameSeconds);
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Warning("Home screen: no navigation on Canvas; staying here");
        else menu.LoadAdequateScene(SceneFlow.SalonFor(slot));
    }

    // The name is heard (when sound is on) and always seen, big, beside the girl.
    private void SayName(int index)
    {
        if (index < 0 || index >= selectedCharacterNames.Length) return;
        var audio = selectedCharacterNames[index]?.nameAudio;
        if (audio != null)
        {
            audio.mute = SoundManager.soundOn != 1;
            audio.Play();
        }
        if (index < nameBubbles.Length) nameBubbles[index]?.SetActive(true);
    }

    // The stars and hearts rain over the girl who was chosen.
    private void AimBurst(int index)
    {
        var burst = selectedParticle?.FindChild(HomeParticlesBuilder.BurstName);
        if (burst == null || index < 0 || index >= HomeLayout.ColumnX.Length) return;
        burst.LocalPosition = burst.LocalPosition with { X = HomeLayout.ColumnX[index] / HomeLayout.CanvasPerWorld };
    }

    // The chosen girl gives a little hop of joy.
    private void Hop(int slot, int index)
    {
        if (slot < 0 || slot >= girlsHolders.Length || girlsHolders[slot] is not { } group || index >= group.ChildCount) return;
        var girl = group.GetChild(index);
        var animator = girl.ChildCount > 0 ? girl.GetChild(0).GetComponent<Animator>() : null;
        if (animator != null && animator.HasState(0, HopState)) animator.Play(HopState, 0);
    }
}
