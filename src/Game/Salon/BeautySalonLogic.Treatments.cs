/*
 * Handles the treatments that do not paint: the nose strip, the tweezers and the fruit slices.
 * Picking up the strip or tweezers switches on the tip and the colliders it should meet, and
 * releasing them switches these off and sends the tip home. Strip and fruit also subscribe their
 * removal to the manager's stage events, so that moving to another stage clears the face, and the
 * removal unsubscribes itself.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Salon;

public sealed partial class BeautySalonLogic
{
    public const float TweezersRadius = 0.05f;

    /// <summary>
    /// Each pick-up adds one subscription to both stage events and each RemoveMyths takes one off.
    /// After two pick-ups, one stage move runs RemoveMyths twice and leaves none.
    /// </summary>
    public void EnableMyths()
    {
        if (bsm != null)
        {
            bsm.OnNextScene += RemoveMyths;
            bsm.OnPreviousScene += RemoveMyths;
        }
        if (TipCollider is { } tip) tip.Enabled = true;
        if (mythsHolder?.GetComponent<Collider2D>() is { } patch) patch.Enabled = true;
        PlaySentence("LetsGetRidOfThisNastyBlackheads");
    }

    public void DisableMyths()
    {
        TipHome();
        if (TipCollider is { } tip) tip.Enabled = false;
        if (mythsHolder?.GetComponent<Collider2D>() is { } patch) patch.Enabled = false;
    }

    /// <summary>Pulls off a strip lying on the nose (button or stage move); each call leaves one subscription.</summary>
    public void RemoveMyths()
    {
        mythsHolder?.GetComponent<MythsClass>()?.RemoveMyths();
        if (bsm == null) return;
        bsm.OnNextScene -= RemoveMyths;
        bsm.OnPreviousScene -= RemoveMyths;
    }

    public void EnableBrowHairs()
    {
        // Shifts the tip from its resting zero to (-0.52, 0.38). DisableBrowHairs sends it home
        // again, so repeated pick-ups do not add up.
        if (itemPointOfAction != null) itemPointOfAction.LocalPosition += new Vector3(-0.52f, 0.38f, 0f);
        if (TipCollider is { } tip)
        {
            tip.radius = TweezersRadius;
            tip.Enabled = true;
        }
        SetHairColliders(true);
    }

    public void DisableBrowHairs()
    {
        TipHome();
        if (TipCollider is { } tip)
        {
            // The tip is shared by the tools, so the tweezers' 0.05 goes back to the usual 0.1
            // here.
            tip.radius = TipRadius;
            tip.Enabled = false;
        }
        SetHairColliders(false);
    }

    /// <summary>The pressed fruit on both eyes; taking it off is heard on both stage events, once.</summary>
    public void SetFruitOnEyes()
    {
        if (bsm != null)
        {
            // Removing before adding keeps a single subscription however many fruits are pressed
            // in a row. Removing a handler that is not there does nothing.
            bsm.OnNextScene -= RemoveFruitFromEyes;
            bsm.OnPreviousScene -= RemoveFruitFromEyes;
            bsm.OnNextScene += RemoveFruitFromEyes;
            bsm.OnPreviousScene += RemoveFruitFromEyes;
        }
        // The pressed button's parent is the menu entry, and its place among its siblings picks
        // the sprite: index 2 takes fruitsForEyes[2]. With nothing selected the index is -1 and
        // the sprite becomes null.
        var entry = EventSystem.current.currentSelectedGameObject?.Parent;
        int index = entry?.SiblingIndex ?? -1;
        var sprite = index >= 0 && index < fruitsForEyes.Length ? fruitsForEyes[index] : null;
        foreach (var fruit in new[] { fruitLeftEye, fruitRightEye })
        {
            if (fruit == null) continue;
            fruit.sprite = sprite;
            fruit.Enabled = true;
            if (fruit.Node.ChildCount > 0) fruit.Node.GetChild(0).SetActive(false);
        }
    }

    public void RemoveFruitFromEyes()
    {
        foreach (var fruit in new[] { fruitLeftEye, fruitRightEye })
        {
            if (fruit == null) continue;
            if (fruit.Node.ChildCount > 0)
            {
                var burst = fruit.Node.GetChild(0);
                burst.SetActive(true);
                // The burst plays only if the slice was still showing, so this check must come
                // before the renderer is switched off. A second call finds it off and plays
                // nothing.
                if (fruit.Enabled) burst.GetComponent<ParticleSystem>()?.Play();
            }
            fruit.Enabled = false;
        }
        if (bsm == null) return;
        bsm.OnNextScene -= RemoveFruitFromEyes;
        bsm.OnPreviousScene -= RemoveFruitFromEyes;
    }

    /// <summary>Plays the girl's line of that name (the one playing stops) and shows its words.</summary>
    public void PlaySentence(string sentence) =>
        currentAudioSource = GirlTalk.Say(soundsHolder, sentence, currentAudioSource, speechBubble);

    /// <summary>
    /// Stores the value that Awake compares with, so the hand is hidden on the next visit. It also
    /// runs on the manager's next-stage event, where repeating it only saves the same value again.
    /// </summary>
    private void FinishTutorial()
    {
        tutorialHand?.Node.SetActive(false);
        Prefs.SetString(SettingsKeys.BeautyTutorialShown, SettingsKeys.TutorialShownValue);
        Prefs.Save();
    }

    /// <summary>
    /// Reaches the hairs through the girl's two brow holders, and skips a holder that is null, as
    /// both are when no girl was found.
    /// </summary>
    private void SetHairColliders(bool on)
    {
        foreach (var holder in new[] { characterSetUp?.leftBrowHairsHolder, characterSetUp?.rightBrowHairsHolder })
        {
            if (holder == null) continue;
            foreach (var hair in holder.Children)
                if (hair.GetComponent<CircleCollider2D>() is { } c) c.Enabled = on;
        }
    }
}
