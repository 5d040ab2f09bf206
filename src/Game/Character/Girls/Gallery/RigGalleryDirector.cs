using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls.Gallery;

/// <summary>Steps the gallery through the scenes' looks, spawning fresh girls for each and announcing it once drawn.</summary>
public sealed class RigGalleryDirector : Component
{
    public Node? holder;
    public float secondsPerLook = 1.4f;

    private readonly record struct Look(string Scene, float Scale, float Y, float Spacing, int[] Girls, bool Gown, string State,
        float At = 0.3f, bool Bag = false, bool EyesShut = false, int Outfit = 0);

    // Faces are shown smaller than the salon's own zoom so all three fit; one look keeps the real zoom.
    private static readonly Look[] Looks =
    {
        new(SceneNames.DressUp, 0.6f, -0.1f, 5.2f, new[] { 0, 1, 2 }, false, "CharacterIdleDressUp"),
        new(SceneNames.BeautySalon, 1.55f, -6.6f, 5.6f, new[] { 0, 1, 2 }, false, "CharacterIdle"),
        new(SceneNames.BeautySalon, 3.5f, -16.3f, 0f, new[] { 0 }, false, "CharacterIdle"),
        new(SceneNames.HairAndMakeUp, 1.55f, -6.6f, 5.6f, new[] { 0, 1, 2 }, false, "CharacterIdle"),
        new(SceneNames.Accessories, 1.3f, -4.2f, 5.6f, new[] { 0, 1, 2 }, false, "CharacterIdle"),
        new(SceneNames.Battle, 0.7f, -0.6f, 6.5f, new[] { 0, 2 }, true, "CharacterIdleDressUp"),
        // Every state of the rig, to check the joints: the hop in, the bag on a bent arm, a blink.
        new(SceneNames.DressUp, 0.6f, -0.1f, 5.2f, new[] { 0, 1, 2 }, false, "CharacterArriving", At: 0.3f),
        new(SceneNames.DressUp, 0.6f, -0.1f, 5.2f, new[] { 0, 1, 2 }, false, "CharacterIdle", Bag: true),
        new(SceneNames.DressUp, 1.3f, -4.2f, 5.6f, new[] { 0, 1, 2 }, false, "CharacterIdleDressUp", At: 0.5f, Bag: true, EyesShut: true),
        // Each girl in the other two outfits as well.
        new(SceneNames.DressUp, 0.6f, -0.1f, 5.2f, new[] { 0, 1, 2 }, false, "CharacterIdleDressUp", Outfit: 1),
        new(SceneNames.DressUp, 0.6f, -0.1f, 5.2f, new[] { 0, 1, 2 }, false, "CharacterIdleDressUp", Outfit: 2),
    };

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        foreach (var look in Looks)
        {
            Show(look);
            yield return null;
            yield return null;
            Log.Info($"Rig gallery: {look.Scene} at scale {look.Scale}");
            World.AnnounceArrived();
            yield return new WaitForSeconds(secondsPerLook);
        }
    }

    private void Show(Look look)
    {
        if (holder == null) return;
        foreach (var old in holder.Children.ToArray()) Node.DestroyImmediate(old);
        for (int i = 0; i < look.Girls.Length; i++)
        {
            int g = look.Girls[i];
            var template = GirlTemplates.Get(g);
            if (template == null) continue;
            var girl = Node.Instantiate(template, holder);
            float x = (i - (look.Girls.Length - 1) / 2f) * look.Spacing;
            girl.LocalPosition = new Vector3(x, look.Y, 0);
            girl.LocalScale = new Vector3(look.Scale, look.Scale, 1);
            var setUp = girl.GetComponent<CharacterSetUp>();
            if (setUp == null) continue;
            var outfit = look.Gown ? RigGalleryOutfits.Gown(g) : RigGalleryOutfits.Outfit(g + look.Outfit);
            // Another girl's outfit comes without that girl's hair: each keeps her own.
            if (look.Outfit != 0) outfit.hairTemplate = null;
            var makeUp = RigGalleryOutfits.MakeUp(g);
            if (look.Scene is SceneNames.DressUp or SceneNames.Accessories or SceneNames.Battle) CharacterSetUp.CompleteMakeUpData(makeUp, setUp);
            setUp.SetUpCharacterFor(look.Scene, outfit, makeUp);
            var animator = girl.GetChild(0).GetComponent<Platform.Animation.Animator>();
            animator?.Play(look.State, 0, look.At * (i + 1) % 1f);
            if (look.Bag) animator?.Play("CharacterBagHolding", 2, 0.25f * i);
            if (look.EyesShut) animator?.Play("Blink", 1, 3.65f / 4.3f);
        }
    }
}
