using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The camera and the two groups of girls, one per slot, each girl from her template wearing the
/// outfit she gets when chosen (the slot's default), hidden until the home screen shows her group.
/// </summary>
public static class HomeGirlsBuilder
{
    public static void Build(HomeScreen home)
    {
        var camera = new Node("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var groups = new Node?[2];
        var animators = new List<Animator?>();
        for (int slot = 0; slot < groups.Length; slot++)
        {
            var group = new Node("GirlsHolder" + slot);
            group.SetActive(false);
            groups[slot] = group;
            for (int g = 0; g < HomeLayout.GirlCount; g++) animators.Add(Girl(group, slot, g));
        }
        home.girlsHolders = groups;
        home.charactersAnimControllers = animators.ToArray();
    }

    // A missing template leaves a gap in the group and an empty animator entry.
    private static Animator? Girl(Node group, int slot, int index)
    {
        var template = index < GirlTemplates.Count ? GirlTemplates.Get(index) : null;
        if (template == null) return null;
        var girl = Node.Instantiate(template, group);
        girl.LocalPosition = HomeLayout.GirlPosition(index);
        girl.LocalScale = new Vector3(HomeLayout.GirlScale, HomeLayout.GirlScale, 1f);
        var outfit = Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(slot, index));
        if (outfit == null) Log.Warning($"Home screen: girl {index} of slot {slot} has no default outfit");
        // The dress-up set-up: she shows herself in the clothes she will start with.
        girl.GetComponent<CharacterSetUp>()?.SetUpCharacterFor(SceneNames.DressUp, outfit, null);
        return girl.ChildCount > 0 ? girl.GetChild(0).GetComponent<Animator>() : null;
    }
}
