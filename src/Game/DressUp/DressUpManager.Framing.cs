/*
 * Switches the open category panel and eases the girl and the background between framings.
 * ShowCategory and ChangeZoomIcon each hand an enumerator to StartMove, which keeps one framing
 * move alive in zoomRoutine. Ease asks for its target pose on each frame and passes it to
 * Approach. GlobalVariables.ZoomedIn decides whether a category change moves the framing, and
 * currentCategory has to be updated before the move starts because the pose lookup reads it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.DressUp;

public sealed partial class DressUpManager
{
    public const string PanelArriving = "ArrivingRightToLeft";
    public const string PanelDeparting = "DepartingRightToLeft";
    public const float PanelHideDelay = 0.7f;

    public void ShowCategory(int indexOfCategory)
    {
        if (indexOfCategory != 0)
        {
            tutorialHand?.Node.SetActive(false);
            Prefs.SetString(SettingsKeys.DressUpTutorialShown, SettingsKeys.TutorialShownValue);
            Prefs.Save();
        }
        else tutorialHand?.SetInteger(TutorialParameter, 1);
        if (indexOfCategory == currentCategory) return;
        // Tabs run from 0 to 10; NoCategory (99) fails this test, so nothing is closed when no
        // panel was open.
        if (currentCategory <= 10)
        {
            SetTabLook(currentCategory, selected: false);
            var open = CategoriesHolder?.ChildAt(currentCategory);
            open?.ChildAt(0)?.GetComponent<Platform.Animation.Animator>()?.Play(PanelDeparting);
            // Tab 0, then 1, then 0 again within 0.7 s: without this stop the pending hide of
            // panel 0 would switch it off after it has come back.
            StopCoroutine(deactivateRoutine);
            deactivateRoutine = open == null ? null : StartCoroutine(Deactivate(open));
        }
        currentCategory = indexOfCategory;
        SetTabLook(currentCategory, selected: true);
        var panel = CategoriesHolder?.ChildAt(currentCategory);
        if (panel != null)
        {
            panel.SetActive(true);
            panel.ChildAt(0)?.GetComponent<Platform.Animation.Animator>()?.Play(PanelArriving);
        }
        StartMove(CategoryMove());
    }

    public void ChangeZoomIcon()
    {
        zoomButton?.Play("ZoomClicked");
        StartMove(ZoomMove());
    }

    private IEnumerator Deactivate(Node panel)
    {
        yield return new WaitForSeconds(PanelHideDelay);
        panel.SetActive(false);
        Log.Info("Deactivated");
    }

    private void SetTabLook(int category, bool selected)
    {
        var looks = CategoriesIconsHolder?.ChildAt(category)?.ChildAt(0);
        looks?.ChildAt(0)?.SetActive(!selected);
        looks?.ChildAt(1)?.SetActive(selected);
    }

    private void StartMove(IEnumerator move)
    {
        StopCoroutine(zoomRoutine);
        zoomRoutine = StartCoroutine(move);
    }

    private IEnumerator CategoryMove()
    {
        Log.Info("Changet category zoom" + (GlobalVariables.ZoomedIn ? "True" : "False"));
        return Ease(() => GlobalVariables.ZoomedIn ? DressUpPoses.ForCategory(currentCategory) : null);
    }

    /// <summary>
    /// There is no yield here, so the flag flips as soon as the method is called, before StartMove
    /// stops the old move; only the returned Ease runs over frames.
    /// </summary>
    private IEnumerator ZoomMove()
    {
        Log.Info("curve amount " + test.Evaluate(0f).ToString(CultureInfo.InvariantCulture));
        if (GlobalVariables.ZoomedIn)
        {
            GlobalVariables.ZoomedIn = false;
            return Ease(() => DressUpPoses.FullBody);
        }
        GlobalVariables.ZoomedIn = true;
        return Ease(() => DressUpPoses.ForCategory(currentCategory));
    }

    /// <summary>
    /// One move: t grows with the frame time, and each frame the framing closes the share t of
    /// what is left towards the target; the curve only says when the move is over.
    /// </summary>
    private IEnumerator Ease(Func<DressUpPose?> target)
    {
        float t = 0f;
        float a = test.Evaluate(t);
        while (a < 1f)
        {
            // With the default curve and multiplier the move takes about 1 / 1.6 = 0.63 s. Its
            // last step has t at 1 or more, so the share clamps to 1 and the framing lands exactly
            // on the pose.
            t += Time.deltaTime * speedMultiplier;
            a = test.Evaluate(t);
            // A null pose (zoomed out, or no category open) lets the time run without moving
            // anything.
            if (target() is { } pose) Approach(pose, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        yield return null;
        zoomRoutine = null;
    }

    private void Approach(DressUpPose pose, float k)
    {
        if (character != null)
        {
            character.LocalPosition += (pose.GirlPosition - character.LocalPosition) * k;
            character.LocalScale += (new Vector3(pose.GirlScale) - character.LocalScale) * k;
        }
        if (background != null)
        {
            background.LocalPosition += (pose.BackgroundPosition - background.LocalPosition) * k;
            background.LocalScale += (new Vector3(pose.BackgroundScale) - background.LocalScale) * k;
        }
    }
}
