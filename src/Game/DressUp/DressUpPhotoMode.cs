/*
 * Switches the room between dressing and photo mode and saves the picture. IsOn guards the
 * transitions: Enter works only while it is false, Leave and SavePicture only while it is true.
 * The component swaps the two button groups itself and leaves panels, effects and background
 * animation to the manager's nodes and methods.
 */
using System.Collections;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// The room's own photo-mode buttons: the camera sends the tabs and the open panel away and starts
/// the chosen background effect; back returns to dressing; save writes the picture and says where.
/// </summary>
public sealed class DressUpPhotoMode : Component
{
    public const float ToastSeconds = 3f;

    public DressUpManager? manager;
    public Node? photoButtons;
    public Node? dressUpButtons;
    public Node? particleIcon;
    public Text? toast;
    public AudioSource? shutter;

    public bool IsOn { get; private set; }

    private Routine? toastRoutine;
    /// <summary>
    /// Set only when Enter itself hid the hand, so Leave does not bring back a hand that was
    /// already off.
    /// </summary>
    private Node? hiddenHand;

    public void Enter()
    {
        if (manager == null || IsOn) return;
        IsOn = true;
        manager.CategoriesLeftHolder?.GetComponentInChildren<Animator>(true)?.Play("CategoriesDeparting");
        // currentCategory is left unchanged, because GoBackToDressUp reads it to reopen this
        // panel.
        manager.CategoriesHolder?.ChildAt(manager.currentCategory)?.ChildAt(0)?.GetComponent<Animator>()?.Play(DressUpManager.PanelDeparting);
        dressUpButtons?.SetActive(false);
        photoButtons?.SetActive(true);
        manager.bgParticles?.GetComponent<ParticleSystem>()?.Stop(true);
        manager.bgAnim?.Play("DressUpBgFadeIn");
        manager.StopPhotoParticles();
        manager.SelectedPhotoEffect?.Play(true);
        particleIcon?.GetComponent<AnimEventsDressUp>()?.ChangeParticleIcon();
        // The hand would point at tabs that are away; it comes back with them.
        if (manager.tutorialHand?.Node is { ActiveSelf: true } hand)
        {
            hand.SetActive(false);
            hiddenHand = hand;
        }
    }

    public void Leave()
    {
        if (manager == null || !IsOn) return;
        IsOn = false;
        photoButtons?.SetActive(false);
        dressUpButtons?.SetActive(true);
        // Comes before GoBackToDressUp, whose ShowCategory call hides the hand again when the open
        // tab is not 0.
        hiddenHand?.SetActive(true);
        hiddenHand = null;
        manager.GoBackToDressUp();
    }

    public void SavePicture()
    {
        if (!IsOn) return;
        string? path = DressUpPicture.Save(Engine.Require());
        shutter?.Play();
        Toast(path != null
            ? "照片已保存到 " + Path.GetDirectoryName(path) + "\n" + Path.GetFileName(path)
            : "照片没能保存，请检查图片文件夹");
    }

    private void Toast(string words)
    {
        if (toast == null) return;
        toast.text = words;
        var bubble = toast.Node.Parent ?? toast.Node;
        bubble.SetActive(true);
        bubble.GetComponent<Animator>()?.Play("Pop");
        // Restarts the hide timer: a second save 2 s after the first keeps the bubble until second
        // 5 instead of second 3.
        StopCoroutine(toastRoutine);
        toastRoutine = StartCoroutine(HideToast(bubble));
    }

    private IEnumerator HideToast(Node bubble)
    {
        yield return new WaitForSeconds(ToastSeconds);
        bubble.SetActive(false);
    }
}
