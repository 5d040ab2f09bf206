using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>The three girl templates, by home-screen position, as resources "Girls/0" to "Girls/2".</summary>
public static class GirlTemplates
{
    public const string Folder = "Girls";

    public static int Count => GirlLook.All.Count;

    public static string PathOf(int index) => $"{Folder}/{index}";

    /// <summary>Registers the templates; each is built on its first load.</summary>
    public static void Register(ResourceRegistry resources)
    {
        for (int i = 0; i < GirlLook.All.Count; i++)
        {
            var look = GirlLook.All[i];
            resources.Register(PathOf(i), () => GirlTemplateBuilder.Build(look));
        }
    }

    /// <summary>The template of girl <paramref name="index"/>, or null (logged) when out of range.</summary>
    public static Node? Get(int index)
    {
        if (index < 0 || index >= Count)
        {
            Log.Warning($"No girl template {index}");
            return null;
        }
        var engine = Engine.Require();
        if (!engine.Resources.Contains(PathOf(index))) Register(engine.Resources);
        return engine.Resources.Load<Node>(PathOf(index));
    }

    /// <summary>All templates in order: what scene controllers take as their character templates.</summary>
    public static Node[] All()
    {
        var all = new Node[Count];
        for (int i = 0; i < all.Length; i++) all[i] = Get(i)!;
        return all;
    }
}
