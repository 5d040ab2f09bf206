/*
 * Prepares the girl for a scene by choosing, from the scene's name, which steps run on her. The
 * salon and hair scenes put her in towels, while the dress-up, battle and accessories scenes apply
 * the make-up and outfit records through SetMakeUp, SetAccessories and SetDressUp. Hair goes
 * through SetHairFromRecord wherever a record is used. A null record skips its own steps.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>Dresses and makes the girl up for the scene being played; other scenes change nothing.</summary>
    public void SetUpCharacter(CharacterDressUpData? dressUpData, CharacterMakeUpData? makeUpData) =>
        SetUpCharacterFor(World.ActiveSceneName, dressUpData, makeUpData);

    /// <summary>The set-up that scene <paramref name="sceneName"/> asks for (review galleries show every scene's look in one).</summary>
    public void SetUpCharacterFor(string sceneName, CharacterDressUpData? dressUpData, CharacterMakeUpData? makeUpData)
    {
        switch (sceneName)
        {
            case SceneNames.BeautySalon:
            case SceneNames.BeautySalonPunk:
                HideClothes();
                Show(mythsHolder, true);
                ShowWithChildren(leftBrowHairsHolder);
                ShowWithChildren(rightBrowHairsHolder);
                Show(hairHolder, false);
                // Must follow HideClothes: the head towel is itself a child of clothesHolder and
                // would be hidden again.
                Show(headTowelHolder, true);
                break;
            case SceneNames.HairAndMakeUp:
            case SceneNames.HairAndMakeUpPunk:
                ScaleShimmerParticles(3.5f);
                HideClothes();
                MoveHairBonesZ();
                // The style is prepared although hairHolder is hidden next; hiding the parent
                // leaves the chosen child's own active flag set.
                SetHairFromRecord(dressUpData);
                Show(hairHolder, false);
                Show(headTowelHolder, true);
                break;
            case SceneNames.DressUp:
            case SceneNames.DressUpPunk:
            case SceneNames.Battle:
                // This case changes neither the towels nor hairHolder's own active flag; it only
                // sets what hangs below or beside them.
                ScaleShimmerParticles(0.6f);
                if (makeUpData != null) SetMakeUp(makeUpData);
                if (dressUpData != null)
                {
                    SetAccessories(dressUpData);
                    SetDressUp(dressUpData);
                }
                SetHairFromRecord(dressUpData);
                break;
            case SceneNames.Accessories:
            case SceneNames.AccessoriesPunk:
                ScaleShimmerParticles(3f);
                if (makeUpData != null) SetMakeUp(makeUpData);
                if (dressUpData != null)
                {
                    SetAccessories(dressUpData);
                    SetDressUp(dressUpData);
                }
                var anim = FirstChildAnimator();
                // Comes after SetDressUp, which starts the bag-holding pose on layer 2 when there
                // is a bag. Here the arms go back to rest while the bag stays visible.
                anim?.Play("New State", 3);
                anim?.Play("New State", 2);
                SetHairFromRecord(dressUpData);
                break;
        }
    }

    /// <summary>Hides every clothing holder and wraps the girl in her body towel.</summary>
    public void HideClothes()
    {
        if (clothesHolder == null) return;
        // Switches off the direct children only, so the style holders below keep their flags. The
        // body towel is one of these children, hence it is shown after the loop.
        foreach (var child in clothesHolder.Children) child.SetActive(false);
        Show(bodyTowelHolder, true);
    }

    /// <summary>Sizes the lit effect of every shimmer spot to suit the scene's zoom.</summary>
    public void ScaleShimmerParticles(float scale)
    {
        if (shimmersHolder == null) return;
        foreach (var spot in shimmersHolder.Children)
            if (spot.ChildCount > 0) spot.GetChild(0).LocalScale = new System.Numerics.Vector3(scale, scale, scale);
    }

    /// <summary>Brings the six hair bones 0.1 towards the camera.</summary>
    public void MoveHairBonesZ()
    {
        var head = Node.Find(Spine + "/B_Neck/B_Head");
        if (head == null) return;
        for (int i = 1; i <= 6; i++)
        {
            var bone = head.FindChild($"HairStyle{i}Bones");
            // The shift is relative and adds up: a second call brings the bones 0.2 forward in
            // all.
            if (bone != null) bone.Position -= new System.Numerics.Vector3(0f, 0f, 0.1f);
        }
    }

    private void SetHairFromRecord(CharacterDressUpData? data)
    {
        // Without a hair template the present style stays, but the side locks are still updated,
        // and a null record hides them.
        if (data?.hairTemplate != null) SetHair(data.hairTemplate.item);
        SetHairPieces(data);
    }

    private static void ShowWithChildren(Node? holder)
    {
        if (holder == null) return;
        holder.SetActive(true);
        foreach (var child in holder.Children) child.SetActive(true);
    }
}
