namespace BeautyDuel.Platform.Scenes;

/// <summary>Scene builders by name, in build order (the build index is the registration position).</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action Build)> scenes = new();

    public int Count => scenes.Count;

    /// <summary>Adds a scene; its builder creates the scene's root nodes when the scene loads.</summary>
    public int Register(string name, Action build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("Scene name is empty", nameof(name));
        int existing = IndexOf(name);
        if (existing >= 0)
        {
            scenes[existing] = (name, build);
            return existing;
        }
        scenes.Add((name, build));
        return scenes.Count - 1;
    }

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    public string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex].Name : "";

    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    internal Action? BuilderOf(int buildIndex) => buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex].Build : null;
}
