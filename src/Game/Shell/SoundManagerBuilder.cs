using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Builds the sound manager's node: one child per sound with its source, clip, loop flag and
/// volume. The fields are set before the manager's creation step, as a scene would set them.
/// </summary>
public static class SoundManagerBuilder
{
    public const string NodeName = "SoundManager";

    /// <summary>
    /// A new manager under <paramref name="parent"/>, or as a scene root when none is given (only a
    /// root can be kept across scene loads). A second manager removes itself; see <see cref="SoundManager"/>.
    /// </summary>
    public static SoundManager Create(Node? parent = null)
    {
        using (Engine.Require().Lifecycle.Defer())
        {
            var node = new Node(NodeName, parent);
            var m = node.AddComponent<SoundManager>();
            m.gameplayMusic = Source(node, SoundNames.GameplayMusic);
            m.buttonClick = Source(node, SoundNames.ButtonClick);
            m.buttonClick2 = Source(node, SoundNames.ButtonClick2);
            m.buttonClick3 = Source(node, SoundNames.ButtonClick3);
            m.buttonClick4 = Source(node, SoundNames.ButtonClick4);
            m.buttonClick5 = Source(node, SoundNames.ButtonClick5);
            m.pimplesPop = Source(node, SoundNames.PimplesPop);
            m.plasterPop = Source(node, SoundNames.PlasterPop);
            m.eyebowsPop = Source(node, SoundNames.EyebowsPop);
            m.characterSelected = Source(node, SoundNames.CharacterSelected);
            m.characterLocked = Source(node, SoundNames.CharacterLocked);
            m.applyCreme = Source(node, SoundNames.ApplyCreme);
            m.applyShampoo = Source(node, SoundNames.ApplyShampoo);
            m.phoneNotification = Source(node, SoundNames.PhoneNotification);
            m.phoneSms = Source(node, SoundNames.PhoneSms);
            m.voting = Source(node, SoundNames.Voting);
            m.itemPickUp = Source(node, SoundNames.ItemPickUp);
            m.itemShower = Source(node, SoundNames.ItemShower);
            m.itemSteamer = Source(node, SoundNames.ItemSteamer);
            m.itemMassage = Source(node, SoundNames.ItemMassage);
            return m;
        }
    }

    private static AudioSource Source(Node owner, string name)
    {
        var source = new Node(name, owner).AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(name);
        if (SoundRecipes.Find(name) is { } recipe)
        {
            source.loop = recipe.Loop;
            source.volume = recipe.Volume;
        }
        return source;
    }
}
