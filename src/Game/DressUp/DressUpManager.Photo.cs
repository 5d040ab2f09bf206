/*
 * Handles leaving the room, cycling the photo effects and returning from photo mode to dressing.
 * The chosen effect is an index in the static currentParticle, and PhotoEffect turns it into a
 * particle system under photoParticlesHolder. DressUpPhotoMode calls GoBackToDressUp,
 * StopPhotoParticles and SelectedPhotoEffect, while the buttons call the other entries.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.DressUp;

public sealed partial class DressUpManager
{
    /// <summary>The leave button: on to the slot's accessories table.</summary>
    public void GoToPhotoMode()
    {
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
        string next = GlobalVariables.currentPlayerIndex != 0 ? SceneNames.AccessoriesPunk : SceneNames.Accessories;
        var menu = World.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Warning("No scene navigation on Canvas; the dress-up room cannot move on to " + next);
        else menu.LoadAdequateScene(next);
    }

    public void ChangeParticles()
    {
        particlesButton?.Play("ParticlesClicked");
        int count = photoParticlesHolder?.ChildCount ?? 0;
        // Steps through the holder's children and wraps: with three effects, 0, 1, 2, then 0
        // again. An empty holder gives 0.
        currentParticle = count == 0 || currentParticle + 1 >= count ? 0 : currentParticle + 1;
        StopPhotoParticles();
        PhotoEffect(currentParticle)?.Play(true);
    }

    public void GoBackToDressUp()
    {
        bgParticles?.GetComponent<ParticleSystem>()?.Play(true);
        StopPhotoParticles();
        int open = currentCategory;
        // ShowCategory returns early for the category already open. Clearing it first makes the
        // same panel slide in again: with tab 3 open, currentCategory goes 3, 99, 3.
        currentCategory = NoCategory;
        ShowCategory(open);
        CategoriesLeftHolder?.GetComponentInChildren<Animator>(true)?.Play("CategoriesArriving");
        bgAnim?.Play("DressUpBgFadeOut");
    }

    /// <summary>The photo effect chosen last (or the first one when the holder has fewer now).</summary>
    public ParticleSystem? SelectedPhotoEffect =>
        PhotoEffect(currentParticle < (photoParticlesHolder?.ChildCount ?? 0) ? currentParticle : 0);

    public void StopPhotoParticles()
    {
        if (photoParticlesHolder == null) return;
        foreach (var effect in photoParticlesHolder.Children)
            effect.GetComponent<ParticleSystem>()?.Stop(true);
    }

    private ParticleSystem? PhotoEffect(int index) => photoParticlesHolder?.ChildAt(index)?.GetComponent<ParticleSystem>();
}
