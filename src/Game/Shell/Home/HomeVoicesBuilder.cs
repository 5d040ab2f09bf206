using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>The name pool as the scene lists it: "CharacterNames" with one voice source per name.</summary>
public static class HomeVoicesBuilder
{
    public const float Volume = 1f;

    public static List<CharacterName> Build(IReadOnlyList<GirlName> pool)
    {
        var holder = new Node("CharacterNames");
        var names = new List<CharacterName>(pool.Count);
        foreach (var girl in pool)
        {
            var source = new Node("Name_" + girl.Key, holder).AddComponent<AudioSource>();
            source.clip = NameVoices.ClipFor(girl);
            source.volume = Volume;
            names.Add(new CharacterName { name = girl.Name, nameAudio = source });
        }
        return names;
    }
}
